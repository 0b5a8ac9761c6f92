using System.Numerics;

namespace BrideStudio.Window;

/// <summary>
/// A drawn quad as a map from the part of its picture it shows (its UV area) to target pixels:
/// corner C0 shows (u0, v0), C1 (u1, v0), C2 (u1, v1), C3 (u0, v1). Cuts the quad to a sub-area
/// of the picture (a tile, a painted area, what lies inside the clip) without changing how it looks.
/// </summary>
public readonly struct QuadMap
{
    private readonly Vector2 _c0, _c1, _c2, _c3;
    private readonly Vector4 _uv;

    /// <summary>The quad of corners <paramref name="c0"/>..<paramref name="c3"/> showing <paramref name="uv"/> (u0, v0, u1, v1).</summary>
    public QuadMap(Vector2 c0, Vector2 c1, Vector2 c2, Vector2 c3, Vector4 uv)
    {
        _c0 = c0;
        _c1 = c1;
        _c2 = c2;
        _c3 = c3;
        _uv = uv;
    }

    /// <summary>The shown UV area, min to max whichever way the quad mirrors it.</summary>
    public UvRect UvRange => new(MathF.Min(_uv.X, _uv.Z), MathF.Min(_uv.Y, _uv.W), MathF.Max(_uv.X, _uv.Z), MathF.Max(_uv.Y, _uv.W));

    /// <summary>The target point at quad parameters (s, t), 0..1 from C0 along C0→C1 and C0→C3.</summary>
    public Vector2 At(float s, float t)
    {
        var bottom = Vector2.Lerp(_c0, _c1, s);
        var top = Vector2.Lerp(_c3, _c2, s);
        return Vector2.Lerp(bottom, top, t);
    }

    /// <summary>The picture UV at quad parameters (s, t).</summary>
    public Vector2 UvAt(float s, float t) => new(_uv.X + s * (_uv.Z - _uv.X), _uv.Y + t * (_uv.W - _uv.Y));

    /// <summary>
    /// Target pixels per native picture pixel along the quad's longer-stretched axis, for a picture
    /// of <paramref name="nativeSize"/>; 0 when the quad shows no area of it.
    /// </summary>
    public float ScaleFor(Vector2 nativeSize)
    {
        var du = MathF.Abs(_uv.Z - _uv.X) * nativeSize.X;
        var dv = MathF.Abs(_uv.W - _uv.Y) * nativeSize.Y;
        if (du <= 0 || dv <= 0) return 0;
        var across = (Vector2.Distance(_c0, _c1) + Vector2.Distance(_c3, _c2)) * 0.5f / du;
        var up = (Vector2.Distance(_c0, _c3) + Vector2.Distance(_c1, _c2)) * 0.5f / dv;
        return MathF.Max(across, up);
    }

    /// <summary>
    /// The quad parameters covering <paramref name="area"/> of the picture, cut to the quad; false
    /// when the quad shows none of it.
    /// </summary>
    public bool TryParams(UvRect area, out float s0, out float t0, out float s1, out float t1)
    {
        s0 = t0 = s1 = t1 = 0;
        var du = _uv.Z - _uv.X;
        var dv = _uv.W - _uv.Y;
        if (du == 0 || dv == 0) return false;
        var sa = (area.U0 - _uv.X) / du;
        var sb = (area.U1 - _uv.X) / du;
        var ta = (area.V0 - _uv.Y) / dv;
        var tb = (area.V1 - _uv.Y) / dv;
        s0 = Math.Clamp(MathF.Min(sa, sb), 0, 1);
        s1 = Math.Clamp(MathF.Max(sa, sb), 0, 1);
        t0 = Math.Clamp(MathF.Min(ta, tb), 0, 1);
        t1 = Math.Clamp(MathF.Max(ta, tb), 0, 1);
        return s1 > s0 && t1 > t0;
    }

    /// <summary>
    /// The part of the picture that can show inside <paramref name="clip"/> (x, y, width, height in
    /// target pixels): exact for the parallelograms every producer makes, the whole UV area for
    /// any other shape; false when the quad lies wholly outside the clip.
    /// </summary>
    public bool TryVisibleUv(Vector4 clip, out UvRect visible)
    {
        visible = UvRange;
        var min = Vector2.Min(Vector2.Min(_c0, _c1), Vector2.Min(_c2, _c3));
        var max = Vector2.Max(Vector2.Max(_c0, _c1), Vector2.Max(_c2, _c3));
        float cx0 = clip.X, cy0 = clip.Y, cx1 = clip.X + clip.Z, cy1 = clip.Y + clip.W;
        if (max.X <= cx0 || max.Y <= cy0 || min.X >= cx1 || min.Y >= cy1) return false;
        if (min.X >= cx0 && min.Y >= cy0 && max.X <= cx1 && max.Y <= cy1) return true;
        var e1 = _c1 - _c0;
        var e2 = _c3 - _c0;
        var det = e1.X * e2.Y - e1.Y * e2.X;
        if (MathF.Abs(det) < 1e-6f || Vector2.Distance(_c0 + _c2, _c1 + _c3) > 0.5f) return true;
        float sMin = float.MaxValue, sMax = float.MinValue, tMin = float.MaxValue, tMax = float.MinValue;
        Span<Vector2> corners = [new(cx0, cy0), new(cx1, cy0), new(cx1, cy1), new(cx0, cy1)];
        foreach (var p in corners)
        {
            var d = p - _c0;
            var s = (d.X * e2.Y - d.Y * e2.X) / det;
            var t = (e1.X * d.Y - e1.Y * d.X) / det;
            sMin = MathF.Min(sMin, s);
            sMax = MathF.Max(sMax, s);
            tMin = MathF.Min(tMin, t);
            tMax = MathF.Max(tMax, t);
        }
        sMin = Math.Clamp(sMin, 0, 1);
        sMax = Math.Clamp(sMax, 0, 1);
        tMin = Math.Clamp(tMin, 0, 1);
        tMax = Math.Clamp(tMax, 0, 1);
        if (sMax <= sMin || tMax <= tMin) return false;
        var a = UvAt(sMin, tMin);
        var b = UvAt(sMax, tMax);
        visible = new UvRect(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y));
        return true;
    }
}
