namespace BrideStudio.Tests.Reliability;

/// <summary>The first broken rule of a monkey run, with what is needed to play it again.</summary>
public sealed record MonkeyFailure(int Seed, MonkeyConditions Conditions, long Event, string Scene, string Problem)
{
    public override string ToString() => $"seed {Seed} ({Conditions}), event {Event}, scene \"{Scene}\": {Problem}";
}
