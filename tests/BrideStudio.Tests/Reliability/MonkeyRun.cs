/*
 * Play loops over launches until the event budget is spent or a rule breaks. Each launch gets its
 * own session and player, while the data folder, the rule checker, the scenes seen and the
 * recorded links carry over. StartPastConsent steps a launch towards the menu, then the player
 * acts in chunks, and both are handed the local Check to judge frames with. A problem, be it a
 * broken rule or an exception, ends the run and goes into the report.
 */
using BrideStudio.Game;
using BrideStudio.Game.Flow;
using BrideStudio.Hosting;
using BrideStudio.Platform.Core;
using BrideStudio.Platform.Device;
using BrideStudio.Platform.Hosting;
using BrideStudio.Tests.Scripts;

namespace BrideStudio.Tests.Reliability;

/// <summary>
/// Plays the real game headless with a seeded random player, starting it again in the same data
/// folder whenever the player quits, and checks the game's rules after every frame.
/// </summary>
public static class MonkeyRun
{
    private const int Chunk = 250;
    private const int MaxFramesToMenu = 600;

    public static MonkeyReport Play(int seed, int events, MonkeyConditions conditions)
    {
        var dataDir = GameScript.NewDataDir();
        var invariants = new GameInvariants();
        var scenes = new HashSet<string>(StringComparer.Ordinal);
        var launches = new LaunchWatch();
        long played = 0, frames = 0;
        MonkeyFailure? failure = null;
        var launch = 0;
        while (played < events && failure is null)
        {
            // launch goes up here, after its old value is used: with seed 2 the first session gets
            // --seed 2, the player 2 * 7919 + 1 = 15839 and the network 2 * 31 + 1 = 63. The next
            // launch gets 3, 15840 and 64, so restarts differ yet can be repeated.
            var options = CommandLine.Parse([.. conditions.Switches, "--headless", "--data-dir", dataDir, "--seed", (seed + launch++).ToString()]);
            using var session = GameSession.Create(options, new BrideStudioGame(), launches.Start);
            var world = session.World;
            // Stop at the first error so it arrives with its stack.
            world.ErrorPolicy = ErrorPolicy.Stop;
            var player = new MonkeyPlayer(session.Driver, seed * 7919 + launch);
            var network = new Random(seed * 31 + launch);
            string? problem = null;
            void Check(World w)
            {
                frames++;
                scenes.Add(w.Scenes.ActiveSceneName);
                // The first problem found is kept; once it is set, the checks to its right no
                // longer run.
                problem ??= invariants.Check(w) ?? LaunchProblem(launches)
                    ?? (player.LostPresses.Count > 0 ? "a press on a pressable control reached no binding: " + player.LostPresses[0] : null);
            }
            try
            {
                StartPastConsent(session.Driver, Check);
                while (played < events && problem is null && session.Driver.IsRunning)
                {
                    var before = player.Events;
                    // About one chunk in three switches the network over; a mode other than
                    // ForcedOnline goes to ForcedOnline.
                    if (conditions.Flaky && world.Device is DesktopDevice device && network.Next(3) == 0)
                        device.Reachability = device.Reachability == ReachabilityMode.ForcedOnline ? ReachabilityMode.ForcedOffline : ReachabilityMode.ForcedOnline;
                    player.Play((int)Math.Min(Chunk, events - played), Check);
                    played += player.Events - before;
                    // A chunk without events leaves played where it was, so this session is given
                    // up instead of being asked again.
                    if (player.Events == before) break;
                }
            }
            catch (Exception e)
            {
                // An exception replaces what Check found. played still holds the count from before
                // the chunk that threw.
                problem = $"{e.GetType().Name}: {e.InnerException ?? e}";
            }
            if (problem is not null)
                problem += "\nlast log lines:\n" + string.Join("\n", world.Log.Lines.TakeLast(20));
            if (problem is not null) failure = new MonkeyFailure(seed, conditions, played, world.Scenes.ActiveSceneName, problem);
        }
        return new MonkeyReport(seed, conditions, played, frames, launches.Launches.Count, scenes, failure);
    }

    private static string? LaunchProblem(LaunchWatch launches) =>
        launches.Launches.Select(LaunchWatch.Problem).FirstOrDefault(p => p is not null);

    /// <summary>Steps to the menu and answers the first-launch questions as a player would.</summary>
    private static void StartPastConsent(IFrameDriver driver, Action<World> check)
    {
        var world = driver.World;
        for (var i = 0; i < MaxFramesToMenu && world.Scenes.ActiveSceneName != SceneNames.MainMenu; i++)
        {
            driver.Step();
            check(world);
        }
        // Thirty more frames give the questions time to open; a launch that shows none finds
        // nothing to press and goes on.
        for (var i = 0; i < 30; i++)
        {
            driver.Step();
            check(world);
        }
        PressIfPressable(driver, "Accept", check);
        PressIfPressable(driver, "PrivacyPolicyPopUpButtonPressed", check);
    }

    private static void PressIfPressable(IFrameDriver driver, string operation, Action<World> check)
    {
        var world = driver.World;
        var control = world.Ui.FindControls(operation, null, true).FirstOrDefault(c => world.Ui.IsPressable(c, out _));
        if (control is null) return;
        var at = world.Ui.ScreenCenter(control);
        world.Input.MovePointer(at);
        // Press and release each get a frame of their own, so the game can see the button down
        // before it comes up.
        world.Input.PointerDown(at);
        driver.Step();
        check(world);
        world.Input.PointerUp(at);
        driver.Step();
        check(world);
    }
}
