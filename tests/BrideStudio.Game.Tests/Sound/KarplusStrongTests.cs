/*
 * Checks the plucked-string synthesiser for tuning, decay, glides, brightness and repeatability.
 * Each test renders a note from a pitch curve, a hold time, pluck settings and a seeded random
 * stream, then measures windows of it with SignalProbe. The times of the windows matter: they are
 * placed to fall inside the held part, the release or one side of a glide.
 */
using BrideStudio.Game.Sound.Synthesis;

namespace BrideStudio.Game.Tests.Sound;

public class KarplusStrongTests
{
    private static readonly PluckSettings Settings = new(DecaySeconds: 2, Brightness: 0.6, PickPosition: 0.13, ReleaseSeconds: 0.1);

    [Theory]
    [InlineData(22050, 146.83)]
    [InlineData(22050, 587.3)]
    [InlineData(22050, 1174.7)]
    [InlineData(44100, 220.0)]
    [InlineData(44100, 1760.0)]
    public void Plucked_string_is_in_tune(int sampleRate, double frequency)
    {
        var note = new KarplusStrong(sampleRate).Render(PitchCurve.Constant(frequency), 0.6, Settings, new SynthRandom(4));
        // The window runs from 0.1 to 0.4 s, past the pluck's noise and well inside the 0.6 s
        // hold.
        var window = SignalProbe.Window(note, 0.1, 0.3, sampleRate);

        // Within 5 cents: the loop filter's own delay has to be compensated to get this close.
        var measured = SignalProbe.Pitch(window, sampleRate, frequency * 0.8, frequency * 1.25);
        // An octave is 1200 cents, so 5 cents is about 0.29 percent, or 0.64 Hz at 220 Hz.
        Assert.InRange(1200 * Math.Log2(measured / frequency), -5, 5);
    }

    [Fact]
    public void Note_rings_down_while_held_and_is_damped_quickly_when_let_go()
    {
        const int rate = 22050;
        var note = new KarplusStrong(rate).Render(PitchCurve.Constant(300), 1.0, Settings, new SynthRandom(4));

        // One second held plus the 0.1 s release: 22050 + 2205 = 24255 samples.
        Assert.Equal(rate + rate / 10, note.Length);
        var early = SignalProbe.Rms(SignalProbe.Window(note, 0.05, 0.1, rate));
        var late = SignalProbe.Rms(SignalProbe.Window(note, 0.85, 0.1, rate));
        // This covers the last 30 ms of the release, which ends at 1.1 s.
        var released = SignalProbe.Rms(SignalProbe.Window(note, 1.07, 0.03, rate));
        // The lower bound matters too: a held string must fade but still be ringing near the end
        // of its second.
        Assert.True(late < early && late > early * 0.01, $"early {early:F4}, late {late:F4}");
        Assert.True(released < late * 0.3, $"released {released:F4}, late {late:F4}");
        Assert.Equal(0f, note[^1], 1e-6f);
        Assert.True(Math.Abs(note[0]) < 1e-3, "the pluck starts from silence, without a click");
    }

    [Fact]
    public void Glide_ends_at_its_target_pitch()
    {
        const int rate = 22050;
        var slide = PitchCurve.Glide(300, 400, 0.1, 0.3);
        var note = new KarplusStrong(rate).Render(slide, 0.8, Settings, new SynthRandom(2));

        // The first window ends at 0.09 s, before the glide begins at 0.1 s, and the second starts
        // at 0.4 s, when the target has been reached.
        var before = SignalProbe.Pitch(SignalProbe.Window(note, 0.02, 0.07, rate), rate, 250, 500);
        var after = SignalProbe.Pitch(SignalProbe.Window(note, 0.4, 0.2, rate), rate, 250, 500);
        Assert.InRange(before, 295, 305);
        Assert.InRange(after, 394, 406);
    }

    [Fact]
    public void Brighter_settings_keep_more_overtones()
    {
        const int rate = 44100;
        double Overtones(double brightness)
        {
            // The same seed for both settings keeps the pluck's noise equal, so brightness is the
            // only difference.
            var note = new KarplusStrong(rate).Render(PitchCurve.Constant(220), 0.5, Settings with { Brightness = brightness }, new SynthRandom(5));
            var window = SignalProbe.Window(note, 0.1, 0.2, rate);
            // The low band holds the 220 Hz fundamental and the high one starts around the tenth
            // harmonic. Their ratio leaves loudness out of it.
            return SignalProbe.BandEnergy(window, rate, 2000, 6000) / SignalProbe.BandEnergy(window, rate, 150, 300);
        }

        Assert.True(Overtones(0.9) > 3 * Overtones(0.2));
    }

    [Fact]
    public void Same_random_stream_gives_the_same_note()
    {
        var strings = new KarplusStrong(22050);
        // Each call needs its own generator, since a shared one would have moved on after the
        // first note. Using one KarplusStrong twice also shows that no string state carries over
        // between notes.
        Assert.Equal(
            strings.Render(PitchCurve.Constant(440), 0.2, Settings, new SynthRandom(8)),
            strings.Render(PitchCurve.Constant(440), 0.2, Settings, new SynthRandom(8)));
    }
}
