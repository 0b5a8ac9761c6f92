using System.Numerics;
using BrideStudio.Art;
using Raylib_cs;

namespace BrideStudio.Benchmarks.Harness;

/// <summary>
/// The yardstick: Raylib drawing the scene's 1,000 quads straight from one texture, with nothing
/// of the engine in between, in the window that is already open.
/// </summary>
internal sealed class WindowBareLoop : IDisposable
{
    private readonly Texture2D _texture;

    public WindowBareLoop(RgbaImage badge)
    {
        unsafe
        {
            fixed (byte* p = badge.Pixels)
            {
                var image = new Image { Data = p, Width = badge.Width, Height = badge.Height, Mipmaps = 1, Format = Raylib_cs.PixelFormat.UncompressedR8G8B8A8 };
                _texture = Raylib.LoadTextureFromImage(image);
            }
        }
        Raylib.SetTextureFilter(_texture, TextureFilter.Bilinear);
    }

    /// <summary>Draws one frame, present included.</summary>
    public void Frame()
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(new Color(43, 15, 30, 255));
        var source = new Rectangle(0, 0, _texture.Width, _texture.Height);
        for (var i = 0; i < SpriteScene.Sprites; i++)
        {
            var at = SpriteScene.TopLeft(i);
            Raylib.DrawTexturePro(_texture, source, new Rectangle(at.X, at.Y, SpriteScene.Side, SpriteScene.Side), Vector2.Zero, 0, Color.White);
        }
        Raylib.EndDrawing();
    }

    public void Dispose() => Raylib.UnloadTexture(_texture);
}
