using BrideStudio.Game;

namespace BrideStudio.Tests.Architecture;

public class DiskRouteTests
{
    // Opening a stream counts through the calls that make one; a stream's type may be looked at.
    private static readonly Type[] FileSystemCalls = [typeof(File), typeof(Directory), typeof(FileInfo), typeof(DirectoryInfo), typeof(FileSystemInfo)];

    [Fact]
    public void The_photo_files_reach_the_disk_only_through_the_data_folder()
    {
        var game = typeof(BrideStudioGame).Assembly;
        var capture = game.GetTypes().Where(t => t.Namespace == "BrideStudio.Game.Capture");
        var direct = CompiledUses.Of(game, capture, FileSystemCalls.Contains).Edges.Select(e => e.Example).ToList();
        Assert.True(direct.Count == 0, $"direct file calls: {string.Join(", ", direct)}");
    }
}
