using System.Numerics;
using BrideStudio.Platform.Core;

namespace BrideStudio.Platform.Rendering;

/// <summary>
/// A burst (and, looping, a stream) of particles emitted at the object's position and simulated
/// in world space in game time. Directions and speeds come from the world's random draws, so a run
/// with the same seed puts every particle in the same place.
/// </summary>
public sealed class ParticleEffect : Renderer
{
    private Particle[] _particles = Array.Empty<Particle>();
    private int _alive;
    private float _emissionDebt;

    /// <summary>Particles emitted at once by <see cref="Play"/>.</summary>
    public int Count { get; set; } = 20;

    /// <summary>Seconds a particle lives.</summary>
    public float Lifetime { get; set; } = 1f;

    /// <summary>Speed range of new particles, world units per second.</summary>
    public float MinSpeed { get; set; } = 1f;
    public float MaxSpeed { get; set; } = 3f;

    /// <summary>Centre of the emission directions, degrees counter-clockwise from +x (90 = up).</summary>
    public float Direction { get; set; } = 90f;

    /// <summary>Full angle, in degrees, over which directions spread around <see cref="Direction"/>.</summary>
    public float Spread { get; set; } = 360f;

    /// <summary>Downward acceleration in world units per second squared.</summary>
    public float Gravity { get; set; }

    /// <summary>Particle width and height in world units, when emitted and when it dies.</summary>
    public float StartSize { get; set; } = 0.2f;
    public float EndSize { get; set; }

    public Color StartColor { get; set; } = Color.White;
    public Color EndColor { get; set; } = Color.White.WithAlpha(0);

    /// <summary>The picture of each particle; null draws a soft round dot.</summary>
    public Sprite? Sprite { get; set; }

    /// <summary>Keeps emitting <see cref="EmissionRate"/> particles per second after the burst, until stopped.</summary>
    public bool Loop { get; set; }

    public float EmissionRate { get; set; } = 10f;

    /// <summary>The most particles alive at once; further emissions are dropped.</summary>
    public int MaxParticles { get; set; } = 1000;

    /// <summary>Between <see cref="Play"/> and <see cref="Stop"/>, or until a burst's last particle died.</summary>
    public bool IsPlaying { get; private set; }

    public int AliveCount => _alive;

    /// <summary>The live particles, valid until the next simulation step.</summary>
    public ReadOnlySpan<Particle> Particles => _particles.AsSpan(0, _alive);

    /// <summary>Emits a burst of <see cref="Count"/> particles; looping, starts the stream.</summary>
    public void Play()
    {
        IsPlaying = true;
        _emissionDebt = 0;
        Emit(Count);
    }

    /// <summary>Stops emitting; the live particles play out unless <paramref name="clear"/> is set.</summary>
    public void Stop(bool clear = false)
    {
        IsPlaying = false;
        if (clear) Clear();
    }

    /// <summary>Removes every live particle.</summary>
    public void Clear() => _alive = 0;

    public override Bounds Bounds
    {
        get
        {
            if (_alive == 0) return new Bounds(Transform.Position, Vector3.Zero);
            var min = new Vector2(float.MaxValue);
            var max = new Vector2(float.MinValue);
            for (var i = 0; i < _alive; i++)
            {
                min = Vector2.Min(min, _particles[i].Position);
                max = Vector2.Max(max, _particles[i].Position);
            }
            var pad = new Vector2(MathF.Max(StartSize, EndSize) * 0.5f);
            return Bounds.FromMinMax(new Vector3(min - pad, 0), new Vector3(max + pad, 0));
        }
    }

    /// <summary>Ages, moves and retires particles, and emits the stream of a looping effect.</summary>
    internal void Simulate(float dt)
    {
        if (dt <= 0) return;
        var fall = new Vector2(0, -Gravity * dt);
        var i = 0;
        while (i < _alive)
        {
            ref var p = ref _particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                // Order within the pool does not matter; the last one fills the hole.
                _particles[i] = _particles[--_alive];
                continue;
            }
            p.Velocity += fall;
            p.Position += p.Velocity * dt;
            i++;
        }
        if (!IsPlaying) return;
        if (Loop)
        {
            _emissionDebt += EmissionRate * dt;
            var n = (int)_emissionDebt;
            _emissionDebt -= n;
            Emit(n);
        }
        else if (_alive == 0) IsPlaying = false;
    }

    private void Emit(int n)
    {
        n = Math.Min(n, MaxParticles - _alive);
        if (n <= 0) return;
        if (_alive + n > _particles.Length)
            Array.Resize(ref _particles, Math.Min(MaxParticles, Math.Max(_alive + n, _particles.Length * 2)));
        var origin = Transform.Position;
        var random = World.Random;
        for (var k = 0; k < n; k++)
        {
            var angle = (Direction + random.Range(-Spread * 0.5f, Spread * 0.5f)) * (MathF.PI / 180f);
            var speed = random.Range(MinSpeed, MaxSpeed);
            _particles[_alive++] = new Particle
            {
                Position = new Vector2(origin.X, origin.Y),
                Velocity = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * speed,
                Lifetime = Lifetime,
            };
        }
    }

    internal override void Draw(RenderPass pass)
    {
        var sprite = Sprite ?? pass.SoftDot;
        var ppu = pass.Projection.PixelsPerUnit;
        for (var i = 0; i < _alive; i++)
        {
            ref readonly var p = ref _particles[i];
            var t = p.Progress;
            var half = (StartSize + (EndSize - StartSize) * t) * 0.5f * ppu;
            if (half <= 0) continue;
            var c = pass.ToScreen(new Vector3(p.Position, 0));
            pass.AddQuad(sprite, Color.Lerp(StartColor, EndColor, t),
                new Vector2(c.X - half, c.Y + half), new Vector2(c.X + half, c.Y + half),
                new Vector2(c.X + half, c.Y - half), new Vector2(c.X - half, c.Y - half));
        }
    }

    protected internal override void OnAttached()
    {
        base.OnAttached();
        World.Animation.Register(this);
    }

    protected internal override void OnRemoved()
    {
        base.OnRemoved();
        World.Animation.Unregister(this);
    }

    protected override void OnCopied(Component original)
    {
        _particles = Array.Empty<Particle>();
        _alive = 0;
        IsPlaying = false;
    }
}
