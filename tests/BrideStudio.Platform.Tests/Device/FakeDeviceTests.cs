/*
 * Tests FakeDevice, the in-memory device that other tests can hand to a World in place of a real
 * one. It records links, quits and vibrations for later checks, and keeps folders and files under
 * a made-up data path.
 */
using BrideStudio.Platform.Core;
using BrideStudio.Platform.Device;

namespace BrideStudio.Platform.Tests.Device;

public sealed class FakeDeviceTests
{
    [Fact]
    public void Links_quits_and_vibrations_are_recorded()
    {
        var device = new FakeDevice();
        var world = new World(new WorldServices(Device: device));
        var shakes = 0;
        device.Vibrated += () => shakes++;

        device.OpenUrl("market://details?id=x");
        device.Vibrate();
        device.Quit();

        // The link is kept exactly as given, without the change to a web address that
        // DesktopDevice makes.
        Assert.Equal(["market://details?id=x"], device.OpenedUrls);
        Assert.Equal(1, device.VibrationCount);
        Assert.Equal(1, shakes);
        Assert.Equal(1, device.QuitCount);
        Assert.True(world.QuitRequested);
    }

    [Fact]
    public void Folders_and_files_live_in_memory_under_the_data_path()
    {
        var device = new FakeDevice { DataPath = "/virtual/data" };
        var folder = device.DataPath + "/screenshots";

        Assert.False(device.DirectoryExists(folder));
        device.CreateDirectory(folder);
        device.AddFile("screenshots/screen_1080x1920_0.png");
        device.AddFile("screenshots/screen_1080x1920_7.png");
        device.AddFile("screenshots/screen_720x1280_0.png");
        device.AddFile("screenshots/deeper/screen_1080x1920_1.png");

        Assert.True(device.DirectoryExists(folder));
        // Files are added by relative path and listed by absolute path, and both must meet in the
        // same folder. The 720 picture and the one in deeper do not count.
        Assert.Equal(2, device.ListFiles(folder, "screen_1080x1920*.png").Count);
        Assert.False(Directory.Exists(Path.GetFullPath(folder)));
    }

    [Fact]
    public void A_path_outside_the_data_path_fails_the_test_at_once()
    {
        var device = new FakeDevice();

        // DesktopDevice logs a warning for such paths; the fake throws, so a wrong path shows up
        // in the test that used it.
        Assert.Throws<ArgumentException>(() => device.CreateDirectory("/elsewhere"));
        Assert.Throws<ArgumentException>(() => device.ListFiles("../x", "*"));
    }
}
