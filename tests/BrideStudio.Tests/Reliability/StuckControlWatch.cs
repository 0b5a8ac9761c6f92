using BrideStudio.Platform.Core;
using BrideStudio.Platform.Ui;

namespace BrideStudio.Tests.Reliability;

/// <summary>
/// Finds a control the game turned off and never turned back on: one that was interactable, went
/// non-interactable while still shown, and stays so for longer than any transition takes while the
/// player can still act on the screen. Controls that are off from the start (a locked item, a
/// display-only bar) are not the game leaving something off; they are how the screen looks.
/// </summary>
public sealed class StuckControlWatch(double limitSeconds = 30)
{
    private readonly HashSet<Selectable> _wasOn = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<Selectable, double> _offSince = new(ReferenceEqualityComparer.Instance);
    private readonly HashSet<Selectable> _shown = new(ReferenceEqualityComparer.Instance);
    private string _scene = "";

    /// <summary>The control left off for good in this frame, or null.</summary>
    public string? Check(World world)
    {
        if (world.Scenes.ActiveSceneName != _scene)
        {
            // A new screen: what the last one left off is gone with it.
            _scene = world.Scenes.ActiveSceneName;
            _wasOn.Clear();
            _offSince.Clear();
        }
        var now = world.Time.RealTime;
        _shown.Clear();
        _shown.UnionWith(world.FindAll<Selectable>());
        var anyPressable = false;
        foreach (var control in _shown)
        {
            if (control.Interactable)
            {
                _wasOn.Add(control);
                _offSince.Remove(control);
                anyPressable |= world.Ui.IsPressable(control, out _);
            }
            else if (_wasOn.Contains(control))
            {
                _offSince.TryAdd(control, now);
            }
        }
        ForgetHidden();
        // Off only counts while the player can act: an overlay or a pop-up may hold every control.
        if (!anyPressable) return null;
        foreach (var (control, since) in _offSince)
            if (now - since > limitSeconds)
                return $"control {Describe(control)} has been non-interactable for {now - since:0} s while the screen could be used";
        return null;
    }

    private void ForgetHidden()
    {
        if (_offSince.Count == 0) return;
        foreach (var control in _offSince.Keys.ToList())
            if (control.IsDestroyed || !control.IsActiveAndEnabled || !_shown.Contains(control) || ShrunkAway(control))
                _offSince.Remove(control);
    }

    /// <summary>A control scaled to nothing is put away, not left off.</summary>
    private static bool ShrunkAway(Selectable control)
    {
        for (var t = control.Object.Transform; t is not null; t = t.Parent)
            if (t.LocalScale.X == 0 || t.LocalScale.Y == 0) return true;
        return false;
    }

    private static string Describe(Selectable control)
    {
        var names = new List<string>();
        for (var t = control.Object.Transform; t is not null; t = t.Parent) names.Add(t.Owner.Name);
        names.Reverse();
        return "\"" + string.Join("/", names) + "\"";
    }
}
