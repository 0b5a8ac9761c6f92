using System.Numerics;
using BrideStudio.Platform.Core;
using BrideStudio.Platform.Rendering;
using BrideStudio.Platform.Ui;

namespace BrideStudio.Game.Kit;

/// <summary>Enabling a button makes it interactable and starts its looping animation; disabling stops both and resets its scale.</summary>
public static class ButtonSwitch
{
    public static void Enable(SceneObject? obj)
    {
        if (obj is null) return;
        if (obj.GetComponent<Selectable>() is { } control) control.Interactable = true;
        if (obj.GetComponent<Animator>() is { } animator) animator.Enabled = true;
    }

    public static void Disable(SceneObject? obj)
    {
        if (obj is null) return;
        if (obj.GetComponent<Selectable>() is { } control) control.Interactable = false;
        if (obj.GetComponent<Animator>() is { } animator) animator.Enabled = false;
        obj.Transform.LocalScale = Vector3.One;
    }
}
