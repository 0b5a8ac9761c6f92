using System.Numerics;
using BrideStudio.Platform.Core;
using BrideStudio.Platform.Rendering;
using BrideStudio.Platform.Ui;

namespace BrideStudio.Game.DressUp;

/// <summary>The single steps that enabling and disabling a button are made of, for the places that take only some of them.</summary>
internal static class ButtonLook
{
    public static void SetInteractable(SceneObject obj, bool interactable)
    {
        if (obj.GetComponent<Selectable>() is { } control) control.Interactable = interactable;
    }

    public static void SetAnimation(SceneObject obj, bool playing)
    {
        if (obj.GetComponent<Animator>() is { } animator) animator.Enabled = playing;
    }

    /// <summary>Stops the looping animation and puts the scale back to 1, as a disabled button shows.</summary>
    public static void StopAnimation(SceneObject obj)
    {
        SetAnimation(obj, false);
        obj.Transform.LocalScale = Vector3.One;
    }
}
