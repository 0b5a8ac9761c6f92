using System.Collections;
using System.Numerics;
using BrideStudio.Game.Analytics;
using BrideStudio.Game.Flow;
using BrideStudio.Platform.Audio;
using BrideStudio.Platform.Core;
using BrideStudio.Platform.Rendering;
using BrideStudio.Platform.Ui;

namespace BrideStudio.Game.Selection;

/// <summary>
/// The model selection: the brides as buttons, a pick leading to the bride's dress-up scene, and the
/// competition panel whose start button goes on with the bride picked last.
/// </summary>
public sealed class GirlSelectionScript : Behaviour, IPressGate
{
    public const string CompetitionState = "competition mode";

    public List<SceneObject> content = new();
    public List<AudioClip?> GirlSound = new();
    public ParticleEffect? selectPS;
    public SceneObject? compMode;
    public SceneObject? startBtn;
    public SceneObject? cancelBtn;
    public int pasIndex;
    public AudioClip? popSound;
    public AudioClip? moveSound;

    /// <summary>The competition panel's picture of each bride, by model index; the one picked last shows.</summary>
    public List<SceneObject> competitionPortraits = new();

    protected override void OnSceneLoaded(string sceneName) =>
        AnalyticsManager.EventReport(analyticsScenes.GamePlay, analyticsGameEvents.GameScene, World.Scenes.ActiveSceneName);

    protected override void Start()
    {
        Invoke(nameof(DelayBtns), 3f);
        SoundManager.instance?.PlayEffect(moveSound);
    }

    public void DelayBtns()
    {
        foreach (var entry in content)
            if (entry.Transform.Parent?.Owner.GetComponent<Animator>() is { } animator) animator.Enabled = true;
    }

    /// <summary>A pick and the competition button wait while a pausing pop-up holds the scene.</summary>
    public string? IgnoresPress(string operation, int? argument) =>
        operation is nameof(ButtonPressed) or nameof(CompetitionButtonPressed) && GameManager.gamePaused ? "the game is paused" : null;

    public void ButtonPressed(int index)
    {
        pasIndex = index;
        if (IgnoresPress(nameof(ButtonPressed), index) is not null) return;
        GameManager.mode = 0;
        SoundManager.instance?.PlayEffect(Clip(index));
        selectPS?.Play();
        LockContent();
        LeaveScene();
    }

    public void StartButtonPresed()
    {
        SoundManager.instance?.PlayEffect(Clip(pasIndex));
        if (selectPS is not null && pasIndex >= 0 && pasIndex < content.Count)
        {
            var at = WorldPositionOf(content[pasIndex]);
            selectPS.Transform.Position = new Vector3(at.X + 0.3f, at.Y + 1.75f, 0);
            selectPS.Play();
        }
        if (startBtn?.GetComponent<Button>() is { } start) start.Interactable = false;
        LockContent();
        LeaveScene();
    }

    /// <summary>Opens the competition panel: the make-over that follows is a competition.</summary>
    public void CompetitionButtonPressed()
    {
        if (IgnoresPress(nameof(CompetitionButtonPressed), null) is not null || compMode is null) return;
        GameManager.mode = 1;
        for (var i = 0; i < competitionPortraits.Count; i++) competitionPortraits[i].SetActive(i == pasIndex);
        compMode.SetActive(true);
        if (compMode.GetComponent<Animator>() is { } animator)
        {
            animator.Enabled = true;
            animator.Play(CompetitionState, -1, 0);
        }
    }

    public void DelayStartBtn()
    {
        if (startBtn is not null) World.Tweens.ScaleTo(startBtn, Vector3.One, 1);
        if (cancelBtn is not null) World.Tweens.ScaleTo(cancelBtn, Vector3.One, 1);
        SoundManager.instance?.PlayEffect(popSound);
    }

    public void CancelPressed()
    {
        if (compMode is not null)
        {
            if (compMode.GetComponent<Animator>() is { } animator)
            {
                animator.Play(CompetitionState, -1, 0);
                animator.Enabled = false;
            }
            compMode.SetActive(false);
            if (compMode.Transform.ChildCount > 0) World.Tweens.ScaleTo(compMode.Transform.GetChild(0).Owner, Vector3.Zero, 1);
        }
        if (startBtn is not null) World.Tweens.ScaleTo(startBtn, Vector3.Zero, 1);
        if (cancelBtn is not null) World.Tweens.ScaleTo(cancelBtn, Vector3.Zero, 1);
        if (selectionCharacter.instance is { } draws) draws.changeCount = 0;
        GameManager.mode = 0;
    }

    /// <summary>Model 1 goes to the second dress-up scene, every other model to the first; decided when the fade starts.</summary>
    public IEnumerator GoToScene() =>
        SceneFlow.FadeThenLoad(() => pasIndex == 1 ? SceneTable.DressUp2 : SceneTable.DressUp1);

    private void LeaveScene()
    {
        EnableDisableItems.instance?.DisableInteractiveItems();
        GameManager.instance?.ShowAdsOnScene();
        SceneFlow.Leave(this, GoToScene());
    }

    private void LockContent()
    {
        foreach (var entry in content)
            if (entry.GetComponent<Button>() is { } button) button.Interactable = false;
    }

    private AudioClip? Clip(int index) => index >= 0 && index < GirlSound.Count ? GirlSound[index] : null;

    /// <summary>Where a control shows in the world: its canvas centre seen through the main camera.</summary>
    private Vector3 WorldPositionOf(SceneObject obj)
    {
        if (obj.Transform is not RectTransform rect || Camera.Main(World) is not { } camera) return obj.Transform.Position;
        return camera.ScreenToWorldPoint(World.Ui.CanvasToScreen(rect.CanvasCenter));
    }
}
