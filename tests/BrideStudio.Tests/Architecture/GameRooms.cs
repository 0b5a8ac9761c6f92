namespace BrideStudio.Tests.Architecture;

/// <summary>
/// The game project's rooms and who may use whom. A room is the first folder under the project, and
/// its namespace <c>BrideStudio.Game.Room</c> with everything beneath. The layers are:
/// <list type="bullet">
/// <item>the root (<c>BrideStudio.Game</c> itself), which puts the game together and may use every room; no room uses it;</item>
/// <item>the shared rooms <c>Flow</c>, <c>Kit</c> and <c>Analytics</c>, which use one another (without a cycle) and no feature;</item>
/// <item><c>Sound</c>, the game's own sound engine, which knows nothing of the game: it uses no room, every room may use it;</item>
/// <item>every other room is a feature, which uses the shared rooms and <c>Sound</c>, and another feature only through an interface kept in <c>Flow</c>.</item>
/// </list>
/// </summary>
public static class GameRooms
{
    public const string Prefix = "BrideStudio.Game";
    public const string Root = "(root)";

    public static readonly IReadOnlySet<string> Shared = new HashSet<string>(StringComparer.Ordinal) { "Flow", "Kit", "Analytics" };

    public const string Library = "Sound";

    /// <summary>Namespaces the game's objects must carry by name, and the room whose folder holds them.</summary>
    public static readonly IReadOnlyDictionary<string, string> KeptNames = new Dictionary<string, string>(StringComparer.Ordinal)
    {
        ["ImageMasking"] = "Painting",
    };

    /// <summary>The room of a namespace; null for one outside the game.</summary>
    public static string? RoomOf(string ns)
    {
        foreach (var (kept, room) in KeptNames)
            if (ns == kept || ns.StartsWith(kept + ".", StringComparison.Ordinal)) return room;
        if (ns == Prefix) return Root;
        if (!ns.StartsWith(Prefix + ".", StringComparison.Ordinal)) return null;
        var rest = ns[(Prefix.Length + 1)..];
        var dot = rest.IndexOf('.');
        return dot < 0 ? rest : rest[..dot];
    }

    public static bool IsFeature(string room) => room != Root && room != Library && !Shared.Contains(room);

    /// <summary>Why <paramref name="from"/> may not use <paramref name="to"/>; null when it may.</summary>
    public static string? Forbidden(string from, string to)
    {
        if (from == to || from == Root) return null;
        if (to == Root) return "no room uses the root, which puts the game together";
        if (from == Library) return "Sound uses no room of the game";
        if (to == Library) return null;
        if (IsFeature(to))
            return IsFeature(from) ? "a feature reaches another only through an interface in Flow" : $"{from} uses no feature";
        return null;
    }

    /// <summary>The rooms each room uses, with one example of each.</summary>
    private static NamespaceGraph Rooms(NamespaceGraph graph)
    {
        var rooms = new NamespaceGraph();
        foreach (var (from, to, example) in graph.Edges)
            if (RoomOf(from) is { } a && RoomOf(to) is { } b) rooms.Add(a, b, example);
        return rooms;
    }

    /// <summary>Every use between rooms that the rules forbid, and every group of rooms that use one another round, as readable lines.</summary>
    public static List<string> Violations(NamespaceGraph graph)
    {
        var found = new List<string>();
        foreach (var (from, to, example) in graph.Edges)
            if (RoomOf(from) is { } a && RoomOf(to) is { } b && Forbidden(a, b) is { } why)
                found.Add($"{a} -> {b}: {why} ({example})");
        var rooms = Rooms(graph);
        found.AddRange(Cycles(rooms).Select(c => "cycle between " + string.Join(", ", c)));
        return found;
    }

    /// <summary>The groups of nodes that reach one another (each group a cycle or several), each in name order.</summary>
    private static List<List<string>> Cycles(NamespaceGraph graph)
    {
        var reach = graph.Namespaces.ToDictionary(n => n, n => Reachable(graph, n), StringComparer.Ordinal);
        return reach.Keys
            .Select(n => reach.Keys.Where(m => reach[n].Contains(m) && reach[m].Contains(n)).Order(StringComparer.Ordinal).ToList())
            .Where(group => group.Count > 1)
            .DistinctBy(group => string.Join(",", group))
            .OrderBy(group => group[0], StringComparer.Ordinal)
            .ToList();
    }

    private static HashSet<string> Reachable(NamespaceGraph graph, string start)
    {
        var found = new HashSet<string>(StringComparer.Ordinal);
        var open = new Stack<string>([start]);
        while (open.TryPop(out var node))
            foreach (var next in graph.UsedBy(node))
                if (found.Add(next)) open.Push(next);
        return found;
    }
}
