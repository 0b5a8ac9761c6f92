using ImageMasking;

namespace BrideStudio.Game.Painting.Activities;

/// <summary>Brings a canvas to its done state: the whole picture revealed, or all of it wiped away.</summary>
public static class CanvasFinish
{
    public static void Complete(MyMasking canvas, CoverageScale scale)
    {
        if (scale.Reveals)
        {
            canvas.ClearImageWithImage();
            return;
        }
        if (canvas.pixels is not { } pixels) return;
        for (var i = 3; i < pixels.Length; i += 4) pixels[i] = 0;
        canvas.UpdateTexture();
    }
}
