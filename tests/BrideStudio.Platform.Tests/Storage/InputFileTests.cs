/*
 * Checks that InputFile hands out the text of regular files only and stops at a byte limit. The
 * theory puts one kind of thing at a path, reads it on another thread against a time limit, and
 * compares status, reason and text; the second test covers ReadWhole, which throws where Read
 * returns a status. Pipes come from the mkfifo command and the endless device is /dev/zero, so
 * these tests need a Unix-like system.
 */
using System.Diagnostics;
using BrideStudio.Platform.Storage;

namespace BrideStudio.Platform.Tests.Storage;

public sealed class InputFileTests : IDisposable
{
    private readonly TempFolder _dir = new();

    public void Dispose() => _dir.Dispose();

    [Theory]
    [InlineData("file", InputFileStatus.Read, null, "{}")]
    [InlineData("file with a byte-order mark", InputFileStatus.Read, null, "{}")]
    [InlineData("missing", InputFileStatus.Missing, null, "")]
    [InlineData("empty", InputFileStatus.Read, null, "")]
    [InlineData("too long", InputFileStatus.TooLarge, "more than 16 bytes long", "0123456789abcdef")]
    [InlineData("folder", InputFileStatus.Refused, "it is a folder, not a file", "")]
    [InlineData("broken link", InputFileStatus.Refused, "which does not exist", "")]
    [InlineData("named pipe", InputFileStatus.Refused, "it is a named pipe, not a regular file", "")]
    [InlineData("link to a named pipe", InputFileStatus.Refused, "it is a named pipe, not a regular file", "")]
    [InlineData("link to an endless device", InputFileStatus.Refused, "it is a device, not a regular file", "")]
    public async Task Only_a_regular_file_is_read_and_no_further_than_its_limit(string kind, InputFileStatus status, string? reason, string body)
    {
        var path = _dir.File("input");
        // 'missing' matches no case, so nothing is created at the path.
        switch (kind)
        {
            case "file": File.WriteAllText(path, "{}"); break;
            case "file with a byte-order mark": File.WriteAllBytes(path, [0xEF, 0xBB, 0xBF, (byte)'{', (byte)'}']); break;
            case "empty": File.WriteAllText(path, ""); break;
            // 25 bytes against a limit of 16: the text returned is the first 16, with the status
            // TooLarge.
            case "too long": File.WriteAllText(path, "0123456789abcdef and more"); break;
            case "folder": Directory.CreateDirectory(path); break;
            case "broken link": File.CreateSymbolicLink(path, _dir.File("gone")); break;
            case "named pipe": MakeFifo(path); break;
            case "link to a named pipe": MakeFifo(_dir.File("pipe")); File.CreateSymbolicLink(path, _dir.File("pipe")); break;
            case "link to an endless device": File.CreateSymbolicLink(path, "/dev/zero"); break;
        }

        // A named pipe nobody writes to would block an ordinary open for good.
        var reading = Task.Run(() => InputFile.Read(path, 16));
        // WhenAny returns whichever task ends first, so a read that blocks fails the test after 30
        // seconds instead of hanging the run.
        Assert.Same(reading, await Task.WhenAny(reading, Task.Delay(TimeSpan.FromSeconds(30))));
        var read = await reading;

        Assert.Equal(status, read.Status);
        if (reason is null) Assert.Null(read.Reason);
        else Assert.Contains(reason, read.Reason);
        Assert.Equal(body, read.Text);
    }

    [Fact]
    public void Reading_whole_throws_an_io_error_naming_the_reason()
    {
        File.CreateSymbolicLink(_dir.File("zero"), "/dev/zero");
        // Throws accepts the exact type only, so the device must give a plain IOException, while a
        // missing file gives the derived FileNotFoundException.
        Assert.Contains("a device", Assert.Throws<IOException>(() => InputFile.ReadWhole(_dir.File("zero"), 1024)).Message);
        Assert.Throws<FileNotFoundException>(() => InputFile.ReadWhole(_dir.File("none"), 1024));
    }

    private static void MakeFifo(string path)
    {
        using var mkfifo = Process.Start("mkfifo", [path]);
        mkfifo.WaitForExit();
        // Without this check a failed mkfifo would leave nothing at the path, and the test would
        // meet a missing file instead of a pipe.
        Assert.Equal(0, mkfifo.ExitCode);
    }
}
