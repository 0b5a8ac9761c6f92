using BrideStudio.Game.Flow;

namespace ImageMasking;

/// <summary>The canvas as the undo timeline sees it: the timeline puts earlier pixels back and asks for them to show.</summary>
public sealed partial class MyMasking : IPaintCanvas
{
    public byte[]? CanvasPixels => pixels;

    public int CanvasWidth => texWidth;

    public int CanvasHeight => texHeight;

    public void ShowPixels() => UpdateTexture();
}
