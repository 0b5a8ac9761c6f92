using System.Diagnostics;
using System.Numerics;
using BrideStudio.Art;
using BrideStudio.Platform.Core;
using BrideStudio.Platform.Rendering;
using Raylib_cs;
using Color = BrideStudio.Platform.Core.Color;

namespace BrideStudio.Window;

/// <summary>
/// Draws a draw list onto a surface with Raylib: quads (pictures, textures, flat colour), text,
/// meshes (both faces), lines, nested clips (scissor) and clears. A first pass over the list asks
/// for the picture tiles it needs, so the caller can wait a little for art seen the first time.
/// </summary>
internal sealed class DrawListPainter : IDisposable
{
    // OpenGL blend constants: colour blends with straight alpha, alpha accumulates as "over", so
    // an off-screen photo stays opaque where translucent things were drawn on an opaque background.
    private const int GlZero = 0, GlOne = 1, GlSrcAlpha = 0x0302, GlOneMinusSrcAlpha = 0x0303, GlFuncAdd = 0x8006;
    private readonly ClipStack _clips = new();
    private readonly ClipStack _requestClips = new();
    private readonly TextPainter _text;

    public DrawListPainter(RasterTileCache pictures, FontLibrary fonts, TextureLedger ledger, long pictureBudgetBytes)
    {
        Pictures = pictures;
        Engine = new EngineTextures(ledger);
        Tiles = new PictureTextures(pictures, ledger, pictureBudgetBytes);
        PicturePainter = new PicturePainter(pictures, Tiles, ledger);
        _text = new TextPainter(fonts);
    }

    public RasterTileCache Pictures { get; }
    public EngineTextures Engine { get; }
    public PictureTextures Tiles { get; }
    public PicturePainter PicturePainter { get; }

    /// <summary>Starts a frame (textures upload at most once a frame).</summary>
    public void BeginFrame()
    {
        Engine.BeginFrame();
        Tiles.BeginFrame();
    }

    /// <summary>Ends a frame: evicts tile textures over budget, frees dropped engine textures.</summary>
    public void EndFrame()
    {
        Tiles.Trim();
        Engine.Sweep();
    }

    /// <summary>First pass: asks for every picture tile the list will draw at a view of <paramref name="viewSize"/>.</summary>
    /// <param name="upload">Whether tiles made already may go to the GPU now (false before there is a GL context).</param>
    public void RequestArt(DrawList list, Vector2 viewSize, bool upload = true)
    {
        PicturePainter.ClearRequests();
        _requestClips.Reset(new Vector4(0, 0, viewSize.X, viewSize.Y));
        var items = list.Items;
        for (var i = 0; i < items.Length; i++)
        {
            ref readonly var cmd = ref items[i];
            switch (cmd.Kind)
            {
                case DrawKind.Quad when cmd.Sprite?.Picture is not null:
                    PicturePainter.Request(cmd, _requestClips.Current, upload);
                    break;
                case DrawKind.PushClip:
                    _requestClips.Push(cmd.Rect);
                    break;
                case DrawKind.PopClip:
                    _requestClips.Pop();
                    break;
            }
        }
    }

    /// <summary>Milliseconds the last <see cref="Paint"/> spent handing its final batch to the GL driver.</summary>
    public double LastFlushMs { get; private set; }

    /// <summary>Draws the list onto <paramref name="surface"/>.</summary>
    public void Paint(DrawList list, DrawSurface surface)
    {
        surface.Begin();
        Rlgl.DisableBackfaceCulling();
        Blend(additive: false);
        _clips.Reset(surface.ViewClip);
        surface.Scissor(_clips.Current);
        var items = list.Items;
        for (var i = 0; i < items.Length; i++)
        {
            ref readonly var cmd = ref items[i];
            switch (cmd.Kind)
            {
                case DrawKind.Quad:
                    if (cmd.Additive != _additive) Blend(cmd.Additive);
                    DrawQuad(cmd);
                    break;
                case DrawKind.Text: _text.Draw(cmd); break;
                case DrawKind.Mesh: DrawMesh(cmd); break;
                case DrawKind.Line: DrawLine(cmd); break;
                case DrawKind.PushClip: surface.Scissor(_clips.Push(cmd.Rect)); break;
                case DrawKind.PopClip: surface.Scissor(_clips.Pop()); break;
                case DrawKind.Clear: Clear(surface, cmd.Color); break;
            }
        }
        if (_additive) Blend(additive: false);
        var flush = Stopwatch.GetTimestamp();
        Rlgl.DrawRenderBatchActive();
        LastFlushMs = Stopwatch.GetElapsedTime(flush).TotalMilliseconds;
        Rlgl.DisableScissorTest();
        Rlgl.SetBlendMode(BlendMode.Alpha);
        Rlgl.EnableBackfaceCulling();
        Rlgl.SetTexture(0);
        surface.End();
    }

    private bool _additive;

    /// <summary>Straight-alpha "over", or (a hovered button's lift) colours added and the alpha left as it is; a change draws the batch so far.</summary>
    private void Blend(bool additive)
    {
        _additive = additive;
        if (additive) Rlgl.SetBlendFactorsSeparate(GlSrcAlpha, GlOne, GlZero, GlOne, GlFuncAdd, GlFuncAdd);
        else Rlgl.SetBlendFactorsSeparate(GlSrcAlpha, GlOneMinusSrcAlpha, GlOne, GlOneMinusSrcAlpha, GlFuncAdd, GlFuncAdd);
        Rlgl.SetBlendMode(BlendMode.CustomSeparate);
    }

    public void Dispose()
    {
        PicturePainter.Dispose();
        Tiles.Dispose();
        Engine.Dispose();
    }

    private void DrawQuad(in DrawCommand cmd)
    {
        if (cmd.Sprite?.Picture is not null)
        {
            PicturePainter.Draw(cmd, _clips.Current);
            return;
        }
        var color = GlQuads.Bytes(cmd.Color);
        if (color.A == 0) return;
        var texture = cmd.Sprite?.Texture ?? cmd.Texture;
        if (texture is null)
        {
            GlQuads.Solid(color, cmd.C0, cmd.C1, cmd.C2, cmd.C3);
            return;
        }
        if (Engine.Get(texture) is not { } gpu) return;
        var uv = cmd.Uv;
        // Engine textures keep their bottom row first, so v is OpenGL's t as it stands.
        GlQuads.Quad(gpu.Id, color, cmd.C0, cmd.C1, cmd.C2, cmd.C3,
            new Vector2(uv.X, uv.Y), new Vector2(uv.Z, uv.Y), new Vector2(uv.Z, uv.W), new Vector2(uv.X, uv.W));
    }

    private void DrawMesh(in DrawCommand cmd)
    {
        if (cmd.Vertices is null || cmd.Uvs is null || cmd.Indices is null || cmd.VertexCount <= 0) return;
        var color = GlQuads.Bytes(cmd.Color);
        if (color.A == 0) return;
        var id = Rlgl.GetTextureIdDefault();
        if (cmd.Texture is not null)
        {
            if (Engine.Get(cmd.Texture) is not { } gpu) return;
            id = gpu.Id;
        }
        GlQuads.Triangles(id, color, cmd.Vertices, cmd.Uvs, cmd.VertexCount, cmd.Indices);
    }

    private static unsafe void DrawLine(in DrawCommand cmd)
    {
        if (cmd.Points is null || cmd.PointCount < 2 || cmd.Width <= 0) return;
        var c = GlQuads.Bytes(cmd.Color);
        if (c.A == 0) return;
        var color = new Raylib_cs.Color(c.R, c.G, c.B, c.A);
        var count = Math.Min(cmd.PointCount, cmd.Points.Length);
        fixed (Vector2* points = cmd.Points) Raylib.DrawSplineLinear(points, count, cmd.Width, color);
        // Round joins close the notches between thick segments; translucent lines would show the overlap.
        if (c.A == 255 && cmd.Width > 2)
            for (var i = 1; i < count - 1; i++) Raylib.DrawCircleV(cmd.Points[i], cmd.Width * 0.5f, color);
    }

    private void Clear(DrawSurface surface, Color color)
    {
        var c = GlQuads.Bytes(color);
        surface.Scissor(surface.ViewClip);
        Rlgl.ClearColor(c.R, c.G, c.B, c.A);
        Rlgl.ClearScreenBuffers();
        surface.Scissor(_clips.Current);
    }
}
