using BrideStudio.Game.Flow;
using BrideStudio.Platform.Audio;
using BrideStudio.Platform.Core;
using BrideStudio.Platform.Physics;
using BrideStudio.Platform.Rendering;
using BrideStudio.Platform.Ui;

namespace BrideStudio.Game.Ads.Rewards;

/// <summary>
/// The scene's table of locks: lock i's object (whose name is its stored-settings key), its item and
/// its offer text. Unlocks one item for good when a rewarded video was watched, and restores the
/// earlier unlocks when the scene starts. Sits on the main camera's object.
/// </summary>
public sealed class ItemUnlockingScript : Behaviour
{
    /// <summary>The item whose two inner colliders are what makes it usable.</summary>
    public const string EggMachineName = "EggMachine";

    public List<SceneObject> lockButton = new();
    public List<SceneObject> toUnlockItem = new();
    public List<string> unlockingText = new();
    public AudioClip? unlockSound;
    public ParticleEffect? unlockPS;
    public int index;

    // The reward comes while the video still covers the screen: the sound and sparkles wait until the player sees the item.
    private bool _celebrationDue;

    /// <summary>Whether lock <paramref name="i"/> is stored as unlocked.</summary>
    public bool IsUnlocked(int i) => World.Settings.GetInt(lockButton[i].Name) == 1;

    protected override void Start()
    {
        for (var i = 0; i < lockButton.Count; i++)
        {
            if (!IsUnlocked(i)) continue;
            lockButton[i].SetActive(false);
            var item = toUnlockItem[i];
            Whiten(item);
            // Independent tests, unlike the unlock's first-match: a restore may enable more.
            if (item.Name == EggMachineName) EnableEggMachine(item);
            if (item.GetComponent<Collider2D>() is { } collider) collider.Enabled = true;
            if (item.GetComponent<Button>() is { } button) EnableButton(button);
        }
    }

    public void UnlockItemViaRewardedVideo(int buttonIndex)
    {
        index = buttonIndex;
        World.Time.TimeScale = 1;
        _celebrationDue = true;
        if (!AdScreen.IsFullScreenOpen(World)) Celebrate();
        var lockObject = lockButton[buttonIndex];
        var item = toUnlockItem[buttonIndex];
        Whiten(item);
        if (item.Name == EggMachineName) EnableEggMachine(item);
        else if (item.GetComponent<Collider2D>() is { } collider) collider.Enabled = true;
        else if (item.GetComponent<Button>() is { } button) EnableButton(button);
        // The lock object stays on screen: its offer button was hidden at the press.
        World.Settings.SetInt(lockObject.Name, 1);
    }

    protected override void Update()
    {
        if (_celebrationDue && !AdScreen.IsFullScreenOpen(World)) Celebrate();
    }

    private void Celebrate()
    {
        _celebrationDue = false;
        SoundManager.instance?.PlayEffect(unlockSound);
        if (unlockPS is null) return;
        unlockPS.Transform.Position = lockButton[index].Transform.Position;
        unlockPS.Play();
    }

    /// <summary>Hides the lock object of the item unlocked last.</summary>
    public void DisableButton() => lockButton[index].SetActive(false);

    private static void Whiten(SceneObject item)
    {
        var renderers = new List<SpriteRenderer>();
        item.GetComponentsInChildren(renderers, includeInactive: true);
        foreach (var r in renderers) r.Color = Color.White;
    }

    private static void EnableEggMachine(SceneObject item)
    {
        var t = item.Transform;
        if (t.GetChild(0).GetChild(0).Owner.GetComponent<Collider2D>() is { } inner) inner.Enabled = true;
        if (t.GetChild(1).Owner.GetComponent<Collider2D>() is { } side) side.Enabled = true;
    }

    private static void EnableButton(Button button)
    {
        if (button.GetComponent<Image>() is { } image) image.Color = Color.White;
        button.Interactable = true;
    }
}
