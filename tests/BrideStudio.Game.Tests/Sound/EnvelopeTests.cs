/*
 * Checks an attack-decay-sustain-release envelope, both as a level at a given time and as a
 * rendered buffer. Decay and release follow a squared curve, and the release starts from whatever
 * level was reached when the gate ended.
 */
using BrideStudio.Game.Sound.Synthesis;

namespace BrideStudio.Game.Tests.Sound;

public class EnvelopeTests
{
    private static readonly Adsr Envelope = new(Attack: 0.1, Decay: 0.2, Sustain: 0.5, Release: 0.4);

    [Theory]
    [InlineData(-0.1, 1.0, 0.0)]
    [InlineData(0.0, 1.0, 0.0)]
    [InlineData(0.05, 1.0, 0.5)]     // half way up the attack
    [InlineData(0.1, 1.0, 1.0)]      // top of the attack
    [InlineData(0.2, 1.0, 0.625)]    // half way down the decay: 0.5 + 0.5 * 0.5^2
    [InlineData(0.3, 1.0, 0.5)]      // sustain
    [InlineData(0.9, 1.0, 0.5)]
    [InlineData(1.2, 1.0, 0.125)]    // half way through the release: 0.5 * 0.5^2
    [InlineData(1.4, 1.0, 0.0)]      // released
    [InlineData(0.15, 0.05, 0.28125)] // let go during the attack: 0.5 * 0.75^2
    public void Level_follows_attack_decay_sustain_release(double time, double gate, double expected)
    {
        // For time 0.15 and gate 0.05, the level at let-go is 0.5; 0.1 of the 0.4 s release has
        // passed, leaving 0.5 * 0.75^2 = 0.28125.
        Assert.Equal(expected, Envelope.Level(time, gate), 1e-9);
    }

    [Fact]
    public void Rendered_envelope_lasts_gate_plus_release_and_lands_at_zero()
    {
        var samples = Envelope.Render(gate: 0.5, sampleRate: 1000);

        // (0.5 gate + 0.4 release) * 1000 = 900 samples.
        Assert.Equal(900, samples.Length);
        Assert.Equal(1f, samples.Max(), 1e-3f);
        Assert.True(samples[^1] < 1e-4);
        Assert.Equal(0.9, Envelope.Length(0.5), 1e-12);
    }

    [Fact]
    public void Zero_attack_starts_at_full_level()
    {
        // With no attack, dividing time by its length would be 0 / 0.
        var instant = new Adsr(0, 0.1, 0.5, 0.1);
        Assert.Equal(1.0, instant.Level(0, 1), 1e-12);
    }
}
