using BrideStudio.Game;

namespace BrideStudio.Tests;

public class DiskRouteTests
{
    // Opening a stream counts through the calls that make one; a stream's type may be looked at.
    private static readonly Type[] FileSystemCalls = [typeof(File), typeof(Directory), typeof(FileInfo), typeof(DirectoryInfo), typeof(FileSystemInfo)];

    [Fact]
    public void The_photo_files_reach_the_disk_only_through_the_data_folder()
    {
        var direct = TypeReferences.All(typeof(BrideStudioGame).Assembly)
            .Where(r => TypeReferences.IsIn(r.From, "BrideStudio.Game.Capture") && FileSystemCalls.Contains(r.To))
            .Select(r => $"{r.From.Name} -> {r.To.Name}")
            .ToList();
        Assert.True(direct.Count == 0, $"direct file calls: {string.Join(", ", direct)}");
    }
}
