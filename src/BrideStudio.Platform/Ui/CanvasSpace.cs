using System.Numerics;

namespace BrideStudio.Platform.Ui;

/// <summary>
/// The mapping between canvas units (reference 1280 × 720, origin bottom left, y up) and screen
/// pixels (origin top left, y down). The canvas is scaled uniformly to fit the screen and centred,
/// leaving bars on the two sides or above and below when the aspect ratios differ.
/// </summary>
public readonly record struct CanvasSpace(Vector2 ScreenSize)
{
    public const float ReferenceWidth = 1280f;
    public const float ReferenceHeight = 720f;

    /// <summary>The reference resolution in canvas units.</summary>
    public static Vector2 ReferenceSize => new(ReferenceWidth, ReferenceHeight);

    /// <summary>Screen pixels per canvas unit.</summary>
    public float Scale => MathF.Max(0f, MathF.Min(ScreenSize.X / ReferenceWidth, ScreenSize.Y / ReferenceHeight));

    /// <summary>The screen pixel of the canvas's top-left corner (the width of the letterbox bars).</summary>
    public Vector2 Offset => (ScreenSize - ReferenceSize * Scale) * 0.5f;

    public Vector2 CanvasToScreen(Vector2 canvas)
    {
        var s = Scale;
        var o = Offset;
        return new Vector2(o.X + canvas.X * s, o.Y + (ReferenceHeight - canvas.Y) * s);
    }

    /// <summary>A screen pixel in canvas units; the canvas centre when the screen has no area.</summary>
    public Vector2 ScreenToCanvas(Vector2 screen)
    {
        var s = Scale;
        if (s <= 0) return ReferenceSize * 0.5f;
        var o = Offset;
        return new Vector2((screen.X - o.X) / s, ReferenceHeight - (screen.Y - o.Y) / s);
    }

    /// <summary>Converts a length in screen pixels to canvas units.</summary>
    public float ScreenToCanvasLength(float pixels) => Scale <= 0 ? 0 : pixels / Scale;

    /// <summary>Whether a screen pixel lies on the screen.</summary>
    public bool IsOnScreen(Vector2 screen) =>
        screen.X >= 0 && screen.Y >= 0 && screen.X < ScreenSize.X && screen.Y < ScreenSize.Y;
}
