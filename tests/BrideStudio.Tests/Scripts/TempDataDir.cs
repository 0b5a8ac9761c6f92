namespace BrideStudio.Tests.Scripts;

/// <summary>
/// A fresh data folder for one test, deleted with everything in it when disposed. Stands in for its
/// path wherever a string is wanted, so `using var data = new TempDataDir();` reads as the folder.
/// </summary>
/// <param name="forgiving">Leaves the folder when it cannot be deleted (a game the test started may still hold a file in it).</param>
public sealed class TempDataDir(bool forgiving = false) : IDisposable
{
    public string Path { get; } = GameScript.NewDataDir();

    public static implicit operator string(TempDataDir dir) => dir.Path;

    public override string ToString() => Path;

    public void Dispose()
    {
        try
        {
            if (Directory.Exists(Path)) Directory.Delete(Path, recursive: true);
        }
        catch (IOException) when (forgiving)
        {
        }
    }
}
