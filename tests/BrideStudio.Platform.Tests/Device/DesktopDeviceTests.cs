/*
 * Tests DesktopDevice, which gives the game links, folders, files, reachability, vibration and
 * quitting on a desktop. Make builds a device on a temporary data folder with a counted network
 * probe and a process starter that records instead of launching, so a test can read what would
 * have been started. Refusals and failures are expected as warnings in the shared log rather than
 * as exceptions. A few tests build the device directly, where they need settings that Make does
 * not offer.
 */
using System.ComponentModel;
using System.Diagnostics;
using System.Net;
using BrideStudio.Platform.Core;
using BrideStudio.Platform.Device;
using BrideStudio.Platform.Tests.Storage;

namespace BrideStudio.Platform.Tests.Device;

public sealed class DesktopDeviceTests : IDisposable
{
    private readonly TempFolder _dir = new();
    private readonly GameLog _log = new();
    /// <summary>
    /// Filled by the default starter in Make. An empty list means that nothing would have been
    /// launched.
    /// </summary>
    private readonly List<ProcessStartInfo> _started = new();
    /// <summary>
    /// Counts calls of the machine probe, which tells a cached or forced answer from a measured
    /// one.
    /// </summary>
    private int _probes;

    public void Dispose() => _dir.Dispose();

    /// <summary>
    /// The operating system is a parameter too, so the choice of program for each system is tested
    /// on any machine. The default starter returns null, which the device has to accept as a start
    /// without a process object.
    /// </summary>
    private DesktopDevice Make(HostOs os = HostOs.Unix, ReachabilityMode reach = ReachabilityMode.Machine, bool online = true,
        Func<ProcessStartInfo, Process?>? start = null) =>
        new(new DesktopDeviceSettings(DataDirectory: _dir.Path, Reachability: reach), _log,
            () => { _probes++; return online; },
            start ?? (info => { _started.Add(info); return null; }),
            os);

    [Theory]
    [InlineData(HostOs.Unix, "xdg-open")]
    [InlineData(HostOs.MacOs, "open")]
    [InlineData(HostOs.Windows, "explorer")]
    public void A_link_goes_to_the_default_handler_as_one_argument_without_a_shell(HostOs os, string program)
    {
        Make(os).OpenUrl("market://details?id=com.example.bridestudio");

        var info = Assert.Single(_started);
        Assert.Equal(program, info.FileName);
        Assert.False(info.UseShellExecute);
        // The address goes through ArgumentList, which passes it as one argument without quoting
        // by hand. Process.Start refuses a start info that fills both Arguments and ArgumentList.
        Assert.Equal("", info.Arguments);
        // A market link is turned into the store's web page with the same id, since a desktop may
        // have no handler for the market scheme.
        Assert.Equal(["https://store.example.com/store/apps/details?id=com.example.bridestudio"], info.ArgumentList);
    }

    [Fact]
    public void A_folder_of_the_data_folder_opens_in_the_file_manager_as_one_file_address_without_a_shell()
    {
        // The space in the name shows that the path is escaped: the address ends in my%20photos/
        // and remains one argument.
        var photos = Path.Combine(_dir.Path, "my photos");
        Directory.CreateDirectory(photos);

        Make().OpenFolder(photos);

        var info = Assert.Single(_started);
        Assert.Equal("xdg-open", info.FileName);
        Assert.False(info.UseShellExecute);
        Assert.Equal([new Uri(photos + "/").AbsoluteUri], info.ArgumentList);
        Assert.StartsWith("file:///", info.ArgumentList[0]);
    }

    /// <summary>
    /// The cases are an absolute path outside, a climb out of the root, a name that does not exist,
    /// and a file where a folder is needed.
    /// </summary>
    [Theory]
    [InlineData("/etc")]
    [InlineData("../..")]
    [InlineData("missing")]
    [InlineData("prefs.json")]
    public void A_folder_outside_the_data_folder_missing_or_a_file_is_not_opened(string path)
    {
        File.WriteAllText(Path.Combine(_dir.Path, "prefs.json"), "{}");

        Make().OpenFolder(path);

        Assert.Empty(_started);
        Assert.Contains(_log.Lines, l => l.Level == LogLevel.Warn);
    }

    [Fact]
    public void The_cache_folder_is_kept_in_the_data_folder_given_and_can_be_set()
    {
        // Without a cache setting the cache sits in the given data folder, not in the system's
        // usual cache place, so a device on a separate data folder keeps its cache there as well.
        Assert.Equal(Path.Combine(_dir.Path, "cache"), Make().CachePath);
        var elsewhere = Path.Combine(_dir.Path, "elsewhere");
        Assert.Equal(elsewhere, new DesktopDevice(new DesktopDeviceSettings(DataDirectory: _dir.Path, CacheDirectory: elsewhere), _log).CachePath);
    }

    [Fact]
    public void A_refused_link_starts_nothing_and_logs_a_warning()
    {
        Make().OpenUrl("file:///etc/passwd; rm -rf /");

        Assert.Empty(_started);
        Assert.Contains(_log.Lines, l => l.Level == LogLevel.Warn && l.Text.Contains("Link not opened"));
    }

    [Fact]
    public void A_desktop_without_a_handler_logs_a_warning_instead_of_throwing()
    {
        // Process.Start throws Win32Exception when the program cannot be found, so the starter
        // here imitates a desktop without xdg-open.
        var device = Make(start: _ => throw new Win32Exception(2, "No such file or directory"));

        device.OpenUrl("https://example.org/privacy");

        // The warning has to carry the address, so the player can still open it by hand.
        Assert.Contains(_log.Lines, l => l.Level == LogLevel.Warn && l.Text.Contains("https://example.org/privacy"));
    }

    /// <summary>
    /// The machine is made to say the opposite of the forced mode, so a right answer cannot come
    /// from the probe, and the probe must not run at all.
    /// </summary>
    [Theory]
    [InlineData(ReachabilityMode.ForcedOnline, false, true)]
    [InlineData(ReachabilityMode.ForcedOffline, true, false)]
    public void Forced_reachability_overrides_the_machine(ReachabilityMode mode, bool machineOnline, bool expected)
    {
        var device = Make(reach: mode, online: machineOnline);

        Assert.Equal(expected, device.IsInternetReachable);
        Assert.Equal(0, _probes);
    }

    [Fact]
    public void Machine_reachability_is_probed_and_not_reread_every_frame()
    {
        var device = Make(online: true);

        // A hundred reads in a row must share one probe. The loop does not cover how long the
        // answer may be kept.
        for (var frame = 0; frame < 100; frame++) Assert.True(device.IsInternetReachable);

        Assert.Equal(1, _probes);
    }

    /// <summary>
    /// Loopback, link-local and unspecified addresses do not count, for IPv4 and IPv6 alike.
    /// Private ranges such as 192.168 and 10 do, since a home network may lead on to the internet.
    /// </summary>
    [Theory]
    [InlineData("127.0.0.1", false)]
    [InlineData("::1", false)]
    [InlineData("169.254.3.4", false)]
    [InlineData("fe80::1", false)]
    [InlineData("0.0.0.0", false)]
    [InlineData("192.168.1.20", true)]
    [InlineData("10.0.0.1", true)]
    [InlineData("2001:db8::5", true)]
    public void Only_routable_addresses_count_as_a_network(string address, bool routable) =>
        Assert.Equal(routable, NetworkReachability.IsRoutable(IPAddress.Parse(address)));

    [Fact]
    public void Files_are_counted_by_pattern_directly_inside_a_folder_of_the_data_path()
    {
        var device = Make();
        var folder = device.DataPath + "/screenshots";
        Assert.False(device.DirectoryExists(folder));

        device.CreateDirectory(folder);
        // Two of these names fit the pattern; the others differ in size or extension. The folder
        // named like a picture and the file in nested must be left out as well.
        foreach (var name in new[] { "screen_1080x1920_0.png", "screen_1080x1920_7.png", "screen_720x1280_0.png", "screen_1080x1920_1.ppm" })
            File.WriteAllText(Path.Combine(folder, name), "");
        Directory.CreateDirectory(Path.Combine(folder, "screen_1080x1920_dir.png"));
        Directory.CreateDirectory(Path.Combine(folder, "nested"));
        File.WriteAllText(Path.Combine(folder, "nested", "screen_1080x1920_9.png"), "");

        Assert.True(device.DirectoryExists(folder));
        var files = device.ListFiles(folder, "screen_1080x1920*.png");
        Assert.Equal([Path.Combine(_dir.Path, "screenshots", "screen_1080x1920_0.png"), Path.Combine(_dir.Path, "screenshots", "screen_1080x1920_7.png")], files);
        Assert.Empty(device.ListFiles("missing", "*"));
    }

    [Fact]
    public void Paths_outside_the_data_folder_are_refused_with_a_warning()
    {
        var device = Make();
        // The random name cannot exist beforehand, so finding no such folder later proves that
        // CreateDirectory did not make it.
        var outside = Path.Combine(Path.GetTempPath(), "bride-outside-" + Guid.NewGuid().ToString("N"));

        device.CreateDirectory(outside);
        device.CreateDirectory("screenshots/../../escape");
        // No file name may hold a NUL; refused like the rest, never thrown into the game.
        device.CreateDirectory("screenshots/a\0b");

        Assert.False(Directory.Exists(outside));
        Assert.Empty(device.ListFiles("..", "*"));
        // Three refused creations and the refused listing make four warnings.
        Assert.Equal(4, _log.Lines.Count(l => l.Level == LogLevel.Warn && l.Text.StartsWith("Refused")));
    }

    [Fact]
    public void The_data_folder_is_created_and_defaults_to_the_users_folder()
    {
        var nested = Path.Combine(_dir.Path, "a", "b");
        // Building the device creates the folder with its missing parent, two levels here, and
        // StorageProblem stays null when that works.
        var device = new DesktopDevice(new DesktopDeviceSettings(DataDirectory: nested), _log);

        Assert.True(Directory.Exists(nested));
        Assert.Null(device.StorageProblem);
        Assert.Equal(nested, device.DataPath);
        Assert.Equal(DataFolder.UserDefault(), new DataFolder(DataFolder.UserDefault()).Root);
        Assert.EndsWith(DataFolder.AppFolderName, DataFolder.UserDefault());
    }

    [Fact]
    public void Vibrations_and_quits_are_events_the_world_observes()
    {
        var device = Make();
        var shakes = 0;
        device.Vibrated += () => shakes++;
        var world = new World(new WorldServices(Device: device));

        device.Vibrate();
        device.Vibrate();
        device.Quit();

        Assert.Equal(2, shakes);
        Assert.Equal(2, device.VibrationCount);
        Assert.True(device.IsQuitRequested);
        // The world reads the quit request from its device without a step in between.
        Assert.True(world.QuitRequested);
    }

    [Fact]
    public void The_sleep_time_out_is_kept_and_logged_once()
    {
        var device = Make();

        device.SleepTimeout = ScreenSleep.NeverSleep;
        device.SleepTimeout = ScreenSleep.NeverSleep;

        Assert.Equal(ScreenSleep.NeverSleep, device.SleepTimeout);
        // Setting the same value again logs nothing. The single line also means that building the
        // device on a usable folder logs nothing.
        Assert.Single(_log.Lines);
    }
}
