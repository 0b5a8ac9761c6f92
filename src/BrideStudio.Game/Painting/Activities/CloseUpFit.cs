using System.Numerics;
using BrideStudio.Platform.Core;
using BrideStudio.Platform.Ui;

namespace BrideStudio.Game.Painting.Activities;

/// <summary>
/// Keeps a close-up between the top of the screen and the item strip's top edge, and its backdrop
/// over the whole view, in whatever window: the UI is letterboxed to 16:9 while the world view fills
/// the window, so where the strip's edge falls in the world changes with the window's shape.
/// Placed for the view its category frames.
/// </summary>
public sealed class CloseUpFit : Behaviour
{
    /// <summary>The framed view's centre and half-height, in the parent's units.</summary>
    public Vector2 viewCentre;
    public float orthoSize = 1;
    /// <summary>The strip's top edge, canvas units above the canvas's centre.</summary>
    public float stripTop;
    /// <summary>The height, in local units, that must fit the band.</summary>
    public float height = 1;
    public float marginCanvasUnits = 12;
    /// <summary>A picture scaled to cover the whole view, and its size at scale 1.</summary>
    public Transform? backdrop;
    public Vector2 backdropSize = Vector2.One;

    private Vector2 _fittedFor;

    protected override void OnEnable() => Fit();

    protected override void Update()
    {
        if (World.Input.ScreenSize != _fittedFor) Fit();
    }

    private void Fit()
    {
        var screen = World.Input.ScreenSize;
        _fittedFor = screen;
        if (screen.Y <= 0) return;
        var space = new CanvasSpace(screen);
        var margin = marginCanvasUnits * space.Scale;
        var stripEdge = space.CanvasToScreen(new Vector2(0, CanvasSpace.ReferenceHeight / 2 + stripTop)).Y - margin;
        var worldPerPixel = 2 * orthoSize / screen.Y;
        // Screen rows, top down, as heights above the view's centre.
        var top = (screen.Y / 2 - margin) * worldPerPixel;
        var bottom = (screen.Y / 2 - stripEdge) * worldPerPixel;
        var scale = (top - bottom) / height;
        Transform.LocalPosition = new Vector3(viewCentre.X, viewCentre.Y + (top + bottom) / 2, Transform.LocalPosition.Z);
        Transform.LocalScale = new Vector3(scale, scale, 1);
        if (backdrop is null) return;
        var view = new Vector2(screen.X, screen.Y) * worldPerPixel;
        var cover = MathF.Max(view.X / backdropSize.X, view.Y / backdropSize.Y) * 1.02f;
        backdrop.LocalPosition = new Vector3(viewCentre, backdrop.LocalPosition.Z);
        backdrop.LocalScale = new Vector3(cover, cover, 1);
    }
}
