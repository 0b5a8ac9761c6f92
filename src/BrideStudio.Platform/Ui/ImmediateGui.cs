using System.Numerics;
using System.Runtime.CompilerServices;
using BrideStudio.Platform.Core;
using BrideStudio.Platform.Rendering;

namespace BrideStudio.Platform.Ui;

/// <summary>Which pass of the immediate-mode GUI is running.</summary>
public enum GuiEventType { Layout, Repaint }

/// <summary>
/// The immediate-mode GUI: each frame, after the updates, every active behaviour's
/// <see cref="IGuiDrawer.OnGui"/> runs twice, for a layout pass and then a repaint pass. Drawing calls
/// record commands only in the repaint pass, with the current <see cref="Color"/> tint and
/// <see cref="Depth"/>; both are reset (white, 0) at the start of each pass and before each
/// behaviour's turn, so one behaviour's settings never leak into another's. The recorded commands
/// are drawn over everything else, lower depths over higher ones, equal depths in call order.
/// </summary>
public sealed class ImmediateGui
{
    private readonly World _world;
    private readonly List<GuiCommand> _commands = new();
    private readonly ConditionalWeakTable<Texture2D, Sprite> _textureSprites = new();
    private static readonly Comparison<GuiCommand> DrawOrder = CompareForDrawing;
    private readonly Action<Behaviour> _callOnGui;
    private int _sequence;

    internal ImmediateGui(World world)
    {
        _world = world;
        _callOnGui = CallOnGui;
    }

    /// <summary>The pass now running.</summary>
    public GuiEventType EventType { get; private set; } = GuiEventType.Layout;

    /// <summary>The tint of the next drawing calls.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Drawing depth of the next calls: lower depths are drawn over higher ones.</summary>
    public int Depth { get; set; }

    /// <summary>The screen's width in pixels.</summary>
    public float ScreenWidth => _world.Input.ScreenSize.X;

    /// <summary>The screen's height in pixels.</summary>
    public float ScreenHeight => _world.Input.ScreenSize.Y;

    /// <summary>Commands recorded in this frame's repaint pass.</summary>
    public int CommandCount => _commands.Count;

    /// <summary>Draws <paramref name="texture"/> stretched over a screen rectangle (x, y from the top left, width, height).</summary>
    public void DrawTexture(Vector4 screenRect, Texture2D? texture)
    {
        if (EventType != GuiEventType.Repaint) return;
        if (texture is null || texture.IsDestroyed)
        {
            _world.Log.Once(LogLevel.Warn, "gui-null-texture", "GUI texture drawn without a texture");
            return;
        }
        Record(screenRect, _textureSprites.GetValue(texture, static t => Sprite.FromTexture(t)));
    }

    /// <summary>Draws <paramref name="sprite"/> stretched over a screen rectangle (x, y from the top left, width, height).</summary>
    public void DrawTexture(Vector4 screenRect, Sprite? sprite)
    {
        if (EventType != GuiEventType.Repaint) return;
        if (sprite is null)
        {
            _world.Log.Once(LogLevel.Warn, "gui-null-texture", "GUI texture drawn without a texture");
            return;
        }
        Record(screenRect, sprite);
    }

    private void Record(Vector4 rect, Sprite sprite) =>
        _commands.Add(new GuiCommand(rect, sprite, Color, Depth, _sequence++));

    /// <summary>Appends this frame's recorded commands as quads, deepest first.</summary>
    public void Append(DrawList list)
    {
        _commands.Sort(DrawOrder);
        for (var i = 0; i < _commands.Count; i++)
        {
            var g = _commands[i];
            var r = g.Rect;
            ref var c = ref list.Add(DrawKind.Quad);
            c.Sprite = g.Sprite;
            c.Texture = g.Sprite.Texture;
            c.Uv = g.Sprite.Uv;
            c.Color = g.Color;
            c.C0 = new Vector2(r.X, r.Y + r.W);
            c.C1 = new Vector2(r.X + r.Z, r.Y + r.W);
            c.C2 = new Vector2(r.X + r.Z, r.Y);
            c.C3 = new Vector2(r.X, r.Y);
        }
    }

    internal void RunPasses()
    {
        _commands.Clear();
        _sequence = 0;
        RunPass(GuiEventType.Layout);
        RunPass(GuiEventType.Repaint);
    }

    private void RunPass(GuiEventType type)
    {
        EventType = type;
        ResetState();
        var behaviours = _world.Lifecycle.Behaviours;
        var count = behaviours.Count;
        for (var i = 0; i < count; i++)
        {
            var b = behaviours[i];
            if (b is not IGuiDrawer || !b.Awoken || b.IsDestroyed || !b.IsActiveAndEnabled) continue;
            ResetState();
            _world.Guard(b, _callOnGui);
        }
    }

    private void CallOnGui(Behaviour b) => ((IGuiDrawer)b).OnGui(this);

    private void ResetState()
    {
        Color = Color.White;
        Depth = 0;
    }

    private static int CompareForDrawing(GuiCommand a, GuiCommand b)
    {
        var byDepth = b.Depth.CompareTo(a.Depth);
        return byDepth != 0 ? byDepth : a.Sequence.CompareTo(b.Sequence);
    }

    private readonly record struct GuiCommand(Vector4 Rect, Sprite Sprite, Color Color, int Depth, int Sequence);
}
