using System.Numerics;
using Raylib_cs;

namespace BrideStudio.Window;

/// <summary>
/// Where a draw list lands: a framebuffer (the window's or an off-screen texture's) and the view
/// rectangle inside it (framebuffer pixels, origin top left) that the list's pixels map onto.
/// </summary>
internal readonly record struct DrawSurface(int FramebufferWidth, int FramebufferHeight, int ViewX, int ViewY, int ViewWidth, int ViewHeight)
{
    /// <summary>The window's back buffer with the game view of <paramref name="layout"/>.</summary>
    public static DrawSurface Window(GameViewLayout layout) =>
        new(layout.WindowWidth, layout.WindowHeight, layout.X, layout.Y, layout.Width, layout.Height);

    /// <summary>A whole off-screen target.</summary>
    public static DrawSurface Offscreen(int width, int height) => new(width, height, 0, 0, width, height);

    /// <summary>The whole view in view pixels, as a clip rectangle.</summary>
    public Vector4 ViewClip => new(0, 0, ViewWidth, ViewHeight);

    /// <summary>Points drawing at the view: its viewport and a y-down projection in view pixels.</summary>
    public void Begin()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.Viewport(ViewX, FramebufferHeight - ViewY - ViewHeight, ViewWidth, ViewHeight);
        SetProjection(ViewWidth, ViewHeight);
    }

    /// <summary>Gives the whole framebuffer back to Raylib.</summary>
    public void End()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.Viewport(0, 0, FramebufferWidth, FramebufferHeight);
        SetProjection(FramebufferWidth, FramebufferHeight);
    }

    /// <summary>Limits drawing to <paramref name="clip"/> (view pixels), flushing what was batched under the old limit.</summary>
    public void Scissor(Vector4 clip)
    {
        Rlgl.DrawRenderBatchActive();
        var x0 = (int)MathF.Floor(clip.X);
        var y0 = (int)MathF.Floor(clip.Y);
        var x1 = (int)MathF.Ceiling(clip.X + clip.Z);
        var y1 = (int)MathF.Ceiling(clip.Y + clip.W);
        Rlgl.EnableScissorTest();
        // OpenGL counts scissor rows from the framebuffer's bottom.
        Rlgl.Scissor(ViewX + x0, FramebufferHeight - (ViewY + y1), Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
    }

    private static void SetProjection(int width, int height)
    {
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.LoadIdentity();
        Rlgl.Ortho(0, width, height, 0, 0, 1);
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
    }
}
