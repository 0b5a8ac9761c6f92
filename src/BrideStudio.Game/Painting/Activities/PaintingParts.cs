using System.Numerics;
using BrideStudio.Game.Kit;
using BrideStudio.Platform.Audio;
using BrideStudio.Platform.Core;
using BrideStudio.Platform.Physics;
using BrideStudio.Platform.Rendering;
using BrideStudio.Platform.Ui;
using ImageMasking;

namespace BrideStudio.Game.Painting.Activities;

/// <summary>The pieces both painting activities are made of: a canvas quad, a tool on the pointer, the meter and the sparkles.</summary>
internal static class PaintingParts
{
    /// <summary>The canvases' own layer, so strokes only meet canvases.</summary>
    public const int CanvasLayer = 8;

    public const int ToolOrder = 190;

    private static readonly Vector2 FrameSize = new(420, 64);
    private static readonly Vector2 FillSize = new(356, 26);
    // progress_fill sits at (42, 18) in progress_frame, measured from the frame's top left.
    private static readonly Vector2 FillPlace = new(42 + 356 / 2f - 420 / 2f, 64 / 2f - (18 + 26 / 2f));

    /// <summary>A canvas on a textured quad of <paramref name="size"/> local units, starting from <paramref name="picture"/>.</summary>
    public static MyMasking Canvas(World world, Transform parent, string name, Vector3 at, Vector2 size, Texture2D picture,
        int order, Action<MyMasking> configure)
    {
        var obj = world.CreateObject(name, parent);
        obj.Layer = CanvasLayer;
        obj.Transform.LocalPosition = at;
        obj.AddComponent<MeshFilter>().Mesh = Mesh.Quad(size, name);
        obj.AddComponent(new MeshRenderer { Material = new Material(name) { MainTexture = picture }, SortingOrder = order });
        obj.AddComponent<MeshCollider>();
        var canvas = obj.AddComponent<MyMasking>();
        canvas.paintLayerMask = 1 << CanvasLayer;
        canvas.filterMode = FilterMode.Bilinear;
        configure(canvas);
        return canvas;
    }

    /// <summary>A tool picture that follows the pointer; its pivot is the point that paints.</summary>
    public static SceneObject Tool(SceneKit kit, string name, string picture, float scale, Transform rest, Vector2? pivot = null)
    {
        var sprite = kit.Sprite(null, name, picture, Vector3.Zero, order: ToolOrder, pivot: pivot);
        var tool = sprite.Object;
        tool.Transform.LocalScale = new Vector3(scale, scale, 1);
        tool.AddComponent(new FollowPointer { rest = rest });
        tool.SetActive(false);
        return tool;
    }

    /// <summary>Gives a tool a trigger where it touches and a looping sound that plays while it touches the skin.</summary>
    public static void SoundOnSkin(SceneKit kit, SceneObject tool, Collider2D touch, string sourceName, AudioClip? sound)
    {
        touch.IsTrigger = true;
        tool.AddComponent(touch);
        var source = kit.Source(tool.Transform, sourceName, sound, loop: true);
        tool.AddComponent(new PlaySoundScript { soundToPlay = source });
    }

    /// <summary>
    /// The activity's panel: a line saying what to do, the labelled progress bar with its
    /// percentage, fed by the canvas's coverage, and the word of praise shown beside it when it is done.
    /// </summary>
    public static CoverageMeter Meter(SceneKit kit, SceneObject panel, MyMasking canvas, MaskingHandler source, CoverageScale scale,
        ActivityWords words, ParticleEffect sparkles, AudioClip? doneSound)
    {
        var rect = (RectTransform)panel.Transform;
        var centre = rect.Size.X / 2;
        Widgets.Line(kit, panel.Transform, "Instruction", new Vector2(centre, 38), words.Instruction, 24, Palette.Ivory, width: rect.Size.X);
        var frame = kit.Image(panel.Transform, "ProgressFrame", new Vector2(centre, -20), "ui/progress_frame", FrameSize, raycast: false);
        frame.Transform.LocalScale = new Vector3(MeterScale, MeterScale, 1);
        var fill = kit.Image(frame.Transform, "ProgressFill", FillPlace, "ui/progress_fill", FillSize, raycast: false);
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0;
        Widgets.Line(kit, panel.Transform, "MeterLabel", new Vector2(centre - 292, -20), words.Label, 26, Palette.Ivory, width: 150)
            .Align = TextAlign.Right;
        var percent = Widgets.Line(kit, panel.Transform, "MeterPercent", new Vector2(centre + 258, -20), "0%", 26, Palette.Ivory, width: 110);
        percent.Align = TextAlign.Left;
        percent.Bold = true;
        source.value = scale.Start;
        return frame.Object.AddComponent(new CoverageMeter
        {
            source = source, canvas = canvas, scale = scale, fill = fill, percent = percent, label = words.Label,
            sparkles = sparkles, doneSound = doneSound, praise = Praise(kit, RootOf(panel.Transform), panel.Name.Replace("Content", "") + "Praise", words.Praise),
        });
    }

    private const float MeterScale = 0.8f;

    /// <summary>A gold word on a plate beside what is painted (never over it); it takes no presses, so it never stops a stroke.</summary>
    private static SceneObject Praise(SceneKit kit, Transform canvas, string name, string word)
    {
        var plate = kit.Image(canvas, name, new Vector2(-308, 170), "ui/panel_dark", new Vector2(330, 84), raycast: false);
        kit.Text(plate.Transform, "Word", Vector2.Zero, new Vector2(310, 70), word, 33, Palette.Gold, bold: true);
        plate.Object.AddComponent(new PopIn { from = 0.4f, seconds = 0.35f });
        plate.Object.SetActive(false);
        return plate.Object;
    }

    private static Transform RootOf(Transform t)
    {
        while (t.Parent is { } up) t = up;
        return t;
    }

    /// <summary>The burst shown once a canvas is nearly done.</summary>
    public static ParticleEffect Sparkles(World world, Transform parent, Vector3 at, int order)
    {
        var obj = world.CreateObject("DoneSparkles", parent);
        obj.Transform.LocalPosition = at;
        return obj.AddComponent(new ParticleEffect
        {
            Count = 30, Lifetime = 1.1f, MinSpeed = 0.8f, MaxSpeed = 2.2f, StartSize = 0.35f, EndSize = 0.05f,
            Sprite = PictureCatalog.Get("effects/sparkle", world.Log), StartColor = Color.White,
            EndColor = Color.FromHex("#f2c94c").WithAlpha(0), SortingOrder = order,
        });
    }

    /// <summary>A 2D trigger on its own child object.</summary>
    public static SceneObject Trigger(World world, Transform parent, string name, string tag, Vector2 at, float radius)
    {
        var obj = world.CreateObject(name, parent);
        obj.Tag = tag;
        obj.Transform.LocalPosition = new Vector3(at, 0);
        var collider = obj.AddComponent<CircleCollider2D>();
        collider.Radius = radius;
        collider.IsTrigger = true;
        return obj;
    }
}
