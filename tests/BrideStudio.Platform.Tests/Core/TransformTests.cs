/*
 * Tests how a transform turns local placement into world placement and back, through its parent.
 * Objects are made in a fresh World, placed by local values, and read through Position, with no
 * frame stepped in between. A separate test turns Euler angles into a rotation and back.
 */
using System.Numerics;
using BrideStudio.Platform.Core;

namespace BrideStudio.Platform.Tests.Core;

public class TransformTests
{
    [Fact]
    public void World_position_follows_parent_scale_rotation_and_position()
    {
        var world = new World();
        var parent = world.CreateObject("p");
        parent.Transform.LocalPosition = new Vector3(10, 0, 0);
        parent.Transform.LocalScale = new Vector3(2, 2, 1);
        parent.Transform.LocalEulerAngles = new Vector3(0, 0, 90);
        var child = world.CreateObject("c", parent.Transform);
        child.Transform.LocalPosition = new Vector3(1, 0, 0);

        // The order is scale, rotate, move: (1, 0) becomes (2, 0), turns 90 degrees to (0, 2), and
        // lands at (10, 2).
        var p = child.Transform.Position;
        Assert.Equal(10, p.X, 4);
        Assert.Equal(2, p.Y, 4);

        // Setting the world position must undo the parent's placement; here the local position
        // becomes (0, 5, 0).
        child.Transform.Position = new Vector3(0, 0, 0);
        Assert.Equal(0, child.Transform.Position.X, 4);
        Assert.Equal(0, child.Transform.Position.Y, 4);
    }

    [Theory]
    [InlineData(0, 0, 15)]
    [InlineData(0, 0, 350)]
    [InlineData(30, 0, 0)]
    [InlineData(0, 45, 0)]
    [InlineData(20, 40, 60)]
    public void Euler_angles_round_trip(float x, float y, float z)
    {
        var e = EulerMath.ToEuler(EulerMath.FromEuler(new Vector3(x, y, z)));
        // Angles come back as given, so 350 must not return as -10.
        Assert.Equal(x, e.X, 2);
        Assert.Equal(y, e.Y, 2);
        Assert.Equal(z, e.Z, 2);
    }

    [Fact]
    public void Reparenting_keeps_the_world_placement_and_moves_roots()
    {
        var world = new World();
        var frame = world.CreateObject("frame");
        frame.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1);
        var photo = world.CreateObject("photo");
        photo.Transform.LocalPosition = new Vector3(3, 4, 0);

        photo.Transform.SetParent(frame.Transform);

        Assert.Equal(new Vector3(3, 4, 0), photo.Transform.Position);
        // The local position is the world one divided by the parent's scale: 3 / 0.5 = 6 and 4 /
        // 0.5 = 8.
        Assert.Equal(new Vector3(6, 8, 0), photo.Transform.LocalPosition);
        Assert.DoesNotContain(photo, world.Scenes.Roots);
        Assert.Equal(0, photo.Transform.SiblingIndex);
    }
}
