namespace BrideStudio.Tests;

public class EngineLayerTests
{
    private const string Engine = "BrideStudio.Platform";

    [Theory]
    // The object model knows no facility built on it: behaviours reach physics and the UI through their interfaces.
    [InlineData(Engine + ".Core", Engine + ".Physics")]
    [InlineData(Engine + ".Core", Engine + ".Ui")]
    // The mesh raycast hits rendered meshes; the camera only makes the rays.
    [InlineData(Engine + ".Rendering", Engine + ".Physics")]
    [InlineData(Engine + ".Physics.MeshRaycaster", Engine + ".Rendering.Camera")]
    public void An_engine_part_does_not_refer_to_one_above_it(string from, string to)
    {
        var wrong = TypeReferences.Within(typeof(World).Assembly)
            .Where(r => TypeReferences.IsIn(r.From, from) && TypeReferences.IsIn(r.To, to))
            .Select(r => $"{r.From.Name} -> {r.To.Name}")
            .ToList();
        Assert.True(wrong.Count == 0, $"{from} refers to {to}: {string.Join(", ", wrong)}");
    }

    [Fact]
    public void The_check_sees_references_made_through_properties_and_lambdas()
    {
        // The world builds the UI and steps physics without naming them in a using of Core.
        var world = TypeReferences.Within(typeof(World).Assembly).Where(r => r.From == typeof(World)).Select(r => r.To).ToList();
        Assert.Contains(typeof(Platform.Ui.RectTransform), world);
        Assert.Contains(typeof(Platform.Physics.Physics2DWorld), world);
    }
}
