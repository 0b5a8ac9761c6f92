using System.Numerics;
using BrideStudio.Platform.Core;
using Raylib_cs;
using Color = BrideStudio.Platform.Core.Color;

namespace BrideStudio.Window;

/// <summary>
/// Textured quads and triangles into Raylib's vertex batch. Consecutive primitives with the same
/// texture become one draw call, so a thousand sprites of one picture cost one.
/// </summary>
internal static class GlQuads
{
    /// <summary>
    /// One quad: corners bottom left, bottom right, top right, top left of the picture, and the
    /// texture coordinates at each (OpenGL's: t = 0 is the first row in memory).
    /// </summary>
    public static void Quad(uint texture, Color32 color,
        Vector2 c0, Vector2 c1, Vector2 c2, Vector2 c3,
        Vector2 t0, Vector2 t1, Vector2 t2, Vector2 t3)
    {
        // Raylib flushes a full vertex batch by itself between whole primitives.
        Rlgl.SetTexture(texture);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        // Raylib's own order (top left, bottom left, bottom right, top right) keeps the quad convex.
        Rlgl.TexCoord2f(t3.X, t3.Y);
        Rlgl.Vertex2f(c3.X, c3.Y);
        Rlgl.TexCoord2f(t0.X, t0.Y);
        Rlgl.Vertex2f(c0.X, c0.Y);
        Rlgl.TexCoord2f(t1.X, t1.Y);
        Rlgl.Vertex2f(c1.X, c1.Y);
        Rlgl.TexCoord2f(t2.X, t2.Y);
        Rlgl.Vertex2f(c2.X, c2.Y);
        Rlgl.End();
    }

    /// <summary>A quad of one flat colour.</summary>
    public static void Solid(Color32 color, Vector2 c0, Vector2 c1, Vector2 c2, Vector2 c3) =>
        Quad(Rlgl.GetTextureIdDefault(), color, c0, c1, c2, c3, Vector2.Zero, Vector2.UnitX, Vector2.One, Vector2.UnitY);

    /// <summary>Triangles of a projected mesh; indices out of range are skipped.</summary>
    public static void Triangles(uint texture, Color32 color, Vector2[] vertices, Vector2[] uvs, int vertexCount, int[] indices)
    {
        Rlgl.SetTexture(texture);
        Rlgl.Begin(DrawMode.Triangles);
        // Beginning another primitive mode opens a draw call with the default texture; bind ours to it.
        Rlgl.SetTexture(texture);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        for (var i = 0; i + 2 < indices.Length; i += 3)
        {
            int a = indices[i], b = indices[i + 1], c = indices[i + 2];
            if ((uint)a >= (uint)vertexCount || (uint)b >= (uint)vertexCount || (uint)c >= (uint)vertexCount) continue;
            Vertex(vertices[a], uvs[a]);
            Vertex(vertices[b], uvs[b]);
            Vertex(vertices[c], uvs[c]);
        }
        Rlgl.End();
    }

    /// <summary>The colour as Raylib's vertex colour, straight (unpremultiplied) alpha.</summary>
    public static Color32 Bytes(Color color) => color.ToColor32();

    private static void Vertex(Vector2 p, Vector2 uv)
    {
        Rlgl.TexCoord2f(uv.X, uv.Y);
        Rlgl.Vertex2f(p.X, p.Y);
    }
}
