using BrideStudio.Platform.Core;

namespace BrideStudio.Game.Capture;

/// <summary>
/// Saves photo bytes under their prepared name on a background task, once they are encoded, so no
/// frame waits on the encoder or the disk; the outcome is posted to the main thread. The files
/// themselves are written by <see cref="PhotoFiles"/>: never over an earlier photo, never half,
/// only inside the data folder.
/// </summary>
public sealed class PhotoWriter(World world, PhotoFileOpener open)
{
    private readonly PhotoFiles _files = new(world.Device.DataPath, open);

    /// <summary>A writer to the real disk.</summary>
    public PhotoWriter(World world)
        : this(world, PhotoFiles.OpenOnDisk)
    {
    }

    /// <summary>Starts the write once <paramref name="bytes"/> are ready; <paramref name="done"/> runs on the main thread when it has ended.</summary>
    public Task Save(string path, Task<byte[]> bytes, Action<PhotoSaveResult> done)
    {
        var mainThread = world.MainThread;
        return world.Background.Track(Task.Run(async () =>
        {
            var result = await Write(path, bytes).ConfigureAwait(false);
            mainThread.Post(() => done(result));
        }));
    }

    private async Task<PhotoSaveResult> Write(string path, Task<byte[]> bytes)
    {
        byte[] file;
        try
        {
            file = await bytes.ConfigureAwait(false);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // An encoder's fault is told like a failed write: the photo stays on screen, nothing else is touched.
            return PhotoSaveResult.Failed($"the photo could not be encoded ({e.GetType().Name}: {e.Message})");
        }
        return _files.Write(path, file);
    }
}
