using BrideStudio.Platform.Audio;

namespace BrideStudio.Game.Sound;

/// <summary>The run's sound bank: effects built at start-up, the music on a background thread.</summary>
public static class GameSounds
{
    private static readonly Lazy<SoundBank> _bank = new(Start);

    public static SoundBank Bank => _bank.Value;

    /// <summary>Starts building the bank off the main thread; the first use of <see cref="Bank"/> waits for it.</summary>
    public static void BeginBuilding() => _ = Task.Run(() => _bank.Value);

    /// <summary>A clip by name (see <see cref="SoundNames"/>).</summary>
    public static AudioClip Get(string name) => Bank.Get(name);

    private static SoundBank Start()
    {
        var bank = new SoundBank();
        _ = bank.MusicAsync();
        return bank;
    }

}
