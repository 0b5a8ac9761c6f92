/*
 * Keeps a polyline's points in one array and turns them into a single line command per pass.
 * Bounds and Draw both send each point through WorldPoint, so UseWorldSpace decides in one place
 * whether the transform applies. Draw then projects the points to the screen, skips a line that is
 * off the target, and otherwise queues it.
 */
using System.Numerics;
using BrideStudio.Platform.Core;

namespace BrideStudio.Platform.Rendering;

/// <summary>A polyline through <see cref="PositionCount"/> points, <see cref="Width"/> world units wide.</summary>
public sealed class LineRenderer : Renderer
{
    private Vector3[] _positions = new Vector3[2];

    /// <summary>Points are world positions (true) or local to the object's transform (false).</summary>
    public bool UseWorldSpace { get; set; } = true;

    /// <summary>Width in world units.</summary>
    public float Width { get; set; } = 0.1f;

    public Color Color { get; set; } = Color.White;

    /// <summary>Number of points; growing adds points at the origin, shrinking drops the last ones.</summary>
    public int PositionCount
    {
        get => _positions.Length;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            // The array's length is the point count, so it is resized to exactly this value, with
            // no spare capacity.
            if (value != _positions.Length) Array.Resize(ref _positions, value);
        }
    }

    public Vector3 GetPosition(int index) => _positions[index];

    public void SetPosition(int index, Vector3 position) => _positions[index] = position;

    /// <summary>Replaces every point (and the count).</summary>
    public void SetPositions(ReadOnlySpan<Vector3> positions)
    {
        // Resizing first makes the array exactly as long as the source, so the copy fits and no
        // old point remains.
        PositionCount = positions.Length;
        positions.CopyTo(_positions);
    }

    public override Bounds Bounds
    {
        get
        {
            // Without points the loop would leave min above max, an inside-out box.
            if (_positions.Length == 0) return new Bounds(Transform.Position, Vector3.Zero);
            var min = new Vector3(float.MaxValue);
            var max = new Vector3(float.MinValue);
            foreach (var p in _positions)
            {
                var w = WorldPoint(p);
                min = Vector3.Min(min, w);
                max = Vector3.Max(max, w);
            }
            return Bounds.FromMinMax(min, max);
        }
    }

    internal override void Draw(RenderPass pass)
    {
        var count = _positions.Length;
        if (count < 2) return;
        var points = pass.Rent(count);
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        for (var i = 0; i < count; i++)
        {
            var p = pass.ToScreen(WorldPoint(_positions[i]));
            points[i] = p;
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }
        var width = Width * pass.Projection.PixelsPerUnit;
        // Points mark the line's centre, so half the width is added on each side: 10 pixels wide
        // pads by 5.
        var pad = new Vector2(width * 0.5f);
        if (!pass.Projection.Touches(min - pad, max + pad)) return;
        ref var c = ref pass.List.Add(DrawKind.Line);
        c.Points = points;
        // The rented buffer may be longer than the line, so the count marks where its points end.
        c.PointCount = count;
        c.Width = width;
        c.Color = Color;
    }

    private Vector3 WorldPoint(Vector3 p) => UseWorldSpace ? p : Transform.TransformPoint(p);

    /// <summary>
    /// Takes its own array, so SetPosition on one component cannot move the other's points.
    /// </summary>
    protected override void OnCopied(Component original) => _positions = (Vector3[])_positions.Clone();
}
