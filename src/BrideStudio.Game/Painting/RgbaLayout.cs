namespace BrideStudio.Game.Painting;

/// <summary>
/// Pixel buffers are R, G, B, A bytes; read as 32-bit words (4-byte aligned, one per pixel) the
/// alpha byte sits where these masks say on this machine.
/// </summary>
public static class RgbaLayout
{
    public static readonly uint AlphaMask = BitConverter.IsLittleEndian ? 0xFF000000u : 0x000000FFu;

    public static readonly uint ColourMask = ~AlphaMask;

    public static int AlphaShift => BitConverter.IsLittleEndian ? 24 : 0;

    /// <summary>The alpha bits of a word whose alpha byte is <paramref name="alpha"/>.</summary>
    public static uint AlphaBits(byte alpha) => (uint)alpha << AlphaShift;

    /// <summary>Byte offset of pixel (x, y) in a buffer <paramref name="width"/> pixels wide.</summary>
    public static int Offset(int x, int y, int width) => (x + y * width) * 4;
}
