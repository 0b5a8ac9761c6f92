namespace BrideStudio.Tests.Reliability;

/// <summary>
/// The network a monkey run plays under: the command-line switches it starts with, and whether the
/// internet comes and goes while it plays (offers opened online, answered offline).
/// </summary>
public sealed record MonkeyConditions(string Name, string[] Switches, bool Flaky = false)
{
    public static readonly MonkeyConditions Offline = new("offline", ["--offline"]);

    /// <summary>Ads fill and play quickly, so interstitials and rewarded videos open often.</summary>
    public static readonly MonkeyConditions AdsFill = new("ads fill", ["--online", "--ads", "video=2,close-delay=1,latency=0.2"]);

    /// <summary>Half the loads find no ad, and showing or destroying an ad throws.</summary>
    public static readonly MonkeyConditions AdsFailing = new("ads failing", ["--online", "--ads", "fill=0.5,fail-show=1,fail-destroy=1"]);

    /// <summary>The ad network never finishes starting, and the internet comes and goes.</summary>
    public static readonly MonkeyConditions FlakyNetwork = new("flaky network", ["--online", "--ads", "init-never=1"], Flaky: true);

    public static readonly MonkeyConditions FlakyAds = new("flaky network, ads fill", ["--online", "--ads", "video=2,close-delay=1"], Flaky: true);

    public override string ToString() => Name;
}
