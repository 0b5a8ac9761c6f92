using BrideStudio.Platform.Rendering;
using BrideStudio.Platform.Rendering.ImageEncoding;
using BrideStudio.Platform.Ui;

namespace BrideStudio.Game.Gallery;

/// <summary>
/// A picture of the gallery on a UI image: a photo's pixels shown in a texture of its own, or the
/// placeholder with its caption for a file that is not a readable photo. The texture is freed
/// whenever another picture takes its place.
/// </summary>
public sealed class GalleryPicture(Image picture, Image placeholder, Text caption)
{
    private Texture2D? _texture;

    public Image Picture => picture;

    /// <summary>What is on show: null while the picture is still being made.</summary>
    public Thumbnail? Showing { get; private set; }

    /// <summary>Nothing yet: a quiet empty window while the picture is made.</summary>
    public void Waiting()
    {
        Free();
        Showing = null;
        picture.Object.SetActive(false);
        placeholder.Object.SetActive(false);
    }

    public void Show(Thumbnail thumbnail)
    {
        Free();
        Showing = thumbnail;
        if (thumbnail.Pixels is { } pixels)
        {
            _texture = TextureOf(pixels);
            picture.Sprite = Sprite.FromTexture(_texture);
            picture.Object.SetActive(true);
            placeholder.Object.SetActive(false);
            return;
        }
        picture.Object.SetActive(false);
        placeholder.Object.SetActive(true);
        caption.Value = thumbnail.Caption;
    }

    public void Free()
    {
        _texture?.Destroy();
        _texture = null;
        picture.Sprite = null;
    }

    /// <summary>A texture of <paramref name="image"/> (RGBA, top row first); textures keep the bottom row first.</summary>
    internal static Texture2D TextureOf(RawImage image)
    {
        var stride = image.Width * 4;
        var pixels = new byte[stride * image.Height];
        for (var y = 0; y < image.Height; y++)
            image.RowFromTop(y).CopyTo(pixels.AsSpan((image.Height - 1 - y) * stride, stride));
        var texture = new Texture2D(image.Width, image.Height, pixels) { Name = "gallery photo" };
        texture.Apply();
        return texture;
    }
}
