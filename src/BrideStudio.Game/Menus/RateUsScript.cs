using BrideStudio.Game.Analytics;
using BrideStudio.Game.Flow;
using BrideStudio.Platform.Core;
using BrideStudio.Platform.Ui;

namespace BrideStudio.Game.Menus;

/// <summary>
/// Asks for a rating: quiet for the first scene starts of each launch, then at every start of a
/// counting scene until the player rates (stored for good) or asks to be reminded later.
/// </summary>
public sealed class RateUsScript : Behaviour
{
    public const string RatedKey = "IsWeRated";
    private const int StartsBeforeAsking = 2;

    public static RateUsScript? instance;
    private static int iterationCounter = StartsBeforeAsking;

    public bool isCounterBased;
    public bool waitForFewMoments = true;
    public int afterHowMuchIteration = 4;
    public Image? blackTexture;
    public SceneObject? rateUsPopUp;

    /// <summary>Where the rate button's link points.</summary>
    public LinkSettings links = LinkSettings.Default;

    /// <summary>Scene starts still to pass before the pop-up shows.</summary>
    internal static int IterationCounter
    {
        get => iterationCounter;
        set => iterationCounter = value;
    }

    internal static void ResetStatics()
    {
        instance = null;
        iterationCounter = StartsBeforeAsking;
    }

    protected override void Awake() => instance = this;

    protected override void Start()
    {
        if (!isCounterBased) return;
        if (iterationCounter == 0)
        {
            if (waitForFewMoments) Invoke(nameof(ShowRateUsPopUp), 1.55f);
            else ShowRateUsPopUp();
        }
        else iterationCounter--;
    }

    public void ShowRateUsPopUp()
    {
        if (World.Settings.GetInt(RatedKey, 0) != 0 || !World.Device.IsInternetReachable) return;
        // A scene being left asks nothing: its pause would outlive it.
        if (SceneFlow.IsLeaving) return;
        if (blackTexture is not null) blackTexture.RaycastTarget = true;
        GameManager.gamePaused = true;
        EnableDisableItems.instance?.DisableInteractiveItems();
        if (blackTexture is null) Reveal();
        else World.Tweens.ColorTo(blackTexture, Color.White.WithAlpha(0.5f), 0.5f).SetOnComplete(Reveal);
    }

    private void Reveal()
    {
        if (SceneFlow.IsLeaving)
        {
            HideRateUs();
            return;
        }
        rateUsPopUp?.SetActive(true);
        Time.TimeScale = 0;
    }

    public void HideRateUs()
    {
        if (blackTexture is not null)
        {
            blackTexture.RaycastTarget = false;
            World.Tweens.ColorTo(blackTexture, Color.White.WithAlpha(0), 0.5f);
        }
        rateUsPopUp?.SetActive(false);
        EnableDisableItems.instance?.EnableInteractiveItems();
        GameManager.gamePaused = false;
    }

    public void RateUsButton()
    {
        Time.TimeScale = 1;
        World.Settings.SetInt(RatedKey, 1);
        AnalyticsManager.EventReport(analyticsScenes.GamePlay, analyticsGameEvents.RateUs, "RateUs Button Clicked From PopUp");
        World.Device.OpenUrl(links.DetailsPage(World.Device.ApplicationId));
        HideRateUs();
    }

    public void WillRateUsLaterButton()
    {
        Time.TimeScale = 1;
        iterationCounter = afterHowMuchIteration;
        HideRateUs();
    }
}
