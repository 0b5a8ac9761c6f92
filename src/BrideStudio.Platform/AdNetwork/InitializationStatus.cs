namespace BrideStudio.Platform.AdNetwork;

/// <summary>The outcome of an initialisation, passed to its completion callback.</summary>
public sealed record InitializationStatus(bool IsReady, string Description);
