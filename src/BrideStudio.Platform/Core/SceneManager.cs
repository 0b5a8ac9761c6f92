namespace BrideStudio.Platform.Core;

/// <summary>
/// Scenes registered by name and built by code. A load requested during a frame happens at the end
/// of that frame: the current scene's objects are destroyed except those kept across scenes, the
/// new scene is built, its objects wake, then the scene-loaded callbacks run.
/// </summary>
public sealed class SceneManager
{
    private readonly World _world;
    private readonly Dictionary<string, Action<World>> _builders = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Func<IEnumerable<string>>> _pictures = new(StringComparer.Ordinal);
    private readonly List<SceneObject> _roots = new();
    private string? _pending;

    internal SceneManager(World world) => _world = world;

    /// <summary>The name of the scene that is loaded (empty before the first load).</summary>
    public string ActiveSceneName { get; private set; } = "";

    /// <summary>The scene whose load was requested and happens at the end of this frame.</summary>
    public string? PendingSceneName => _pending;

    /// <summary>Top-level objects of the loaded scene and of the kept objects, in order.</summary>
    public IReadOnlyList<SceneObject> Roots => _roots;

    /// <summary>Names of the registered scenes.</summary>
    public IEnumerable<string> Names => _builders.Keys;

    /// <summary>
    /// Whether the loaded scene has been drawn since it was loaded. Until then the player has not seen
    /// it and its behaviours have not started (a panel may still be about to hide itself), so it takes
    /// no presses.
    /// </summary>
    public bool HasBeenDrawn { get; private set; } = true;

    internal void MarkDrawn() => HasBeenDrawn = true;

    /// <summary>
    /// The loaded scene is on its way out: the routine that leads to the next scene runs, or the load
    /// is due at the end of this frame. It takes no more presses meanwhile. A leaving routine that is
    /// stopped (its object switched off) gives the scene back.
    /// </summary>
    public bool IsLeaving => _leaving is { IsRunning: true } || _pending is not null;

    /// <summary>Marks the loaded scene as being left while <paramref name="routine"/> runs.</summary>
    public void BeginLeaving(Routine routine) => _leaving = routine;

    private Routine? _leaving;

    /// <summary>Raised with the scene's name after each load, once its objects are awake and told (the host frees memory then).</summary>
    public event Action<string>? Loaded;

    /// <summary>Loads made so far (the first scene included).</summary>
    public int LoadCount { get; private set; }

    /// <summary>Registers the scene <paramref name="name"/>, built by <paramref name="build"/>, drawing <paramref name="pictures"/> (art paths, e.g. "backgrounds/mandap").</summary>
    public void Register(string name, Action<World> build, Func<IEnumerable<string>>? pictures = null)
    {
        _builders[name] = build;
        if (pictures is null) _pictures.Remove(name);
        else _pictures[name] = pictures;
    }

    /// <summary>The pictures a registered scene declared, each once, in order; none when it declared none.</summary>
    public IReadOnlyList<string> PicturesOf(string name) =>
        _pictures.TryGetValue(name, out var pictures) ? pictures().Distinct(StringComparer.Ordinal).ToList() : [];

    public bool IsRegistered(string name) => _builders.ContainsKey(name);

    /// <summary>Asks for <paramref name="name"/> to replace the current scene at the end of the frame.</summary>
    public void Load(string name)
    {
        if (!_builders.ContainsKey(name))
            throw new ArgumentException($"no scene named '{name}' is registered", nameof(name));
        _pending = name;
    }

    /// <summary>Replaces the current scene with <paramref name="name"/> now, outside a frame (the first scene, before the first frame).</summary>
    public void LoadNow(string name)
    {
        Load(name);
        ApplyPending();
    }

    /// <summary>Marks the root of <paramref name="obj"/> to survive scene changes.</summary>
    public void KeepAcrossScenes(SceneObject obj)
    {
        var root = obj.Transform;
        while (root.Parent is not null) root = root.Parent;
        root.Owner.SurvivesSceneChange = true;
    }

    internal int RootIndexOf(SceneObject obj) => _roots.IndexOf(obj);
    internal void AttachRoot(SceneObject obj) => _roots.Add(obj);
    internal void DetachRoot(SceneObject obj) => _roots.Remove(obj);

    /// <summary>Carries out a requested load; returns whether one happened.</summary>
    internal bool ApplyPending()
    {
        if (_pending is null) return false;
        var name = _pending;
        _pending = null;
        foreach (var root in _roots.ToArray())
            if (!root.SurvivesSceneChange) _world.DestroyNow(root);
        _world.RemoveDestroyedRoots();
        _world.OnSceneUnloaded();
        ActiveSceneName = name;
        LoadCount++;
        HasBeenDrawn = false;
        _leaving = null;
        _world.Lifecycle.Suspend();
        try
        {
            _builders[name](_world);
        }
        finally
        {
            _world.Lifecycle.Resume(_roots.ToArray());
        }
        _world.Lifecycle.RunSceneLoaded(name);
        Loaded?.Invoke(name);
        return true;
    }
}
