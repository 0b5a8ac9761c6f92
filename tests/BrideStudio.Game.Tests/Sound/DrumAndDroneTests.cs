/*
 * Measures synthesised tabla strokes and a tanpura drone instead of comparing them with stored
 * audio. Each test renders a sound with a fixed random seed, cuts time windows out of it with
 * SignalProbe, and compares loudness, pitch or the strength of single frequencies. Most limits are
 * ratios between two windows or two sounds, so they hold whatever the overall level is.
 */
using BrideStudio.Game.Sound.Synthesis;

namespace BrideStudio.Game.Tests.Sound;

public class DrumAndDroneTests
{
    private const int Rate = 22050;
    private const double Tonic = 293.66;

    [Fact]
    public void Membrane_starts_sharp_and_drops_to_its_pitch()
    {
        var strike = new float[Rate / 2];
        Membrane.Strike(strike, Rate, 200, [new MembraneMode(1, 1, 0.5)], pitchDrop: 0.3, dropSeconds: 0.03, gain: 1);

        // The first 20 ms catch the strike while its pitch is still raised. The later window
        // starts at 0.25 s, over eight times dropSeconds, when the pitch must have settled within
        // 1 Hz of 200.
        var early = SignalProbe.ZeroCrossingFrequency(SignalProbe.Window(strike, 0.0, 0.02, Rate), Rate);
        var late = SignalProbe.ZeroCrossingFrequency(SignalProbe.Window(strike, 0.25, 0.2, Rate), Rate);
        Assert.True(early > 240, $"early {early:F1} Hz");
        Assert.InRange(late, 199, 201);
        Assert.True(SignalProbe.Rms(SignalProbe.Window(strike, 0.4, 0.1, Rate)) < SignalProbe.Rms(SignalProbe.Window(strike, 0.0, 0.1, Rate)) * 0.3);
    }

    /// <summary>
    /// Taking the cases from the enum means that a newly added stroke is tested without a change
    /// here.
    /// </summary>
    public static TheoryData<TablaStroke> Strokes => new(Enum.GetValues<TablaStroke>());

    [Theory]
    [MemberData(nameof(Strokes))]
    public void Every_stroke_sounds_then_dies_away(TablaStroke stroke)
    {
        var sound = new TablaDrum(Rate, Tonic).Render(stroke, new SynthRandom(1));

        Assert.All(sound, s => Assert.True(float.IsFinite(s)));
        var attack = SignalProbe.Rms(SignalProbe.Window(sound, 0, 0.1, Rate));
        var end = SignalProbe.Rms(SignalProbe.Window(sound, 1.0, 0.2, Rate));
        Assert.True(attack > 0.01, $"{stroke} is too quiet: {attack:F4}");
        Assert.True(end < attack * 0.1, $"{stroke} does not die away");
        // A last sample away from zero would be heard as a click where the sound stops.
        Assert.Equal(0f, sound[^1], 1e-6f);
    }

    [Fact]
    public void Strokes_differ_in_the_way_the_bols_say()
    {
        var drum = new TablaDrum(Rate, Tonic);
        // Every stroke gets a fresh generator with the same seed, so differences come from the
        // stroke and not from the noise.
        float[] Play(TablaStroke s) => drum.Render(s, new SynthRandom(1));
        // Bass and Ring listen from 0.1 s to 0.4 s, after the attack, whose broad noise would blur
        // the reading at one frequency.
        double Bass(float[] s) => SignalProbe.Amplitude(SignalProbe.Window(s, 0.1, 0.3, Rate), drum.LeftDrumHz, Rate);
        double Ring(float[] s) => SignalProbe.Amplitude(SignalProbe.Window(s, 0.1, 0.3, Rate), Tonic, Rate);

        Assert.True(Bass(Play(TablaStroke.Dha)) > 10 * Bass(Play(TablaStroke.Na)), "Dha adds the left drum to Na");
        Assert.True(Ring(Play(TablaStroke.Na)) > 3 * Ring(Play(TablaStroke.Ge)), "Na rings at the tonic, Ge does not");
        var ke = Play(TablaStroke.Ke);
        // A hundredth of the opening level is a drop of 40 dB.
        Assert.True(SignalProbe.Rms(SignalProbe.Window(ke, 0.2, 0.2, Rate)) < 0.01 * SignalProbe.Rms(SignalProbe.Window(ke, 0, 0.05, Rate)), "Ke is a closed, dry slap");
    }

    [Fact]
    public void Right_drum_rings_at_the_tonic()
    {
        var tin = new TablaDrum(Rate, Tonic).Render(TablaStroke.Tin, new SynthRandom(1));
        // One percent either way is about 17 cents, here roughly 290.7 to 296.6 Hz.
        Assert.InRange(SignalProbe.Pitch(SignalProbe.Window(tin, 0.1, 0.3, Rate), Rate, 200, 400), Tonic * 0.99, Tonic * 1.01);
    }

    [Fact]
    public void Drone_repeats_seamlessly_and_sounds_the_tonic_and_fifth()
    {
        var drone = new TanpuraDrone(Rate, Tonic / 2).Render(Rate * 8, new SynthRandom(3));

        // When the loop repeats, the last sample is followed by the first, so that step may be at
        // most three times an average one.
        Assert.True(Math.Abs(drone[^1] - drone[0]) <= 3 * SignalProbe.MeanStep(drone));
        var tonic = SignalProbe.Amplitude(drone, Tonic / 2, Rate);
        // Three quarters of the 146.83 Hz tonic is about 110.1 Hz, the fifth of the scale an
        // octave down. The factor 1.06 lies about a semitone above the tonic, where the drone
        // should have next to nothing.
        var fifthBelow = SignalProbe.Amplitude(drone, Tonic / 2 * 0.75, Rate);
        var offScale = SignalProbe.Amplitude(drone, Tonic / 2 * 1.06, Rate);
        Assert.True(tonic > 10 * offScale && fifthBelow > 10 * offScale, $"tonic {tonic:F4}, fifth {fifthBelow:F4}, off {offScale:F4}");
    }

    [Fact]
    public void Drone_string_blooms_brighter_after_its_pluck()
    {
        const double frequency = 146.83;
        var pluck = new TanpuraDrone(Rate, frequency).RenderString(frequency, 4.0, new SynthRandom(3));
        // Dividing high-band by low-band energy cancels the string's fading, so a rise means a
        // change of tone and not of loudness.
        double Brightness(double at)
        {
            var window = SignalProbe.Window(pluck, at, 0.25, Rate);
            return SignalProbe.BandEnergy(window, Rate, 1000, 2500) / SignalProbe.BandEnergy(window, Rate, 100, 400);
        }

        Assert.True(Brightness(2.0) > 2 * Brightness(0.05), $"{Brightness(0.05):F3} -> {Brightness(2.0):F3}");
        Assert.Equal(0f, pluck[^1], 1e-6f);
    }
}
