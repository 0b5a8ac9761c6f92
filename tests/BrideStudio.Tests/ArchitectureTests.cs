/*
 * Guards the direction of the project's dependencies by reading the references stored in the built
 * assemblies. Only direct references are seen, not those of the referenced libraries.
 */
using System.Reflection;
using BrideStudio.Game;
using BrideStudio.Platform.Core;

namespace BrideStudio.Tests;

public class ArchitectureTests
{
    public static TheoryData<string> InnerLayers => new() { typeof(World).Assembly.FullName!, typeof(BrideStudioGame).Assembly.FullName! };

    [Theory]
    [MemberData(nameof(InnerLayers))]
    public void The_engine_and_the_game_never_reference_a_window_or_drawing_library(string assemblyName)
    {
        var assembly = Assembly.Load(assemblyName);
        var banned = new[] { "Raylib", "SkiaSharp", "Svg" };
        var refs = assembly.GetReferencedAssemblies().Select(a => a.Name ?? "").ToList();
        // Matches by prefix and ignores case, so an assembly whose name merely begins with a
        // banned word, such as Svg.Skia, is caught too.
        Assert.DoesNotContain(refs, r => banned.Any(b => r.StartsWith(b, StringComparison.OrdinalIgnoreCase)));
    }

    [Fact]
    public void The_engine_does_not_reference_the_game()
    {
        var refs = typeof(World).Assembly.GetReferencedAssemblies().Select(a => a.Name);
        Assert.DoesNotContain("BrideStudio.Game", refs);
    }
}
