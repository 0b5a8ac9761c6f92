using System.Numerics;
using BrideStudio.Platform.Core;
using BrideStudio.Platform.Rendering;
using BrideStudio.Platform.Ui;

namespace BrideStudio.Tests.Window;

/// <summary>
/// Small scenes with known colours at known places. The camera shows 100 pixels per world unit on
/// a 1280 x 720 view, so world (x, y) lands on view pixel (640 + 100x, 360 - 100y).
/// </summary>
internal static class SampleScenes
{
    public static readonly Color Background = Color.FromHex("#102030");

    public static Camera Camera(World world, float orthographicSize = 3.6f, RenderTarget? target = null, Color? background = null)
    {
        var obj = world.CreateObject(target is null ? "Main Camera" : "Photo Camera");
        if (target is null) obj.Tag = Platform.Rendering.Camera.MainCameraTag;
        obj.Transform.LocalPosition = new Vector3(0, 0, -10);
        return obj.AddComponent(new Camera { OrthographicSize = orthographicSize, BackgroundColor = background ?? Background, TargetTexture = target });
    }

    public static SpriteRenderer Place(World world, Sprite sprite, Vector2 at, float scale = 1)
    {
        var obj = world.CreateObject("Sprite");
        obj.Transform.LocalPosition = new Vector3(at, 0);
        obj.Transform.LocalScale = new Vector3(scale, scale, 1);
        return obj.AddComponent(new SpriteRenderer { Sprite = sprite });
    }

    /// <summary>A texture from rows of colours, bottom row first (the engine's order).</summary>
    public static Texture2D Texture(int width, params Color32[] bottomRowFirst)
    {
        var height = bottomRowFirst.Length / width;
        var texture = new Texture2D(width, height) { Filter = FilterMode.Point, Name = "test texture" };
        for (var i = 0; i < bottomRowFirst.Length; i++)
        {
            var c = bottomRowFirst[i];
            texture.Pixels[i * 4] = c.R;
            texture.Pixels[i * 4 + 1] = c.G;
            texture.Pixels[i * 4 + 2] = c.B;
            texture.Pixels[i * 4 + 3] = c.A;
        }
        texture.Apply();
        return texture;
    }

    public static Transform Canvas(World world)
    {
        var canvas = world.CreateUiObject("Canvas");
        canvas.AddComponent<Canvas>();
        return canvas.Transform;
    }

    /// <summary>A UI rectangle centred <paramref name="at"/> canvas units from the canvas centre.</summary>
    public static SceneObject Rect(World world, Transform parent, Vector2 at, Vector2 size, string name = "Rect")
    {
        var obj = world.CreateUiObject(name, parent);
        var rect = (RectTransform)obj.Transform;
        rect.Size = size;
        rect.LocalPosition = new Vector3(at, 0);
        return obj;
    }

    /// <summary>A burst of particles that stand still at <paramref name="at"/>, all of one colour.</summary>
    public static ParticleEffect Burst(World world, Vector2 at, Color color, float size)
    {
        var obj = world.CreateObject("Burst");
        obj.Transform.LocalPosition = new Vector3(at, 0);
        return obj.AddComponent(new ParticleEffect
        {
            Count = 60, MinSpeed = 0, MaxSpeed = 0, Lifetime = 30, StartSize = size, EndSize = size,
            StartColor = color, EndColor = color,
        });
    }
}
