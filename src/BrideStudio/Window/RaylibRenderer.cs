using System.Diagnostics;
using System.Numerics;
using BrideStudio.Art;
using BrideStudio.Platform.Core;
using BrideStudio.Platform.Hosting;
using BrideStudio.Platform.Rendering;
using BrideStudio.Platform.Ui;
using Raylib_cs;

namespace BrideStudio.Window;

/// <summary>
/// The window's render backend: composes each frame's draw list and draws it into the game view
/// of the window (black bars round it), renders single cameras into off-screen targets read back
/// into their pixels, and draws the last frame again off-screen for a screenshot.
/// </summary>
public sealed class RaylibRenderer : IRenderBackend, IPicturePreparer, ICapturePreparer, IDisposable
{
    private readonly FrameComposer _composer = new();
    private readonly FrameComposer _cameraComposer = new();
    private readonly FrameComposer _shownComposer = new();
    private readonly DrawListPainter _painter;
    private readonly FontLibrary _fonts;
    private readonly TextureLedger _ledger = new();
    private readonly OffscreenTargets _targets;
    private readonly object _screenshotKey = new();
    private readonly Stopwatch _watch = new();
    private long _firstArtAsked;
    // What the last capture preparation drew, once all of its art was on the GPU.
    private int? _capturePrepared;
    private bool _offscreenWarm;
    private bool _disposed;

    /// <param name="pictures">Where vector art comes from.</param>
    /// <param name="log">Where font and art problems are reported.</param>
    /// <param name="layout">Where the game view sits in the window.</param>
    /// <param name="fonts">The TrueType files; null looks them up.</param>
    public RaylibRenderer(RasterTileCache pictures, GameLog log, GameViewLayout layout, FontFiles? fonts = null)
    {
        Pictures = pictures;
        Layout = layout;
        _targets = new OffscreenTargets(_ledger);
        _fonts = new FontLibrary(log, _ledger, fonts);
        _painter = new DrawListPainter(pictures, _fonts, _ledger, PictureBudgetBytes);
    }

    /// <summary>GPU memory for picture tiles before the least recently drawn are evicted.</summary>
    public const long PictureBudgetBytes = 384L << 20;

    /// <summary>Where the vector art comes from.</summary>
    public RasterTileCache Pictures { get; }

    /// <summary>Where the game view sits in the window; the driver updates it on a resize.</summary>
    public GameViewLayout Layout { get; set; }

    /// <summary>How long a frame waits for a picture seen for the first time before drawing without it.</summary>
    public TimeSpan FirstSightWait { get; set; } = TimeSpan.FromMilliseconds(150);

    /// <summary>How long an off-screen render (a photo, a screenshot) waits for its art to be sharp.</summary>
    public TimeSpan OffscreenArtWait { get; set; } = TimeSpan.FromSeconds(5);

    /// <summary>Where the last frame's time went.</summary>
    public FrameTimings LastFrame { get; private set; }

    /// <summary>Whether the last frame drew pictures, each from its own scale's tiles (none stood in for, none missing).</summary>
    public bool LastFrameSharp { get; private set; }

    /// <summary>Picture tiles the last frame drew nothing for: not made yet, and no other scale of theirs to stand in.</summary>
    public int LastFrameMissing { get; private set; }

    /// <summary>Frames drawn to the window so far.</summary>
    public long FramesDrawn { get; private set; }

    /// <summary>Picture tiles uploaded to the GPU so far.</summary>
    public int TileUploads => _painter.Tiles.Uploads;

    /// <summary>The GPU textures alive now (tiles, engine textures, off-screen targets, fonts) and their bytes.</summary>
    public GpuTextureStats Textures => _ledger.Stats;

    /// <summary>The draw list of the last frame.</summary>
    public DrawList LastList => _composer.List;

    /// <inheritdoc />
    public void Render(World world)
    {
        if (_disposed) return;
        _watch.Restart();
        var list = _composer.Compose(world);
        var compose = Lap();
        _painter.BeginFrame();
        Pictures.BeginFrame(world.Time.UnscaledDeltaTime);
        var wait = RequestArt(list, list.TargetSize, FirstSightWaitNow(), unseenOnly: true, out var submitA);
        // Judged before drawing: a tile made while the frame draws was stood in for.
        var pictures = _painter.PicturePainter;
        LastFrameMissing = PicturePainter.Unsettled(pictures.Unseen);
        LastFrameSharp = pictures.Requested > 0 && PicturePainter.Unsettled(pictures.Wanted) == 0;
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Raylib_cs.Color.Black);
        if (Layout.HasArea) _painter.Paint(list, DrawSurface.Window(Layout));
        var submitB = Lap();
        Raylib.EndDrawing();
        var present = Lap();
        _painter.EndFrame();
        _targets.Sweep();
        FramesDrawn++;
        var flush = _painter.LastFlushMs;
        LastFrame = new FrameTimings(compose, submitA + submitB - flush, flush, wait, present);
    }

    /// <summary>
    /// Asks for every tile the world's next frame draws, without drawing or uploading anything:
    /// safe before the window and its GL context exist.
    /// </summary>
    public void RequestFirstFrameArt(World world)
    {
        var list = _composer.Compose(world);
        _painter.RequestArt(list, list.TargetSize, upload: false);
        _firstArtAsked = Stopwatch.GetTimestamp();
    }

    /// <summary>Warms the art of a coming scene (a loading screen's job): every tile of each picture at <paramref name="scale"/>.</summary>
    public void Prepare(IEnumerable<string> pictures, float scale) => Pictures.Prepare(pictures, scale);

    /// <summary>Warms a picture at the scale the canvas puts native-size pictures on this screen.</summary>
    public void Prepare(string picture) => Pictures.Prepare([picture], new CanvasSpace(Layout.ViewSize).Scale);

    /// <inheritdoc />
    public void PrepareLike(string picture, string like) => Pictures.PrepareLike(picture, like);

    /// <inheritdoc />
    public void PrepareCapture(World world, Camera camera, RenderTarget target, IReadOnlyList<SceneObject> shownWith)
    {
        if (_disposed || target.IsDestroyed) return;
        _targets.Get(target, target.Width, target.Height);
        var size = new Vector2(target.Width, target.Height);
        var capture = _cameraComposer.ComposeCamera(world, camera, size);
        var shown = _shownComposer.ComposeShown(world, shownWith);
        // Composing is cheap; asking for every tile again is what is spared while nothing changed.
        var drawn = HashCode.Combine(ArtSignature.Of(capture), ArtSignature.Of(shown), _painter.Tiles.Evictions);
        if (drawn == _capturePrepared) return;
        var ready = PrepareArt(capture, size) & PrepareArt(shown, shown.TargetSize);
        _capturePrepared = ready ? drawn : null;
        if (!ready || _offscreenWarm) return;
        // The run's first off-screen draw and read-back cost the driver and the code their first use:
        // paid here, once, in a frame that has room, instead of in the frame of the first photo.
        DrawOffscreen(capture, target, target.Width, target.Height, target.Pixels);
        _offscreenWarm = true;
    }

    /// <summary>Asks for the list's tiles and uploads those made; true when all of them are on the GPU.</summary>
    private bool PrepareArt(DrawList list, Vector2 viewSize)
    {
        _painter.RequestArt(list, viewSize);
        return _painter.PicturePainter.Wanted.Count == 0;
    }

    /// <inheritdoc />
    public void RenderCamera(World world, Camera camera, RenderTarget target)
    {
        if (_disposed) return;
        var size = new Vector2(target.Width, target.Height);
        var list = _cameraComposer.ComposeCamera(world, camera, size);
        DrawOffscreen(list, target, target.Width, target.Height, target.Pixels);
        target.MarkRendered();
    }

    /// <summary>
    /// Draws the last frame again off-screen, once its art is sharp, and returns it as RGBA rows
    /// top to bottom, opaque: exactly the game view without the bars.
    /// </summary>
    public RgbaImage CaptureLastFrame()
    {
        var list = _composer.List;
        var width = Math.Max(1, (int)list.TargetSize.X);
        var height = Math.Max(1, (int)list.TargetSize.Y);
        var bottomUp = new byte[width * height * 4];
        DrawOffscreen(list, _screenshotKey, width, height, bottomUp);
        var topDown = new byte[bottomUp.Length];
        var row = width * 4;
        for (var y = 0; y < height; y++)
            bottomUp.AsSpan((height - 1 - y) * row, row).CopyTo(topDown.AsSpan(y * row, row));
        for (var i = 3; i < topDown.Length; i += 4) topDown[i] = 255;
        return new RgbaImage(width, height, topDown);
    }

    /// <summary>Frees the fonts, textures and off-screen targets (the window itself belongs to the driver).</summary>
    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        _painter.Dispose();
        _targets.Dispose();
        _fonts.Dispose();
    }

    /// <summary>The first frame's art was asked for before that frame: the time since counts towards its wait.</summary>
    private TimeSpan FirstSightWaitNow()
    {
        if (FramesDrawn > 0 || _firstArtAsked == 0) return FirstSightWait;
        var left = FirstSightWait - Stopwatch.GetElapsedTime(_firstArtAsked);
        return left > TimeSpan.Zero ? left : TimeSpan.Zero;
    }

    private void DrawOffscreen(DrawList list, object owner, int width, int height, Span<byte> bottomUp)
    {
        RequestArt(list, new Vector2(width, height), OffscreenArtWait, unseenOnly: false, out _);
        var rt = _targets.Get(owner, width, height);
        Raylib.BeginTextureMode(rt);
        _painter.Paint(list, DrawSurface.Offscreen(width, height));
        Raylib.EndTextureMode();
        OffscreenTargets.Read(rt, bottomUp);
    }

    /// <summary>Asks for the list's art and waits for it a little; returns the milliseconds waited.</summary>
    private double RequestArt(DrawList list, Vector2 viewSize, TimeSpan wait, bool unseenOnly, out double submit)
    {
        _watch.Restart();
        _painter.RequestArt(list, viewSize);
        submit = Lap();
        var tiles = unseenOnly ? _painter.PicturePainter.Unseen : _painter.PicturePainter.Wanted;
        if (tiles.Count == 0) return 0;
        Pictures.WaitFor(tiles, wait);
        return Lap();
    }

    private double Lap()
    {
        var ms = _watch.Elapsed.TotalMilliseconds;
        _watch.Restart();
        return ms;
    }
}
