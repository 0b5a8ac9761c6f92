using System.Collections;
using System.Globalization;
using BrideStudio.Game.Ads;
using BrideStudio.Platform.Core;
using BrideStudio.Platform.Ui;

namespace BrideStudio.Game.Shell;

/// <summary>
/// The loading screen every scene change passes through: fills its bar, prints the percentage,
/// types a line, shows an armed full-screen ad half way, then loads the wanted scene.
/// </summary>
public sealed class LoadingScene : Behaviour
{
    private static int SceneNumber;

    /// <summary>Lines typed while the bar fills; one is picked at random per visit.</summary>
    public static readonly string[] Tips =
    {
        "Every bride glows brighter with a touch of gold...",
        "Mehndi dark, love deep, so the saying goes!",
        "Marigolds for joy, jasmine for grace.",
        "Pick a bindi that lights up her smile.",
        "Red and gold never go out of style at a wedding.",
        "The perfect dupatta frames the perfect face.",
        "Bangles that sing with every step...",
        "A bride's smile is her finest jewel.",
    };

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

    /// <summary>Set by the scene so the typewriter has a line to type; empty types nothing.</summary>
    public bool typeTips = true;

    /// <summary>The scene number the bar leads to.</summary>
    public static int TargetSceneNumber => SceneNumber;

    internal static void ResetStatics() => SceneNumber = 0;

    /// <summary>Stores the wanted scene and loads the loading screen in place of the current scene.</summary>
    public static void LoadScene(int sceneNumber)
    {
        SceneNumber = sceneNumber;
        GameContext.World.Scenes.Load(SceneNames.Loading);
    }

    protected override void Start()
    {
        if (typeTips) objective_text = Tips[World.Random.Range(0, Tips.Length)];
        StartRoutine(TypeText());
        if (LoadingBar is not null) LoadingBar.FillAmount = 0;
        barFilled = false;
        LoadingTime = 0.3f;
        var armed = GameManager.showAds;
        loadingAd?.SetActive(armed);
        loading?.SetActive(!armed);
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
                if (GameManager.showAds)
                {
                    GameManager.showAds = false;
                    MobAdsNetwork.instance?.ShowInterstitial();
                    Log.Info("inside me");
                }
                if (GameManager.showAdsOnHome)
                {
                    GameManager.showAdsOnHome = false;
                    MobAdsNetwork.instance?.ShowInterstitial();
                    Log.Info("inside me 2");
                }
            }
        }
        else if (!barFilled)
        {
            barFilled = true;
            if (ScreenFader.instance is { } fader) fader.FadingDirection = 1;
            goToNextScene();
        }
        if (percentageText is not null)
            percentageText.Value = MathF.Round(LoadingBar.FillAmount * 100, MidpointRounding.AwayFromZero).ToString("0", CultureInfo.InvariantCulture) + "%";
    }

    public void goToNextScene()
    {
        Log.Info(".....................Loading The Desired Scene.....................");
        World.Scenes.Load(SceneTable.NameOf(SceneNumber, Log));
    }

    public IEnumerator TypeText()
    {
        yield return new WaitSeconds(0.2f);
        message = objective_text;
        if (textComp is not null) textComp.Value = "";
        foreach (var letter in message)
        {
            if (textComp is not null) textComp.Value += letter;
            yield return new WaitSeconds(letterPause);
        }
    }
}
