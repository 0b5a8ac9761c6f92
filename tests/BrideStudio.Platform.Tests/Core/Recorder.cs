/*
 * Turns each lifecycle callback into a "label.call" entry, so several recorders sharing one list
 * show the order of calls across objects.
 */
using BrideStudio.Platform.Core;

namespace BrideStudio.Platform.Tests.Core;

/// <summary>A behaviour that writes each lifecycle call into a shared journal.</summary>
internal sealed class Recorder : Behaviour
{
    /// <summary>
    /// Set it in the initializer, before AddComponent: attaching to an active object calls Awake at
    /// once, which would otherwise write to a private list.
    /// </summary>
    public List<string> Journal { get; set; } = new();
    public string Label { get; set; } = "";

    private void Note(string what) => Journal.Add($"{Label}.{what}");

    protected internal override void Awake() => Note("Awake");
    protected internal override void OnEnable() => Note("OnEnable");
    protected internal override void Start() => Note("Start");
    protected internal override void Update() => Note("Update");
    protected internal override void OnDisable() => Note("OnDisable");
    protected internal override void OnDestroy() => Note("OnDestroy");
    /// <summary>
    /// Shortened to "Loaded(name)", the form the scene tests expect.
    /// </summary>
    protected internal override void OnSceneLoaded(string sceneName) => Note($"Loaded({sceneName})");

    public void Ping() => Note("Ping");
}
