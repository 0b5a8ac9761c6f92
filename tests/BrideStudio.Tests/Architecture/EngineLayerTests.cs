namespace BrideStudio.Tests.Architecture;

public class EngineLayerTests
{
    private const string Engine = "BrideStudio.Platform";

    [Theory]
    // The object model knows no facility built on it: behaviours reach physics and the UI through their interfaces.
    [InlineData(Engine + ".Core", Engine + ".Physics")]
    [InlineData(Engine + ".Core", Engine + ".Ui")]
    // Files on disk are built on the object model's log, not the other way round.
    [InlineData(Engine + ".Core", Engine + ".Storage")]
    // The mesh raycast hits rendered meshes; the camera only makes the rays, so the use runs one way.
    [InlineData(Engine + ".Rendering", Engine + ".Physics")]
    public void An_engine_part_does_not_use_one_built_on_it(string from, string to)
    {
        var graph = CompiledUses.Of(typeof(World).Assembly);
        var edge = graph.Edges.FirstOrDefault(e => e.From == from && e.To == to);
        Assert.True(edge == default, $"{from} uses {to}: {edge.Example}");
    }

    [Theory]
    [InlineData(typeof(Platform.Rendering.Camera), typeof(Platform.Physics.MeshRaycaster))]
    [InlineData(typeof(Platform.Physics.MeshRaycaster), typeof(Platform.Rendering.Camera))]
    public void The_camera_and_the_mesh_raycast_do_not_use_each_other(Type user, Type used)
    {
        var assembly = user.Assembly;
        var code = assembly.GetTypes().Where(t => t == user || t.FullName!.StartsWith(user.FullName + "+", StringComparison.Ordinal));
        var uses = CompiledUses.Of(assembly, code, t => t == used).Edges.Select(e => e.Example).ToList();
        Assert.True(uses.Count == 0, string.Join(", ", uses));
    }
}
