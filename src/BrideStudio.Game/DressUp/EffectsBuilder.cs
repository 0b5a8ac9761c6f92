using System.Numerics;
using BrideStudio.Game.Kit;
using BrideStudio.Platform.Core;
using BrideStudio.Platform.Rendering;

namespace BrideStudio.Game.DressUp;

/// <summary>The three particle effects: sparkles after a choice, confetti for a background, petals for the finished look.</summary>
internal static class EffectsBuilder
{
    public static void Build(SceneKit kit, DressUpScript script, Camera view)
    {
        // The choice sparkles ride with the camera, so they burst in the middle of whatever is framed.
        script.endPS = Effect(kit, view.Object.Transform, "EndPS", new Vector3(0, 0, 10), view, ModelLayers.EffectOrder, new ParticleEffect
        {
            Count = 26, Lifetime = 0.9f, MinSpeed = 1.5f, MaxSpeed = 3.5f, StartSize = 0.45f, EndSize = 0.05f,
            Sprite = PictureCatalog.Get("effects/sparkle"), StartColor = Color.White, EndColor = Color.FromHex("#f2c94c").WithAlpha(0),
        });
        // The full-view bursts fall behind her, so neither the live look nor its photo has confetti or petals over her face.
        script.completePS = Effect(kit, null, "CompletePS", Vector3.Zero, view, ModelLayers.BehindModelEffectOrder, new ParticleEffect
        {
            Count = 60, Lifetime = 1.6f, MinSpeed = 2, MaxSpeed = 5, Gravity = 3, StartSize = 0.3f, EndSize = 0.25f,
            Sprite = PictureCatalog.Get("effects/confetti_1"), StartColor = Color.White, EndColor = Color.White.WithAlpha(0),
        });
        script.taskCompletePS = Effect(kit, null, "TaskCompletePS", Vector3.Zero, view, ModelLayers.BehindModelEffectOrder, new ParticleEffect
        {
            Count = 70, Lifetime = 2f, MinSpeed = 1.5f, MaxSpeed = 4, Gravity = 1.5f, StartSize = 0.4f, EndSize = 0.3f,
            Sprite = PictureCatalog.Get("effects/petal"), StartColor = Color.White, EndColor = Color.FromHex("#e91e63").WithAlpha(0),
        });
    }

    private static ParticleEffect Effect(SceneKit kit, Transform? parent, string name, Vector3 at, Camera view, int order, ParticleEffect effect)
    {
        var obj = parent is null ? kit.World.CreateObject(name) : kit.World.CreateObject(name, parent);
        obj.Transform.LocalPosition = at;
        effect.SortingOrder = order;
        obj.AddComponent(effect);
        obj.AddComponent(new EffectScalesWithView { view = view });
        return effect;
    }
}
