/*
 * Runs the game as a child process with its log, console or analytics path made unusable,
 * oversized or redirected, then judges it from outside by exit code, error output and the files
 * left behind. Faults are set up before the start, so the game meets them as it opens its files.
 * _data is the game's data folder, and _outside holds what must not lie in it: the script, the
 * pipe and the link targets. Script() supplies a run that reaches the menu and ends with exit code
 * 0, so a different code points to the fault under test.
 */
using System.Diagnostics;
using BrideStudio.Tests.Scripts;

namespace BrideStudio.Tests.Reliability;

/// <summary>
/// The log and the files the game writes meet a full disk, a device that refuses, a folder, a
/// named pipe, or a link out of the data folder: the run plays on, says it once, and its exit
/// code is what the run would have had.
/// </summary>
public sealed class LogFaultTests : IDisposable
{
    /// <summary>
    /// The expect step makes the exit code a check too: without that line in the game's log the run
    /// would end with 1, not 0.
    /// </summary>
    private const string ToTheMenu = "wait-until scene \"1. Main Menu Scene\"\nwait 1\nexpect log \"Initialize on Startup\"\nquit\n";
    private readonly TempDataDir _data = new(forgiving: true);
    private readonly TempDataDir _outside = new(forgiving: true);

    public void Dispose()
    {
        _data.Dispose();
        _outside.Dispose();
    }

    private string Script()
    {
        var path = Path.Combine(_outside, "script.txt");
        File.WriteAllText(path, ToTheMenu);
        return path;
    }

    [Theory]
    [InlineData("/dev/full", "No space left on device")]
    [InlineData("/", "it is a folder")]
    [InlineData("named pipe", "it is a named pipe")]
    public void An_extra_log_that_cannot_be_written_is_said_once_and_the_run_ends_as_it_would(string target, string reason)
    {
        // Attribute arguments must be constants, and the pipe's path is known only now. Replacing
        // target lets the checks below look for the real path in the message.
        if (target == "named pipe")
        {
            target = Path.Combine(_outside, "pipe");
            SpecialFiles.NamedPipe(target);
        }

        var run = GameProcess.Play(Script(), _data, "--log", target);

        Assert.True(run.ExitCode == 0, run.ToString());
        // Exactly one problem: a complaint repeated for each log line would fail here.
        var line = Assert.Single(run.Problems);
        Assert.Contains($"'{target}'", line);
        Assert.Contains(reason, line);
        Assert.DoesNotContain("   at ", run.Err);
        Assert.Contains("Bride Studio closed", File.ReadAllText(Path.Combine(_data, "log.txt")));
    }

    [Theory]
    [InlineData("wait 1\nquit\n", 0)]
    [InlineData("wait 1\nexpect scene Nowhere\n", 1)]
    [InlineData("press\n", 2)]
    public void A_console_that_takes_nothing_changes_no_exit_code(string script, int expected)
    {
        var path = Path.Combine(_outside, "script.txt");
        File.WriteAllText(path, script);
        var game = Path.Combine(AppContext.BaseDirectory, "BrideStudio.dll");
        // exec puts the game in the shell's place, so the exit code is the game's own. The paths
        // go in as $0, $1 and $2, which keeps spaces in them from splitting, and writes to
        // /dev/full fail as on a full disk.
        var run = ChildProcess.Run("sh", "-c", "exec dotnet \"$0\" --headless --script \"$1\" --data-dir \"$2\" >/dev/full 2>/dev/full", game, path, _data);
        Assert.False(run.TimedOut, "the game did not end");
        Assert.Equal(expected, run.ExitCode);
    }

    [SmallDiskFact]
    public void On_a_real_full_disk_the_game_plays_says_what_it_could_not_write_and_exits_0()
    {
        // The mount is disposed when the method ends, before Dispose gets to the folder
        // underneath.
        using var disk = SmallDisk.Mount(_data, kilobytes: 256);
        disk.FillLeaving(0);

        var run = GameProcess.Play(Script(), _data);

        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.DoesNotContain("   at ", run.Err);
        Assert.Contains(run.Problems, l => l.Contains("Cannot write the log to", StringComparison.Ordinal) && l.Contains("No space left on device", StringComparison.Ordinal));
    }

    [Fact]
    public void A_log_or_analytics_folder_linked_out_of_the_data_folder_is_not_written_through()
    {
        var outsideLog = Path.Combine(_outside, "elsewhere.txt");
        File.WriteAllText(outsideLog, "not the game's\n");
        File.CreateSymbolicLink(Path.Combine(_data, "log.txt"), outsideLog);
        var outsideAnalytics = Directory.CreateDirectory(Path.Combine(_outside, "analytics")).FullName;
        Directory.CreateSymbolicLink(Path.Combine(_data, "analytics"), outsideAnalytics);

        var run = GameProcess.Play(Script(), _data, "--online");

        Assert.True(run.ExitCode == 0, run.ToString());
        // The links are in place before the start, so a write through either would alter this text
        // or leave an entry in the folder.
        Assert.Equal("not the game's\n", File.ReadAllText(outsideLog));
        Assert.Empty(Directory.GetFileSystemEntries(outsideAnalytics));
        Assert.Contains(run.Problems, l => l.Contains($"is a link to '{outsideLog}', outside the data folder", StringComparison.Ordinal));
        Assert.Contains(run.Problems, l => l.Contains($"is a link to '{outsideAnalytics}', outside the data folder", StringComparison.Ordinal));
    }

    [Fact]
    public void A_long_log_is_rotated_keeping_one_older_copy()
    {
        var log = Path.Combine(_data, "log.txt");
        // 35 characters times 20,000 lines is 700,000, enough to make the game rotate the log.
        var old = string.Concat(Enumerable.Repeat("[1.000] INFO an earlier run's line\n", 20_000));
        File.WriteAllText(log, old);

        var run = GameProcess.Play(Script(), _data);

        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.Equal(old, File.ReadAllText(log + ".1"));
        var now = File.ReadAllText(log);
        Assert.StartsWith("[", now);
        Assert.DoesNotContain("an earlier run's line", now);
        Assert.Contains("Bride Studio closed", now);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_console_shows_warnings_and_errors_unless_asked_for_every_line_while_the_log_file_and_expect_log_keep_all(bool verbose)
    {
        var run = GameProcess.Play(Script(), _data, verbose ? ["--verbose"] : []);

        Assert.True(run.ExitCode == 0, run.ToString());
        // Only the console follows the switch; the file check below is the same for both cases.
        Assert.Equal(verbose, run.Err.Contains("] INFO ", StringComparison.Ordinal));
        Assert.Contains("] INFO Initialize on Startup", File.ReadAllText(Path.Combine(_data, "log.txt")));
    }

    [Fact]
    public void Log_dash_is_every_line_on_the_console()
    {
        var run = GameProcess.Play(Script(), _data, "--log", "-");

        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.Contains("] INFO Initialize on Startup", run.Err);
        Assert.False(File.Exists("-"));
    }

    [Theory]
    [InlineData(null, false)]
    [InlineData("1", true)]
    public void A_run_leaves_no_diagnostic_pipes_in_the_temporary_folder_unless_asked_for(string? enable, bool expected)
    {
        // The .NET runtime puts its diagnostic pipes and socket under TMPDIR, or /tmp when that is
        // unset; an empty value is treated as unset here.
        var temp = Environment.GetEnvironmentVariable("TMPDIR") is { Length: > 0 } t ? t : "/tmp";
        using var game = GameProcess.Start(["--headless", "--data-dir", _data], _ => { }, new Dictionary<string, string?> { ["DOTNET_EnableDiagnostics"] = enable });
        string[] left;
        try
        {
            // The log file is made after the game's start-up work, so by then the pipes are gone or kept.
            var log = Path.Combine(_data, "log.txt");
            var waited = Stopwatch.StartNew();
            while (!File.Exists(log) && waited.Elapsed < TimeSpan.FromMinutes(1)) Thread.Sleep(50);
            Assert.True(File.Exists(log), "the game did not start");
            left = Directory.GetFileSystemEntries(temp, $"*-{game.Id}-*");
        }
        finally
        {
            // Killed as a crash would end it: nothing is cleaned up on the way out.
            game.Kill();
            // Kill does not wait for the end; waiting makes sure the process is gone before its
            // leftovers are deleted.
            game.WaitForExit();
        }
        // Deleted before the assertion, so a failed check leaves none of them behind.
        foreach (var entry in left) File.Delete(entry);
        Assert.Equal(expected, left.Length > 0);
    }
}
