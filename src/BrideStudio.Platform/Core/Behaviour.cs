using System.Collections;

namespace BrideStudio.Platform.Core;

/// <summary>
/// Base of every scripted behaviour. The world calls, in this order:
/// <list type="number">
/// <item><see cref="Awake"/> once, when the object is first active after creation (for a scene being
/// built, after the whole scene exists);</item>
/// <item><see cref="OnEnable"/> each time the behaviour becomes active and enabled;</item>
/// <item><see cref="Start"/> once, at the start of the first frame in which it is active and enabled,
/// before its first <see cref="Update"/>; never for a behaviour whose object was never active;</item>
/// <item><see cref="Update"/> every frame while active and enabled, in creation order;</item>
/// <item>the 2D contact callbacks once per frame, before starts and updates (for a behaviour that
/// listens to contacts, <c>Physics.IContactListener2D</c>);</item>
/// <item>the immediate-mode GUI twice per frame, layout then repaint (for a behaviour that draws
/// there, <c>Ui.IGuiDrawer</c>);</item>
/// <item><see cref="OnDisable"/> when it stops being active and enabled, and <see cref="OnDestroy"/>
/// when it is destroyed at the end of a frame.</item>
/// </list>
/// Deactivating the object stops the behaviour's timed routines; delayed calls go on until the
/// behaviour is destroyed.
/// </summary>
public abstract class Behaviour : Component
{
    private bool _enabled = true;

    internal bool Awoken;
    internal bool Started;
    internal bool EnabledActive;
    internal int RegistryIndex = -1;

    /// <summary>Whether the behaviour runs; a disabled behaviour gets no updates.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            if (IsAttached && !IsDestroyed) World.Lifecycle.RefreshEnabled(this);
        }
    }

    /// <summary>Active in the hierarchy and enabled.</summary>
    public bool IsActiveAndEnabled => _enabled && !IsDestroyed && Object.ActiveInHierarchy;

    public Clock Time => World.Time;
    public GameLog Log => World.Log;

    protected internal virtual void Awake() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void Start() { }
    protected internal virtual void Update() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }

    /// <summary>Called after a scene has been loaded, once its objects have woken.</summary>
    protected internal virtual void OnSceneLoaded(string sceneName) { }

    /// <summary>Starts a timed routine; its first step runs at once.</summary>
    public Routine StartRoutine(IEnumerator steps) => World.Routines.Start(this, steps, stopsWithObject: true);

    /// <summary>Stops one routine of this behaviour.</summary>
    public void StopRoutine(Routine? routine) => routine?.Stop();

    /// <summary>Stops every routine of this behaviour.</summary>
    public void StopAllRoutines() => World.Routines.StopAll(this);

    /// <summary>Calls the operation <paramref name="operation"/> of this behaviour after <paramref name="delay"/> seconds of game time.</summary>
    public void Invoke(string operation, float delay) => World.Routines.Invoke(this, operation, delay);

    /// <summary>Cancels pending delayed calls of this behaviour (all, or those of one operation).</summary>
    public void CancelInvoke(string? operation = null) => World.Routines.CancelInvoke(this, operation);
}
