using BrideStudio.Platform.Core;
namespace BrideStudio.Platform.AdNetwork;

/// <summary>
/// Settings of the simulated ad network: how often and how fast it fills, how its full-screen ads
/// behave, which faults it plays, and the ad unit identifiers it knows. Times are in seconds of
/// real (frame-clock) time.
/// </summary>
/// <param name="FillRate">Chance, 0 to 1, that a load with internet and a valid unit gets an ad.</param>
/// <param name="Latency">Time from a load request to its completion.</param>
/// <param name="VideoLength">How long a rewarded video plays before the reward is earned.</param>
/// <param name="CloseDelay">Time after opening before a full-screen ad's close button appears.</param>
/// <param name="FailShow">Showing an interstitial or rewarded ad throws.</param>
/// <param name="FailDestroy">Destroying a banner view throws.</param>
/// <param name="InitNeverCompletes">Initialisations never call back.</param>
/// <param name="InitDelay">Time from an initialisation request to its completion.</param>
/// <param name="AutoClose">A full-screen ad closes itself once its close button appears (a rewarded video once it has played to the end).</param>
/// <param name="BannerAdUnitId">The standard banner's unit.</param>
/// <param name="CustomBannerAdUnitId">The medium-rectangle banner's unit.</param>
/// <param name="InterstitialAdUnitId1">The first interstitial slot's unit.</param>
/// <param name="InterstitialAdUnitId2">The second interstitial slot's unit.</param>
/// <param name="InterstitialAdUnitId3">The third interstitial slot's unit.</param>
/// <param name="RewardedAdUnitId">The rewarded ad's unit.</param>
/// <param name="PackageName">The application identifier the ads are served for.</param>
public sealed record AdNetworkSettings(
    double FillRate = 1,
    double Latency = 0.5,
    double VideoLength = 5,
    double CloseDelay = 3,
    bool FailShow = false,
    bool FailDestroy = false,
    bool InitNeverCompletes = false,
    double InitDelay = 0.25,
    bool AutoClose = false,
    string BannerAdUnitId = AdNetworkSettings.TestBannerUnitId,
    string CustomBannerAdUnitId = AdNetworkSettings.TestBannerUnitId,
    string InterstitialAdUnitId1 = AdNetworkSettings.TestInterstitialUnitId,
    string InterstitialAdUnitId2 = AdNetworkSettings.TestInterstitialUnitId,
    string InterstitialAdUnitId3 = AdNetworkSettings.TestInterstitialUnitId,
    string RewardedAdUnitId = AdNetworkSettings.TestRewardedUnitId,
    string PackageName = "com.example.bridestudio")
{
    /// <summary>The test unit shared by both banners.</summary>
    public const string TestBannerUnitId = "test-banner";

    /// <summary>The test unit shared by the three interstitial slots.</summary>
    public const string TestInterstitialUnitId = "test-interstitial";

    /// <summary>The test unit of the rewarded ad.</summary>
    public const string TestRewardedUnitId = "test-rewarded";

    /// <summary>The built-in settings: always fills, half a second of latency, no faults.</summary>
    public static readonly AdNetworkSettings Default = new();

    /// <summary>Whether <paramref name="adUnitId"/> is one of the banner units.</summary>
    public bool IsBannerUnit(string adUnitId) => adUnitId == BannerAdUnitId || adUnitId == CustomBannerAdUnitId;

    /// <summary>Whether <paramref name="adUnitId"/> is one of the interstitial units.</summary>
    public bool IsInterstitialUnit(string adUnitId) =>
        adUnitId == InterstitialAdUnitId1 || adUnitId == InterstitialAdUnitId2 || adUnitId == InterstitialAdUnitId3;

    /// <summary>Whether <paramref name="adUnitId"/> is the rewarded unit.</summary>
    public bool IsRewardedUnit(string adUnitId) => adUnitId == RewardedAdUnitId;

    /// <summary>
    /// Settings from text such as <c>fill=1,latency=0.5,video=5,fail-show=0,autoclose=1</c>, applied
    /// over <paramref name="baseline"/> (the defaults when null).
    /// </summary>
    /// <exception cref="FormatException">A key is unknown or a value is out of range; the message names it.</exception>
    public static AdNetworkSettings Parse(string text, AdNetworkSettings? baseline = null) =>
        AdNetworkSettingsParser.Parse(text, baseline ?? Default);

    /// <summary>
    /// Settings from a JSON file whose object uses the same keys as <see cref="Parse"/>, applied over
    /// <paramref name="baseline"/>; the baseline itself when the file does not exist, or when it is
    /// damaged (a bad key or value, not JSON): then it is set aside and said in <paramref name="log"/>.
    /// </summary>
    public static AdNetworkSettings LoadFile(string path, GameLog log, AdNetworkSettings? baseline = null) =>
        AdNetworkSettingsParser.LoadFile(path, log, baseline ?? Default);
}
