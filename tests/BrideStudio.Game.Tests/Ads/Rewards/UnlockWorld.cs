using System.Numerics;
using BrideStudio.Game.Ads;
using BrideStudio.Game.Ads.Rewards;
using BrideStudio.Game.Flow;
using BrideStudio.Game.Kit;
using BrideStudio.Platform.Analytics;
using BrideStudio.Platform.Audio;
using BrideStudio.Platform.Core;
using BrideStudio.Platform.Device;
using BrideStudio.Platform.Storage;
using BrideStudio.Platform.Ui;

namespace BrideStudio.Game.Tests.Ads.Rewards;

/// <summary>
/// A game world with small scenes of locked items built the way the dress-up scenes build theirs:
/// a main camera with the interactive-items switch, a sound player, an item panel, the ad manager,
/// and <see cref="UnlocksBuilder"/> over the items whose lock names are given.
/// </summary>
internal sealed class UnlockWorld
{
    public const string SceneA = "Unlocks A";
    public const string SceneB = "Unlocks B";

    private readonly Dictionary<string, string[]> _locksByScene = new();
    private readonly bool _sceneMakesLocks;

    public UnlockWorld(string[]? locks = null, string[]? otherSceneLocks = null, bool online = true, bool sceneMakesLocks = false)
    {
        _sceneMakesLocks = sceneMakesLocks;
        Device = new FakeDevice { IsInternetReachable = online };
        World = GameWorlds.New(new WorldServices(Device: Device, AudioOutput: Audio, Analytics: Analytics, Settings: SettingsStore.InMemory(new GameLog())));
        World.Time.MaxStep = 10f;
        _locksByScene[SceneA] = locks ?? ["Lock_Lehenga", "Lock_Saree", "Lock_Veil"];
        _locksByScene[SceneB] = otherSceneLocks ?? ["Lock_Saree"];
        World.Scenes.Register(SceneA, w => Build(w, _locksByScene[SceneA]));
        World.Scenes.Register(SceneB, w => Build(w, _locksByScene[SceneB]));
    }

    public World World { get; }
    public FakeDevice Device { get; }
    public NullAudioOutput Audio { get; } = new();
    public InMemoryAnalytics Analytics { get; } = new();
    public UnlocksInScene Unlocks { get; private set; } = null!;
    public List<SceneObject> Items { get; } = new();
    public SceneObject Panel { get; private set; } = null!;

    public RewardedVideoScript Offers => Unlocks.Offers;
    public ItemUnlockingScript Locks => Unlocks.Locks;

    /// <summary>Loads a scene and runs its first frame, so its behaviours have started.</summary>
    public UnlockWorld Load(string scene = SceneA)
    {
        World.Scenes.Load(scene);
        // The scene is built at the end of the first frame and starts in the second.
        Step(2);
        return this;
    }

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++) World.Step(1 / 60f);
    }

    public Image ItemImage(int i) => Items[i].GetComponent<Image>()!;
    public Button ItemButton(int i) => Items[i].GetComponent<Button>()!;

    public bool Logged(string text) => World.Log.Lines.Any(l => l.Text.Contains(text, StringComparison.Ordinal));

    public bool Sent(string key, string value) => Analytics.Events.Any(e => e.Name == "GamePlay" && e.HasParameter(key, value));

    public IEnumerable<string> Played => Audio.Started.Select(s => s.Clip);

    private void Build(World world, string[] lockNames)
    {
        Items.Clear();
        var kit = new SceneKit(world);
        var camera = kit.Camera("Main Camera", 5, new Vector3(0, 0, -10), Color.Black);
        var items = ShellKit.AddItemsSwitch(camera.Object);
        ShellKit.AddSoundManager(kit);
        AdsKit.AddAdManager(kit);
        var canvas = kit.Canvas();
        Panel = kit.Rect(canvas.Transform, "Panel", new Vector2(0, -250), new Vector2(900, 180));
        items.buttons.Add(Panel);
        var picks = Panel.AddComponent<ItemPicks>();
        var locked = new List<LockedItem>();
        for (var i = 0; i < lockNames.Length + 1; i++)
        {
            var n = i;
            var button = kit.Button(Panel.Transform, $"Item{i}", new Vector2(-300 + i * 160, 0), null, picks, nameof(ItemPicks.ItemPressed), n,
                () => picks.ItemPressed(n), new Vector2(140, 140));
            Items.Add(button.Object);
            // The last item is free, so the panel holds both kinds.
            if (i >= lockNames.Length) continue;
            if (!_sceneMakesLocks)
            {
                locked.Add(new LockedItem(button.Object, lockNames[i], $"Item {i}"));
                continue;
            }
            // As a scene that draws its own lock: a cover named by the key, with a badge on it.
            var cover = kit.Rect(button.Transform, lockNames[i], Vector2.Zero, new Vector2(140, 140));
            kit.Image(cover.Transform, "Badge", new Vector2(50, 50), "ui/lock_badge", new Vector2(42, 42), raycast: false);
            locked.Add(LockedItem.OfLock(cover, $"Item {i}"));
        }
        Unlocks = UnlocksBuilder.Add(kit, camera, locked);
    }

    /// <summary>Records item presses, as the dress-up scene's item handlers would act on them.</summary>
    public sealed class ItemPicks : Behaviour
    {
        public List<int> Picked { get; } = new();

        public void ItemPressed(int index) => Picked.Add(index);
    }
}
