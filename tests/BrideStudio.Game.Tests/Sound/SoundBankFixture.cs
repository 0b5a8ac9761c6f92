using BrideStudio.Game.Sound;

namespace BrideStudio.Game.Tests.Sound;

/// <summary>One bank (and its music) shared by the tests that examine the finished sounds, since building it takes a moment.</summary>
public sealed class SoundBankFixture
{
    public SoundBank Bank { get; } = new();
}

[CollectionDefinition(Name)]
public sealed class SoundBankCollection : ICollectionFixture<SoundBankFixture>
{
    public const string Name = "Sound bank";
}
