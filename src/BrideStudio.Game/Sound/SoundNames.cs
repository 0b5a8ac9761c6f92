namespace BrideStudio.Game.Sound;

/// <summary>The names the game asks the <see cref="SoundBank"/> for.</summary>
public static class SoundNames
{
    public const string Click = "click";
    public const string Pop = "pop";
    public const string Zoom = "zoom";
    public const string Complete = "complete";
    public const string TaskComplete = "task_complete";
    public const string Background = "background";
    public const string Shutter = "shutter";
    public const string Unlock = "unlock";
    public const string BrushLoop = "brush_loop";
    public const string SoapLoop = "soap_loop";
    public const string Move = "move";
    public const string Change = "change";
    public const string VoiceBride1 = "voice_bride1";
    public const string VoiceBride2 = "voice_bride2";
    public const string SoundOn = "sound_on";
    public const string Music = "music";

    public const int ChimeCount = 4;

    /// <summary>"chime_1" to "chime_4": the sparkle variants played after an item choice.</summary>
    public static string Chime(int variant) => $"chime_{variant}";

    public static readonly IReadOnlyList<string> Chimes = Enumerable.Range(1, ChimeCount).Select(Chime).ToArray();

    /// <summary>The sounds that loop while an action lasts.</summary>
    public static readonly IReadOnlyList<string> Loops = [BrushLoop, SoapLoop, Music];

    /// <summary>Everything but the music, which is built separately because it is long.</summary>
    public static readonly IReadOnlyList<string> Effects =
    [
        Click, Pop, Zoom, .. Chimes, Complete, TaskComplete, Background, Shutter, Unlock,
        BrushLoop, SoapLoop, Move, Change, VoiceBride1, VoiceBride2, SoundOn,
    ];

    public static readonly IReadOnlyList<string> All = [.. Effects, Music];

    /// <summary>The voice chime for a bride in the selection, by her index from 0.</summary>
    public static string Voice(int brideIndex) => brideIndex % 2 == 0 ? VoiceBride1 : VoiceBride2;
}
