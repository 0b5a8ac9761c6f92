using System.Numerics;
using BrideStudio.Platform.AdNetwork;
using BrideStudio.Platform.Analytics;
using BrideStudio.Platform.Audio;
using BrideStudio.Platform.Core;
using BrideStudio.Platform.Device;
using BrideStudio.Platform.Input;
using BrideStudio.Platform.Physics;
using BrideStudio.Platform.Rendering;
using BrideStudio.Platform.Rendering.ImageEncoding;
using BrideStudio.Platform.Storage;
using BrideStudio.Platform.Tweening;
using BrideStudio.Platform.Ui;

namespace BrideStudio.Platform;

/// <summary>What to do when a behaviour throws.</summary>
public enum ErrorPolicy
{
    /// <summary>Log the error and go on, as a player would want.</summary>
    LogAndContinue,

    /// <summary>Log it and stop the frame loop with the error (automation and tests).</summary>
    Stop,
}

/// <summary>
/// One running game: its objects, clock, systems and the services that stand in for a phone's.
/// Several worlds can exist side by side (tests); nothing here is process-wide.
/// </summary>
public sealed class World
{
    private long _nextId;

    public World(WorldServices? services = null)
    {
        services ??= new WorldServices();
        Time = new Clock();
        Log = services.Log ?? new GameLog();
        Log.SetClock(() => Time.RealTime);
        Random = new SeededRandom(services.Seed);
        Lifecycle = new Lifecycle(this);
        Routines = new RoutineScheduler(this);
        Scenes = new SceneManager(this);
        MainThread = new MainThreadQueue();
        Input = new InputState();
        Tweens = new TweenEngine(this);
        Ui = new EventSystem(this);
        Gui = new ImmediateGui(this);
        Physics2D = new Physics2DWorld(this);
        Raycaster = new MeshRaycaster();
        Graphics = new GraphicsRegistry();
        Animation = new AnimationSystem(this);
        Audio = new AudioSystem(this, services.AudioOutput ?? new NullAudioOutput());
        Settings = services.Settings ?? SettingsStore.InMemory(Log);
        Device = services.Device ?? new FakeDevice();
        Device.QuitRequested += RequestQuit;
        Ads = services.Ads ?? new SimulatedAdNetwork(this, services.AdSettings ?? AdNetworkSettings.Default);
        Analytics = services.Analytics ?? new InMemoryAnalytics();
        Renderer = services.Renderer ?? new NullRenderer();
        ImageEncoder = services.ImageEncoder ?? new ManagedPngEncoder();
        ImageDecoder = services.ImageDecoder ?? new ManagedPngDecoder();
        StillRenderer = services.StillRenderer ?? new FlatStillRenderer();
        ErrorPolicy = services.ErrorPolicy;
    }

    public Clock Time { get; }
    public GameLog Log { get; }
    public SeededRandom Random { get; }
    public Lifecycle Lifecycle { get; }
    public RoutineScheduler Routines { get; }
    public SceneManager Scenes { get; }
    public MainThreadQueue MainThread { get; }
    public BackgroundWork Background { get; } = new();
    public InputState Input { get; }
    public TweenEngine Tweens { get; }
    public EventSystem Ui { get; }
    public ImmediateGui Gui { get; }
    public Physics2DWorld Physics2D { get; }
    public MeshRaycaster Raycaster { get; }
    public GraphicsRegistry Graphics { get; }
    public AnimationSystem Animation { get; }
    public AudioSystem Audio { get; }
    public SettingsStore Settings { get; }
    public IDeviceServices Device { get; }
    public IAdSdk Ads { get; }
    public IAnalyticsService Analytics { get; }
    public IRenderBackend Renderer { get; set; }

    /// <summary>Encodes captured pictures into image files (PNG, and JPEG where the host has it).</summary>
    public IImageEncoder ImageEncoder { get; set; }

    /// <summary>Decodes image files the game reads back (the gallery's photos).</summary>
    public IImageDecoder ImageDecoder { get; set; }

    /// <summary>Draws finished draw lists into pixels off the main thread (a large export of a look).</summary>
    public IStillRenderer StillRenderer { get; }
    public ErrorPolicy ErrorPolicy { get; set; }

    /// <summary>Errors thrown by behaviours so far (each was logged).</summary>
    public int UnhandledErrors { get; private set; }

    /// <summary>The first error that stopped the loop under <see cref="ErrorPolicy.Stop"/>.</summary>
    public Exception? StopError { get; private set; }

    /// <summary>Set when the game asked to quit.</summary>
    public bool QuitRequested { get; private set; }

    public void RequestQuit() => QuitRequested = true;

    internal long NextObjectId() => _nextId++;

    /// <summary>Makes a new object with a plain transform, at the root or under <paramref name="parent"/>.</summary>
    public SceneObject CreateObject(string name, Transform? parent = null) => Create(name, parent, isUi: false);

    /// <summary>Makes a new UI object, whose transform is a rectangle.</summary>
    public SceneObject CreateUiObject(string name, Transform? parent = null) => Create(name, parent, isUi: true);

    private SceneObject Create(string name, Transform? parent, bool isUi)
    {
        Func<SceneObject, Transform> transform = isUi ? static o => new RectTransform(o) : static o => new Transform(o);
        var obj = new SceneObject(this, name, transform) { SceneName = Scenes.PendingSceneName ?? Scenes.ActiveSceneName };
        if (parent is null) Scenes.AttachRoot(obj);
        else
        {
            // Under a parent from the start: place it without a hierarchy change callback.
            obj.Transform.SetParentQuiet(parent);
        }
        return obj;
    }

    /// <summary>
    /// Makes a copy of <paramref name="template"/> and its descendants with copies of their
    /// components. The copy wakes at once when it is active.
    /// </summary>
    public SceneObject Instantiate(SceneObject template, Vector3? position = null, Quaternion? rotation = null, Transform? parent = null)
    {
        SceneObject? copy = null;
        Lifecycle.Suspend();
        try
        {
            copy = CopyTree(template, parent);
            if (position is { } p) copy.Transform.Position = p;
            if (rotation is { } r) copy.Transform.Rotation = r;
        }
        finally
        {
            Lifecycle.Resume(copy is null ? Array.Empty<SceneObject>() : new[] { copy });
        }
        return copy;
    }

    private SceneObject CopyTree(SceneObject source, Transform? parent)
    {
        var copy = Create(source.Name, parent, source.Transform is RectTransform);
        copy.Tag = source.Tag;
        copy.Layer = source.Layer;
        copy.Transform.CopyPlacementFrom(source.Transform);
        if (!source.ActiveSelf) copy.SetActive(false);
        foreach (var c in source.Components)
        {
            if (c.IsDestroyed) continue;
            var cc = c.CloneFor(copy);
            if (cc is Behaviour b) { b.Awoken = false; b.Started = false; b.EnabledActive = false; }
            copy.AddCopiedComponent(cc);
            cc.OnAttached();
            Lifecycle.OnComponentAdded(cc);
        }
        foreach (var child in source.Transform.Children)
            CopyTree(child.Owner, copy.Transform);
        return copy;
    }

    /// <summary>Marks an object (and its descendants) to be destroyed at the end of the frame.</summary>
    public void Destroy(SceneObject? obj)
    {
        if (obj is null || obj.IsDestroyed) return;
        obj.IsPendingDestroy = true;
        _pendingDestroy.Add(obj);
    }

    private readonly List<SceneObject> _pendingDestroy = new();

    internal void DestroyNow(SceneObject obj)
    {
        Lifecycle.DestroyTree(obj);
        if (obj.Transform.Parent is { } parent) parent.RemoveChildQuiet(obj.Transform);
    }

    internal void RemoveDestroyedRoots()
    {
        for (var i = Scenes.Roots.Count - 1; i >= 0; i--)
            if (Scenes.Roots[i].IsDestroyed) Scenes.DetachRoot(Scenes.Roots[i]);
    }

    internal void OnSceneUnloaded()
    {
        Tweens.DropDestroyedTargets();
        Physics2D.ForgetDestroyed();
    }

    /// <summary>The first active object named <paramref name="name"/>, depth first over the roots.</summary>
    public SceneObject? Find(string name)
    {
        foreach (var root in Scenes.Roots)
        {
            var hit = FindIn(root, name);
            if (hit is not null) return hit;
        }
        return null;
    }

    private static SceneObject? FindIn(SceneObject obj, string name)
    {
        if (!obj.ActiveInHierarchy) return null;
        if (obj.Name == name) return obj;
        foreach (var child in obj.Transform.Children)
        {
            var hit = FindIn(child.Owner, name);
            if (hit is not null) return hit;
        }
        return null;
    }

    /// <summary>The object at a slash-separated path of names from a root, active or not.</summary>
    public SceneObject? FindPath(string path)
    {
        var parts = path.Split('/', 2, StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length == 0) return null;
        foreach (var root in Scenes.Roots)
        {
            if (root.Name != parts[0] || root.IsDestroyed) continue;
            if (parts.Length == 1) return root;
            var t = root.Transform.Find(parts[1]);
            if (t is not null) return t.Owner;
        }
        return null;
    }

    /// <summary>Every component of type T on live objects, depth first over the roots.</summary>
    public List<T> FindAll<T>(bool includeInactive = false) where T : class
    {
        var results = new List<T>();
        foreach (var root in Scenes.Roots)
            root.GetComponentsInChildren(results, includeInactive);
        return results;
    }

    /// <summary>Runs one frame, in the order the behaviours rely on.</summary>
    public void Step(float realDelta)
    {
        Time.Advance(realDelta);
        Input.BeginFrame();
        Ui.ProcessInput();
        Physics2D.Step();
        Lifecycle.RunStarts();
        Ads.Pump(Time.UnscaledDeltaTime);
        MainThread.RunPending(this);
        Lifecycle.RunUpdates();
        Tweens.Advance();
        Routines.Resume();
        Animation.Advance();
        Audio.Advance();
        Gui.RunPasses();
        Renderer.Render(this);
        Scenes.MarkDrawn();
        EndFrame();
        Input.EndFrame();
    }

    private void EndFrame()
    {
        if (_pendingDestroy.Count > 0)
        {
            var list = _pendingDestroy.ToArray();
            _pendingDestroy.Clear();
            foreach (var obj in list) DestroyNow(obj);
            RemoveDestroyedRoots();
        }
        Scenes.ApplyPending();
        Lifecycle.Compact();
        if (StopError is not null)
            throw new GameStoppedException(StopError);
    }

    /// <summary>Calls a behaviour's operation; an error is logged and, under <see cref="ErrorPolicy.Stop"/>, stops the loop at the end of the frame.</summary>
    internal void Guard<TB>(TB b, Action<TB> call) where TB : Behaviour
    {
        try { call(b); }
        catch (Exception e) { Report(e, $"{b.GetType().Name} on '{b.Object.Name}'"); }
    }

    internal void GuardAction(Action action)
    {
        try { action(); }
        catch (Exception e) { Report(e, "queued work"); }
    }

    /// <summary>Records an error thrown by game code.</summary>
    public void Report(Exception e, string where)
    {
        var inner = e is RoutineFailedException { InnerException: { } x } ? x : e;
        UnhandledErrors++;
        Log.Error($"Unhandled error in {where}: {inner.GetType().Name}: {inner.Message} {FirstFrame(inner)}");
        if (ErrorPolicy == ErrorPolicy.Stop) StopError ??= inner;
    }

    private static string FirstFrame(Exception e)
    {
        var trace = e.StackTrace;
        if (string.IsNullOrEmpty(trace)) return "";
        var line = trace.Split('\n')[0].Trim();
        return $"({line})";
    }
}

/// <summary>The loop stopped because game code threw under <see cref="ErrorPolicy.Stop"/>.</summary>
public sealed class GameStoppedException(Exception inner) : Exception($"game stopped: {inner.Message}", inner);
