/*
 * Checks how ad settings are read from a command-line string and from a JSON file, which share the
 * same keys. Parse lays the named values over a baseline, or over the defaults when none is given,
 * and throws a FormatException for a bad entry. LoadFile does not throw for bad content: it logs
 * one line, moves the file aside and falls back to the defaults. The settings compare by value, so
 * each equality check also proves that unnamed values stayed as they were.
 */
using BrideStudio.Platform.Core;
using BrideStudio.Platform.AdNetwork;
using BrideStudio.Platform.Tests.Storage;

namespace BrideStudio.Platform.Tests.AdNetwork;

public sealed class AdNetworkSettingsTests
{
    [Fact]
    public void The_command_line_form_sets_each_named_value_and_keeps_the_rest()
    {
        // The entry after the first comma starts with a space, which must not become part of its
        // key. Switches take 1 and 0 as well as true.
        var s = AdNetworkSettings.Parse("fill=0.25, latency=0.5,video=5,fail-show=1,autoclose=1,close-delay=2,fail-destroy=true,init-never=0,init-delay=1.5");

        Assert.Equal(new AdNetworkSettings(FillRate: 0.25, Latency: 0.5, VideoLength: 5, FailShow: true, AutoClose: true,
            CloseDelay: 2, FailDestroy: true, InitNeverCompletes: false, InitDelay: 1.5), s);
    }

    [Fact]
    public void Unit_ids_and_package_can_be_set_and_default_to_the_neutral_test_units()
    {
        var d = AdNetworkSettings.Default;
        Assert.Equal(d.BannerAdUnitId, d.CustomBannerAdUnitId);
        Assert.True(d.InterstitialAdUnitId1 == d.InterstitialAdUnitId2 && d.InterstitialAdUnitId2 == d.InterstitialAdUnitId3);
        // The three kinds must have different default units, since a load refuses a unit that
        // belongs to another kind.
        Assert.Equal(3, new[] { d.BannerAdUnitId, d.InterstitialAdUnitId1, d.RewardedAdUnitId }.Distinct().Count());

        var s = AdNetworkSettings.Parse("banner-id=b,custom-banner-id=c,interstitial-id-1=i1,interstitial-id-2=i2,interstitial-id-3=i3,rewarded-id=r,package=p.q");
        Assert.Equal(("b", "c", "i1", "i2", "i3", "r", "p.q"),
            (s.BannerAdUnitId, s.CustomBannerAdUnitId, s.InterstitialAdUnitId1, s.InterstitialAdUnitId2, s.InterstitialAdUnitId3, s.RewardedAdUnitId, s.PackageName));
    }

    [Fact]
    public void Parsing_applies_over_a_baseline()
    {
        var baseline = new AdNetworkSettings(FillRate: 0.5, VideoLength: 9);

        var s = AdNetworkSettings.Parse("video=2", baseline);

        // The fill rate stays at the baseline's 0.5 rather than going back to the default; only
        // the video length changes, from 9 to 2.
        Assert.Equal(baseline with { VideoLength = 2 }, s);
        Assert.Equal(baseline, AdNetworkSettings.Parse("", baseline));
    }

    /// <summary>
    /// The rows cover a value out of range, text that is no number, a negative time, NaN, a bad
    /// switch, an unknown key, a missing equals sign and an empty key. NaN needs its own row
    /// because it compares false with any bound, so a plain "less than zero" test would let it
    /// through.
    /// </summary>
    [Theory]
    [InlineData("fill=2", "'fill'", "'2'")]
    [InlineData("fill=lots", "'fill'", "'lots'")]
    [InlineData("latency=-1", "'latency'", "'-1'")]
    [InlineData("video=NaN", "'video'", "'NaN'")]
    [InlineData("autoclose=maybe", "'autoclose'", "'maybe'")]
    [InlineData("colour=red", "'colour'", "known:")]
    [InlineData("fill", "'fill'", "key=value")]
    [InlineData("=1", "'=1'", "key=value")]
    public void A_bad_entry_is_refused_with_a_message_naming_it(string text, string names, string alsoSays)
    {
        var e = Assert.Throws<FormatException>(() => AdNetworkSettings.Parse(text));

        Assert.Contains(names, e.Message);
        Assert.Contains(alsoSays, e.Message);
    }

    [Fact]
    public void A_settings_file_uses_the_same_keys_and_a_missing_one_changes_nothing()
    {
        using var dir = new TempFolder();
        var path = dir.File("ads.json");
        var log = new GameLog();
        // A missing file gives the shared default instance itself, hence Same rather than Equal.
        Assert.Same(AdNetworkSettings.Default, AdNetworkSettings.LoadFile(path, log));

        // A byte-order mark some editors write first is no damage.
        File.WriteAllText(path, "{ \"fill\": 0.5, \"autoclose\": true, \"video\": \"7\", \"banner-id\": \"b\" }", new System.Text.UTF8Encoding(true));
        var s = AdNetworkSettings.LoadFile(path, log);
        // Looks back over both loads: neither the missing file nor the byte-order mark may leave a
        // line in the log.
        Assert.Empty(log.Lines);

        // The video length was written as the string "7" and still counts as the number 7.
        Assert.Equal(AdNetworkSettings.Default with { FillRate = 0.5, AutoClose = true, VideoLength = 7, BannerAdUnitId = "b" }, s);
    }

    /// <summary>
    /// The first three rows are valid JSON objects with a bad value or key, so the message can name
    /// the key. The others have the wrong root, break off, are empty or are no JSON, so there is no
    /// key to name.
    /// </summary>
    [Theory]
    [InlineData("{ \"fill\": 3 }", "'fill'")]
    [InlineData("{ \"speed\": 1 }", "'speed'")]
    [InlineData("{ \"fill\": [1] }", "'fill'")]
    [InlineData("[1]", "JSON object")]
    [InlineData("{ \"fill\": ", "ads.json")]
    [InlineData("", "the file is empty")]
    [InlineData("fill=1", "ads.json")]
    public void A_damaged_settings_file_is_set_aside_in_one_line_naming_the_key_and_the_defaults_are_used(string content, string names)
    {
        using var dir = new TempFolder();
        var path = dir.File("ads.json");
        File.WriteAllText(path, content);
        var log = new GameLog();

        Assert.Same(AdNetworkSettings.Default, AdNetworkSettings.LoadFile(path, log));

        var line = Assert.Single(log.Lines);
        Assert.Contains(path, line.Text);
        Assert.Contains(names, line.Text);
        // The file is renamed, not deleted: its content survives unchanged under the new name for
        // the player to repair, and the old path is free, so the next load finds no file and stays
        // quiet.
        var aside = Assert.Single(Directory.GetFiles(dir.Path, "ads.json.damaged-*"));
        Assert.Contains($"kept aside as '{aside}'", line.Text);
        Assert.Equal(content, File.ReadAllText(aside));
        Assert.False(File.Exists(path));
    }
}
