using System.Collections;
using System.Numerics;
using BrideStudio.Platform.Core;
using BrideStudio.Platform.Rendering;

namespace BrideStudio.Game.Kit;

/// <summary>
/// Sends copies of its butterfly templates across the screen at random intervals. It spawns in its
/// first frame and also starts a delay when it starts, so two delay chains run side by side.
/// </summary>
public sealed class ButterflySpawnerScript : Behaviour
{
    public const string ButterflyTag = "butterfly";

    public List<SceneObject> leftPlanesToInstantiate = new();
    public List<SceneObject> leftPlanes = new();
    public float minLeftDelay;
    public float maxLeftDelay;
    private bool instantiateLeftPlane;

    protected override void Start()
    {
        instantiateLeftPlane = true;
        StartRoutine(DelayLeftPlane());
    }

    private IEnumerator DelayLeftPlane()
    {
        yield return new WaitSeconds(World.Random.Range(minLeftDelay, maxLeftDelay));
        instantiateLeftPlane = true;
    }

    protected override void Update()
    {
        if (!instantiateLeftPlane || leftPlanesToInstantiate.Count == 0) return;
        instantiateLeftPlane = false;
        var template = leftPlanesToInstantiate[World.Random.Range(0, leftPlanesToInstantiate.Count)];
        var copy = World.Instantiate(template, template.Transform.Position, Quaternion.Identity);
        leftPlanes.Add(copy);
        copy.SetActive(true);
        if (copy.GetComponent<Animator>() is { } animator) animator.Enabled = true;
        StartRoutine(DelayLeftPlane());
    }

    public void LeftPlaneDestroyed(SceneObject obj) => leftPlanes.Remove(obj);
}
