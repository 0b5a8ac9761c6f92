using System.Numerics;
using BrideStudio.Platform.Core;
using BrideStudio.Platform.Ui;

namespace BrideStudio.Platform.Tweening;

/// <summary>
/// Runs the world's tweens once per frame, after the updates, in the order they were started.
/// A tween started during this pass (from a completion, for a chain) first moves in the next frame.
/// A steady set of running tweens costs no allocation per frame.
/// </summary>
public sealed class TweenEngine
{
    private readonly World _world;
    private readonly List<Tween> _tweens = new();
    private long _nextId;
    private bool _hasFinished;

    internal TweenEngine(World world) => _world = world;

    /// <summary>The curve of new tweens.</summary>
    public Ease DefaultEase { get; set; } = Ease.OutQuad;

    /// <summary>Tweens waiting out their delay or moving.</summary>
    public int ActiveCount
    {
        get
        {
            var n = 0;
            for (var i = 0; i < _tweens.Count; i++)
                if (!_tweens[i].IsFinished) n++;
            return n;
        }
    }

    /// <summary>Tweens a float from its value when the tween begins to <paramref name="to"/>.</summary>
    public Tween To(SceneObject target, Func<float> get, Action<float> set, float to, float duration) =>
        Add(new FloatTween(target, get, set, to, duration, DefaultEase));

    /// <summary>Tweens a vector from its value when the tween begins to <paramref name="to"/>.</summary>
    public Tween To(SceneObject target, Func<Vector3> get, Action<Vector3> set, Vector3 to, float duration) =>
        Add(new Vector3Tween(target, get, set, to, duration, DefaultEase));

    /// <summary>Tweens a colour from its value when the tween begins to <paramref name="to"/>.</summary>
    public Tween To(SceneObject target, Func<Color> get, Action<Color> set, Color to, float duration) =>
        Add(new ColorTween(target, get, set, to, duration, DefaultEase));

    /// <summary>Moves an object to a world position.</summary>
    public Tween MoveTo(SceneObject obj, Vector3 position, float duration)
    {
        var t = obj.Transform;
        return To(obj, () => t.Position, v => t.Position = v, position, duration);
    }

    /// <summary>Moves an object to a position relative to its parent (a slide).</summary>
    public Tween MoveLocalTo(SceneObject obj, Vector3 localPosition, float duration)
    {
        var t = obj.Transform;
        return To(obj, () => t.LocalPosition, v => t.LocalPosition = v, localPosition, duration);
    }

    /// <summary>Tweens an object's local scale.</summary>
    public Tween ScaleTo(SceneObject obj, Vector3 scale, float duration)
    {
        var t = obj.Transform;
        return To(obj, () => t.LocalScale, v => t.LocalScale = v, scale, duration);
    }

    /// <summary>Turns an object to a world rotation given as Euler angles in degrees, the shortest way.</summary>
    public Tween RotateTo(SceneObject obj, Vector3 eulerDegrees, float duration) =>
        Add(new RotationTween(obj, EulerMath.FromEuler(eulerDegrees), local: false, duration, DefaultEase));

    /// <summary>Turns an object to a local rotation given as Euler angles in degrees, the shortest way.</summary>
    public Tween RotateLocalTo(SceneObject obj, Vector3 eulerDegrees, float duration) =>
        Add(new RotationTween(obj, EulerMath.FromEuler(eulerDegrees), local: true, duration, DefaultEase));

    /// <summary>Tweens the alpha of an image's or text's colour, leaving its other channels to others.</summary>
    public Tween AlphaTo(Graphic graphic, float alpha, float duration) =>
        To(graphic.Object, () => graphic.Color.A, a => graphic.Color = graphic.Color.WithAlpha(a), alpha, duration);

    /// <summary>Tweens the colour of an image or text.</summary>
    public Tween ColorTo(Graphic graphic, Color color, float duration) =>
        To(graphic.Object, () => graphic.Color, c => graphic.Color = c, color, duration);

    /// <summary>Tweens an image's fill amount.</summary>
    public Tween FillTo(Image image, float fill, float duration) =>
        To(image.Object, () => image.FillAmount, f => image.FillAmount = f, fill, duration);

    /// <summary>Kills every running tween without completing it.</summary>
    public void StopAll()
    {
        for (var i = 0; i < _tweens.Count; i++) _tweens[i].Cancel();
        _hasFinished = _tweens.Count > 0;
    }

    /// <summary>Kills the running tweens of one object without completing them.</summary>
    public void StopFor(SceneObject target)
    {
        for (var i = 0; i < _tweens.Count; i++)
        {
            var t = _tweens[i];
            if (t.Target != target || t.IsFinished) continue;
            t.Cancel();
            _hasFinished = true;
        }
    }

    /// <summary>Whether the object has a tween waiting or moving.</summary>
    public bool IsTweening(SceneObject target)
    {
        for (var i = 0; i < _tweens.Count; i++)
            if (_tweens[i].Target == target && !_tweens[i].IsFinished) return true;
        return false;
    }

    private Tween Add(Tween tween)
    {
        tween.Id = _nextId++;
        _tweens.Add(tween);
        return tween;
    }

    internal void Advance()
    {
        var clock = _world.Time;
        var count = _tweens.Count;
        for (var i = 0; i < count; i++)
        {
            var t = _tweens[i];
            if (t.IsFinished) { _hasFinished = true; continue; }
            if (t.Target.IsDestroyed)
            {
                t.Cancel();
                _hasFinished = true;
                continue;
            }
            bool completed;
            try
            {
                completed = t.Advance(t.UseRealTime ? clock.UnscaledDeltaTime : clock.DeltaTime);
            }
            catch (Exception e)
            {
                t.Cancel();
                _hasFinished = true;
                _world.Report(e, $"tween of '{t.Target.Name}'");
                continue;
            }
            if (!completed) continue;
            _hasFinished = true;
            if (t.OnComplete is not { } done) continue;
            try { done(); }
            catch (Exception e) { _world.Report(e, $"tween completion on '{t.Target.Name}'"); }
        }
        if (_hasFinished) RemoveFinished();
    }

    internal void DropDestroyedTargets()
    {
        for (var i = 0; i < _tweens.Count; i++)
            if (_tweens[i].Target.IsDestroyed) _tweens[i].Cancel();
        RemoveFinished();
    }

    private void RemoveFinished()
    {
        _tweens.RemoveAll(static t => t.IsFinished);
        _hasFinished = false;
    }
}
