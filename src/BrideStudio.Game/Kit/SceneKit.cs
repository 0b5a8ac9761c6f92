using System.Numerics;
using BrideStudio.Platform.Audio;
using BrideStudio.Platform.Core;
using BrideStudio.Platform.Rendering;
using BrideStudio.Platform.Ui;

namespace BrideStudio.Game.Kit;

/// <summary>
/// Small helpers for building scenes in code: cameras, canvases, pictures, buttons with their
/// bindings, texts and world sprites. UI positions are offsets of the pivot from the parent's pivot,
/// in canvas units (1280 x 720, y up); the canvas's own pivot is the screen's centre.
/// </summary>
public sealed class SceneKit(World world)
{
    public World World { get; } = world;

    /// <summary>An orthographic camera; the main one is tagged so behaviours find it.</summary>
    public Camera Camera(string name, float size, Vector3 position, Color background, bool main = true, float depth = 0)
    {
        var obj = World.CreateObject(name);
        if (main) obj.Tag = Platform.Rendering.Camera.MainCameraTag;
        obj.Transform.LocalPosition = position;
        return obj.AddComponent(new Camera { OrthographicSize = size, BackgroundColor = background, Depth = depth });
    }

    /// <summary>A root canvas of the 1280 x 720 reference area.</summary>
    public SceneObject Canvas(string name = "Canvas", int sortOrder = 0)
    {
        var obj = World.CreateUiObject(name);
        obj.AddComponent(new Canvas { SortOrder = sortOrder });
        return obj;
    }

    /// <summary>An empty UI rectangle.</summary>
    public SceneObject Rect(Transform parent, string name, Vector2 at, Vector2 size, Vector2? pivot = null)
    {
        var obj = World.CreateUiObject(name, parent);
        var rect = (RectTransform)obj.Transform;
        rect.Size = size;
        if (pivot is { } p) rect.Pivot = p;
        rect.LocalPosition = new Vector3(at, 0);
        return obj;
    }

    /// <summary>A UI picture; with no size it takes the picture's native size.</summary>
    public Image Image(Transform parent, string name, Vector2 at, string? picture, Vector2? size = null, Color? color = null, bool raycast = true)
    {
        var sprite = picture is null ? null : PictureCatalog.Get(picture, World.Log);
        var obj = Rect(parent, name, at, size ?? sprite?.Size ?? new Vector2(100, 100));
        return obj.AddComponent(new Image { Sprite = sprite, Color = color ?? Platform.Core.Color.White, RaycastTarget = raycast });
    }

    /// <summary>A solid-colour rectangle (a dimmer, a bar).</summary>
    public Image Fill(Transform parent, string name, Vector2 at, Vector2 size, Color color, bool raycast = true) =>
        Rect(parent, name, at, size).AddComponent(new Image { Color = color, RaycastTarget = raycast });

    /// <summary>A button showing a picture, bound to an operation without argument.</summary>
    public Button Button(Transform parent, string name, Vector2 at, string? picture, Behaviour target, string operation, Action invoke, Vector2? size = null)
    {
        var image = Image(parent, name, at, picture, size);
        var button = image.Object.AddComponent(new Button { TargetGraphic = image });
        button.Bind(target, operation, invoke);
        return button;
    }

    /// <summary>A button showing a picture, bound to an operation with its integer argument.</summary>
    public Button Button(Transform parent, string name, Vector2 at, string? picture, Behaviour target, string operation, int argument, Action invoke, Vector2? size = null)
    {
        var image = Image(parent, name, at, picture, size);
        var button = image.Object.AddComponent(new Button { TargetGraphic = image });
        button.Bind(target, operation, argument, invoke);
        return button;
    }

    /// <summary>A line of text.</summary>
    public Text Text(Transform parent, string name, Vector2 at, Vector2 size, string value, float fontSize, Color color,
        bool bold = false, TextAlign align = TextAlign.Center, bool raycast = false) =>
        Rect(parent, name, at, size).AddComponent(new Text
        {
            Value = value, FontSize = fontSize, Color = color, Bold = bold, Align = align, RaycastTarget = raycast,
        });

    /// <summary>A world sprite at its native size (100 pixels per unit).</summary>
    public SpriteRenderer Sprite(Transform? parent, string name, string picture, Vector3 at, string layer = "Default", int order = 0, Vector2? pivot = null)
    {
        var obj = World.CreateObject(name, parent);
        obj.Transform.LocalPosition = at;
        return obj.AddComponent(new SpriteRenderer { Sprite = PictureCatalog.Get(picture, World.Log, pivot), SortingLayer = layer, SortingOrder = order });
    }

    /// <summary>A sound source on its own object (so the settings can tell sources apart by name).</summary>
    public AudioSource Source(Transform? parent, string name, AudioClip? clip, float volume = 1, bool loop = false, bool playOnAwake = false)
    {
        var obj = parent is null ? World.CreateObject(name) : World.CreateObject(name, parent);
        return obj.AddComponent(new AudioSource { Clip = clip, Volume = volume, Loop = loop, PlayOnAwake = playOnAwake });
    }

    /// <summary>A 1 x 1 texture of one colour, stretched by whoever draws it.</summary>
    public static Texture2D SolidTexture(Color color, string name = "solid")
    {
        var c = color.ToColor32();
        var texture = new Texture2D(1, 1, new[] { c.R, c.G, c.B, c.A }) { Name = name };
        texture.Apply();
        return texture;
    }
}
