using System.Numerics;
using BrideStudio.Platform.Core;
using BrideStudio.Platform.Rendering;

namespace BrideStudio.Game.Painting.Activities;

/// <summary>Keeps a tool on the pointer while it is shown; its picture's pivot is the point that touches.</summary>
public sealed class FollowPointer : Behaviour
{
    public Camera? view;

    protected override void Start() => view ??= Camera.Main(World);

    protected override void Update()
    {
        if (view is null) return;
        var at = view.ScreenToWorldPoint(World.Input.PointerPosition);
        Transform.Position = new Vector3(at.X, at.Y, Transform.Position.Z);
    }
}
