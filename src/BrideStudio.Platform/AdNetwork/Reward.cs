namespace BrideStudio.Platform.AdNetwork;

/// <summary>What a rewarded video grants; the game uses neither field.</summary>
public readonly record struct Reward(string Type, double Amount);
