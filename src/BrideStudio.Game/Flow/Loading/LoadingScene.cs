using System.Collections;
using System.Globalization;
using BrideStudio.Platform.Core;
using BrideStudio.Platform.Ui;

namespace BrideStudio.Game.Flow.Loading;

/// <summary>
/// The loading screen every scene change passes through: fills its bar, prints the percentage,
/// types a line, shows an armed full-screen ad half way, then loads the wanted scene. While the bar
/// fills it gets the next scene's pictures ready.
/// </summary>
public sealed partial class LoadingScene : Behaviour
{
    private static int SceneNumber;

    public Image? LoadingBar;
    public float LoadingTime;
    public bool barFilled;
    public Text? percentageText;
    public SceneObject? loading;
    public SceneObject? loadingAd;
    public Text? textComp;
    private string objective_text = "";
    public string message = "";
    public float letterPause = 0.3f;

    /// <summary>Scene setting: type one of <see cref="LoadingTips.Lines"/>, picked at random; off, the typewriter only empties its text.</summary>
    public bool typeTips = true;

    /// <summary>Pictures drawn over any scene, got ready before the next scene's own.</summary>
    public IReadOnlyList<string> overlayPictures = [];

    /// <summary>The scene number the bar leads to.</summary>
    public static int TargetSceneNumber => SceneNumber;

    internal static void ResetStatics() => SceneNumber = 0;

    /// <summary>Stores the wanted scene and loads the loading screen in place of the current scene.</summary>
    public static void LoadScene(int sceneNumber)
    {
        SceneNumber = sceneNumber;
        var world = GameContext.World;
        ReleasePauses(world);
        world.Scenes.Load(SceneNames.Loading);
    }

    /// <summary>
    /// The pop-ups of the scene being left go with it, and so does what they held: a pause left behind
    /// would stop the bar, which fills in game time, for good.
    /// </summary>
    private static void ReleasePauses(World world)
    {
        if (world.Time.TimeScale == 1 && !GameManager.gamePaused) return;
        world.Log.Warn($"The scene left was paused (time scale {world.Time.TimeScale.ToString(CultureInfo.InvariantCulture)}); the loading screen runs at time scale 1");
        world.Time.TimeScale = 1;
        GameManager.gamePaused = false;
    }

    protected override void Start()
    {
        if (typeTips) objective_text = LoadingTips.Pick(World.Random);
        StartRoutine(TypeText());
        if (LoadingBar is not null) LoadingBar.FillAmount = 0;
        barFilled = false;
        LoadingTime = 0.3f;
        var armed = GameManager.showAds;
        loadingAd?.SetActive(armed);
        loading?.SetActive(!armed);
        // The ad's pictures first: an armed interstitial opens half way.
        BeginPreparing([.. overlayPictures, .. NextScenePictures(World, SceneNumber)]);
    }

    protected override void Update()
    {
        if (LoadingBar is null) return;
        var f = LoadingBar.FillAmount;
        if (f < 1)
        {
            LoadingBar.FillAmount = f + LoadingTime * Time.DeltaTime;
            if (LoadingBar.FillAmount * 100 >= 50)
            {
                // Each flag fires once: it is cleared before its call, and both may fire in one frame.
                if (GameManager.showAds)
                {
                    GameManager.showAds = false;
                    GameContext.AdManager?.ShowInterstitial();
                    Log.Info("inside me");
                }
                if (GameManager.showAdsOnHome)
                {
                    GameManager.showAdsOnHome = false;
                    GameContext.AdManager?.ShowInterstitial();
                    Log.Info("inside me 2");
                }
            }
        }
        else if (!barFilled)
        {
            barFilled = true;
            if (ScreenFader.instance is { IsDestroyed: false } fader) fader.FadingDirection = 1;
            goToNextScene();
        }
        if (percentageText is not null) percentageText.Value = Percentage(LoadingBar.FillAmount);
        PrepareSome();
    }

    /// <summary>A fill as the bar prints it: whole percent, rounded, with "%" directly after.</summary>
    public static string Percentage(float fill) =>
        MathF.Round(fill * 100, MidpointRounding.AwayFromZero).ToString("0", CultureInfo.InvariantCulture) + "%";

    public void goToNextScene()
    {
        Log.Info(".....................Loading The Desired Scene.....................");
        var scene = SceneTable.NameOf(SceneNumber, Log);
        if (!World.Scenes.IsRegistered(scene))
        {
            // Failures never stop the game: a scene missing from this build falls back to the menu.
            Log.Error($"Scene \"{scene}\" is not part of this build; loading the main menu");
            scene = SceneNames.MainMenu;
            if (!World.Scenes.IsRegistered(scene)) return;
        }
        World.Scenes.Load(scene);
    }

    public IEnumerator TypeText()
    {
        yield return new WaitSeconds(0.2f);
        message = objective_text;
        if (textComp is not null) textComp.Value = "";
        // One step per 16-bit unit, as the text is indexed.
        foreach (var letter in message)
        {
            if (textComp is not null) textComp.Value += letter;
            yield return new WaitSeconds(letterPause);
        }
    }
}
