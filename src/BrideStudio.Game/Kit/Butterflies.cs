/*
 * Builds scenery that flies across the camera's view: each array of heights becomes two templates,
 * one flown left to right and its mirror flown back with the heights reversed. Build puts the
 * spawner on the camera's object, fills its list with these templates, then rings the view with
 * four catchers. A template is two nested objects, the outer one carrying the collider and the
 * path, the inner one the wings and their flapping, so the two clips never write the same
 * transform.
 */
using System.Numerics;
using BrideStudio.Platform.Core;
using BrideStudio.Platform.Physics;
using BrideStudio.Platform.Rendering;

namespace BrideStudio.Game.Kit;

/// <summary>
/// Butterflies that flutter across the view: inactive templates just off screen, each with its
/// own flight, the spawner on the camera's object, and catchers beyond the edges.
/// </summary>
public static class Butterflies
{
    private const float Start = 7.3f;
    /// <summary>
    /// A flight starts at 7.3, where its 0.25 radius reaches 7.55, short of the side catcher's
    /// inner edge at 8.0 (8.6 less half of 1.2). It ends at 9.0, inside the far catcher, so keep
    /// these distances in step with the catcher widths.
    /// </summary>
    private const float Catch = 8.6f;

    /// <summary>Heights (world units) a flight passes through, left to right; a template flies each way.</summary>
    public static ButterflySpawnerScript Build(SceneKit kit, Camera camera, params float[][] flights)
    {
        var spawner = camera.Object.AddComponent(new ButterflySpawnerScript { minLeftDelay = 2.5f, maxLeftDelay = 6.5f });
        for (var i = 0; i < flights.Length; i++)
        {
            // Runs 1, 2, 3 and repeats, while the returning twin counts 3, 2, 1; the second flight
            // therefore has colour 2 both ways.
            var colour = i % 3 + 1;
            spawner.leftPlanesToInstantiate.Add(Template(kit, $"Butterfly {i + 1}", colour, flights[i], leftToRight: true, seconds: 9 + i));
            spawner.leftPlanesToInstantiate.Add(Template(kit, $"Butterfly {i + 1}b", 3 - i % 3, flights[i].Reverse().ToArray(), leftToRight: false, seconds: 10 + i));
        }
        Catcher(kit, "Catcher Left", new Vector2(-Catch, 0), new Vector2(1.2f, 14));
        Catcher(kit, "Catcher Right", new Vector2(Catch, 0), new Vector2(1.2f, 14));
        // Its lower edge is at 4.6, so a flight height above about 4.35 touches it on the way.
        Catcher(kit, "Catcher Top", new Vector2(0, 5.2f), new Vector2(20, 1.2f));
        Catcher(kit, "Catcher Bottom", new Vector2(0, -5.2f), new Vector2(20, 1.2f));
        return spawner;
    }

    private static SceneObject Template(SceneKit kit, string name, int colour, float[] heights, bool leftToRight, float seconds)
    {
        var obj = kit.World.CreateObject(name);
        obj.Tag = ButterflySpawnerScript.ButterflyTag;
        var from = leftToRight ? -Start : Start;
        var to = leftToRight ? Catch + 0.4f : -Catch - 0.4f;
        obj.Transform.LocalPosition = new Vector3(from, heights[0], 0);
        obj.AddComponent(new CircleCollider2D { Radius = 0.25f });
        var keys = new Keyframe<Vector3>[heights.Length];
        for (var i = 0; i < heights.Length; i++)
        {
            // Three heights over 9 seconds give keys at 0, 4.5 and 9, with x at -7.3, 0.85 and 9.
            // A single height takes t = 1, avoiding a division by zero; an empty array has already
            // failed at heights[0].
            var t = heights.Length == 1 ? 1 : i / (float)(heights.Length - 1);
            keys[i] = new Keyframe<Vector3>(t * seconds, new Vector3(from + (to - from) * t, heights[i], 0));
        }
        var flight = obj.AddComponent(new Animator());
        flight.AddState("fly", new AnimationClip("fly").Add(new LocalPositionTrack(keys)));
        flight.Enabled = false;

        var wings = kit.World.CreateObject("Wings", obj.Transform);
        wings.Transform.LocalScale = new Vector3(0.42f, 0.42f, 1);
        kit.Sprite(wings.Transform, "Open", $"effects/butterfly_{colour}", Vector3.Zero, order: -20);
        var closed = kit.Sprite(wings.Transform, "Closed", $"effects/butterfly_{colour}_closed", Vector3.Zero, order: -20);
        closed.Color = closed.Color.WithAlpha(0);
        var tilt = leftToRight ? -1 : 1;
        // Flap gets swapped values, so one wing picture shows whenever the other is hidden. Every
        // track lasts 0.9 seconds and ends on its first value, which keeps the loop seamless.
        Clips.Animate(wings, new AnimationClip("flap") { Loop = true }
            .Add(new SpriteAlphaTrack(Flap(1, 0)) { Path = "Open" })
            .Add(new SpriteAlphaTrack(Flap(0, 1)) { Path = "Closed" })
            .Add(new LocalEulerZTrack(new Keyframe<float>(0, tilt * 18), new Keyframe<float>(0.45f, tilt * 28), new Keyframe<float>(0.9f, tilt * 18))));
        obj.SetActive(false);
        return obj;
    }

    // Open, open, shut, shut: a quick flutter with two keys at each change.
    private static Keyframe<float>[] Flap(float open, float shut) => new Keyframe<float>[]
    {
        new(0, open), new(0.14f, open), new(0.14f, shut), new(0.24f, shut), new(0.24f, open),
        new(0.6f, open), new(0.6f, shut), new(0.7f, shut), new(0.7f, open), new(0.9f, open),
    };

    private static void Catcher(SceneKit kit, string name, Vector2 at, Vector2 size)
    {
        var obj = kit.World.CreateObject(name);
        obj.Transform.LocalPosition = new Vector3(at, 0);
        obj.AddComponent(new BoxCollider2D { Size = size });
        obj.AddComponent(new DestroyButterfly());
    }
}
