using BrideStudio.Platform.Core;

namespace BrideStudio.Game.Capture;

/// <summary>
/// Saves prepared photo bytes under their prepared name on a background task, so no frame waits on
/// the disk; the outcome is posted to the main thread. The files themselves are written by
/// <see cref="PhotoFiles"/>: never over an earlier photo, never half, only inside the data folder.
/// </summary>
public sealed class PhotoWriter(World world, PhotoFileOpener open)
{
    private readonly PhotoFiles _files = new(world.Device.DataPath, open);

    /// <summary>A writer to the real disk.</summary>
    public PhotoWriter(World world)
        : this(world, PhotoFiles.OpenOnDisk)
    {
    }

    /// <summary>Starts the write; <paramref name="done"/> runs on the main thread when it has ended.</summary>
    public Task Save(string path, byte[] bytes, Action<PhotoSaveResult> done) => Save(path, bytes, null, done);

    /// <summary>As above, with <paramref name="finish"/> turning the prepared bytes into the file's on the writer's thread.</summary>
    public Task Save(string path, byte[] bytes, Func<byte[], byte[]>? finish, Action<PhotoSaveResult> done)
    {
        var mainThread = world.MainThread;
        return world.Background.Track(Task.Run(() =>
        {
            var result = _files.Write(path, finish is null ? bytes : finish(bytes));
            mainThread.Post(() => done(result));
        }));
    }
}
