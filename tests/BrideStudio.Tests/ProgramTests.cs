using System.ComponentModel;
using System.Diagnostics;
using BrideStudio.Tests.Reliability;

namespace BrideStudio.Tests;

/// <summary>
/// The executable's command-line contract, checked on the real process with home, the XDG folders
/// and the working directory in a sandbox: a command line that is refused makes nothing anywhere,
/// not even the default data folder.
/// </summary>
public sealed class ProgramTests : IDisposable
{
    private readonly Sandbox _box = new();

    public void Dispose() => _box.Dispose();

    private GameProcessOutcome RunLeavingNothing(string[] args, IReadOnlyDictionary<string, string?>? environment = null)
    {
        var before = FolderSnapshot.Take(_box.Root);
        var run = GameProcess.Run(args, environment ?? _box.Environment, _box.Work);
        var made = FolderSnapshot.Take(_box.Root).ChangesSince(before);
        Assert.True(made == "", $"the run made:\n{made}\n{run}");
        return run;
    }

    [Theory]
    [InlineData("unknown option '--fly'", "--fly")]
    [InlineData("option --fps needs a whole number", "--fps", "fast")]
    [InlineData("no scene named 'Nowhere'", "--headless", "--scene", "Nowhere")]
    [InlineData("ad settings:", "--headless", "--ads", "fill=lots")]
    public void A_bad_command_line_exits_2_with_a_message_and_makes_nothing(string message, params string[] args)
    {
        var run = RunLeavingNothing(args);
        Assert.Equal(2, run.ExitCode);
        Assert.Contains(message, run.Err);
    }

    [Theory]
    [InlineData(null)]
    [InlineData(":7919")]
    public void Without_a_display_the_window_run_exits_2_pointing_at_headless_and_makes_nothing(string? display)
    {
        // Unset, or a display no X server answers on.
        var environment = new Dictionary<string, string?>(_box.Environment) { ["DISPLAY"] = display, ["WAYLAND_DISPLAY"] = null };
        var run = RunLeavingNothing(["--online"], environment);
        Assert.True(run.ExitCode == 2, run.ToString());
        Assert.Contains("cannot open the window", run.Err);
    }

    [Fact]
    public void On_a_display_without_opengl_the_window_run_exits_2_saying_so_and_makes_nothing()
    {
        using var server = BareXServer.Start();
        if (server is null) return; // no Xvfb here to serve a display without OpenGL
        var environment = new Dictionary<string, string?>(_box.Environment) { ["DISPLAY"] = server.Display, ["WAYLAND_DISPLAY"] = null };
        var run = RunLeavingNothing(["--online"], environment);
        Assert.True(run.ExitCode == 2, run.ToString());
        Assert.Contains("offers no OpenGL", run.Err);
    }

    /// <summary>An Xvfb of the test's own without the GLX extension, on a display number it picks itself.</summary>
    private sealed class BareXServer : IDisposable
    {
        private readonly Process _xvfb;

        private BareXServer(Process xvfb, string display)
        {
            _xvfb = xvfb;
            Display = display;
        }

        public string Display { get; }

        public static BareXServer? Start()
        {
            var psi = new ProcessStartInfo("Xvfb") { RedirectStandardOutput = true, RedirectStandardError = true };
            foreach (var a in new[] { "-displayfd", "1", "-extension", "GLX", "-nolisten", "tcp", "-screen", "0", "640x360x24" }) psi.ArgumentList.Add(a);
            Process xvfb;
            try { xvfb = Process.Start(psi)!; }
            catch (Win32Exception) { return null; }
            xvfb.ErrorDataReceived += (_, _) => { };
            xvfb.BeginErrorReadLine();
            // With -displayfd it writes the display's number once it accepts clients.
            var number = xvfb.StandardOutput.ReadLine();
            return number is null ? null : new BareXServer(xvfb, ":" + number.Trim());
        }

        public void Dispose()
        {
            _xvfb.Kill();
            _xvfb.WaitForExit();
            _xvfb.Dispose();
        }
    }

    [Fact]
    public void A_script_with_a_syntax_error_exits_2_with_the_line_and_the_reason()
    {
        var script = Path.Combine(_box.Root, "bad.txt");
        File.WriteAllLines(script, ["wait 1", "press", "quit"]);
        var run = RunLeavingNothing(["--headless", "--script", script]);
        Assert.Equal(2, run.ExitCode);
        Assert.Contains("script line 2: too few words", run.Err);
    }

    [Fact]
    public void Help_and_version_exit_0()
    {
        Assert.Equal(0, RunLeavingNothing(["--help"]).ExitCode);
        Assert.Equal(0, RunLeavingNothing(["--version"]).ExitCode);
    }
}
