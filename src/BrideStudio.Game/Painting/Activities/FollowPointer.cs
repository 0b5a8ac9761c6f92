using System.Numerics;
using BrideStudio.Platform.Core;
using BrideStudio.Platform.Rendering;

namespace BrideStudio.Game.Painting.Activities;

/// <summary>
/// Keeps a tool on the pointer while it is shown; its picture's pivot is the point that touches.
/// Until the pointer moves after the tool appears, and while the pointer is over the UI (where the
/// tool would be drawn under the strips), the tool lies at its rest place, so it is always in sight.
/// </summary>
public sealed class FollowPointer : Behaviour
{
    public Camera? view;
    public Transform? rest;

    private Vector2 _pointerWhenShown;
    private bool _pointerMoved;

    protected override void OnEnable()
    {
        _pointerWhenShown = World.Input.PointerPosition;
        _pointerMoved = false;
        Place();
    }

    protected override void Update() => Place();

    /// <summary>Whether the tool is lying at its rest place rather than following the pointer.</summary>
    public bool Resting { get; private set; }

    private void Place()
    {
        var pointer = World.Input.PointerPosition;
        if (pointer != _pointerWhenShown) _pointerMoved = true;
        Resting = rest is not null && (!_pointerMoved || World.Ui?.IsPointerOverUi(pointer) == true);
        if (Resting)
        {
            Transform.Position = new Vector3(rest!.Position.X, rest.Position.Y, Transform.Position.Z);
            return;
        }
        view ??= Camera.Main(World);
        if (view is null) return;
        var at = view.ScreenToWorldPoint(pointer);
        Transform.Position = new Vector3(at.X, at.Y, Transform.Position.Z);
    }
}
