/*
 * Turns `key=value` text or a JSON object into ad network settings by laying each entry over a
 * baseline. Both routes reduce an entry to a key and a string, then pass it to `ApplyOne`, which
 * finds the key's setter in one table, so text and files share the same keys, ranges and errors.
 * Settings are an immutable record: each setter returns a changed copy, a later duplicate key
 * wins, and a bad entry throws `FormatException` without touching the baseline.
 */
using System.Globalization;
using System.Text.Json;
using BrideStudio.Platform.Core;
using BrideStudio.Platform.Storage;

namespace BrideStudio.Platform.AdNetwork;

/// <summary>Reads ad network settings from <c>key=value</c> text and from JSON files, with messages naming the bad key.</summary>
internal static class AdNetworkSettingsParser
{
    /// <summary>
    /// The key is passed along with the value only so that `Number` and `Flag` can name it in their
    /// errors.
    /// </summary>
    private delegate AdNetworkSettings Apply(AdNetworkSettings s, string key, string value);

    /// <summary>
    /// Keys match in any letter case. Identifiers and the package name are stored unchecked, even
    /// when empty.
    /// </summary>
    private static readonly Dictionary<string, Apply> Keys = new(StringComparer.OrdinalIgnoreCase)
    {
        ["fill"] = (s, k, v) => s with { FillRate = Number(k, v, 0, 1) },
        ["latency"] = (s, k, v) => s with { Latency = Number(k, v, 0, 3600) },
        ["video"] = (s, k, v) => s with { VideoLength = Number(k, v, 0, 3600) },
        ["close-delay"] = (s, k, v) => s with { CloseDelay = Number(k, v, 0, 3600) },
        ["fail-show"] = (s, k, v) => s with { FailShow = Flag(k, v) },
        ["fail-destroy"] = (s, k, v) => s with { FailDestroy = Flag(k, v) },
        ["init-never"] = (s, k, v) => s with { InitNeverCompletes = Flag(k, v) },
        ["init-delay"] = (s, k, v) => s with { InitDelay = Number(k, v, 0, 3600) },
        ["autoclose"] = (s, k, v) => s with { AutoClose = Flag(k, v) },
        ["banner-id"] = (s, k, v) => s with { BannerAdUnitId = v },
        ["custom-banner-id"] = (s, k, v) => s with { CustomBannerAdUnitId = v },
        ["interstitial-id-1"] = (s, k, v) => s with { InterstitialAdUnitId1 = v },
        ["interstitial-id-2"] = (s, k, v) => s with { InterstitialAdUnitId2 = v },
        ["interstitial-id-3"] = (s, k, v) => s with { InterstitialAdUnitId3 = v },
        ["rewarded-id"] = (s, k, v) => s with { RewardedAdUnitId = v },
        ["package"] = (s, k, v) => s with { PackageName = v },
    };

    private static string KnownKeys => string.Join(", ", Keys.Keys);

    public static AdNetworkSettings Parse(string text, AdNetworkSettings baseline)
    {
        var settings = baseline;
        // Blank entries are dropped, so empty text or a trailing comma changes nothing. A value
        // cannot contain a comma.
        foreach (var raw in text.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            var eq = raw.IndexOf('=');
            // Catches both a missing `=` (-1) and an empty key (0). Only the first `=` splits, so
            // `package=a=b` gives the value `a=b`.
            if (eq <= 0) throw new FormatException($"Ad setting '{raw}' is not of the form key=value.");
            settings = ApplyOne(settings, raw[..eq].Trim(), raw[(eq + 1)..].Trim());
        }
        return settings;
    }

    public static AdNetworkSettings LoadFile(string path, GameLog log, AdNetworkSettings baseline) =>
        OptionalSettingsFile.Load(path, "ad settings", log, baseline, root =>
        {
            var settings = baseline;
            foreach (var property in root.EnumerateObject())
                settings = ApplyOne(settings, property.Name, ValueText(property.Name, property.Value));
            return settings;
        });

    private static AdNetworkSettings ApplyOne(AdNetworkSettings settings, string key, string value)
    {
        if (!Keys.TryGetValue(key, out var apply))
            throw new FormatException($"Unknown ad setting '{key}' (known: {KnownKeys}).");
        return apply(settings, key, value);
    }

    /// <summary>
    /// Numbers keep their raw JSON text, so 1 works as a flag but 1.0 does not. Booleans become 1
    /// or 0, which `Number` accepts too.
    /// </summary>
    private static string ValueText(string key, JsonElement value) => value.ValueKind switch
    {
        JsonValueKind.String => value.GetString()!,
        JsonValueKind.Number => value.GetRawText(),
        JsonValueKind.True => "1",
        JsonValueKind.False => "0",
        _ => throw new FormatException($"Ad setting '{key}' must be a number, a flag or a text, got {value.ValueKind.ToString().ToLowerInvariant()}."),
    };

    private static double Number(string key, string value, double min, double max)
    {
        // NaN is refused here because it would pass both range comparisons below; infinity parses
        // but fails them. The invariant culture keeps `0.5` readable on every system.
        if (!double.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var d) || double.IsNaN(d))
            throw new FormatException($"Ad setting '{key}' must be a number, got '{value}'.");
        // Both ends are allowed: with 0 to 1, a fill of 1 passes and 1.01 throws.
        if (d < min || d > max)
            throw new FormatException($"Ad setting '{key}' must be from {min.ToString(CultureInfo.InvariantCulture)} to {max.ToString(CultureInfo.InvariantCulture)}, got '{value}'.");
        return d;
    }

    private static bool Flag(string key, string value) => value.ToLowerInvariant() switch
    {
        "1" or "true" or "yes" or "on" => true,
        "0" or "false" or "no" or "off" => false,
        _ => throw new FormatException($"Ad setting '{key}' must be 0 or 1, got '{value}'."),
    };
}
