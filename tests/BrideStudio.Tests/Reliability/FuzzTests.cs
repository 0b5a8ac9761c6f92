/*
 * Feeds seeded random input to the game at three depths, each costlier than the one before and so
 * run on fewer cases. The first test stops at Program.Prepare, the second goes on to
 * GameRun.Execute in this process, and the third starts the built game through GameProcess. xUnit
 * makes a new instance for each test, so a sandbox is shared by the cases of one test but not
 * between tests. Failure messages carry the case number and the script text.
 */
using System.Diagnostics;
using BrideStudio.Game;
using BrideStudio.Hosting;
using BrideStudio.Platform.Hosting;
using BrideStudio.Tests.Scripts;

namespace BrideStudio.Tests.Reliability;

/// <summary>
/// Random command lines and scripts end with exit code 0, 1 or 2 and a message, never a stack
/// trace or a hang: thousands through the program's reading of its input, a sample played in this
/// process and a sample through the real process.
/// </summary>
[Collection(GameRunCollection.Name)]
public sealed class FuzzTests : IDisposable
{
    private static readonly int[] Allowed = [0, 1, 2];
    private readonly TempDataDir _sandbox = new(forgiving: true);

    public void Dispose() => _sandbox.Dispose();

    [Fact]
    public void Random_command_lines_and_scripts_are_read_or_refused_with_a_message()
    {
        var fuzz = new InputFuzzer(seed: 20, _sandbox);
        var script = Path.Combine(_sandbox, "fuzz.txt");
        var cases = LongRuns.Pick(3000, 100_000);
        for (var i = 0; i < cases; i++)
        {
            File.WriteAllText(script, fuzz.Script(quick: false));
            // Odd cases use a fixed, well-formed command line, so the random script is still put
            // to the reader when random arguments might be refused first.
            var args = i % 2 == 0 ? fuzz.CommandLine(script) : ["--headless", "--script", script, "--data-dir", _sandbox];
            var output = new StringWriter();
            var error = new StringWriter();
            int? code;
            try
            {
                code = Program.Prepare(args, output, error, out _, out _);
            }
            catch (Exception e)
            {
                // Assert.Fail throws, but the compiler does not count it as an exit: the return
                // after it lets code be read below.
                Assert.Fail($"case {i}: {Describe(args, script)} threw {e}");
                return;
            }
            // Null means the input was accepted and a run may follow; 1 is not accepted here, as
            // nothing has been played.
            Assert.True(code is null or 0 or 2, $"case {i}: exit {code} for {Describe(args, script)}");
            if (code == 2) Assert.StartsWith("BrideStudio: ", error.ToString());
            AssertNoStackTrace(error.ToString() + output, $"case {i}: {Describe(args, script)}");
        }
    }

    [Fact]
    public void Random_scripts_play_to_an_end_in_this_process()
    {
        var fuzz = new InputFuzzer(seed: 21, _sandbox);
        var runs = LongRuns.Pick(25, 400);
        for (var i = 0; i < runs; i++)
        {
            var text = fuzz.Script(quick: true);
            var script = Path.Combine(_sandbox, $"play-{i}.txt");
            File.WriteAllText(script, text);
            // Each run has its own data folder, so nothing stored by run 6 reaches run 7, which
            // plays in data-7 with seed 7.
            var args = new[] { "--headless", "--script", script, "--data-dir", Path.Combine(_sandbox, $"data-{i}"), "--seed", i.ToString(System.Globalization.CultureInfo.InvariantCulture) };
            // Execute is reached only when Prepare returns null; a refusal's exit code is used as
            // it is.
            var code = Program.Prepare(args, TextWriter.Null, TextWriter.Null, out var options, out var steps)
                ?? GameRun.Execute(options, steps, new BrideStudioGame());
            Assert.True(Allowed.Contains(code), $"run {i}: exit {code} for the script\n{text}\n{GameScript.TailOfLog(options.DataDir ?? _sandbox)}");
        }
    }

    [Fact]
    public void A_sample_of_random_input_ends_the_real_process_in_time_without_a_stack_trace()
    {
        var fuzz = new InputFuzzer(seed: 22, _sandbox);
        var runs = LongRuns.Pick(6, 60);
        for (var i = 0; i < runs; i++)
        {
            var script = Path.Combine(_sandbox, $"process-{i}.txt");
            File.WriteAllText(script, fuzz.Script(quick: true));
            // The run must end: headless, in the sandbox, with a script that ends.
            var args = fuzz.CommandLine(script).Where(a => a is not ("--headless" or "--script" or "--data-dir")).ToList();
            // The filter above drops only the option names; their values would stay behind as
            // stray arguments.
            args.RemoveAll(a => a == _sandbox || a == script);
            args.InsertRange(0, ["--headless", "--script", script, "--data-dir", _sandbox]);
            var watch = Stopwatch.StartNew();
            var outcome = GameProcess.Run(args);
            Assert.True(Allowed.Contains(outcome.ExitCode), $"run {i}: {Describe(args, script)}\n{outcome}");
            AssertNoStackTrace(outcome.Err, $"run {i}: {Describe(args, script)}");
            // Stricter than GameProcess's own three-minute limit: a run of 70 seconds ends
            // normally and fails here.
            Assert.True(watch.Elapsed < TimeSpan.FromMinutes(1), $"run {i} took {watch.Elapsed}: {Describe(args, script)}");
        }
    }

    private static void AssertNoStackTrace(string text, string what)
    {
        // .NET starts each stack frame line with three spaces and "at".
        Assert.False(text.Contains("   at ", StringComparison.Ordinal) || text.Contains("Unhandled exception", StringComparison.Ordinal),
            $"{what}\nprinted a stack trace:\n{text}");
    }

    private static string Describe(IEnumerable<string> args, string script) =>
        $"[{string.Join(" ", args.Select(a => $"'{a}'"))}] with the script\n{(File.Exists(script) ? File.ReadAllText(script) : "")}";
}
