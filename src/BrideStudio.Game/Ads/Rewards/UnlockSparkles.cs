using System.Numerics;
using BrideStudio.Platform.Core;
using BrideStudio.Platform.Rendering;
using BrideStudio.Platform.Ui;

namespace BrideStudio.Game.Ads.Rewards;

/// <summary>
/// Shows the unlock's particle effect on the UI, over the item strip, where a lock sits. The effect
/// lives on a UI object, so it moves to a lock's position and simulates in canvas units; it is kept
/// from the world cameras and its live particles are drawn here as sparkle pictures instead.
/// </summary>
public sealed class UnlockSparkles : Behaviour
{
    public ParticleEffect? effect;
    public const string DefaultPicture = "effects/sparkle";

    public string picture = DefaultPicture;
    public Vector2 sparkleSize = new(44, 44);

    private readonly List<Image> _pool = new();

    /// <summary>Sparkles drawn this frame.</summary>
    public int Shown { get; private set; }

    protected override void Awake()
    {
        // Its positions are canvas units: a world camera would draw it far off.
        if (effect is not null) effect.Enabled = false;
    }

    protected override void Update()
    {
        if (effect is null) return;
        var particles = effect.Particles;
        while (_pool.Count < particles.Length) _pool.Add(NewSparkle(_pool.Count));
        for (var i = 0; i < _pool.Count; i++)
        {
            var image = _pool[i];
            var live = i < particles.Length;
            image.Object.SetActive(live);
            if (!live) continue;
            ref readonly var p = ref particles[i];
            image.Transform.LocalPosition = Transform.InverseTransformPoint(new Vector3(p.Position, 0));
            image.Color = Color.Lerp(effect.StartColor, effect.EndColor, p.Progress);
        }
        Shown = particles.Length;
    }

    private Image NewSparkle(int n)
    {
        var obj = World.CreateUiObject($"Sparkle{n}", Transform);
        var rect = (RectTransform)obj.Transform;
        rect.Size = sparkleSize;
        // A fixed turn per sparkle, so the burst does not look stamped.
        rect.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, n * 0.7f);
        return obj.AddComponent(new Image { Sprite = Sprite.FromPicture(picture, sparkleSize), RaycastTarget = false });
    }
}
