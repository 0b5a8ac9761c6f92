/*
 * Checks the path CameraScript prepares for a photo: folder, size, number and format extension.
 * Tests put files into PhotoWorld's fake device, call Take and read PreparedName and counter. The
 * order of those calls matters, because the files are counted when the first photo is taken and
 * later photos only advance the counter.
 */
using BrideStudio.Game.Capture;
using BrideStudio.Game.Tests.Ads.Rewards;
using BrideStudio.Platform.Device;

namespace BrideStudio.Game.Tests.Capture;

/// <summary>The numbered photo names under "screenshots": counted once per scene, advanced per photo.</summary>
[Collection(GameWorldCollection.Name)]
public class PhotoFileNameTests
{
    private const string Shots = FakeDevice.DefaultDataPath + "/screenshots";

    [Fact]
    public void The_first_photo_of_a_fresh_folder_is_number_0_and_the_next_number_1()
    {
        var w = new PhotoWorld(1080, 1920).Load();

        w.Take();
        // The name carries number 0 while the counter already stands at 1, since it is advanced
        // after the name is made.
        Assert.Equal(Shots + "/screen_1080x1920_0.png", w.Capture.PreparedName);
        Assert.Equal(1, w.Capture.counter);
        Assert.Contains(Shots, w.Device.Directories);

        w.Take();
        Assert.Equal(Shots + "/screen_1080x1920_1.png", w.Capture.PreparedName);
    }

    [Theory]
    // The count of matching files, not the highest number.
    [InlineData(new[] { "screen_1080x1920_0.png", "screen_1080x1920_7.png", "screen_720x1280_0.png" }, 2)]
    [InlineData(new[] { "screen_1080x1920_0.ppm", "screen_1080x1920.png.bak", "shot_1080x1920_0.png", ".photo-0123456789abcdef.tmp" }, 0)]
    [InlineData(new[] { "screen_1080x1920_old.png" }, 1)]
    public void The_first_number_of_a_scene_is_the_count_of_files_matching_the_size_and_format(string[] files, int first)
    {
        var w = new PhotoWorld(1080, 1920);
        foreach (var f in files) w.Device.AddFile("screenshots/" + f);
        w.Load();

        w.Take();

        // Two matching files give 2 even though number 7 is taken. Another size, extension or
        // prefix does not count, while "old" in place of a number does, hence 1 in the last row.
        Assert.Equal($"{Shots}/screen_1080x1920_{first}.png", w.Capture.PreparedName);
    }

    [Fact]
    public void Files_are_counted_on_the_first_photo_only()
    {
        var w = new PhotoWorld(1080, 1920).Load();
        w.Take();
        w.Device.AddFile("screenshots/screen_1080x1920_0.png");
        w.Device.AddFile("screenshots/screen_1080x1920_1.png");
        w.Device.AddFile("screenshots/screen_1080x1920_2.png");

        w.Take();

        // Three matching files now exist, so a second count would give 3; the counter left at 1 by
        // the first photo decides instead.
        Assert.EndsWith("_1.png", w.Capture.PreparedName);
    }

    [Fact]
    public void A_folder_set_in_the_scene_is_used_as_it_is_without_making_or_counting()
    {
        var w = new PhotoWorld(1280, 720).Load();
        w.Device.AddFile("album/screen_1280x720_0.png");
        // Setting folder before the first photo turns the counting off: album holds one matching
        // file, yet the number is the 5 set here.
        w.Capture.folder = FakeDevice.DefaultDataPath + "/album";
        w.Capture.counter = 5;

        w.Take();

        Assert.Equal(FakeDevice.DefaultDataPath + "/album/screen_1280x720_5.png", w.Capture.PreparedName);
        Assert.DoesNotContain(FakeDevice.DefaultDataPath + "/screenshots", w.Device.Directories);
        Assert.Equal(6, w.Capture.counter);
    }

    [Theory]
    [InlineData(CameraScript.Format.RAW, "raw")]
    [InlineData(CameraScript.Format.PPM, "ppm")]
    [InlineData(CameraScript.Format.PNG, "png")]
    public void The_extension_is_the_format_in_lower_case(CameraScript.Format format, string extension)
    {
        var w = new PhotoWorld(64, 36, format).Load();

        w.Take();

        Assert.Equal($"{Shots}/screen_64x36_0.{extension}", w.Capture.PreparedName);
    }
}
