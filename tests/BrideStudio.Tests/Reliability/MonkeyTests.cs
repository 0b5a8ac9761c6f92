using BrideStudio.Game.Flow;
using BrideStudio.Tests.Scripts;
using Xunit.Abstractions;

namespace BrideStudio.Tests.Reliability;

/// <summary>A seeded random player over the whole game: no errors, one music player, time runs unless a pop-up holds it, locks only open, no control left off for good, links stay web links.</summary>
[Collection(GameRunCollection.Name)]
public class MonkeyTests(ITestOutputHelper output)
{
    private static readonly (int Seed, MonkeyConditions Conditions)[] Runs =
    [
        (1, MonkeyConditions.Offline),
        (2, MonkeyConditions.AdsFill),
        (3, MonkeyConditions.AdsFailing),
        (4, MonkeyConditions.FlakyNetwork),
        (5, MonkeyConditions.FlakyAds),
    ];

    [Fact]
    public void Random_play_over_several_seeds_keeps_the_rules_and_reaches_every_scene()
    {
        var perSeed = LongRuns.Pick(4_000, 40_000);
        var reports = Runs.Select(r => MonkeyRun.Play(r.Seed, perSeed, r.Conditions)).ToList();
        foreach (var r in reports)
            output.WriteLine($"seed {r.Seed} ({r.Conditions}): {r.Events} events, {r.Frames} frames, {r.Launches} links, scenes: {string.Join(", ", r.Scenes.Order())}");

        var failures = reports.Where(r => r.Failure is not null).Select(r => r.Failure!.ToString()).ToList();
        Assert.True(failures.Count == 0, "failing seeds:\n" + string.Join("\n", failures));
        // Each run on its own gets everywhere: a run stuck on one screen is a player who cannot go on.
        var scenes = new[] { SceneNames.MainMenu, SceneNames.Loading, SceneNames.Selection, SceneNames.DressUp1, SceneNames.DressUp2 };
        var stuck = reports.Select(r => (r, missing: scenes.Where(s => !r.Scenes.Contains(s)).ToList()))
            .Where(x => x.missing.Count > 0).Select(x => $"seed {x.r.Seed} ({x.r.Conditions}) never reached {string.Join(", ", x.missing)}").ToList();
        Assert.True(stuck.Count == 0, string.Join("\n", stuck));
        Assert.All(reports, r => Assert.Equal(perSeed, r.Events));
    }
}
