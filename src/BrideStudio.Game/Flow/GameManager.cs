using BrideStudio.Platform.Core;

namespace BrideStudio.Game.Flow;

/// <summary>
/// The shared state of the whole game, in class-level fields that live for the run and survive every
/// scene change, and the pacing rule that arms a full-screen ad at eligible scene changes.
/// </summary>
public sealed class GameManager : Behaviour
{
    public static GameManager? instance;

    public static int sceneCounter;
    public static int maxSceneCounter;
    public static bool showAds;
    public static bool showAdsOnHome;
    public static float gameSpeed = 0.5f;
    public static bool musicState = true;
    public static bool soundState = true;
    public static float bgMusicVolume = 1f;
    public static float musicValue = 1f;
    public static float soundValue = 1f;
    public static bool disableVibration;
    public static bool gamePaused;
    public static int mode;
    public static int girlSelected;
    public static bool mobAdsInitialized;
    public static bool showPopUp = true;
    public static bool isBannerHide;

    /// <summary>Puts every field back to its value at application start.</summary>
    internal static void ResetStatics()
    {
        instance = null;
        sceneCounter = 0;
        maxSceneCounter = 0;
        showAds = false;
        showAdsOnHome = false;
        gameSpeed = 0.5f;
        musicState = true;
        soundState = true;
        bgMusicVolume = 1f;
        musicValue = 1f;
        soundValue = 1f;
        disableVibration = false;
        gamePaused = false;
        mode = 0;
        girlSelected = 0;
        mobAdsInitialized = false;
        showPopUp = true;
        isBannerHide = false;
    }

    protected override void Awake() => instance = this;

    /// <summary>The pacing step, run once at each eligible change of scene.</summary>
    public void ShowAdsOnScene()
    {
        if (sceneCounter == maxSceneCounter)
        {
            showAds = World.Device.IsInternetReachable;
            sceneCounter = 0;
        }
        else
        {
            sceneCounter++;
        }
    }
}
