using System.Numerics;
using BrideStudio.Platform.Core;

namespace BrideStudio.Platform.Rendering;

/// <summary>
/// An orthographic camera looking along +z from its object's position (z and rotation ignored).
/// Cameras without a <see cref="TargetTexture"/> draw to the screen in <see cref="Depth"/> order.
/// </summary>
public sealed class Camera : Component
{
    /// <summary>The tag that makes an object's camera the main camera.</summary>
    public const string MainCameraTag = "MainCamera";

    internal long Sequence;

    /// <summary>Half the visible height, in world units.</summary>
    public float OrthographicSize { get; set; } = 5f;

    /// <summary>Cameras draw in increasing depth; the first clears the screen.</summary>
    public float Depth { get; set; }

    public Color BackgroundColor { get; set; } = Color.Black;

    public bool Enabled { get; set; } = true;

    /// <summary>Bit n set: objects on layer n are drawn.</summary>
    public int CullingMask { get; set; } = ~0;

    /// <summary>Where <see cref="Render"/> draws; null for the screen.</summary>
    public RenderTarget? TargetTexture { get; set; }

    /// <summary>A passing offset of the view in world units (the device's vibration shake).</summary>
    public Vector2 ShakeOffset { get; set; }

    /// <summary>Enabled, on an active object tagged "MainCamera".</summary>
    public bool IsMain => Enabled && !IsDestroyed && Object.Tag == MainCameraTag && Object.ActiveInHierarchy;

    /// <summary>The size in pixels of what the camera draws to: its target, or the screen.</summary>
    public Vector2 PixelSize => TargetTexture is { } t ? new Vector2(t.Width, t.Height) : World.Input.ScreenSize;

    /// <summary>Width over height of <see cref="PixelSize"/>.</summary>
    public float Aspect => PixelSize.X / PixelSize.Y;

    /// <summary>The world point at the centre of the view.</summary>
    public Vector2 ViewCenter
    {
        get
        {
            var p = Transform.Position;
            return new Vector2(p.X, p.Y) + ShakeOffset;
        }
    }

    /// <summary>The first main camera in creation order, or null.</summary>
    public static Camera? Main(World world)
    {
        var cameras = world.Graphics.CameraList;
        for (var i = 0; i < cameras.Count; i++)
            if (cameras[i].IsMain) return cameras[i];
        return null;
    }

    /// <summary>Whether this camera draws objects on <paramref name="layer"/>.</summary>
    public bool DrawsLayer(int layer) => (CullingMask & (1 << layer)) != 0;

    /// <summary>The projection onto a target of <paramref name="targetSize"/> pixels.</summary>
    public CameraProjection ProjectionFor(Vector2 targetSize) => new(ViewCenter, OrthographicSize, targetSize);

    /// <summary>The projection onto <see cref="PixelSize"/>.</summary>
    public CameraProjection Projection => ProjectionFor(PixelSize);

    /// <summary>Screen pixel of a world point; z is the point's distance in front of the camera.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var s = Projection.WorldToScreen(world);
        return new Vector3(s, world.Z - Transform.Position.Z);
    }

    /// <summary>World point under a screen pixel; z is the distance in front of the camera.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        var w = Projection.ScreenToWorld(new Vector2(screen.X, screen.Y));
        return new Vector3(w, Transform.Position.Z + screen.Z);
    }

    /// <summary>World point under a screen pixel, at the camera's depth.</summary>
    public Vector3 ScreenToWorldPoint(Vector2 screen) => ScreenToWorldPoint(new Vector3(screen, 0));

    /// <summary>The ray from the camera's plane through a screen pixel, along +z into the scene.</summary>
    public Ray ScreenPointToRay(Vector2 screen) => new(ScreenToWorldPoint(screen), Vector3.UnitZ);

    /// <summary>Renders once into <see cref="TargetTexture"/> through the world's render backend.</summary>
    public void Render()
    {
        if (TargetTexture is not { } target)
        {
            World.Log.Once(LogLevel.Warn, $"camera-no-target:{Object.Name}", $"Camera on '{Object.Name}' has no target texture to render into");
            return;
        }
        if (target.IsDestroyed) throw new InvalidOperationException($"camera on '{Object.Name}' renders into a destroyed target");
        World.Renderer.RenderCamera(World, this, target);
    }

    protected internal override void OnAttached() => Sequence = World.Graphics.Register(this);

    protected internal override void OnRemoved() => World.Graphics.Unregister(this);
}
