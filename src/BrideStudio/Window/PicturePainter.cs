using System.Numerics;
using BrideStudio.Art;
using BrideStudio.Platform.Core;
using BrideStudio.Platform.Rendering;

namespace BrideStudio.Window;

/// <summary>
/// Draws vector pictures from their raster tiles. A quad picks the scale bucket of the size it is
/// drawn at and the tiles under the visible part of it; each tile is cut to its painted area, so
/// transparent margins cost no fill. A tile not made yet is drawn from the nearest scale that is
/// (blurry for a frame or two during a zoom, never a hole once the picture was seen); a picture
/// that cannot be drawn shows a pink and white checker board.
/// </summary>
internal sealed class PicturePainter : IDisposable
{
    private const int CheckerSide = 16;
    private readonly RasterTileCache _cache;
    private readonly PictureTextures _textures;
    private readonly TextureLedger _ledger;
    private readonly List<PictureTile> _wanted = new();
    private readonly List<PictureTile> _unseen = new();
    private GpuTexture _checker;
    private Sprite? _lastSprite;
    private PictureSource? _lastSource;

    public PicturePainter(RasterTileCache cache, PictureTextures textures, TextureLedger ledger)
    {
        _cache = cache;
        _textures = textures;
        _ledger = ledger;
    }

    /// <summary>Tiles asked for since <see cref="ClearRequests"/> that are not on the GPU yet.</summary>
    public IReadOnlyList<PictureTile> Wanted => _wanted;

    /// <summary>The wanted tiles that have nothing at all to stand in for them (a picture seen for the first time).</summary>
    public IReadOnlyList<PictureTile> Unseen => _unseen;

    /// <summary>Picture quads asked for since <see cref="ClearRequests"/>.</summary>
    public int Requested { get; private set; }

    /// <summary>How many of <paramref name="tiles"/> are not made yet (nor found empty or broken).</summary>
    public static int Unsettled(IReadOnlyList<PictureTile> tiles)
    {
        var count = 0;
        foreach (var tile in tiles)
            if (!tile.IsSettled) count++;
        return count;
    }

    public void ClearRequests()
    {
        _wanted.Clear();
        _unseen.Clear();
        Requested = 0;
    }

    /// <summary>Queues the tiles a quad needs (first pass over a list, before drawing).</summary>
    /// <param name="upload">False only queues the tiles: no texture is made or looked at (there may be no GL context yet).</param>
    public void Request(in DrawCommand cmd, Vector4 clip, bool upload = true)
    {
        if (!Resolve(cmd, clip, out var level, out _, out var area)) return;
        Requested++;
        var layout = level.Layout;
        var (c0, r0, c1, r1) = Covering(layout, area);
        for (var row = r0; row <= r1; row++)
        for (var col = c0; col <= c1; col++)
        {
            var tile = level.Tile(col, row);
            if (!upload)
            {
                if (tile.State != TileState.Empty) _cache.Request(tile);
                continue;
            }
            if (tile.State == TileState.Empty || _textures.TryGet(tile, out _)) continue;
            _cache.Request(tile);
            _wanted.Add(tile);
            if (FallbackFor(level, TileArea(tile).Intersect(area)) is null) _unseen.Add(tile);
        }
    }

    /// <summary>Draws a quad of a vector picture.</summary>
    public void Draw(in DrawCommand cmd, Vector4 clip)
    {
        var color = GlQuads.Bytes(cmd.Color);
        if (color.A == 0) return;
        var source = SourceOf(cmd.Sprite!);
        if (source.Failure is not null)
        {
            DrawChecker(cmd, color);
            return;
        }
        if (!Resolve(cmd, clip, out var level, out var quad, out var area)) return;
        DrawLevel(level, quad, area, color, fallback: true);
    }

    public void Dispose()
    {
        _ledger.Release(_checker);
        _checker = default;
    }

    private bool Resolve(in DrawCommand cmd, Vector4 clip, out PictureLevel level, out QuadMap quad, out UvRect area)
    {
        level = null!;
        area = default;
        quad = new QuadMap(cmd.C0, cmd.C1, cmd.C2, cmd.C3, cmd.Uv);
        var source = SourceOf(cmd.Sprite!);
        if (source.Failure is not null) return false;
        var scale = quad.ScaleFor(new Vector2(source.NativeWidth, source.NativeHeight));
        if (scale <= 0 || !quad.TryVisibleUv(clip, out area)) return false;
        area = area.Intersect(UvRect.Full);
        if (area.IsEmpty) return false;
        level = source.Level(ScaleBuckets.BucketFor(scale));
        return true;
    }

    /// <summary>The picture of a sprite; many renderers share one sprite, so the last one is remembered.</summary>
    private PictureSource SourceOf(Sprite sprite)
    {
        if (ReferenceEquals(sprite, _lastSprite)) return _lastSource!;
        _lastSource = _cache.Source(sprite.Picture!);
        _lastSprite = sprite;
        return _lastSource;
    }

    private void DrawLevel(PictureLevel level, in QuadMap quad, UvRect area, Color32 color, bool fallback)
    {
        var (c0, r0, c1, r1) = Covering(level.Layout, area);
        for (var row = r0; row <= r1; row++)
        for (var col = c0; col <= c1; col++)
        {
            var tile = level.Tile(col, row);
            if (_textures.TryGet(tile, out var texture)) DrawTile(tile, texture, quad, area, color);
            else if (fallback && tile.State != TileState.Empty)
            {
                var part = TileArea(tile).Intersect(area);
                if (!part.IsEmpty && FallbackFor(level, part) is { } stand) DrawLevel(stand, quad, part, color, fallback: false);
            }
        }
    }

    /// <summary>The made level nearest in scale whose tiles cover <paramref name="area"/> completely, or null.</summary>
    private PictureLevel? FallbackFor(PictureLevel level, UvRect area)
    {
        if (area.IsEmpty) return null;
        foreach (var bucket in level.Source.BucketsNear(level.Bucket))
        {
            var other = level.Source.ExistingLevel(bucket);
            if (other is not null && Covers(other, area)) return other;
        }
        return RecolouredFallback(level, area);
    }

    /// <summary>
    /// A recoloured picture not made at any scale yet (an item just put in another colourway) is
    /// drawn for a frame or two in its base picture's colours rather than not at all: the same
    /// file, so the same size and the same places.
    /// </summary>
    private PictureLevel? RecolouredFallback(PictureLevel level, UvRect area)
    {
        var name = PictureRecolour.BaseOf(level.Source.Name);
        if (name == level.Source.Name) return null;
        var source = _cache.Source(name);
        if (source.ExistingLevel(level.Bucket) is { } same && Covers(same, area)) return same;
        foreach (var bucket in source.BucketsNear(level.Bucket))
            if (source.ExistingLevel(bucket) is { } other && Covers(other, area)) return other;
        return null;
    }

    private bool Covers(PictureLevel level, UvRect area)
    {
        var (c0, r0, c1, r1) = Covering(level.Layout, area);
        for (var row = r0; row <= r1; row++)
        for (var col = c0; col <= c1; col++)
        {
            var tile = level.Tile(col, row);
            if (tile.State != TileState.Empty && !_textures.TryGet(tile, out _)) return false;
        }
        return true;
    }

    private static void DrawTile(PictureTile tile, GpuTexture texture, in QuadMap quad, UvRect area, Color32 color)
    {
        var layout = tile.Level.Layout;
        float w = layout.Width, h = layout.Height;
        float px = tile.Rect.X + tile.Painted.X, py = tile.Rect.Y + tile.Painted.Y;
        float pw = tile.Painted.Width, ph = tile.Painted.Height;
        var cut = area.Intersect(UvRect.FromPixels(px, py, px + pw, py + ph, w, h));
        if (cut.IsEmpty || !quad.TryParams(cut, out var s0, out var t0, out var s1, out var t1)) return;
        Vector2 Tex(Vector2 uv) => new((uv.X * w - px) / pw, ((1f - uv.Y) * h - py) / ph);
        GlQuads.Quad(texture.Id, color,
            quad.At(s0, t0), quad.At(s1, t0), quad.At(s1, t1), quad.At(s0, t1),
            Tex(quad.UvAt(s0, t0)), Tex(quad.UvAt(s1, t0)), Tex(quad.UvAt(s1, t1)), Tex(quad.UvAt(s0, t1)));
    }

    private void DrawChecker(in DrawCommand cmd, Color32 color)
    {
        if (_checker.Id == 0) _checker = MakeChecker();
        var across = Vector2.Distance(cmd.C0, cmd.C1) / CheckerSide;
        var up = Vector2.Distance(cmd.C0, cmd.C3) / CheckerSide;
        var tint = new Color32(255, 255, 255, color.A);
        GlQuads.Quad(_checker.Id, tint, cmd.C0, cmd.C1, cmd.C2, cmd.C3,
            new Vector2(0, up), new Vector2(across, up), new Vector2(across, 0), Vector2.Zero);
    }

    private GpuTexture MakeChecker()
    {
        var pixels = new byte[CheckerSide * CheckerSide * 4];
        for (var y = 0; y < CheckerSide; y++)
        for (var x = 0; x < CheckerSide; x++)
        {
            var pink = (x / (CheckerSide / 2) + y / (CheckerSide / 2)) % 2 == 0;
            var i = (y * CheckerSide + x) * 4;
            pixels[i] = 255;
            pixels[i + 1] = pink ? (byte)0 : (byte)255;
            pixels[i + 2] = pink ? (byte)200 : (byte)255;
            pixels[i + 3] = 255;
        }
        return _ledger.Upload(pixels, CheckerSide, CheckerSide, bilinear: false, repeat: true);
    }

    private static UvRect TileArea(PictureTile tile)
    {
        var layout = tile.Level.Layout;
        var r = tile.Rect;
        return UvRect.FromPixels(r.X, r.Y, r.Right, r.Bottom, layout.Width, layout.Height);
    }

    private static (int, int, int, int) Covering(LevelLayout layout, UvRect area) =>
        layout.TilesCovering(area.U0 * layout.Width, (1f - area.V1) * layout.Height, area.U1 * layout.Width, (1f - area.V0) * layout.Height);
}
