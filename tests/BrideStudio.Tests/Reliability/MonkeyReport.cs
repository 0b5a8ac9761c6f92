namespace BrideStudio.Tests.Reliability;

/// <summary>What a monkey run over one seed did and found.</summary>
public sealed record MonkeyReport(int Seed, MonkeyConditions Conditions, long Events, long Frames, int Launches, IReadOnlySet<string> Scenes, MonkeyFailure? Failure);
