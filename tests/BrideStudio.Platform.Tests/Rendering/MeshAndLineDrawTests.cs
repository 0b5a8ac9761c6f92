/*
 * Checks the draw commands that mesh and line renderers produce, along with world bounds and
 * material texture slots. The drawing tests build objects in a SceneFixture, call Draw, and pick
 * out commands by kind. Expected pixels follow from the fixture's camera: 72 pixels per unit,
 * world origin at (640, 360), y downward.
 */
using System.Numerics;
using BrideStudio.Platform.Rendering;

namespace BrideStudio.Platform.Tests.Rendering;

public class MeshAndLineDrawTests
{
    [Fact]
    public void Mesh_renderer_draws_projected_triangles_with_the_material_texture()
    {
        var f = new SceneFixture();
        var obj = f.World.CreateObject("canvas");
        obj.Transform.Position = new Vector3(1, 0, 0);
        var mesh = Mesh.Quad(new Vector2(4, 2));
        obj.AddComponent<MeshFilter>().Mesh = mesh;
        var texture = new Texture2D(8, 4);
        var material = new Material("paint");
        material.SetTexture(Material.MainTextureName, texture);
        obj.AddComponent<MeshRenderer>().Material = material;

        var draw = Assert.Single(f.Draw().OfKind(DrawKind.Mesh));

        Assert.Same(texture, draw.Texture);
        Assert.Equal(4, draw.VertexCount);
        // The command must hold the mesh's own index array, not an equal copy.
        Assert.Same(mesh.Triangles, draw.Indices);
        // The 4 x 2 quad is centred on the object at x 1, so its corners run from (-1, -1) to (3,
        // 1). Vertex 0 is bottom left, 72 pixels left and 72 down from the screen centre; vertex 2
        // is the opposite corner, 216 right and 72 up.
        Assert.Equal(new Vector2(640 - 72, 360 + 72), draw.Vertices![0]);
        Assert.Equal(new Vector2(640 + 216, 360 - 72), draw.Vertices[2]);
        Assert.Equal(mesh.Uvs[2], draw.Uvs![2]);
    }

    [Fact]
    public void Mesh_renderer_bounds_are_in_world_space()
    {
        var f = new SceneFixture();
        var obj = f.World.CreateObject("canvas");
        obj.Transform.Position = new Vector3(1, 2, 0);
        obj.Transform.LocalScale = new Vector3(2, 3, 1);
        obj.AddComponent<MeshFilter>().Mesh = Mesh.Quad(new Vector2(4, 2));
        var bounds = obj.AddComponent<MeshRenderer>().Bounds;

        // The scale applies to the 4 x 2 quad per axis, giving 4 * 2 = 8 and 2 * 3 = 6. Depth
        // stays 0 because the quad is flat, and the centre equals the object's position because
        // the quad is centred on it.
        Assert.Equal(new Vector3(8, 6, 0), bounds.Size);
        Assert.Equal(new Vector3(1, 2, 0), bounds.Center);
    }

    [Fact]
    public void Material_knows_only_its_own_texture_slots()
    {
        // Only "_Detail" is declared, so setting the main texture must neither throw nor create
        // the slot.
        var material = new Material("plain", "_Detail");
        material.SetTexture(Material.MainTextureName, new Texture2D(1, 1));

        Assert.False(material.HasProperty(Material.MainTextureName));
        Assert.Null(material.MainTexture);
        Assert.True(material.HasProperty("_Detail"));
    }

    [Fact]
    public void Line_renderer_draws_its_points_with_a_width_in_pixels()
    {
        var f = new SceneFixture();
        var line = f.World.CreateObject("preview").AddComponent<LineRenderer>();
        line.Width = 0.5f;
        // Points 0 and 1 are set without giving a point count first; the line must already have
        // room for both.
        line.SetPosition(0, new Vector3(-1, 0, 0));
        line.SetPosition(1, new Vector3(2, 1, 0));

        var draw = Assert.Single(f.Draw().OfKind(DrawKind.Line));

        Assert.Equal(2, draw.PointCount);
        Assert.Equal(new Vector2(640 - 72, 360), draw.Points![0]);
        Assert.Equal(new Vector2(640 + 144, 360 - 72), draw.Points[1]);
        // Width is converted like any length: 0.5 units * 72 = 36 pixels.
        Assert.Equal(36f, draw.Width);
    }

    [Fact]
    public void A_line_parked_far_away_is_not_drawn()
    {
        var f = new SceneFixture();
        var line = f.World.CreateObject("preview").AddComponent<LineRenderer>();
        // Both ends lie far outside the view, so no command may be emitted, not even one with
        // off-screen points.
        line.SetPosition(0, new Vector3(99999, 99999, 99999));
        line.SetPosition(1, new Vector3(99999, 99999, 99999));

        Assert.Empty(f.Draw().OfKind(DrawKind.Line));
    }
}
