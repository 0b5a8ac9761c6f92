using BrideStudio.Game.Flow;
using BrideStudio.Game.Kit;
using BrideStudio.Platform.AdNetwork;
using BrideStudio.Platform.Core;

namespace BrideStudio.Game.Ads;

/// <summary>
/// The game's single point of contact with the advertising SDK: one standard banner, one
/// medium-rectangle banner, three interstitial slots and one rewarded ad, kept loaded for the whole
/// run. It decides nothing about when ads appear; its callers pace them.
/// </summary>
public sealed partial class MobAdsNetwork : Behaviour, IAdManager
{
    // Kept where the features that may not name this class reach it.
    public static MobAdsNetwork? instance
    {
        get => GameContext.AdManager as MobAdsNetwork;
        set => GameContext.AdManager = value;
    }

    public IInterstitialAd? interstitial1;
    public IInterstitialAd? interstitial2;
    public IInterstitialAd? interstitial3;
    public IBannerView? bannerView;
    public IBannerView? customBannerView;
    public IRewardedAd? rewardedAd;
    public string PackageName = "";
    public AdSizes _bannerType;
    public AdPosition _bannerPosition = AdPosition.Bottom;
    public BannerStatus statusOfBanner = BannerStatus.Show;
    public string bannerAdUnitId = AdNetworkSettings.TestBannerUnitId;
    public AdPosition _customBannerPosition = AdPosition.Center;
    public BannerStatus statusOfCustomBanner = BannerStatus.Show;
    public string customBannerAdUnitId = AdNetworkSettings.TestBannerUnitId;
    public string interstitialAdUnitId1 = AdNetworkSettings.TestInterstitialUnitId;
    public string interstitialAdUnitId2 = AdNetworkSettings.TestInterstitialUnitId;
    public string interstitialAdUnitId3 = AdNetworkSettings.TestInterstitialUnitId;
    public string rewardedAdUnitId = AdNetworkSettings.TestRewardedUnitId;
    public bool initialized;
    public bool isRewardedAdLoaded;
    public Action? successAction;
    public Action? failAction;

    // Taken on the main thread when created, so the initialisation callback never reaches for the scene.
    private IAdSdk? _sdk;

    // The manager's full-screen ad that was shown and has not closed yet.
    private IFullScreenAd? _onScreen;

    private IAdSdk Sdk => _sdk ??= World.Ads;

    /// <summary>Whether one of the manager's full-screen ads was shown and has not been closed yet.</summary>
    public bool FullScreenOnScreen => _onScreen is not null;

    internal static void ResetStatics() => instance = null;

    /// <summary>Takes the six ad unit identifiers and the package name from the SDK's settings.</summary>
    public void ApplySettings(AdNetworkSettings settings)
    {
        bannerAdUnitId = settings.BannerAdUnitId;
        customBannerAdUnitId = settings.CustomBannerAdUnitId;
        interstitialAdUnitId1 = settings.InterstitialAdUnitId1;
        interstitialAdUnitId2 = settings.InterstitialAdUnitId2;
        interstitialAdUnitId3 = settings.InterstitialAdUnitId3;
        rewardedAdUnitId = settings.RewardedAdUnitId;
        PackageName = settings.PackageName;
    }

    protected override void Awake()
    {
        _sdk = World.Ads;
        // A copy made when the menu is loaded again removes itself: the first manager keeps all its ads.
        if (KeptAcrossScenes.Claim(this, instance)) instance = this;
    }

    protected override void Start() => InitializeAds();

    /// <summary>Starts an SDK initialisation unless one has completed; each call before that starts another.</summary>
    public void InitializeAds()
    {
        if (initialized) return;
        Sdk.Initialize(InitComplete);
    }

    /// <summary>May run on any thread: hands all its work to the SDK's main-thread executor.</summary>
    public void InitComplete(InitializationStatus status)
    {
        var sdk = Sdk;
        sdk.RunOnMainThread(() =>
        {
            // Several initialisations may be under way (the menu, the manager and the consent each
            // start one); the ads are requested at the first answer, not again at each later one.
            if (initialized) return;
            initialized = true;
            RequestBanner();
            RequestCustomBanner();
            RequestInterstitial1();
            RequestInterstitial2();
            RequestInterstitial3();
            CreateAndLoadRewardedAd();
        });
    }

    /// <summary>Opens the store app's details page of the application (the device turns it into a web address).</summary>
    public void RateUs() => World.Device.OpenUrl("market://details?id=" + PackageName);

    /// <summary>Runs an SDK call that may raise a failure of its own; the failure is logged and the game goes on.</summary>
    private bool TrySdk(Action call)
    {
        try
        {
            call();
            return true;
        }
        catch (Exception e)
        {
            // The SDK is a foreign boundary: whatever it raises must not stop the game.
            Log.Info(e.Message);
            return false;
        }
    }
}
