using System.Globalization;
using BrideStudio.Game.Flow;
using BrideStudio.Game.Flow.Loading;
using BrideStudio.Platform.Core;

namespace BrideStudio.Tests.Reliability;

/// <summary>
/// The loading screen always leads on: its bar fills in about 3.3 s of game time, and a full-screen ad
/// over it does not wait, so a loading screen still up long after that is a game stuck for good.
/// </summary>
public sealed class LoadingWatch
{
    /// <summary>Real seconds a loading screen may stay up.</summary>
    public const double Bound = 10;

    private LoadingScene? _screen;
    private double _since;

    /// <summary>The loading screen overstaying in this frame, or null.</summary>
    public string? Check(World world)
    {
        if (world.Scenes.ActiveSceneName != SceneNames.Loading)
        {
            _screen = null;
            return null;
        }
        var screen = world.FindAll<LoadingScene>().FirstOrDefault();
        if (!ReferenceEquals(screen, _screen))
        {
            _screen = screen;
            _since = world.Time.RealTime;
            return null;
        }
        var up = world.Time.RealTime - _since;
        if (up <= Bound) return null;
        return $"the loading screen has not led on after {up.ToString("0.0", CultureInfo.InvariantCulture)} s "
            + $"(bar {screen?.LoadingBar?.FillAmount.ToString("0.00", CultureInfo.InvariantCulture) ?? "none"}, time scale {world.Time.TimeScale.ToString(CultureInfo.InvariantCulture)})";
    }
}
