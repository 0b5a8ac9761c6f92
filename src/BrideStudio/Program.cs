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
        HostOptions options;
        try
        {
            options = CommandLine.Parse(args);
        }
        catch (CommandLineException e)
        {
            Console.Error.WriteLine($"BrideStudio: {e.Message}");
            return ExitCodes.BadInput;
        }
        if (options.Help)
        {
            Console.WriteLine(CommandLine.Usage);
            return ExitCodes.Ok;
        }
        if (options.Version)
        {
            Console.WriteLine($"Bride Studio {Assembly.GetExecutingAssembly().GetName().Version?.ToString(3)}");
            return ExitCodes.Ok;
        }

        if (options.ContactSheetPath is { } sheet) return DrawContactSheet(sheet);

        IReadOnlyList<ScriptStep>? script = null;
        if (options.ScriptPath is { } path)
        {
            try
            {
                script = ScriptParser.ParseFile(path);
            }
            catch (ScriptSyntaxException e)
            {
                Console.Error.WriteLine($"BrideStudio: {path}: {e.Message}");
                return ExitCodes.BadInput;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Console.Error.WriteLine($"BrideStudio: cannot read script {path}: {e.Message}");
                return ExitCodes.BadInput;
            }
        }

        return GameRun.Execute(options, script, new BrideStudioGame(), stopOnSignals: true);
    }

    private static int DrawContactSheet(string path)
    {
        try
        {
            var report = ContactSheet.Render(AssetFolders.Art, Path.GetFullPath(path));
            Console.WriteLine($"{report.PictureCount} pictures drawn into {path} ({report.Width} x {report.Height})");
            foreach (var failure in report.Failures) Console.Error.WriteLine($"BrideStudio: {failure}");
            return report.Failures.Count == 0 ? ExitCodes.Ok : ExitCodes.ExpectationFailed;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"BrideStudio: cannot write the contact sheet {path}: {e.Message}");
            return ExitCodes.BadInput;
        }
    }
}
