using System.Numerics;
using BrideStudio.Game.Sound;
using BrideStudio.Platform.Audio;
using BrideStudio.Platform.Core;
using BrideStudio.Platform.Physics;
using BrideStudio.Platform.Rendering;

namespace BrideStudio.Game.Kit;

/// <summary>The world's small decorations: tumbling flares and glowing diyas whose clips fire their sparks and chimes.</summary>
public static class Props
{
    /// <summary>A holder of soft light flares tumbling slowly about its own axes.</summary>
    public static RotateFlareHolder Flares(SceneKit kit, string name, Vector3 at, float size)
    {
        var holder = kit.World.CreateObject(name);
        holder.Transform.LocalPosition = at;
        var holderScale = size / 2.56f;
        holder.Transform.LocalScale = new Vector3(holderScale, holderScale, 1);
        kit.Sprite(holder.Transform, "Flare Gold", "effects/flare_1", new Vector3(-0.35f, 0.2f, 0), order: -60).Transform.LocalScale = new Vector3(1.4f, 1.4f, 1);
        kit.Sprite(holder.Transform, "Flare Pink", "effects/flare_2", new Vector3(0.45f, -0.25f, 0), order: -59);
        kit.Sprite(holder.Transform, "Flare Small", "effects/flare_1", new Vector3(0.2f, 0.6f, 0), order: -58).Transform.LocalScale = new Vector3(0.6f, 0.6f, 1);
        return holder.AddComponent(new RotateFlareHolder());
    }

    /// <summary>
    /// A diya whose looping clip makes its halo breathe and, at chosen frames, lets sparks rise,
    /// switches its collider and rings a soft chime (when <paramref name="chimeAt"/> is set).
    /// Children: 0 lamp, 1 halo, 2 flame glow, 3 sparks (whose child 0 is the particle effect).
    /// </summary>
    public static AnimatorScript Diya(SceneKit kit, string name, Vector3 at, float scale, float cycle, float? chimeAt = null)
    {
        var obj = kit.World.CreateObject(name);
        obj.Transform.LocalPosition = at;
        obj.Transform.LocalScale = new Vector3(scale, scale, 1);
        kit.Sprite(obj.Transform, "Lamp", "menu/diya", Vector3.Zero, order: -40);
        kit.Sprite(obj.Transform, "Halo", "menu/card_glow", new Vector3(0.02f, 0.5f, 0), order: -41);
        kit.Sprite(obj.Transform, "Flame Glow", "effects/sparkle", new Vector3(0.02f, 0.5f, 0), order: -39).Transform.LocalScale = new Vector3(0.25f, 0.25f, 1);
        var sparks = kit.World.CreateObject("Sparks", obj.Transform);
        sparks.Transform.LocalPosition = new Vector3(0.02f, 0.55f, 0);
        var burst = kit.World.CreateObject("Burst", sparks.Transform);
        burst.AddComponent(new ParticleEffect
        {
            Count = 3, Loop = true, EmissionRate = 5, Lifetime = 1.4f, MinSpeed = 0.25f, MaxSpeed = 0.7f,
            Direction = 90, Spread = 50, Gravity = -0.15f, StartSize = 0.16f, EndSize = 0.03f,
            StartColor = Palette.Gold, EndColor = Palette.Gold.WithAlpha(0),
            Sprite = PictureCatalog.Get("effects/sparkle"), SortingOrder = -38,
        });
        obj.AddComponent(new BoxCollider2D { Size = new Vector2(1.2f, 1.2f), Enabled = false });
        if (chimeAt is not null)
            obj.AddComponent(new AudioSource { Clip = SceneBasics.Clip(SoundNames.Chime(2)), Volume = 0.35f });
        var script = obj.AddComponent(new AnimatorScript());
        // A chiming diya breathes three times per chime, so the chime stays a rare, soft touch.
        var breaths = chimeAt is null ? 1 : 3;
        var length = cycle * breaths;
        var scales = new List<Keyframe<Vector3>>();
        var alphas = new List<Keyframe<float>>();
        var clip = new AnimationClip("glow") { Loop = true, Length = length };
        for (var b = 0; b < breaths; b++)
        {
            var t = b * cycle;
            scales.Add(new(t, new Vector3(0.3f, 0.3f, 1)));
            scales.Add(new(t + cycle * 0.5f, new Vector3(0.38f, 0.38f, 1)));
            alphas.Add(new(t, 0.55f));
            alphas.Add(new(t + cycle * 0.5f, 0.95f));
            clip.AddEvent(t + 0.05f, nameof(AnimatorScript.PlayParticle))
                .AddEvent(t + 0.1f, nameof(AnimatorScript.EnableCollider))
                .AddEvent(t + cycle * 0.45f, nameof(AnimatorScript.StopParticle))
                .AddEvent(t + cycle * 0.9f, nameof(AnimatorScript.DisableCollider));
        }
        scales.Add(new(length, new Vector3(0.3f, 0.3f, 1)));
        alphas.Add(new(length, 0.55f));
        clip.Add(new LocalScaleTrack(scales.ToArray()) { Path = "Halo" })
            .Add(new SpriteAlphaTrack(alphas.ToArray()) { Path = "Halo" });
        if (chimeAt is { } chime)
            clip.AddEvent(chime, nameof(AnimatorScript.PlayAudio)).AddEvent(Math.Min(length - 0.01f, chime + 2.5f), nameof(AnimatorScript.StopAudio));
        Clips.Animate(obj, clip);
        return script;
    }
}
