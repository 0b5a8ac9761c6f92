using System.Numerics;
using BrideStudio.Platform.Core;
using BrideStudio.Platform.Ui;

namespace BrideStudio.Game.Kit;

/// <summary>
/// The desktop's hints in the game's own look: the names of icon-only buttons on a small gold-framed
/// label, and the focus ring of the keyboard in gold and ivory.
/// </summary>
public static class Hints
{
    // Wide enough for the longest name, "Veils and headpieces".
    private static readonly Vector2 LabelSize = new(264, 54);

    /// <summary>An ivory ring edged in maroon inside a gold band: readable on the maroon frames and on the light pop-ups.</summary>
    public static FocusRingStyle Ring { get; } = new(Palette.Gold, Palette.Ivory, Palette.Maroon, Gap: 6, Width: 5, OuterWidth: 12, EdgeWidth: 1.5f);

    /// <summary>
    /// The canvas's tooltip label; build it last on the canvas, so it draws over the controls it names.
    /// The label catches no presses. It gives the keyboard's focus ring the game's look too.
    /// </summary>
    public static TooltipPresenter Presenter(SceneKit kit, Transform canvas)
    {
        kit.World.Ui.FocusRing = Ring;
        var holder = kit.Rect(canvas, "Tooltip", Vector2.Zero, Vector2.Zero);
        var panel = kit.Image(holder.Transform, "Label", Vector2.Zero, "ui/strip_horizontal", LabelSize, raycast: false);
        var text = kit.Text(panel.Transform, "Text", new Vector2(0, 1), LabelSize - new Vector2(24, 14), "", 22, Palette.Ivory, bold: true);
        panel.Object.SetActive(false);
        return holder.AddComponent(new TooltipPresenter { Panel = panel.Object, Label = text });
    }

    /// <summary>Gives an icon-only control its name, shown on the side given when there is room.</summary>
    public static void Name(SceneObject control, string name, TooltipSide side = TooltipSide.Below) =>
        control.AddComponent(new Tooltip { Text = name, Side = side });
}
