using BrideStudio.Platform.Core;
using BrideStudio.Platform.Hosting;
using BrideStudio.Platform.Hosting.Scripting;

namespace BrideStudio.Hosting;

/// <summary>One run of the game from a parsed command line: builds the session, drives frames, maps the outcome to an exit code.</summary>
internal static class GameRun
{
    /// <param name="stopOnSignals">SIGINT and SIGTERM end the run as the game's own quit does (the process's run; tests leave it off).</param>
    public static int Execute(HostOptions options, IReadOnlyList<ScriptStep>? script, IGameDefinition game, bool stopOnSignals = false)
    {
        // Held until the session is closed, so one signal during the shutdown does not cut it short.
        using var signals = stopOnSignals ? new ShutdownSignals() : null;
        GameSession session;
        try
        {
            session = GameSession.Create(options, game);
        }
        catch (CommandLineException e)
        {
            Console.Error.WriteLine($"BrideStudio: {e.Message}");
            return ExitCodes.BadInput;
        }
        catch (DataFolderInUseException e)
        {
            Console.Error.WriteLine($"BrideStudio: {e.Message}");
            return ExitCodes.DataFolderInUse;
        }
        signals?.Attach(session.World);
        using (session)
        {
            var world = session.World;
            try
            {
                var driver = session.Driver;
                if (script is not null)
                {
                    new AutomationRunner(driver, session.EventWasSent, Console.Error).Run(script);
                    return ExitCodes.Ok;
                }
                while (driver.IsRunning) driver.Step();
                return ExitCodes.Ok;
            }
            catch (ScriptFailure) when (signals?.Received == true)
            {
                // A wait the signal cut short is no failed expectation.
                return ExitCodes.Ok;
            }
            catch (ScriptFailure f)
            {
                world.Log.Error(f.Message.Replace('\n', ' '));
                Console.Error.WriteLine(f.Message);
                return ExitCodes.ExpectationFailed;
            }
            catch (GameStoppedException e)
            {
                world.Log.Error($"The game stopped: {e.InnerException?.GetType().Name}: {e.InnerException?.Message}");
                return ExitCodes.Crashed;
            }
            catch (Exception e)
            {
                world.Log.Error($"The game stopped on an unhandled error: {e}");
                return ExitCodes.Crashed;
            }
        }
    }
}
