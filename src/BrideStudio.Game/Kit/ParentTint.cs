using BrideStudio.Platform.Core;
using BrideStudio.Platform.Ui;

namespace BrideStudio.Game.Kit;

/// <summary>
/// Keeps a glyph or caption drawn on a button in step with the button's own picture, so fading
/// or tinting the button (which acts on its image only) takes the glyph along.
/// </summary>
public sealed class ParentTint : Behaviour, IGuiDrawer
{
    private Graphic? own;
    private Graphic? parent;
    private Color ink = Color.White;

    protected override void Awake()
    {
        own = GetComponent<Graphic>();
        parent = Transform.Parent?.Owner.GetComponent<Graphic>();
        if (own is not null) ink = own.Color;
        Follow();
    }

    protected override void Update() => Follow();

    public void OnGui(ImmediateGui gui)
    {
        // Again after the frame's tweens, so the glyph never lags its button by a frame.
        if (gui.EventType == GuiEventType.Layout) Follow();
    }

    private void Follow()
    {
        if (own is null || parent is null) return;
        var p = parent.DrawnColor;
        own.Color = new Color(ink.R * p.R, ink.G * p.G, ink.B * p.B, ink.A * p.A);
    }
}
