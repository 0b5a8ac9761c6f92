using System.Numerics;
using BrideStudio.Platform.Core;
using BrideStudio.Platform.Rendering;

namespace BrideStudio.Benchmarks.Harness;

/// <summary>
/// The scene of the window sprite benchmarks: 1,000 sprites of one 64 x 64 vector picture, overlapping
/// across a 1280 x 720 view, and the same quads drawn by a bare Raylib loop.
/// </summary>
public static class SpriteScene
{
    public const int Sprites = 1000;
    public const int Side = 64;
    public const string Picture = "bench/badge";

    /// <summary>A round gold badge that fills its square (so trimming gives the engine no advantage).</summary>
    public const string BadgeSvg = """
        <svg xmlns="http://www.w3.org/2000/svg" width="64" height="64" viewBox="0 0 64 64">
          <defs><radialGradient id="g" cx="0.4" cy="0.35" r="0.7"><stop offset="0" stop-color="#fff3b8"/><stop offset="0.6" stop-color="#d4a017"/><stop offset="1" stop-color="#9e1b32"/></radialGradient></defs>
          <rect x="0" y="0" width="64" height="64" rx="10" fill="url(#g)" stroke="#6d0f24" stroke-width="3"/>
          <circle cx="32" cy="32" r="14" fill="#e91e63" stroke="#fff8e7" stroke-width="3"/>
        </svg>
        """;

    /// <summary>Top-left view pixel of sprite <paramref name="i"/>: a 40 x 25 grid, each overlapping the next.</summary>
    public static Vector2 TopLeft(int i) => new(i % 40 * 30.4f, i / 40 * 26.2f);

    /// <summary>The world with a 100-pixels-per-unit camera and the sprites placed as <see cref="TopLeft"/> says.</summary>
    public static World Build()
    {
        var world = new World();
        var cam = world.CreateObject("Main Camera");
        cam.Tag = Camera.MainCameraTag;
        cam.Transform.LocalPosition = new Vector3(0, 0, -10);
        cam.AddComponent(new Camera { OrthographicSize = 3.6f, BackgroundColor = Color.FromHex("#2b0f1e") });
        var sprite = Sprite.FromPicture(Picture, new Vector2(Side, Side));
        for (var i = 0; i < Sprites; i++)
        {
            var centre = TopLeft(i) + new Vector2(Side / 2f);
            var obj = world.CreateObject($"sprite {i}");
            obj.Transform.LocalPosition = new Vector3((centre.X - 640) / 100f, (360 - centre.Y) / 100f, 0);
            obj.AddComponent(new SpriteRenderer { Sprite = sprite, SortingOrder = i });
        }
        return world;
    }
}
