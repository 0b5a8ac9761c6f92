namespace BrideStudio.Platform.AdNetwork;

/// <summary>An ad request. The game sends empty requests: no keywords, no extras, nothing about consent.</summary>
public sealed record AdRequest;
