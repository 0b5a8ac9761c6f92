namespace ImageMasking;

/// <summary>The canvas as a look keeps it: which pixels strokes changed, and putting those strokes back.</summary>
public sealed partial class MyMasking
{
    /// <summary>Called once its buffers exist, at the end of its start (a canvas starts when it is first shown).</summary>
    public Action? setUpDone;

    /// <summary>The alpha of <paramref name="pixel"/> before any stroke.</summary>
    public byte StartAlpha(int pixel) =>
        isInitialAlphaZero ? (byte)0 : usingClearingImage && clearPixels is not null ? clearPixels[pixel * 4 + 3] : clearColor.A;

    /// <summary>The alpha a stroke of the circular brush leaves on <paramref name="pixel"/>.</summary>
    public byte PaintedAlpha(int pixel) => PaintTarget ?? clearPixels![pixel * 4 + 3];

    /// <summary>Whether a stroke changed <paramref name="pixel"/>.</summary>
    public bool IsPainted(int pixel) => pixels is not null && pixels[pixel * 4 + 3] != StartAlpha(pixel);

    /// <summary>Gives every pixel its painted or its starting alpha and shows the result.</summary>
    public void SetPainted(Func<int, bool> painted)
    {
        if (pixels is null) return;
        for (var i = 0; i < texWidth * texHeight; i++) pixels[i * 4 + 3] = painted(i) ? PaintedAlpha(i) : StartAlpha(i);
        UpdateTexture();
    }
}
