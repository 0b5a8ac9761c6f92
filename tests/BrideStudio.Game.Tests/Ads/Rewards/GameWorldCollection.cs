namespace BrideStudio.Game.Tests.Ads.Rewards;

/// <summary>Tests that build a game world share the game's class-level state, so they never run side by side.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class GameWorldCollection
{
    public const string Name = "game worlds";
}
