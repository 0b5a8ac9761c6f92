/*
 * Checks which parts of the game use which, from two graphs: one read out of the compiled
 * assembly, one out of the using directives in the sources. Both graphs go through
 * GameRooms.Violations, and its messages become the failure text. Further tests compare the
 * folders on disk with the declared namespaces, for the game and for its test project. The rest
 * turn the checks on themselves: hand-made graphs, a source text in a string and fixture types
 * with a known use show that the rules and both readers notice what they should.
 */
using BrideStudio.Game;

namespace BrideStudio.Tests.Architecture;

public class RoomArchitectureTests
{
    /// <summary>
    /// Found from the test's output directory upwards, so these tests need the checked-out sources
    /// and not only the built assemblies.
    /// </summary>
    private static readonly string GameFolder = Path.Combine(Art.ArtPaths.RepoRoot, "src", "BrideStudio.Game");

    [Fact]
    public void No_room_of_the_game_uses_another_against_the_rules_as_compiled()
    {
        var violations = GameRooms.Violations(CompiledUses.Of(typeof(BrideStudioGame).Assembly));
        Assert.True(violations.Count == 0, string.Join("\n", violations));
    }

    [Fact]
    public void No_room_of_the_game_uses_another_against_the_rules_as_written()
    {
        // Sees using directives only: a fully qualified name in the code leaves no edge here,
        // which is why the compiled graph is checked as well.
        var violations = GameRooms.Violations(SourceUses.Of(SourceUses.Files(GameFolder), GameRooms.Prefix));
        Assert.True(violations.Count == 0, string.Join("\n", violations));
    }

    [Fact]
    public void Each_file_of_the_game_sits_in_the_folder_of_its_namespace()
    {
        // A file whose namespace could not be read counts as misplaced too. Kept names are let
        // through because they do not follow their folder; the next test holds them to their room
        // instead.
        var misplaced = SourceUses.Files(GameFolder)
            .Where(f => f.Namespace is null || (!GameRooms.KeptNames.ContainsKey(f.Namespace) && f.Namespace != FolderNamespace(GameRooms.Prefix, GameFolder, f.Path)))
            .Select(f => $"{Path.GetRelativePath(GameFolder, f.Path)}: {f.Namespace}");
        Assert.Empty(misplaced);
    }

    [Fact]
    public void A_kept_namespace_sits_in_its_room_folder()
    {
        var kept = SourceUses.Files(GameFolder).Where(f => f.Namespace is { } ns && GameRooms.KeptNames.ContainsKey(ns)).ToList();
        // Assert.All passes on an empty list, so without this line the check would succeed if no
        // file had a kept name.
        Assert.NotEmpty(kept);
        // The separator is added so that a room's name must be the whole first folder, not just
        // the start of a longer one.
        Assert.All(kept, f => Assert.StartsWith(GameRooms.KeptNames[f.Namespace!] + Path.DirectorySeparatorChar, Path.GetRelativePath(GameFolder, f.Path)));
    }

    // Test-only helpers with no folder of the game to mirror.
    private static readonly string[] TestOnlyFolders = [Path.Combine("Painting", "Reference")];

    [Fact]
    public void Each_test_folder_of_the_game_mirrors_a_folder_of_the_game_and_its_namespace_follows_it()
    {
        var tests = Path.Combine(Art.ArtPaths.RepoRoot, "tests", "BrideStudio.Game.Tests");
        // An entry of TestOnlyFolders excuses exactly that folder, not the folders below it, and
        // only from having a twin in the game: its files must still follow the namespace rule
        // below.
        var unmirrored = Directory.EnumerateDirectories(tests, "*", SearchOption.AllDirectories)
            .Select(d => Path.GetRelativePath(tests, d))
            .Where(d => d.Split(Path.DirectorySeparatorChar)[0] is not ("bin" or "obj") && !TestOnlyFolders.Contains(d))
            .Where(d => !Directory.Exists(Path.Combine(GameFolder, d)));
        Assert.Empty(unmirrored);
        // Unlike the check on the game's own files, a file with no readable namespace is accepted
        // here.
        var misplaced = SourceUses.Files(tests)
            .Where(f => f.Namespace is { } ns && ns != FolderNamespace("BrideStudio.Game.Tests", tests, f.Path))
            .Select(f => $"{Path.GetRelativePath(tests, f.Path)}: {f.Namespace}");
        Assert.Empty(misplaced);
    }

    /// <summary>
    /// Turns the path from root to the file's folder into a namespace: with prefix
    /// BrideStudio.Game, Flow/Loading/X.cs gives BrideStudio.Game.Flow.Loading. A file directly in
    /// root has the relative folder "." and gets the bare prefix.
    /// </summary>
    private static string FolderNamespace(string prefix, string root, string path)
    {
        var folder = Path.GetRelativePath(root, Path.GetDirectoryName(path)!);
        return folder == "." ? prefix : prefix + "." + folder.Replace(Path.DirectorySeparatorChar, '.');
    }

    /// <summary>
    /// Each row holds the edges of a graph and the start of a violation it must cause, or null
    /// where there must be none. The rows also pin how namespaces fold into rooms: Flow.Loading
    /// counts as Flow and ImageMasking as Painting, so a sub-folder or a kept name cannot hide a
    /// use.
    /// </summary>
    public static TheoryData<string[], string?> Graphs => new()
    {
        // allowed
        { ["BrideStudio.Game.Menus -> BrideStudio.Game.Flow", "BrideStudio.Game.Menus -> BrideStudio.Game.Kit"], null },
        { ["BrideStudio.Game.DressUp -> BrideStudio.Game.Analytics", "BrideStudio.Game.DressUp -> BrideStudio.Game.Sound.Synthesis"], null },
        { ["BrideStudio.Game.Flow.Loading -> BrideStudio.Game.Kit", "BrideStudio.Game.Flow -> BrideStudio.Game.Sound"], null },
        { ["BrideStudio.Game -> BrideStudio.Game.Ads", "BrideStudio.Game -> BrideStudio.Game.Menus"], null },
        { ["BrideStudio.Game.Ads.Rewards -> BrideStudio.Game.Ads", "BrideStudio.Game.Ads -> BrideStudio.Game.Ads.Overlay"], null },
        { ["BrideStudio.Game.Studio -> BrideStudio.Game.Flow.Looks", "ImageMasking -> BrideStudio.Game.Painting"], null },
        { ["BrideStudio.Game.Menus -> System.Linq", "BrideStudio.Game.Menus -> BrideStudio.Platform.Core"], null },
        // a feature into another feature, also through a sub-folder or a kept name
        { ["BrideStudio.Game.Menus -> BrideStudio.Game.Ads"], "Menus -> Ads: a feature reaches another only through an interface in Flow" },
        { ["BrideStudio.Game.DressUp -> BrideStudio.Game.Ads.Rewards"], "DressUp -> Ads: a feature" },
        { ["BrideStudio.Game.DressUp -> ImageMasking"], "DressUp -> Painting: a feature" },
        { ["BrideStudio.Game.Painting -> BrideStudio.Game.DressUp"], "Painting -> DressUp: a feature" },
        { ["BrideStudio.Game.Gallery -> BrideStudio.Game.Capture"], "Gallery -> Capture: a feature" },
        // the shared rooms and the sound engine into a feature
        { ["BrideStudio.Game.Kit -> BrideStudio.Game.Menus"], "Kit -> Menus: Kit uses no feature" },
        { ["BrideStudio.Game.Flow.Loading -> BrideStudio.Game.Ads"], "Flow -> Ads: Flow uses no feature" },
        { ["BrideStudio.Game.Analytics -> BrideStudio.Game.DressUp"], "Analytics -> DressUp: Analytics uses no feature" },
        { ["BrideStudio.Game.Sound.Music -> BrideStudio.Game.Flow"], "Sound -> Flow: Sound uses no room" },
        { ["BrideStudio.Game.Capture -> BrideStudio.Game"], "Capture -> (root): no room uses the root" },
        // cycles between rooms that may use each other one way
        { ["BrideStudio.Game.Kit -> BrideStudio.Game.Flow", "BrideStudio.Game.Flow.Loading -> BrideStudio.Game.Kit"], "cycle between Flow, Kit" },
        { ["BrideStudio.Game.Kit -> BrideStudio.Game.Analytics", "BrideStudio.Game.Analytics -> BrideStudio.Game.Flow", "BrideStudio.Game.Flow -> BrideStudio.Game.Kit"], "cycle between Analytics, Flow, Kit" },
    };

    [Theory]
    [MemberData(nameof(Graphs))]
    public void The_room_rules_catch_a_forbidden_use_and_a_cycle(string[] edges, string? expected)
    {
        // The expected text is only the beginning of a message, and one match among the violations
        // is enough, so a row may cause others besides the one it names.
        var violations = GameRooms.Violations(NamespaceGraph.Of(edges));
        if (expected is null) Assert.Empty(violations);
        else Assert.Contains(violations, v => v.StartsWith(expected, StringComparison.Ordinal));
    }

    [Fact]
    public void A_using_of_another_feature_in_a_source_file_is_caught()
    {
        // Read works on the text it is given, so no file of this path has to exist. Assert.Single
        // also proves that the second using, of Flow, is not reported.
        var file = SourceUses.Read("Menus/MainMenuScript.cs", "using BrideStudio.Game.Ads;\nusing BrideStudio.Game.Flow;\n\nnamespace BrideStudio.Game.Menus;\n");
        var violation = Assert.Single(GameRooms.Violations(SourceUses.Of([file], GameRooms.Prefix)));
        Assert.StartsWith("Menus -> Ads", violation);
    }

    public static TheoryData<Type> UsesInCode => new()
    {
        typeof(Fixture.User.Calls), typeof(Fixture.User.Creates), typeof(Fixture.User.ReadsAField), typeof(Fixture.User.InALambda),
        typeof(Fixture.User.InAnIterator), typeof(Fixture.User.AsAGenericArgument), typeof(Fixture.User.Implements),
    };

    [Theory]
    [MemberData(nameof(UsesInCode))]
    public void The_compiled_reader_sees_a_use_in_code_signatures_closures_and_iterators(Type user)
    {
        // The nested types must be passed along, since C# moves the bodies of lambdas and
        // iterators into types nested in the one that declares them.
        var graph = CompiledUses.Of(user.Assembly, TypeWithItsNested(user));
        Assert.Contains(graph.Edges, e => e.From == user.Namespace && e.To == typeof(Fixture.Used.Target).Namespace);
    }

    [Fact]
    public void A_constant_leaves_no_trace_in_compiled_code_so_the_usings_are_read_too()
    {
        var user = typeof(Fixture.User.OnlyAConstant);
        // The compiler writes a constant's value straight into the code that uses it, so the
        // reader finds no reference to follow. The text below is a small sample with one using,
        // not the fixture's own source.
        Assert.Empty(CompiledUses.Of(user.Assembly, TypeWithItsNested(user)).Edges);
        var written = SourceUses.Read("OnlyAConstant.cs", "using BrideStudio.Game.Kit;\n\nnamespace BrideStudio.Game.Menus;\n");
        Assert.Single(SourceUses.Of([written], GameRooms.Prefix).Edges);
    }

    /// <summary>
    /// Reflection joins a nested type's name to its owner's with "+", at every depth. Adding the
    /// "+" to the prefix keeps out a neighbour whose name merely begins the same, as CallsMore
    /// would beside Calls.
    /// </summary>
    private static IEnumerable<Type> TypeWithItsNested(Type type) =>
        type.Assembly.GetTypes().Where(t => t == type || t.FullName!.StartsWith(type.FullName + "+", StringComparison.Ordinal));
}
