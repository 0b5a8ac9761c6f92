namespace BrideStudio.Platform.Rendering;

/// <summary>
/// The order of the sorting layers, back to front. "Default" is always first; a name never
/// registered is appended the first time it is used, so it draws over the layers known before.
/// </summary>
public sealed class SortingLayers
{
    /// <summary>The layer every renderer starts on.</summary>
    public const string Default = "Default";

    private readonly List<string> _names = new() { Default };
    private readonly Dictionary<string, int> _indices = new(StringComparer.Ordinal) { [Default] = 0 };

    /// <summary>Layer names, back to front.</summary>
    public IReadOnlyList<string> Names => _names;

    /// <summary>Registers layers in order after those already known; known names keep their place.</summary>
    public void Add(params string[] names)
    {
        foreach (var name in names) IndexOf(name);
    }

    /// <summary>The drawing position of a layer (0 = drawn first); unknown names are appended.</summary>
    public int IndexOf(string? name)
    {
        name ??= Default;
        if (_indices.TryGetValue(name, out var index)) return index;
        index = _names.Count;
        _names.Add(name);
        _indices[name] = index;
        return index;
    }
}
