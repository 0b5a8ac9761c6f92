/*
 * Turns the command line into either an exit code or a game run. Main readies the process and
 * console, then hands the arguments to Prepare, which checks help, version, contact sheet and
 * script in that order and stops at the first that settles the run. Only a null from Prepare leads
 * on to the game. Expected input and file errors become a line on the error writer and an exit
 * code; other exceptions pass through to the caller.
 */
using System.Reflection;
using BrideStudio.Art;
using BrideStudio.Game;
using BrideStudio.Hosting;
using BrideStudio.Platform.Core;
using BrideStudio.Platform.Hosting;
using BrideStudio.Platform.Hosting.Scripting;

namespace BrideStudio;

/// <summary>Parses the command line, picks the backend and runs the loop; one crash filter logs what escapes.</summary>
internal static class Program
{
    private static int Main(string[] args)
    {
        RuntimeDiagnostics.TurnOffUnlessAsked();
        ForgivingWriter.WrapConsole();
        // The right side runs only on null, so even an Ok code from help ends here; by then
        // Prepare has set both out values.
        return Prepare(args, Console.Out, Console.Error, out var options, out var script) ?? GameRun.Execute(options, script, new BrideStudioGame(), stopOnSignals: true);
    }

    /// <summary>
    /// Reads the command line and the script: the exit code when the run ends here (help, version,
    /// the contact sheet, bad input), or null with what the game is to run.
    /// </summary>
    internal static int? Prepare(IReadOnlyList<string> args, TextWriter output, TextWriter error, out HostOptions options, out IReadOnlyList<ScriptStep>? script)
    {
        script = null;
        try
        {
            options = CommandLine.Parse(args);
        }
        catch (CommandLineException e)
        {
            // An out parameter must be set before returning; these defaults are not run, because
            // the code returned is not null.
            options = new HostOptions();
            error.WriteLine($"BrideStudio: {e.Message}");
            return ExitCodes.BadInput;
        }
        if (options.Help)
        {
            output.WriteLine(CommandLine.Usage);
            return ExitCodes.Ok;
        }
        if (options.Version)
        {
            output.WriteLine($"Bride Studio {Assembly.GetExecutingAssembly().GetName().Version?.ToString(3)}");
            return ExitCodes.Ok;
        }

        // Comes before the script is read, so a script path given as well is ignored.
        if (options.ContactSheetPath is { } sheet) return DrawContactSheet(sheet, output, error);

        if (options.ScriptPath is { } path)
        {
            try
            {
                script = ScriptParser.ParseFile(path);
            }
            catch (ScriptSyntaxException e)
            {
                error.WriteLine($"BrideStudio: {path}: {e.Message}");
                return ExitCodes.BadInput;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                error.WriteLine($"BrideStudio: cannot read script {path}: {e.Message}");
                return ExitCodes.BadInput;
            }
        }
        return null;
    }

    private static int DrawContactSheet(string path, TextWriter output, TextWriter error)
    {
        try
        {
            var report = ContactSheet.Render(AssetFolders.Art, Path.GetFullPath(path));
            output.WriteLine($"{report.PictureCount} pictures drawn into {path} ({report.Width} x {report.Height})");
            foreach (var failure in report.Failures) error.WriteLine($"BrideStudio: {failure}");
            // Failed pictures don't stop the report: with two failures, the summary and two error
            // lines appear, then ExpectationFailed is returned.
            return report.Failures.Count == 0 ? ExitCodes.Ok : ExitCodes.ExpectationFailed;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            error.WriteLine($"BrideStudio: cannot write the contact sheet {path}: {e.Message}");
            return ExitCodes.BadInput;
        }
    }
}
