using System.ComponentModel;
using System.Diagnostics;
using BrideStudio.Platform.Core;

namespace BrideStudio.Platform.Device;

/// <summary>
/// The device services of a desktop: the machine's network state (or a forced one), links opened
/// in the default handler, the user's data folder, vibration as an event for a camera shake.
/// </summary>
public sealed class DesktopDevice : IDeviceServices
{
    private static readonly TimeSpan ReachabilityCacheTime = TimeSpan.FromSeconds(2);

    private readonly GameLog _log;
    private readonly DataFolder _folder;
    private readonly Func<bool> _probe;
    private readonly Func<ProcessStartInfo, Process?> _start;
    private readonly HostOs _os;
    private readonly Stopwatch _sinceProbe = new();
    private bool _lastProbe;
    private int _sleepTimeout = ScreenSleep.SystemSetting;

    /// <summary>A device on this machine with <paramref name="settings"/>; creates the data folder (see <see cref="StorageProblem"/>).</summary>
    public DesktopDevice(DesktopDeviceSettings settings, GameLog log)
        : this(settings, log, NetworkReachability.Probe, Process.Start, UrlLauncher.CurrentOs)
    {
    }

    /// <summary>A device whose links go to <paramref name="start"/>, so a test run can watch them instead of opening them.</summary>
    public DesktopDevice(DesktopDeviceSettings settings, GameLog log, Func<ProcessStartInfo, Process?> start)
        : this(settings, log, NetworkReachability.Probe, start, UrlLauncher.CurrentOs)
    {
    }

    internal DesktopDevice(DesktopDeviceSettings settings, GameLog log, Func<bool> probe, Func<ProcessStartInfo, Process?> start, HostOs os)
    {
        Settings = settings;
        _log = log;
        _probe = probe;
        _start = start;
        _os = os;
        Reachability = settings.Reachability;
        ScreenWidth = settings.ScreenWidth;
        ScreenHeight = settings.ScreenHeight;
        _folder = new DataFolder(settings.DataDirectory ?? DataFolder.UserDefault());
        StorageProblem = _folder.PrepareForWriting();
    }

    /// <summary>
    /// Why nothing can be written in the data folder (it is a file, it cannot be made, it is read-only),
    /// or null when it can be used. Found once, at start; the host reports it and keeps what would
    /// be stored in memory.
    /// </summary>
    public string? StorageProblem { get; }

    /// <summary>The settings the device was made with.</summary>
    public DesktopDeviceSettings Settings { get; }

    /// <summary>Where reachability comes from; can be changed while running.</summary>
    public ReachabilityMode Reachability { get; set; }

    /// <summary>The data folder, for resolving paths inside it.</summary>
    public DataFolder Folder => _folder;

    /// <inheritdoc/>
    public bool IsInternetReachable => Reachability switch
    {
        ReachabilityMode.ForcedOnline => true,
        ReachabilityMode.ForcedOffline => false,
        _ => ProbeCached(),
    };

    private bool ProbeCached()
    {
        // The game asks every frame at times; the interface list is read at most every two seconds.
        if (!_sinceProbe.IsRunning || _sinceProbe.Elapsed >= ReachabilityCacheTime)
        {
            _lastProbe = _probe();
            _sinceProbe.Restart();
        }
        return _lastProbe;
    }

    /// <inheritdoc/>
    public string ApplicationId => Settings.ApplicationId;

    /// <inheritdoc/>
    public string DataPath => _folder.Root;

    /// <inheritdoc/>
    public int ScreenWidth { get; private set; }

    /// <inheritdoc/>
    public int ScreenHeight { get; private set; }

    /// <summary>Called by the host when the window's size changes.</summary>
    public void SetScreenSize(int width, int height)
    {
        ScreenWidth = width;
        ScreenHeight = height;
    }

    /// <inheritdoc/>
    public int SleepTimeout
    {
        get => _sleepTimeout;
        set
        {
            _sleepTimeout = value;
            _log.Once(LogLevel.Info, "desktop-sleep-timeout", "Screen sleep time-out requested; a desktop keeps its own power settings.");
        }
    }

    /// <inheritdoc/>
    public int VibrationCount { get; private set; }

    /// <inheritdoc/>
    public event Action? Vibrated;

    /// <inheritdoc/>
    public event Action? QuitRequested;

    /// <summary>Whether the game asked to quit.</summary>
    public bool IsQuitRequested { get; private set; }

    /// <inheritdoc/>
    public void Vibrate()
    {
        VibrationCount++;
        Vibrated?.Invoke();
    }

    /// <inheritdoc/>
    public void Quit()
    {
        IsQuitRequested = true;
        QuitRequested?.Invoke();
    }

    /// <inheritdoc/>
    public void OpenUrl(string url)
    {
        if (!LinkPolicy.TryPrepare(url, Settings.StoreBaseAddress, out var address, out var refusal))
        {
            _log.Warn($"Link not opened: {refusal}.");
            return;
        }
        var info = UrlLauncher.StartInfoFor(_os, address);
        try
        {
            using var process = _start(info);
            _log.Info($"Opened link {address.AbsoluteUri}");
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or IOException or PlatformNotSupportedException)
        {
            _log.Warn($"Could not open link {address.AbsoluteUri} with '{info.FileName}': {e.Message}");
        }
    }

    /// <inheritdoc/>
    public void CreateDirectory(string path)
    {
        if (!TryResolve(path, "create directory", out var full)) return;
        try { _folder.CreateDirectory(full); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Error($"Could not create directory '{full}': {e.Message}");
        }
    }

    /// <inheritdoc/>
    public bool DirectoryExists(string path) =>
        TryResolve(path, "test directory", out var full) && _folder.DirectoryExists(full);

    /// <inheritdoc/>
    public IReadOnlyList<string> ListFiles(string directory, string pattern)
    {
        if (!TryResolve(directory, "list files", out var full)) return Array.Empty<string>();
        if (pattern.IndexOfAny(['/', '\\']) >= 0)
        {
            _log.Warn($"Refused to list files: the pattern '{pattern}' names a folder.");
            return Array.Empty<string>();
        }
        try
        {
            return _folder.ListFiles(full, pattern);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Error($"Could not list files in '{full}': {e.Message}");
            return Array.Empty<string>();
        }
    }

    private bool TryResolve(string path, string what, out string full)
    {
        if (_folder.TryResolve(path, out full, out var error)) return true;
        _log.Warn($"Refused to {what}: {error}.");
        return false;
    }
}
