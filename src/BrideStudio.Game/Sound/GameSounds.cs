using BrideStudio.Platform.Audio;

namespace BrideStudio.Game.Sound;

/// <summary>The run's sound bank: effects built at start-up, the music on a background thread.</summary>
public static class GameSounds
{
    private static SoundBank? _bank;

    public static SoundBank Bank => _bank ??= Start();

    /// <summary>A clip by name (see <see cref="SoundNames"/>).</summary>
    public static AudioClip Get(string name) => Bank.Get(name);

    private static SoundBank Start()
    {
        var bank = new SoundBank();
        _ = bank.MusicAsync();
        return bank;
    }

}
