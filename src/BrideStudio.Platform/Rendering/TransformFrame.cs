using System.Numerics;
using BrideStudio.Platform.Core;

namespace BrideStudio.Platform.Rendering;

/// <summary>
/// A transform's local-to-world mapping as an origin and three axes. The mapping is affine, so
/// taking it apart once per renderer is exact and much cheaper than a full transform per corner.
/// </summary>
internal readonly struct TransformFrame
{
    private TransformFrame(Vector3 origin, Vector3 axisX, Vector3 axisY, Vector3 axisZ)
    {
        Origin = origin;
        AxisX = axisX;
        AxisY = axisY;
        AxisZ = axisZ;
    }

    public Vector3 Origin { get; }
    public Vector3 AxisX { get; }
    public Vector3 AxisY { get; }
    public Vector3 AxisZ { get; }

    public static TransformFrame Of(Transform t)
    {
        if (t.Parent is null)
        {
            var q = t.LocalRotation;
            var s = t.LocalScale;
            return new TransformFrame(t.LocalPosition,
                Vector3.Transform(new Vector3(s.X, 0, 0), q),
                Vector3.Transform(new Vector3(0, s.Y, 0), q),
                Vector3.Transform(new Vector3(0, 0, s.Z), q));
        }
        var o = t.TransformPoint(Vector3.Zero);
        return new TransformFrame(o, t.TransformPoint(Vector3.UnitX) - o, t.TransformPoint(Vector3.UnitY) - o, t.TransformPoint(Vector3.UnitZ) - o);
    }

    public Vector3 ToWorld(Vector3 local) => Origin + AxisX * local.X + AxisY * local.Y + AxisZ * local.Z;

    public Vector3 ToWorld(float x, float y) => Origin + AxisX * x + AxisY * y;
}
