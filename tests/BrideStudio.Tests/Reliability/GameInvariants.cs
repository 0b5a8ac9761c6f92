using BrideStudio.Game.DressUp;
using BrideStudio.Game.Flow;
using BrideStudio.Platform.Core;

namespace BrideStudio.Tests.Reliability;

/// <summary>Rules that hold after every frame of the game, whatever the player does.</summary>
public sealed class GameInvariants
{
    private int _musicStreak;
    private readonly Dictionary<string, int> _locks = new(StringComparer.Ordinal);
    private readonly StuckControlWatch _controls = new();
    private readonly StripWatch _strips = new();
    private readonly LoadingWatch _loading = new();

    /// <summary>Keys whose stored value is a lock: 0 or absent is locked, 1 unlocked, and never back.</summary>
    public static bool IsLockKey(string key) => key.Contains("lock", StringComparison.OrdinalIgnoreCase);

    /// <summary>The first broken rule in this frame, or null.</summary>
    public string? Check(World world)
    {
        if (world.UnhandledErrors != 0) return $"{world.UnhandledErrors} unhandled error(s): {world.StopError}";
        var music = CountNamed(world, SceneSounds.MusicObject);
        // The menu's own player meets the kept one in its first frame and ends it at start.
        _musicStreak = music > 1 ? _musicStreak + 1 : 0;
        if (_musicStreak > 1) return $"{music} objects named {SceneSounds.MusicObject} for {_musicStreak} frames";
        if (world.Time.TimeScale != 1 && !GameManager.gamePaused && !DressUpIntroOpen(world))
            return $"time scale {world.Time.TimeScale} with no pausing pop-up open";
        return CheckLocks(world) ?? _controls.Check(world) ?? _strips.Check(world) ?? _loading.Check(world);
    }

    private string? CheckLocks(World world)
    {
        foreach (var key in world.Settings.Keys)
        {
            if (!IsLockKey(key)) continue;
            var now = world.Settings.GetInt(key);
            _locks.TryGetValue(key, out var before);
            if (now is not (0 or 1)) return $"lock {key} = {now}";
            if (now < before) return $"lock {key} went back from {before} to {now}";
            _locks[key] = now;
        }
        return null;
    }

    private static bool DressUpIntroOpen(World world) =>
        world.FindAll<DressUpScript>().Any(d => d.popUp is { ActiveInHierarchy: true });

    private static int CountNamed(World world, string name)
    {
        var count = 0;
        foreach (var root in world.Scenes.Roots) Count(root, name, ref count);
        return count;
    }

    private static void Count(SceneObject obj, string name, ref int count)
    {
        if (obj.IsDestroyed || obj.IsPendingDestroy) return;
        if (obj.Name == name) count++;
        foreach (var child in obj.Transform.Children) Count(child.Owner, name, ref count);
    }
}
