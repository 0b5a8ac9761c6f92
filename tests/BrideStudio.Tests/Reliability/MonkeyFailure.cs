namespace BrideStudio.Tests.Reliability;

/// <summary>The first broken rule of a monkey run, with what is needed to play it again.</summary>
public sealed record MonkeyFailure(int Seed, long Event, string Scene, string Problem)
{
    public override string ToString() => $"seed {Seed}, event {Event}, scene \"{Scene}\": {Problem}";
}
