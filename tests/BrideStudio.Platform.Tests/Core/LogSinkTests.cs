/*
 * Covers where log lines go: GameLog keeps each line in memory and passes it to the sinks whose
 * level it reaches, and LogFile is a file writer that rotates by size. Failing writers stand in
 * for a full disk, to show that an output error is reported but does not reach the code that logs.
 * The rotation test reads real files in a temporary folder.
 */
using BrideStudio.Platform.Core;
using BrideStudio.Platform.Tests.Storage;
using BrideStudio.Platform.Storage;

namespace BrideStudio.Platform.Tests.Core;

public sealed class LogSinkTests : IDisposable
{
    private readonly TempFolder _dir = new();

    public void Dispose() => _dir.Dispose();

    /// <summary>A sink that fails like a full disk.</summary>
    private sealed class FullDisk : TextWriter
    {
        /// <summary>
        /// Counts calls before the throw, so failed writes are included.
        /// </summary>
        public int Attempts { get; private set; }
        public override System.Text.Encoding Encoding => System.Text.Encoding.UTF8;
        public override void WriteLine(string? value)
        {
            Attempts++;
            throw new IOException("No space left on device");
        }
    }

    [Fact]
    public void A_sink_that_fails_is_said_once_by_the_others_and_never_stops_the_game()
    {
        var log = new GameLog();
        var disk = new FullDisk();
        var console = new StringWriter();
        log.AddSink(disk, LogLevel.Info, "'log.txt'");
        log.AddSink(console, LogLevel.Warn, "the console");

        for (var i = 0; i < 5; i++) log.Info($"line {i}");

        // Every line is still tried, the warning too: space may come back.
        Assert.Equal(6, disk.Attempts);
        // The console takes warnings and above, so the five info lines are absent and the one
        // warning about the disk is all it holds.
        var said = Assert.Single(console.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains("WARN Cannot write the log to 'log.txt' (No space left on device)", said);
        // Five info lines plus the warning make six, the same number the failing disk was offered.
        Assert.Equal(6, log.Lines.Count);
    }

    [Fact]
    public void A_sink_shows_only_lines_of_its_level_and_above()
    {
        var log = new GameLog();
        var console = new StringWriter();
        log.AddSink(console, LogLevel.Warn);

        log.Info("quiet");
        log.Warn("shown");
        log.Error("shown too");

        // The time reads 0.000 as nothing advances the log's clock. The trim removes the carriage
        // return of Windows line ends.
        Assert.Equal(["[0.000] WARN shown", "[0.000] ERROR shown too"], console.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(l => l.TrimEnd('\r')));
        Assert.Equal(3, log.Lines.Count);
    }

    [Fact]
    public void A_log_file_past_its_limit_becomes_the_one_older_copy()
    {
        var path = _dir.File("log.txt");
        File.WriteAllText(path + ".1", "the oldest, dropped\n");
        using (var file = LogFile.TryOpen(path, rotateAt: 100, out var error))
        {
            Assert.NotNull(file);
            // Each line takes 8 bytes with a one-character line end, so 12 fit within 100 bytes
            // and 30 force a rotation.
            for (var i = 0; i < 30; i++) file!.WriteLine($"line {i:00}");
        }

        var current = File.ReadAllLines(path);
        var older = File.ReadAllLines(path + ".1");
        Assert.Equal("line 29", current[^1]);
        // The seeded text does not start with "line ", so this shows the earlier ".1" copy was
        // replaced, not appended to.
        Assert.All(current.Concat(older), l => Assert.StartsWith("line ", l));
        Assert.True(new FileInfo(path).Length <= 100);
        // The number after "line " must run on from the older file to the current one, so no line
        // is lost or repeated at the rotation.
        Assert.Equal(int.Parse(older[^1][5..]) + 1, int.Parse(current[0][5..]));
    }

    [Fact]
    public void Closing_a_log_on_a_device_that_refuses_every_write_never_throws()
    {
        // On Linux this device opens normally and fails each write as if the disk were full.
        var file = LogFile.TryOpen("/dev/full", rotateAt: 100, out _);
        Assert.NotNull(file);
        Assert.Throws<IOException>(() => file!.WriteLine("lost"));
        // Closing may try again to write what is left; an exception here would fail the test.
        file!.Dispose();
    }
}
