using System.Globalization;
using BrideStudio.Platform.Storage;

namespace BrideStudio.Platform.Device;

/// <summary>
/// One copy of the game at a time writes in a data folder: the copy that holds an exclusive lock
/// on <c>in-use.lock</c>. The system drops the lock when the process ends, however it ends, so a
/// lock file left by a killed copy holds nothing and the next copy simply takes it. The holder's
/// process id goes into <c>in-use.txt</c>, for the message a second copy gives: the locked file
/// itself cannot be read while it is held.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "in-use.lock";
    public const string HolderFileName = "in-use.txt";

    // The system's "in use by another process" codes: EWOULDBLOCK on Linux and macOS, sharing and lock violations on Windows.
    private static readonly int[] InUseCodes = [11, 35, unchecked((int)0x80070020), unchecked((int)0x80070021)];

    private readonly FileStream _handle;
    private readonly string _holderPath;

    private DataFolderLock(FileStream handle, string holderPath)
    {
        _handle = handle;
        _holderPath = holderPath;
    }

    /// <summary>
    /// Takes the folder for this process. Null when it cannot: <paramref name="heldBy"/> then names
    /// the copy that holds it, or, when the lock could not be taken for another reason (the
    /// folder refuses it), <paramref name="problem"/> says why and nobody holds it.
    /// </summary>
    public static DataFolderLock? TryTake(string folder, out string? heldBy, out string? problem)
    {
        heldBy = null;
        problem = null;
        var holderPath = Path.Combine(folder, HolderFileName);
        FileStream handle;
        try
        {
            // Never deleted: a copy that deleted it on exit could leave two copies each holding a file of that name.
            handle = new FileStream(Path.Combine(folder, FileName), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException e) when (InUseCodes.Contains(e.HResult))
        {
            heldBy = Holder(holderPath);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = e.Message;
            return null;
        }
        try
        {
            var since = DateTime.UtcNow.ToString("yyyy-MM-dd'T'HH:mm:ss'Z'", CultureInfo.InvariantCulture);
            // Made afresh, so that a link left in its place is not written through.
            File.Delete(holderPath);
            using var holder = new FileStream(holderPath, FileMode.CreateNew, FileAccess.Write, FileShare.Read);
            holder.Write(System.Text.Encoding.ASCII.GetBytes($"process {Environment.ProcessId}, since {since}\n"));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Only the second copy's message would miss the process id.
        }
        return new DataFolderLock(handle, holderPath);
    }

    private static string Holder(string holderPath)
    {
        var read = InputFile.Read(holderPath, 200);
        var line = read.Status == InputFileStatus.Read ? read.Text.Split('\n')[0].Trim() : "";
        return line.StartsWith("process ", StringComparison.Ordinal) ? $"another copy of the game ({line})" : "another copy of the game";
    }

    /// <summary>Lets the folder go (the lock file stays, unlocked).</summary>
    public void Dispose()
    {
        try { File.Delete(_holderPath); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        _handle.Dispose();
    }
}
