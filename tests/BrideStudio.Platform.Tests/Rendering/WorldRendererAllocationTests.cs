/*
 * Checks that drawing an unchanged scene of 2000 sprites, a line and a mesh into a reused DrawList
 * allocates no managed memory on the calling thread.
 */
using System.Numerics;
using BrideStudio.Platform.Rendering;

namespace BrideStudio.Platform.Tests.Rendering;

public class WorldRendererAllocationTests
{
    [Fact]
    public void A_steady_frame_of_2000_sprites_allocates_nothing()
    {
        var f = new SceneFixture();
        f.World.Graphics.SortingLayers.Add("Default_Layer");
        for (var i = 0; i < 2000; i++)
            f.AddSprite($"s{i % 7}", new Vector3(i % 40 * 0.2f - 4, i / 40 * 0.15f - 4, 0), i % 3 == 0 ? "Default_Layer" : "Default", i % 11);
        var line = f.World.CreateObject("line").AddComponent<LineRenderer>();
        line.SetPosition(1, Vector3.One);
        var meshObject = f.World.CreateObject("mesh");
        meshObject.AddComponent<MeshFilter>().Mesh = Mesh.Quad(Vector2.One);
        meshObject.AddComponent<MeshRenderer>();
        var renderer = new WorldRenderer();
        var list = new DrawList();
        // Early frames may allocate while buffers grow and code runs for the first time, so three
        // are drawn before measuring.
        for (var i = 0; i < 3; i++)
        {
            list.Clear();
            renderer.Append(f.World, list);
        }

        var before = GC.GetAllocatedBytesForCurrentThread();
        list.Clear();
        renderer.Append(f.World, list);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // One clear, 2000 sprites, and one entry each for the line and the mesh: the measured
        // frame really drew everything.
        Assert.Equal(1 + 2000 + 2, list.Count);
    }
}
