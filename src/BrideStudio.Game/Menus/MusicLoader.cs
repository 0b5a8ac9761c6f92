using BrideStudio.Platform.Audio;
using BrideStudio.Platform.Core;

namespace BrideStudio.Game.Menus;

/// <summary>
/// Gives the music player its clip once the music has been built in the background, so the menu
/// never waits for it, and starts it then.
/// </summary>
public sealed class MusicLoader : Behaviour
{
    public Task<AudioClip>? pending;

    protected override void Update()
    {
        if (pending is not { IsCompleted: true } task) return;
        pending = null;
        Enabled = false;
        if (!task.IsCompletedSuccessfully)
        {
            Log.Error($"The background music could not be built: {task.Exception?.GetBaseException().Message}");
            return;
        }
        var source = GetComponent<AudioSource>();
        if (source is null) return;
        source.Clip = task.Result;
        source.Play();
    }
}
