/*
 * Casts rays at mesh colliders and checks what the raycaster reports: object, point, distance,
 * triangle, normal and texture coordinate. AddMesh places a mesh in the test's world, then a ray
 * comes from a camera or straight from the front at z -10. Further tests cover what must be
 * missed: other layers, disabled or inactive colliders and meshes beyond the distance limit.
 */
using System.Numerics;
using BrideStudio.Platform.Core;
using BrideStudio.Platform.Physics;
using BrideStudio.Platform.Rendering;

namespace BrideStudio.Platform.Tests.Physics;

public class MeshRaycastTests
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so no meshes carry over from one
    /// case to the next.
    /// </summary>
    private readonly World _world = new();

    /// <summary>
    /// The mesh is set on the filter alone and the collider is added after it, so a hit depends on
    /// the collider using its object's filter.
    /// </summary>
    private SceneObject AddMesh(string name, Mesh mesh, Vector3 position, Vector3 euler, Vector3 scale, int layer = 0)
    {
        var obj = _world.CreateObject(name);
        obj.Layer = layer;
        obj.Transform.Position = position;
        obj.Transform.LocalEulerAngles = euler;
        obj.Transform.LocalScale = scale;
        obj.AddComponent<MeshFilter>().Mesh = mesh;
        obj.AddComponent<MeshCollider>();
        return obj;
    }

    /// <summary>
    /// Replaces the point's z with -10 and looks along +z, so the distance to a flat mesh is 10
    /// plus its z.
    /// </summary>
    private static Ray ThroughFromFront(Vector3 point) => new(new Vector3(point.X, point.Y, -10), Vector3.UnitZ);

    /// <summary>
    /// The unequal sides and scales combined with a turn would expose swapped axes or a scale
    /// applied in the wrong order. The last row also tilts the mesh out of the screen plane, so
    /// depth varies across it.
    /// </summary>
    public static TheoryData<Vector3, Vector3, Vector2> Placements => new()
    {
        // rotation (degrees), scale, texture coordinate aimed at
        { new Vector3(0, 0, 90), new Vector3(1.5f, 1, 1), new Vector2(0.75f, 0.75f) },
        { new Vector3(0, 0, 90), new Vector3(1.5f, 1, 1), new Vector2(0.1f, 0.9f) },
        { new Vector3(0, 0, -30), new Vector3(2, 0.5f, 1), new Vector2(0.3f, 0.2f) },
        { new Vector3(40, 60, 15), Vector3.One, new Vector2(0.6f, 0.4f) },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void A_ray_from_the_camera_gets_the_texture_coordinate_of_a_turned_oblong_mesh(Vector3 euler, Vector3 scale, Vector2 uv)
    {
        var canvas = AddMesh("canvas", Mesh.Quad(new Vector2(4, 2)), new Vector3(1, 2, 0), euler, scale);
        var cameraObject = _world.CreateObject("Main Camera");
        cameraObject.Tag = Camera.MainCameraTag;
        cameraObject.Transform.Position = new Vector3(0, 0, -10);
        var camera = cameraObject.AddComponent<Camera>();
        // Maps the texture coordinate onto the 4 by 2 quad centred on its origin: (0.75, 0.75)
        // becomes local (1, 0.5), which is then turned, scaled and moved into the world.
        var aimed = canvas.Transform.TransformPoint(new Vector3(uv.X * 4 - 2, uv.Y * 2 - 1, 0));
        // Going to the screen and back through ScreenPointToRay puts both camera conversions under
        // test along with the raycast.
        var screen = camera.WorldToScreenPoint(aimed);

        Assert.True(_world.Raycaster.Raycast(camera.ScreenPointToRay(new Vector2(screen.X, screen.Y)), 1 << 0, out var hit));

        Assert.Same(canvas, hit.Object);
        Assert.Equal(uv.X, hit.TextureCoord.X, 3);
        Assert.Equal(uv.Y, hit.TextureCoord.Y, 3);
        Assert.True(Vector3.Distance(aimed, hit.Point) < 1e-3f);
        // Plain depth from z -10 fits a ray parallel to the z axis; one slanting out from the
        // camera's position would measure longer to an off-centre point.
        Assert.Equal(10 + aimed.Z, hit.Distance, 3);
    }

    [Fact]
    public void Any_triangle_mesh_interpolates_its_own_texture_coordinates()
    {
        // Two triangles share vertices 0 and 2, and the coordinates do not follow a quad's layout,
        // so they have to come from the mesh's own data.
        var fan = new Mesh
        {
            Vertices = [new(0, 0, 0), new(2, 0, 0), new(0, 4, 0), new(-3, 0, 0)],
            Uvs = [new(0.5f, 0), new(1, 0), new(0.5f, 1), new(0, 0)],
            Triangles = [0, 1, 2, 0, 2, 3],
        };
        AddMesh("fan", fan, Vector3.Zero, Vector3.Zero, Vector3.One);

        Assert.True(_world.Raycaster.Raycast(ThroughFromFront(new Vector3(-1.5f, 1, 0)), ~0, out var hit));

        // The index counts triangles, not entries in the index list: x -1.5 lies in the second
        // one, made of 0, 2 and 3.
        Assert.Equal(1, hit.TriangleIndex);
        // Barycentric weights (0.25, 0.25, 0.5) over vertices 0, 2 and 3.
        Assert.Equal(0.25f, hit.TextureCoord.X, 4);
        // X is 0.25 * 0.5 + 0.25 * 0.5 + 0.5 * 0, and Y gets its 0.25 from vertex 2 alone.
        Assert.Equal(0.25f, hit.TextureCoord.Y, 4);
        // The normal points back towards the start of the ray, which travels along +z.
        Assert.Equal(-Vector3.UnitZ, hit.Normal);
    }

    [Fact]
    public void Colliders_off_the_mask_disabled_or_inactive_are_missed()
    {
        var painted = AddMesh("canvas", Mesh.Quad(Vector2.One), Vector3.Zero, Vector3.Zero, Vector3.One, layer: 8);
        var ray = ThroughFromFront(Vector3.Zero);

        // The mask holds one bit per layer, so layer 8 is hit through 1 << 8 and missed through
        // bit 0.
        Assert.False(_world.Raycaster.Raycast(ray, 1 << 0, out _));
        Assert.True(_world.Raycaster.Raycast(ray, 1 << 8, out _));

        // From here the mask admits all layers, so a miss can only come from the state being
        // changed.
        painted.GetComponent<MeshCollider>()!.Enabled = false;
        Assert.False(_world.Raycaster.Raycast(ray, ~0, out _));

        // Enabled again first, so that the inactive object is the sole reason for the next miss.
        painted.GetComponent<MeshCollider>()!.Enabled = true;
        painted.SetActive(false);
        Assert.False(_world.Raycaster.Raycast(ray, ~0, out _));
    }

    [Fact]
    public void The_nearest_mesh_wins_and_the_distance_limit_holds()
    {
        // The far mesh is added first, so returning the first collider found would give the wrong
        // one.
        AddMesh("far", Mesh.Quad(Vector2.One), new Vector3(0, 0, 2), Vector3.Zero, Vector3.One);
        AddMesh("near", Mesh.Quad(Vector2.One), new Vector3(0, 0, 1), Vector3.Zero, Vector3.One);
        var ray = ThroughFromFront(Vector3.Zero);

        Assert.True(_world.Raycaster.Raycast(ray, ~0, out var hit));
        Assert.Equal("near", hit.Object.Name);
        Assert.Equal(11f, hit.Distance, 4);

        // The near mesh is 11 away and the limit is 10.5, so even the closest hit is out of reach.
        Assert.False(_world.Raycaster.Raycast(ray, ~0, out _, maxDistance: 10.5f));
        // A unit quad reaches 0.5 from its centre, so x 0.6 passes beside both.
        Assert.False(_world.Raycaster.Raycast(ThroughFromFront(new Vector3(0.6f, 0, 0)), ~0, out _));
    }
}
