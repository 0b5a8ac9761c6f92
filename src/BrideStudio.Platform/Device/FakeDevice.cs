namespace BrideStudio.Platform.Device;

/// <summary>
/// A device for tests: records opened links, quits and vibrations; reachability, data path and
/// screen are settable; directories and files live in memory under <see cref="DataPath"/>.
/// A path outside the data path throws, so that a test catches the wrong path at once.
/// </summary>
public sealed class FakeDevice : IDeviceServices
{
    /// <summary>The data path unless another is set; nothing is written there.</summary>
    public const string DefaultDataPath = "/fake-data/BrideStudio";

    private readonly List<string> _openedUrls = new();
    private readonly List<string> _openedFolders = new();
    private string? _cachePath;
    private readonly HashSet<string> _directories = new(StringComparer.Ordinal);
    private readonly HashSet<string> _files = new(StringComparer.Ordinal);
    private DataFolder _folder = new(DefaultDataPath);

    /// <inheritdoc/>
    public bool IsInternetReachable { get; set; } = true;

    /// <inheritdoc/>
    public string ApplicationId { get; set; } = DesktopDeviceSettings.DefaultApplicationId;

    /// <inheritdoc/>
    public string DataPath
    {
        get => _folder.Root;
        set => _folder = new DataFolder(value);
    }

    /// <inheritdoc/>
    public string CachePath
    {
        get => _cachePath ?? Path.Combine(DataPath, "cache");
        set => _cachePath = value;
    }

    /// <inheritdoc/>
    public int ScreenWidth { get; set; } = 1280;

    /// <inheritdoc/>
    public int ScreenHeight { get; set; } = 720;

    /// <inheritdoc/>
    public int SleepTimeout { get; set; } = ScreenSleep.SystemSetting;

    /// <summary>Every link passed to <see cref="OpenUrl"/>, in order, as given.</summary>
    public IReadOnlyList<string> OpenedUrls => _openedUrls;

    /// <summary>How many times <see cref="Quit"/> was called.</summary>
    public int QuitCount { get; private set; }

    /// <inheritdoc/>
    public int VibrationCount { get; private set; }

    /// <summary>The directories created so far (full paths).</summary>
    public IReadOnlyCollection<string> Directories => _directories;

    /// <inheritdoc/>
    public event Action? Vibrated;

    /// <inheritdoc/>
    public event Action? QuitRequested;

    /// <inheritdoc/>
    public void OpenUrl(string url) => _openedUrls.Add(url);

    /// <summary>Every folder passed to <see cref="OpenFolder"/>, in order, as full paths.</summary>
    public IReadOnlyList<string> OpenedFolders => _openedFolders;

    /// <inheritdoc/>
    public void OpenFolder(string path) => _openedFolders.Add(_folder.Resolve(path));

    /// <inheritdoc/>
    public void Quit()
    {
        QuitCount++;
        QuitRequested?.Invoke();
    }

    /// <inheritdoc/>
    public void Vibrate()
    {
        VibrationCount++;
        Vibrated?.Invoke();
    }

    /// <inheritdoc/>
    public void CreateDirectory(string path)
    {
        var full = _folder.Resolve(path);
        for (var dir = full; dir is not null && dir.Length >= _folder.Root.Length; dir = Path.GetDirectoryName(dir))
            _directories.Add(dir);
    }

    /// <inheritdoc/>
    public bool DirectoryExists(string path) => _directories.Contains(_folder.Resolve(path));

    /// <summary>Puts a file into the in-memory folder (its directory is created with it).</summary>
    public void AddFile(string path)
    {
        var full = _folder.Resolve(path);
        CreateDirectory(Path.GetDirectoryName(full)!);
        _files.Add(full);
    }

    /// <inheritdoc/>
    public IReadOnlyList<string> ListFiles(string directory, string pattern)
    {
        var dir = _folder.Resolve(directory);
        return _files
            .Where(f => Path.GetDirectoryName(f) == dir && FileNamePattern.IsMatch(Path.GetFileName(f), pattern))
            .Order(StringComparer.Ordinal)
            .ToArray();
    }
}
