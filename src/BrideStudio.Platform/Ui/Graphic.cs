using System.Numerics;
using BrideStudio.Platform.Core;
using BrideStudio.Platform.Rendering;

namespace BrideStudio.Platform.Ui;

/// <summary>
/// A drawn UI element (an image or a text) on a UI object. While <see cref="RaycastTarget"/> is set
/// it catches presses over its whole rectangle, whatever its colour's alpha.
/// </summary>
public abstract class Graphic : Behaviour
{
    /// <summary>The colour set by the game (tweens change it).</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Whether the element catches presses; clear it to let touches pass through.</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>The tint of a control's state (pressed, disabled), kept apart from <see cref="Color"/>.</summary>
    internal Color TransitionTint = Color.White;

    /// <summary>A hovered control's lift, 0 none: an image adds this share of its own colours over itself, a text lightens by it.</summary>
    internal float Brightening;

    /// <summary>The colour drawn: <see cref="Color"/> times the control-state tint.</summary>
    public Color DrawnColor
    {
        get
        {
            var c = Color;
            var t = TransitionTint;
            return new Color(c.R * t.R, c.G * t.G, c.B * t.B, c.A * t.A);
        }
    }

    public RectTransform? RectTransform => Object.Transform as RectTransform;

    /// <summary>Appends this element's drawing in screen pixels; <paramref name="toCanvas"/> maps its rectangle to canvas units.</summary>
    /// <param name="evenIfClear">Draws it opaque even while its colour is clear (to get its art ready before it fades in).</param>
    internal abstract void AppendTo(DrawList list, RectTransform rect, in Matrix4x4 toCanvas, in CanvasSpace space, bool evenIfClear = false);

    protected internal override void OnAttached() => GetComponent<Selectable>()?.RefreshTint();
}
