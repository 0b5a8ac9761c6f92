/*
 * Checks how a camera maps world units to screen pixels and back, and how the world picks its main
 * camera. MakeCamera builds a scene whose screen size, orthographic size and position are set
 * before any conversion, and the tests then compare results with hand-worked pixels. Screen y
 * grows downward while world y grows upward, so vertical offsets change sign between the two.
 */
using System.Numerics;
using BrideStudio.Platform.Core;
using BrideStudio.Platform.Rendering;

namespace BrideStudio.Platform.Tests.Rendering;

public class CameraTests
{
    /// <summary>
    /// The scale is screen height divided by twice the orthographic size: 720 / 10 gives 72 pixels
    /// per unit, 600 / 15 gives 40. In the third row the point lies 2 left of and 2.5 below the
    /// camera, hence 144 pixels left and 180 down.
    /// </summary>
    public static TheoryData<Vector2, float, Vector3, Vector3, Vector2> Conversions => new()
    {
        // screen size, orthographic size, camera position, world point, screen pixel
        { new Vector2(1280, 720), 5f, new Vector3(0, 0, -10), new Vector3(0, 0, 0), new Vector2(640, 360) },
        { new Vector2(1280, 720), 5f, new Vector3(0, 0, -10), new Vector3(5, 5, 0), new Vector2(640 + 360, 0) },
        { new Vector2(1280, 720), 5f, new Vector3(0, 4.3f, -10), new Vector3(-2, 4.3f - 2.5f, 0), new Vector2(640 - 144, 360 + 180) },
        { new Vector2(800, 600), 7.5f, new Vector3(0, 0.8f, -10), new Vector3(10, 0.8f, 0), new Vector2(400 + 400, 300) },
        { new Vector2(800, 600), 7.5f, new Vector3(0, 0.8f, -10), new Vector3(0, -6.7f, 0), new Vector2(400, 600) },
    };

    private static Camera MakeCamera(Vector2 screen, float size, Vector3 position)
    {
        var f = new SceneFixture();
        f.World.Input.ScreenSize = screen;
        f.Camera.OrthographicSize = size;
        f.Camera.Transform.Position = position;
        return f.Camera;
    }

    [Theory]
    [MemberData(nameof(Conversions))]
    public void World_and_screen_points_convert_both_ways(Vector2 screen, float size, Vector3 cameraPosition, Vector3 world, Vector2 pixel)
    {
        var camera = MakeCamera(screen, size, cameraPosition);

        var s = camera.WorldToScreenPoint(world);
        Assert.Equal(pixel.X, s.X, 2);
        Assert.Equal(pixel.Y, s.Y, 2);
        // Depth is measured from the camera plane at z -10 to the point at z 0. The way back needs
        // the same 10 to land on z 0.
        Assert.Equal(10f, s.Z, 3);

        var back = camera.ScreenToWorldPoint(new Vector3(pixel, 10));
        Assert.Equal(world.X, back.X, 3);
        Assert.Equal(world.Y, back.Y, 3);
        Assert.Equal(0f, back.Z, 3);
    }

    [Fact]
    public void Screen_ray_starts_on_the_camera_plane_and_looks_along_z()
    {
        var camera = MakeCamera(new Vector2(1280, 720), 5, new Vector3(1, 2, -10));

        // At 72 pixels per unit this is 1 unit right and 2 down from the camera at (1, 2), so the
        // ray starts at (2, 0).
        var ray = camera.ScreenPointToRay(new Vector2(640 + 72, 360 + 144));

        Assert.Equal(new Vector3(2, 0, -10), ray.Origin);
        Assert.Equal(Vector3.UnitZ, ray.Direction);
    }

    [Fact]
    public void Shake_offset_moves_what_the_camera_shows()
    {
        var camera = MakeCamera(new Vector2(1280, 720), 5, new Vector3(0, 0, -10));
        camera.ShakeOffset = new Vector2(0.5f, 0);

        // The offset shifts the view 0.5 units right, so the origin appears 0.5 * 72 = 36 pixels
        // further left.
        Assert.Equal(640 - 36, camera.WorldToScreenPoint(Vector3.Zero).X, 3);
    }

    [Fact]
    public void Main_camera_is_the_enabled_camera_of_an_active_object_tagged_MainCamera()
    {
        var f = new SceneFixture();
        var other = f.World.CreateObject("Other").AddComponent<Camera>();
        Assert.Same(f.Camera, Camera.Main(f.World));
        Assert.False(other.IsMain);

        f.Camera.Enabled = false;
        Assert.Null(Camera.Main(f.World));

        f.Camera.Enabled = true;
        f.Camera.Object.SetActive(false);
        Assert.Null(Camera.Main(f.World));

        // The first camera's object is still inactive here, which leaves the newly tagged one as
        // the only candidate.
        other.Object.Tag = Camera.MainCameraTag;
        Assert.Same(other, Camera.Main(f.World));
    }
}
