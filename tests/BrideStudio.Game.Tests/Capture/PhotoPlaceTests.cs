/*
 * Checks how PhotoPlace.Folder turns a saved photo's path into the short folder text shown to the
 * player.
 */
using BrideStudio.Game.Capture;

namespace BrideStudio.Game.Tests.Capture;

public sealed class PhotoPlaceTests
{
    /// <summary>
    /// Home is matched as a whole folder, so /home/asha2 is not shortened for /home/asha. The cut
    /// falls at a slash, so no folder name is split.
    /// </summary>
    [Theory]
    [InlineData("/home/asha/.local/share/BrideStudio/screenshots/screen_1280x720_3.png", "/home/asha", "~/.local/share/BrideStudio/screenshots")]
    [InlineData("/home/asha2/screenshots/a.png", "/home/asha", "/home/asha2/screenshots")]
    [InlineData("/tmp/run/screenshots/a.png", "/home/asha", "/tmp/run/screenshots")]
    [InlineData("/data/a/very/long/path/that/goes/on/and/on/past/what/the/strip/shows/screenshots/a.png", "/home/asha",
        "…/goes/on/and/on/past/what/the/strip/shows/screenshots")]
    public void The_player_is_told_the_photos_folder_with_home_as_a_tilde_and_a_long_one_cut_at_the_front_at_a_folder(string saved, string home, string told)
    {
        Assert.Equal(told, PhotoPlace.Folder(saved, home));
        Assert.True(PhotoPlace.Folder(saved, home).Length <= PhotoPlace.MaxLength);
    }
}
