using BrideStudio.Platform.Core;
using BrideStudio.Platform.Storage;
using BrideStudio.Tests.Scripts;
using BrideStudio.Window;

namespace BrideStudio.Tests.Window;

public sealed class WindowPlacementTests
{
    private static readonly ScreenArea Laptop = new(0, 0, 1920, 1080);
    private static readonly ScreenArea Beside = new(1920, 0, 1280, 1024);

    [Theory]
    // x, y, w, h of the remembered window -> where it opens with the laptop screen and one beside it
    [InlineData(100, 80, 1280, 720, 100, 80, 1280, 720)] // on a screen: kept
    [InlineData(2000, 100, 900, 600, 2000, 100, 900, 600)] // on the second screen: kept there
    [InlineData(5000, 3000, 900, 600, 510, 240, 900, 600)] // off every screen: centred on the first
    [InlineData(-4000, -50, 900, 600, 510, 240, 900, 600)]
    [InlineData(1700, 500, 800, 600, 1920, 424, 800, 600)] // mostly on the second: pulled whole onto it
    [InlineData(-200, -30, 1000, 700, 0, 0, 1000, 700)] // hanging over the top-left edge: pulled in
    [InlineData(0, 0, 2560, 1440, 0, 0, 1920, 1080)] // bigger than its screen: shrunk to it
    [InlineData(2100, 50, 1600, 1200, 1920, 0, 1280, 1024)]
    [InlineData(300, 200, 10, 5, 300, 200, WindowPlacement.MinWidth, WindowPlacement.MinHeight)] // a damaged size: the smallest window
    public void A_remembered_window_opens_whole_on_a_screen_there_is(int x, int y, int w, int h, int ex, int ey, int ew, int eh)
    {
        var fitted = new WindowPlacement(x, y, w, h, Fullscreen: true).FitTo([Laptop, Beside]);
        Assert.Equal(new WindowPlacement(ex, ey, ew, eh, Fullscreen: true), fitted);
    }

    [Fact]
    public void Without_a_monitor_list_the_placement_stays_as_it_was()
    {
        var p = new WindowPlacement(5000, 5000, 800, 600, false);
        Assert.Equal(p, p.FitTo([]));
    }

    [Fact]
    public void The_placement_survives_a_new_store_on_the_same_folder_and_a_partial_one_is_ignored()
    {
        var dir = GameScript.NewDataDir();
        var placement = new WindowPlacement(-1280, 40, 1024, 576, Fullscreen: true);
        new RememberedWindow(SettingsStore.Open(dir, new GameLog())).Save(placement);

        var reopened = SettingsStore.Open(dir, new GameLog());
        Assert.Equal(placement, new RememberedWindow(reopened).Load());

        var partial = SettingsStore.InMemory(new GameLog());
        partial.SetInt(RememberedWindow.WidthKey, 800);
        partial.SetInt(RememberedWindow.HeightKey, 600);
        Assert.Null(new RememberedWindow(partial).Load());
        Assert.Null(new RememberedWindow(SettingsStore.InMemory(new GameLog())).Load());
    }
}
