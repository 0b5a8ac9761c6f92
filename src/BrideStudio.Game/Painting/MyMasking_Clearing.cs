// The canvas keeps the namespace its scenes know it by, not its folder's.
using System.Runtime.InteropServices;
using BrideStudio.Game.Painting;

namespace ImageMasking;

public sealed partial class MyMasking
{
    /// <summary>Back to the start: the clearing image, or the clear colour everywhere.</summary>
    public void ClearImage()
    {
        if (pixels is null) return;
        if (usingClearingImage)
        {
            ClearImageWithImage();
            return;
        }
        var c = clearColor;
        var word = MemoryMarshal.Read<uint>([c.R, c.G, c.B, c.A]);
        MemoryMarshal.Cast<byte, uint>(pixels.AsSpan()).Fill(word);
        UpdateTexture();
    }

    /// <summary>Kept for scene controls bound with an argument; the argument changes nothing.</summary>
    public void ClearImage(bool updateUndoBuffer) => ClearImage();

    /// <summary>The canvas becomes the clearing image again and is shown at once.</summary>
    public void ClearImageWithImage()
    {
        if (pixels is null || clearPixels is null || drawingTexture is null) return;
        clearPixels.CopyTo(pixels, 0);
        drawingTexture.LoadRawData(clearPixels);
    }

    /// <summary>
    /// Keeps the colours and makes every pixel transparent, so painting with an opaque colour
    /// reveals the picture. Without a clearing image it works on the canvas's own colours.
    /// </summary>
    public void ClearImageWithAlphaZero()
    {
        if (pixels is null || drawingTexture is null) return;
        AlphaSpans.Set(MemoryMarshal.Cast<byte, uint>(pixels.AsSpan()), 0);
        drawingTexture.LoadRawData(pixels);
    }

    /// <summary>One upload of the whole buffer into the canvas texture.</summary>
    public void UpdateTexture()
    {
        textureNeedsUpdate = false;
        if (pixels is null || drawingTexture is null) return;
        drawingTexture.LoadRawData(pixels);
    }

    private void UploadIfDue()
    {
        if (!textureNeedsUpdate) return;
        var now = (float)Time.Time;
        if (!realTimeTexUpdate && !(now > nextTextureUpdate)) return;
        nextTextureUpdate = now + textureUpdateSpeed;
        UpdateTexture();
    }
}
