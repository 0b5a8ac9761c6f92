namespace BrideStudio.Tests.Architecture;

/// <summary>
/// Which namespace uses which, each use with one example that shows where it comes from
/// (e.g. "BrideStudio.Game.Menus.MainMenuScript uses BrideStudio.Game.Ads.MobAdsNetwork").
/// </summary>
public sealed class NamespaceGraph
{
    private readonly Dictionary<string, Dictionary<string, string>> _uses = new(StringComparer.Ordinal);

    public IEnumerable<string> Namespaces => _uses.Keys.Concat(_uses.Values.SelectMany(v => v.Keys)).Distinct(StringComparer.Ordinal);

    public void Add(string from, string to, string example)
    {
        if (from == to) return;
        if (!_uses.TryGetValue(from, out var targets)) _uses[from] = targets = new(StringComparer.Ordinal);
        targets.TryAdd(to, example);
    }

    public IEnumerable<(string From, string To, string Example)> Edges =>
        _uses.SelectMany(f => f.Value.Select(t => (f.Key, t.Key, t.Value)));

    public IReadOnlyCollection<string> UsedBy(string from) =>
        _uses.TryGetValue(from, out var targets) ? targets.Keys : Array.Empty<string>();

    /// <summary>A graph from "A -> B" lines, for checking the checks.</summary>
    public static NamespaceGraph Of(params string[] edges)
    {
        var graph = new NamespaceGraph();
        foreach (var edge in edges)
        {
            var parts = edge.Split("->", StringSplitOptions.TrimEntries);
            graph.Add(parts[0], parts[1], edge);
        }
        return graph;
    }
}
