using System.Numerics;
using BrideStudio.Game.Analytics;
using BrideStudio.Game.Flow;
using BrideStudio.Platform.Audio;
using BrideStudio.Platform.Core;
using BrideStudio.Platform.Rendering;
using BrideStudio.Platform.Tweening;
using BrideStudio.Platform.Ui;

namespace BrideStudio.Game.DressUp;

/// <summary>
/// Runs a dress-up scene: the model's arrival and the intro pop-up, the category strip with its
/// three groups, the item strip with one panel per category, the camera framings, the item
/// handlers, the progress count, the end screen and the competition branch. It sits on the object
/// of the scene's main camera. Every sequence is a chain of tweens whose next step runs in the
/// previous one's completion; strips move by slides relative to where they are when a slide starts.
/// The model's layers are world sprites (the photo camera sees only the world), so what a phone
/// scene would hold as a UI image on the model is here the object's sprite renderer.
/// </summary>
public sealed partial class DressUpScript : Behaviour, IEndScreen
{
    public SceneObject girl = null!;
    public SceneObject body = null!;
    public SceneObject? face;
    public SceneObject reloadBtn = null!;
    public List<SceneObject> defaultDressObject = new();
    public List<SceneObject> defaultHairObject = new();
    public List<SceneObject> defaultShoesObject = new();
    public SceneObject lens = null!;
    public List<float> orthoSize = new();
    public List<SceneObject> cameraPosition = new();
    public List<SceneObject> purse = new();
    public List<SceneObject> dress = new();
    public List<SceneObject> shirts = new();
    public List<SceneObject> hat = new();
    public List<SceneObject> mangalSutr = new();
    public List<SceneObject> skirt = new();
    public List<SceneObject> shoes = new();
    public List<SceneObject> hairs = new();
    public List<SceneObject> mascara = new();
    public List<Sprite> bindiya = new();
    public List<SceneObject> noseRing = new();
    public List<Sprite> eyeSprite = new();
    public List<SceneObject> background = new();
    public SceneObject defaultBackground = null!;
    public SceneObject selectionScrollObject = null!;
    public SceneObject dressUpScrollObject = null!;
    public List<SceneObject> hairButton = new();
    public SceneObject? starBar;
    public List<SceneObject> star = new();
    public AudioClip? completeSound;
    public AudioClip? taskCompleteSound;
    public AudioClip? endSound;
    public AudioClip? dressSound;
    public AudioClip? popSound;
    public AudioClip? zoomSound;
    public AudioClip[] soundArrays = Array.Empty<AudioClip>();
    public ParticleEffect? completePS;
    public ParticleEffect? taskCompletePS;
    public ParticleEffect? endPS;
    public SceneObject homeButton = null!;
    public SceneObject replayButton = null!;

    /// <summary>The end screen's way to the saved photos; a scene may have none.</summary>
    public SceneObject? galleryButton;
    public SceneObject tickButton = null!;
    public SceneObject cameraButton = null!;
    public SceneObject popUp = null!;
    public int currentIndex;
    public bool firstTime;
    public List<SceneObject> dressUpContent = new();
    public List<bool> contentScrolled = new();
    public List<bool> allContentSelected = new();
    public List<SceneObject> content = new();
    public List<int> previousIndex = new();
    public List<bool> itemSelected = new();
    public List<Sprite> hairSprite = new();
    public int bgIndex;
    public bool bgPressed;
    public int dressIndex;
    public int shirtIndex;
    public int skirtIndex;
    public int contentCount;
    public Sprite[] girlsIcons = Array.Empty<Sprite>();
    public Image? icon;
    public SceneObject? versesMode;
    public Sprite? pinkBtn;
    public Sprite? blueBtn;
    public SceneObject[] dressUpArray = Array.Empty<SceneObject>();
    public SceneObject[] makeUpArray = Array.Empty<SceneObject>();
    public SceneObject[] jewelleryArray = Array.Empty<SceneObject>();
    public SceneObject blushImage = null!;
    public Sprite[] blushSprites = Array.Empty<Sprite>();
    public SceneObject eyeBrow = null!;
    public Sprite[] eyeBrowSprites = Array.Empty<Sprite>();
    public SceneObject eyeShade = null!;
    public Sprite[] eyeShadeSprites = Array.Empty<Sprite>();
    public SceneObject lensFinal = null!;
    public Sprite[] lensSprites = Array.Empty<Sprite>();
    public SceneObject lip = null!;
    public Sprite[] lipSprites = Array.Empty<Sprite>();
    public bool isCheck;
    public SceneObject[] downBtns = Array.Empty<SceneObject>();
    public SceneObject bindiya_obj = null!;
    public SceneObject earRingsObj = null!;
    public Sprite[] earRings = Array.Empty<Sprite>();
    public SceneObject[] longHair = Array.Empty<SceneObject>();
    public SceneObject[] necklace = Array.Empty<SceneObject>();
    public bool firstBtn;
    public SceneObject? submitBtn;
    public SceneObject? finalRefGirl;
    public SceneObject coinImage = null!;

    /// <summary>The item buttons' slot, the slot with the check mark the worn item shows, and the dimming of a resting button.</summary>
    public Sprite? itemSlot;
    public Sprite? chosenItemSlot;
    public Color restingTint = Color.White;
    public SceneObject? uwin;
    public SceneObject backBar = null!;

    /// <summary>Bangles have their own list: acting on the hair list would swap the model's hair.</summary>
    public List<SceneObject> bangles = new();

    private Camera _camera = null!;
    private StripPlaces _categoryStrip, _itemStrip;
    private Routine? _sweep;
    private bool _categoriesHeld;

    private static float Speed => GameManager.gameSpeed;

    protected override void Awake() => _camera = Object.RequireComponent<Camera>();

    protected override void OnSceneLoaded(string sceneName) =>
        AnalyticsManager.EventReport(analyticsScenes.GamePlay, analyticsGameEvents.GameScene, World.Scenes.ActiveSceneName);

    protected override void Start()
    {
        // Both strips are built hidden: the category strip to the left, the item strip below.
        _categoryStrip = StripPlaces.From(selectionScrollObject.Transform.LocalPosition, new Vector2(StripLayout.CategorySlide, 0));
        _itemStrip = StripPlaces.From(dressUpScrollObject.Transform.LocalPosition, new Vector2(0, StripLayout.ItemSlide));
        firstBtn = true;
        if (GameManager.mode != 0)
        {
            StartCompetitionIntro();
            return;
        }
        StartMakeOver();
    }

    /// <summary>The usual start-up from the category index on; the competition intro runs it later.</summary>
    private void StartMakeOver()
    {
        currentIndex = 0;
        firstTime = false;
        EnableDisableItems.instance?.DisableInteractiveItems();
        CustomizeGirl();
        var p = girl.Transform.Position;
        World.Tweens.MoveTo(girl, new Vector3(p.X, -5, 0), Speed + 0.5f).SetOnComplete(PopUpOpen);
    }

    public void CustomizeGirl()
    {
        defaultDressObject[0].SetActive(true);
        customized?.Invoke();
    }

    public void PopUpOpen()
    {
        popUp.SetActive(true);
        popUp.Transform.GetChild(0).Owner.SetActive(true);
        SoundManager.instance?.PlayEffect(popSound);
        var window = popUp.Transform.GetChild(1).Owner;
        // While the window grows its button slides outwards from under a finger: it takes presses once grown.
        SetWindowButtons(window, false);
        World.Tweens.ScaleTo(window, Vector3.One, Speed).SetOnComplete(() =>
        {
            SetWindowButtons(window, true);
            World.Time.TimeScale = 0;
        });
    }

    private static void SetWindowButtons(SceneObject window, bool interactable)
    {
        var controls = new List<Selectable>();
        window.GetComponentsInChildren(controls, includeInactive: true);
        foreach (var control in controls) control.Interactable = interactable;
    }

    public void PopUpClose()
    {
        World.Time.TimeScale = 1;
        var window = popUp.Transform.GetChild(1).Owner;
        // A close during the opening would otherwise let the opening's end stop time for good.
        World.Tweens.StopFor(window);
        // The shrinking window's button slides from under a finger as the growing one's does.
        SetWindowButtons(window, false);
        World.Tweens.ScaleTo(window, Vector3.Zero, Speed).SetOnComplete(() =>
        {
            popUp.Transform.GetChild(0).Owner.SetActive(false);
            popUp.SetActive(false);
            EnableDisableItems.instance?.EnableInteractiveItems();
            ShowCategoryStrip()
                .SetOnComplete(StartSweep);
        });
    }

    private Tween ShowCategoryStrip() => World.Tweens.MoveLocalTo(selectionScrollObject, _categoryStrip.Shown, Speed);

    private Tween HideCategoryStrip() => World.Tweens.MoveLocalTo(selectionScrollObject, _categoryStrip.Hidden, Speed);

    private Tween RaiseItemStrip() => World.Tweens.MoveLocalTo(dressUpScrollObject, _itemStrip.Shown, Speed);

    private Tween LowerItemStrip() => World.Tweens.MoveLocalTo(dressUpScrollObject, _itemStrip.Hidden, Speed);

    /// <summary>Tweens the camera's size and position; returns the position tween, whose end the next step waits for.</summary>
    private Tween Frame(float size, float x, float y)
    {
        var camera = _camera;
        World.Tweens.To(Object, () => camera.OrthographicSize, v => camera.OrthographicSize = v, size, Speed);
        return World.Tweens.MoveTo(Object, new Vector3(x, y, -10), Speed);
    }

    /// <summary>
    /// The framing that shows her whole: head to feet between the top edge and a banner along the
    /// bottom, with room above for a hat or veil; the world origin, where the photo frame settles,
    /// sits a little above the view's centre.
    /// </summary>
    public const float FullViewSize = 9.5f;
    public const float FullViewY = -0.5f;

    private void PlayZoom() => SoundManager.instance?.PlayEffect(zoomSound);
}
