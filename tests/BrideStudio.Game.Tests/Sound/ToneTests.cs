/*
 * Tries the sound builders one at a time: Blip, Bell and PadTone write into a buffer the caller
 * passes, while Whoosh returns its own. The passed buffers start as zeros, so anything found in
 * them comes from the calls under test. SignalProbe then measures stretches chosen to fall in a
 * known part of the sound, such as during or after a sweep.
 */
using BrideStudio.Game.Sound.Synthesis;

namespace BrideStudio.Game.Tests.Sound;

public class ToneTests
{
    private const int Rate = 44100;

    [Fact]
    public void Blip_glides_between_its_pitches_and_dies_away()
    {
        var blip = new float[Rate / 2];
        Blip.Add(blip, 0, Rate, Waveform.Sine, 400, 800, sweepSeconds: 0.1, ringSeconds: 0.4, gain: 0.5f);

        // The first 10 ms of a 100 ms sweep, when the pitch has barely left 400 Hz. The next
        // window starts at sample 5000, after the sweep ends at 4410.
        Assert.InRange(SignalProbe.ZeroCrossingFrequency(blip.AsSpan(0, 441), Rate), 390, 430);
        Assert.InRange(SignalProbe.ZeroCrossingFrequency(blip.AsSpan(5000, 4000), Rate), 795, 805);
        Assert.True(SignalProbe.Peak(blip) <= 0.5);
        Assert.True(SignalProbe.Rms(blip.AsSpan(17000)) < 0.05 * SignalProbe.Rms(blip.AsSpan(0, 4410)));
    }

    [Fact]
    public void Blip_placed_near_the_end_is_cut_off_safely()
    {
        var buffer = new float[1000];
        Blip.Add(buffer, 990, Rate, Waveform.Saw, 1000, 1000, 0.01, 0.1, 1f);
        Blip.Add(buffer, 5000, Rate, Waveform.Saw, 1000, 1000, 0.01, 0.1, 1f);

        // The first call has room for ten samples and the second starts beyond the end; neither
        // may throw or touch what lies before its start.
        Assert.All(buffer.AsSpan(0, 990).ToArray(), s => Assert.Equal(0f, s));
    }

    [Fact]
    public void Bell_rings_at_its_note_with_higher_partials()
    {
        var bell = new float[Rate];
        Bell.Strike(bell, 0, Rate, 1000, 0.5f, ringSeconds: 1);
        var window = bell.AsSpan(441, 8192);

        Assert.True(SignalProbe.Amplitude(window, 1000, Rate) > 0.1);
        Assert.True(SignalProbe.Amplitude(window, 2000, Rate) > 0.02);
        Assert.True(SignalProbe.Amplitude(window, 2760, Rate) > 0.01);
        Assert.True(SignalProbe.Amplitude(window, 1500, Rate) < 0.005);
    }

    [Fact]
    public void Bell_leaves_out_partials_too_high_to_sound_sweet()
    {
        var bell = new float[Rate / 2];
        // The partial at 5.4 * 4000 = 21600 Hz would still fit under half the sample rate, 22050
        // Hz, so its absence shows a lower cutoff at work.
        Bell.Strike(bell, 0, Rate, 4000, 0.5f, ringSeconds: 1);
        // 5.4 times 4 kHz is far above the highest partial kept; 2.76 times is just below it.
        Assert.True(SignalProbe.Amplitude(bell.AsSpan(0, 8192), 21600, Rate) < 1e-4);
        Assert.True(SignalProbe.Amplitude(bell.AsSpan(0, 8192), 11040, Rate) > 0.005);
    }

    [Fact]
    public void Whoosh_swells_from_silence_and_sweeps_its_band()
    {
        var whoosh = Whoosh.Render(Rate, 1.0, 300, 3000, 1.5, 0.5, new SynthRandom(5));
        // Returns not a frequency but a ratio of high-band to low-band energy, which grows as the
        // sweep climbs. It is read at about 0.18 s and 0.75 s.
        double Centre(int from)
        {
            var window = whoosh.AsSpan(from, 4096);
            return SignalProbe.BandEnergy(window, Rate, 1500, 5000) / SignalProbe.BandEnergy(window, Rate, 100, 800);
        }

        Assert.Equal(0f, whoosh[0]);
        Assert.True(SignalProbe.Rms(whoosh.AsSpan(20000, 4000)) > 10 * SignalProbe.Rms(whoosh.AsSpan(0, 400)));
        Assert.True(Centre(33000) > 10 * Centre(8000));
        Assert.Equal(1.0, Whoosh.Swell(0.5, 0.5), 1e-12);
        Assert.Equal(0.0, Whoosh.Swell(1.0, 0.5), 1e-12);
    }

    [Fact]
    public void Pad_tone_swells_and_releases_to_silence()
    {
        var pad = new float[Rate];
        PadTone.Add(pad, 0, Rate, Waveform.Saw, 220, new Adsr(0.1, 0.1, 0.5, 0.3), 0.4, 0.5f, 400, 3000);

        Assert.True(SignalProbe.Rms(pad.AsSpan(4410, 4410)) > 0.05);
        Assert.True(SignalProbe.Rms(pad.AsSpan(0, 200)) < SignalProbe.Rms(pad.AsSpan(4410, 4410)) * 0.2);
        // A hold of 0.4 s and a release of 0.3 s end at 0.7 s, sample 30870; ten samples of slack
        // absorb rounding.
        Assert.All(pad.AsSpan(Rate * 7 / 10 + 10).ToArray(), s => Assert.Equal(0f, s));
    }
}
