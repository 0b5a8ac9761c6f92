using BrideStudio.Platform.Audio;

namespace BrideStudio.Game.DressUp;

/// <summary>The clips of a dress-up scene: the pop of the intro, the zoom whoosh, the background and completion sounds, the choice chimes, the soap on the face and the henna cone on the hand.</summary>
public sealed record DressUpSounds(AudioClip? Pop, AudioClip? Zoom, AudioClip? Complete, AudioClip? TaskComplete, IReadOnlyList<AudioClip> Chimes,
    AudioClip? Soap = null, AudioClip? Cone = null)
{
    // The names of the game's sound bank.
    public const string PopName = "pop";
    public const string ZoomName = "zoom";
    public const string CompleteName = "complete";
    public const string TaskCompleteName = "task_complete";
    public const string SoapName = "soap_loop";
    public const string ConeName = "brush_loop";
    public static readonly IReadOnlyList<string> ChimeNames = new[] { "chime_1", "chime_2", "chime_3", "chime_4" };

    public static readonly DressUpSounds Silent = new(null, null, null, null, Array.Empty<AudioClip>());

    /// <summary>Takes the clips from a lookup by sound name; a name it does not know plays nothing.</summary>
    public static DressUpSounds From(Func<string, AudioClip?> clip) =>
        new(clip(PopName), clip(ZoomName), clip(CompleteName), clip(TaskCompleteName),
            ChimeNames.Select(clip).OfType<AudioClip>().ToArray(), clip(SoapName), clip(ConeName));

    public void AssignTo(DressUpScript script)
    {
        script.popSound = Pop;
        script.zoomSound = Zoom;
        script.completeSound = Complete;
        script.taskCompleteSound = TaskComplete;
        script.soundArrays = Chimes.ToArray();
    }
}
