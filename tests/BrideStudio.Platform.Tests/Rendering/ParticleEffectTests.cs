/*
 * Tests particle effects by stepping a seeded world and inspecting the live particles. MakeBurst
 * returns the scene together with a configured effect; a test adjusts it, calls Play, runs frames
 * and checks counts, positions or velocities. Timing matters throughout: particles live one second
 * and a default frame is 1/60 second, so frame counts decide who is still alive.
 */
using System.Numerics;
using BrideStudio.Platform.Core;
using BrideStudio.Platform.Rendering;

namespace BrideStudio.Platform.Tests.Rendering;

public class ParticleEffectTests
{
    /// <summary>
    /// The seed goes to the world, so two scenes with equal seeds must give equal bursts. The
    /// effect is returned before Play, leaving tests free to change its settings.
    /// </summary>
    private static (SceneFixture, ParticleEffect) MakeBurst(int seed)
    {
        var f = new SceneFixture(seed);
        var obj = f.World.CreateObject("selectPS");
        obj.Transform.Position = new Vector3(1, 2, 0);
        var effect = obj.AddComponent<ParticleEffect>();
        effect.Count = 25;
        effect.Lifetime = 1f;
        effect.MinSpeed = 1f;
        effect.MaxSpeed = 4f;
        effect.Gravity = 2f;
        return (f, effect);
    }

    private static List<Vector2> Positions(ParticleEffect effect)
    {
        var list = new List<Vector2>();
        foreach (var p in effect.Particles) list.Add(p.Position);
        return list;
    }

    [Fact]
    public void A_burst_emits_its_count_and_draws_one_quad_per_particle()
    {
        var (f, effect) = MakeBurst(seed: 3);

        effect.Play();
        // Ten frames are about 0.17 seconds, well within the one-second lifetime, so none of the
        // 25 has died.
        f.Run(10);

        Assert.True(effect.IsPlaying);
        Assert.Equal(25, effect.AliveCount);
        var quads = f.Draw().OfKind(DrawKind.Quad);
        Assert.Equal(25, quads.Count);
        Assert.All(quads, q => Assert.Same(f.World.Graphics.SoftDot, q.Sprite));
    }

    [Fact]
    public void The_same_seed_puts_every_particle_in_the_same_place()
    {
        var (f1, a) = MakeBurst(seed: 7);
        var (f2, b) = MakeBurst(seed: 7);
        var (f3, c) = MakeBurst(seed: 8);
        a.Play();
        b.Play();
        c.Play();

        f1.Run(20);
        f2.Run(20);
        f3.Run(20);

        Assert.Equal(Positions(a), Positions(b));
        Assert.NotEqual(Positions(a), Positions(c));
        // (1, 2) is where the object stands. This guards against the equality above passing merely
        // because nothing moved.
        Assert.All(Positions(a), p => Assert.NotEqual(new Vector2(1, 2), p));
    }

    [Fact]
    public void Particles_fly_within_the_spread_and_fall_with_gravity()
    {
        var (f, effect) = MakeBurst(seed: 1);
        // Spread is the full width of the cone, so 60 around 90 degrees allows angles from 60 to
        // 120.
        effect.Direction = 90;
        effect.Spread = 60;
        // Without gravity the velocity after the step is still the launch velocity, so its angle
        // and speed can be checked directly.
        effect.Gravity = 0;

        effect.Play();
        f.Run(1, 0.5f);

        foreach (var p in effect.Particles)
        {
            var angle = MathF.Atan2(p.Velocity.Y, p.Velocity.X) * 180 / MathF.PI;
            Assert.InRange(angle, 60 - 0.01f, 120 + 0.01f);
            Assert.InRange(p.Velocity.Length(), 1 - 1e-4f, 4 + 1e-4f);
        }
        // Gravity must act on particles already in flight: 10 for 0.1 seconds takes 1 off the
        // upward speed. Only 0.6 seconds have passed in all, so the particle is still alive.
        effect.Gravity = 10;
        var before = effect.Particles[0].Velocity.Y;
        f.Run(1, 0.1f);
        Assert.Equal(before - 1, effect.Particles[0].Velocity.Y, 3);
    }

    [Fact]
    public void A_burst_ends_when_its_last_particle_dies()
    {
        var (f, effect) = MakeBurst(seed: 1);
        effect.Play();

        // 70 frames are about 1.17 seconds, past the lifetime of every particle.
        f.Run(70);

        Assert.Equal(0, effect.AliveCount);
        Assert.False(effect.IsPlaying);
    }

    [Fact]
    public void A_looping_effect_streams_until_stopped_and_its_particles_play_out()
    {
        var (f, effect) = MakeBurst(seed: 1);
        // With no initial burst, the stream alone accounts for the count: 30 per second for half a
        // second gives 15.
        effect.Count = 0;
        effect.Loop = true;
        effect.EmissionRate = 30;
        effect.Play();

        f.Run(30);
        Assert.Equal(15, effect.AliveCount);

        effect.Stop();
        Assert.False(effect.IsPlaying);
        // At frame 60 even the oldest particle is just under a second old. After 31 more frames
        // the youngest has passed one second too.
        f.Run(30);
        Assert.Equal(15, effect.AliveCount);
        f.Run(31);
        Assert.Equal(0, effect.AliveCount);
    }
}
