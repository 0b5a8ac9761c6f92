using System.Diagnostics;

namespace BrideStudio.Tests;

/// <summary>The executable's command-line contract, checked on the real process.</summary>
public class ProgramTests
{
    private static (int Code, string Err) Run(params string[] args)
    {
        var exe = Path.Combine(AppContext.BaseDirectory, "BrideStudio.dll");
        var psi = new ProcessStartInfo("dotnet") { RedirectStandardError = true, RedirectStandardOutput = true };
        psi.ArgumentList.Add(exe);
        foreach (var a in args) psi.ArgumentList.Add(a);
        using var p = Process.Start(psi)!;
        var err = p.StandardError.ReadToEndAsync();
        p.StandardOutput.ReadToEnd();
        p.WaitForExit();
        return (p.ExitCode, err.Result);
    }

    [Theory]
    [InlineData("unknown option '--fly'", "--fly")]
    [InlineData("option --fps needs a whole number", "--fps", "fast")]
    [InlineData("no scene named 'Nowhere'", "--headless", "--scene", "Nowhere")]
    [InlineData("ad settings:", "--headless", "--ads", "fill=lots")]
    public void A_bad_command_line_exits_2_with_a_message(string message, params string[] args)
    {
        var (code, err) = Run(args);
        Assert.Equal(2, code);
        Assert.Contains(message, err);
    }

    [Fact]
    public void A_script_with_a_syntax_error_exits_2_with_the_line_and_the_reason()
    {
        var dir = Scripts.GameScript.NewDataDir();
        var script = Path.Combine(dir, "bad.txt");
        File.WriteAllLines(script, new[] { "wait 1", "press", "quit" });
        var (code, err) = Run("--headless", "--script", script, "--data-dir", dir);
        Assert.Equal(2, code);
        Assert.Contains("script line 2: too few words", err);
    }

    [Fact]
    public void Help_and_version_exit_0()
    {
        Assert.Equal(0, Run("--help").Code);
        Assert.Equal(0, Run("--version").Code);
    }
}
