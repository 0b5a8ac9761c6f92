using BrideStudio.Platform.Core;

namespace BrideStudio.Platform.Storage;

/// <summary>Stored settings: 32-bit integers by text key.</summary>
public sealed class SettingsStore
{
    private readonly Dictionary<string, int> _values = new(StringComparer.Ordinal);

    private SettingsStore() { }

    public static SettingsStore InMemory(GameLog log) => new();

    public int GetInt(string key, int defaultValue = 0) => _values.TryGetValue(key, out var v) ? v : defaultValue;
    public void SetInt(string key, int value) => _values[key] = value;
    public bool HasKey(string key) => _values.ContainsKey(key);
}
