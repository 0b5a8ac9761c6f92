/*
 * Builds a small world holding one locked item and its lock object, wires both into an
 * ItemUnlockingScript on a main camera, and steps a single frame so that a restore has already run
 * when a test gets the table. While building, the constructor stores a reader for each collider
 * and button, and Enabled() calls those readers afresh, so its answer follows whatever an unlock
 * or a restore has switched on.
 */
using BrideStudio.Game.Ads.Rewards;
using BrideStudio.Platform.Core;
using BrideStudio.Platform.Physics;
using BrideStudio.Platform.Rendering;
using BrideStudio.Platform.Ui;

namespace BrideStudio.Game.Tests.Ads.Rewards;

/// <summary>
/// One world lock over an item of a given make-up (the "EggMachine" with its inner colliders, an item
/// with a collider and a button, a plain button), each part starting disabled and greyed.
/// </summary>
internal sealed class LockTable
{
    /// <summary>
    /// Names may repeat: the egg machine enters "inner" twice, for the Inner and the Side collider,
    /// and Enabled() lists it only when both are on.
    /// </summary>
    private readonly List<(string Part, Func<bool> Enabled)> _parts = new();

    public LockTable(UnlockRestoreTests.ItemKind kind, bool storedUnlocked = false)
    {
        World = GameWorlds.New();
        // The key is the lock object's name, and it has to be stored before the step that ends the
        // constructor, because the restore happens in that frame.
        if (storedUnlocked) World.Settings.SetInt("Lock_Egg", 1);
        var item = World.CreateUiObject(kind == UnlockRestoreTests.ItemKind.EggMachineWithOwnCollider ? ItemUnlockingScript.EggMachineName : "Item");
        Lock = World.CreateObject("Lock_Egg");
        if (kind != UnlockRestoreTests.ItemKind.ButtonOnly) AddCollider(item, "own");
        if (kind == UnlockRestoreTests.ItemKind.EggMachineWithOwnCollider)
        {
            var bowl = World.CreateObject("Bowl", item.Transform);
            AddSprite(bowl);
            var inner = World.CreateObject("Inner", bowl.Transform);
            // With Inner inactive, a search that skipped inactive objects would miss its sprite.
            AddSprite(inner).Object.SetActive(false);
            AddCollider(inner, "inner");
            var side = World.CreateObject("Side", item.Transform);
            AddCollider(side, "inner");
        }
        if (kind != UnlockRestoreTests.ItemKind.EggMachineWithOwnCollider)
        {
            item.AddComponent(new Image { Color = new Color(0.5f, 0.5f, 0.5f) });
            var button = item.AddComponent(new Button { Interactable = false });
            _parts.Add(("button", () => button.Interactable));
        }
        var camera = World.CreateObject("Main Camera");
        camera.Tag = Camera.MainCameraTag;
        camera.AddComponent<Camera>();
        Locks = camera.AddComponent<ItemUnlockingScript>();
        // The three lists run in parallel: index 0 is this lock, its item and its text.
        Locks.lockButton.Add(Lock);
        Locks.toUnlockItem.Add(item);
        Locks.unlockingText.Add("Egg machine");
        World.Step(1 / 60f);
    }

    public World World { get; }
    public ItemUnlockingScript Locks { get; }
    public SceneObject Lock { get; }
    public List<SpriteRenderer> Sprites { get; } = new();

    /// <summary>The enabled parts, e.g. "own,inner": a name counts when all parts of that name are enabled.</summary>
    public string Enabled() => string.Join(",", _parts.GroupBy(p => p.Part).Where(g => g.All(p => p.Enabled())).Select(g => g.Key));

    private void AddCollider(SceneObject obj, string part)
    {
        var collider = obj.AddComponent(new BoxCollider2D { Enabled = false });
        _parts.Add((part, () => collider.Enabled));
    }

    private SpriteRenderer AddSprite(SceneObject obj)
    {
        var sprite = obj.AddComponent(new SpriteRenderer { Color = new Color(0.5f, 0.5f, 0.5f) });
        Sprites.Add(sprite);
        return sprite;
    }
}
