/*
 * Judges the finished sounds in the shared bank by measurement: length, level, clean edges,
 * seamless loops and the character of the music and voices. Theories carry only names and limits
 * as data, and Clip looks the sound up when a test runs, so the data needs no bank. Loops and
 * one-shots get different edge tests, since a one-shot must fade to silence while a loop must run
 * on into itself.
 */
using BrideStudio.Game.Sound;
using BrideStudio.Game.Sound.Synthesis;
using BrideStudio.Platform.Audio;

namespace BrideStudio.Game.Tests.Sound;

[Collection(SoundBankCollection.Name)]
public class SoundClipTests(SoundBankFixture fixture)
{
    /// <summary>
    /// Just under the full scale of 1.0, beyond which playback would flatten the peaks.
    /// </summary>
    private const float ClippingLine = 0.99f;

    public static TheoryData<string> AllNames => new(SoundNames.All);

    /// <summary>
    /// Music is not among the Effects, so taking out the loops leaves the sounds that must end by
    /// themselves.
    /// </summary>
    public static TheoryData<string> OneShots => new(SoundNames.Effects.Except(SoundNames.Loops));

    public static TheoryData<string> LoopNames => new(SoundNames.Loops);

    /// <summary>Loops of steady texture; the music has phrases, so its loudness may change at the join.</summary>
    public static TheoryData<string> TextureLoops => new(SoundNames.BrushLoop, SoundNames.SoapLoop);

    /// <summary>
    /// Shortest and longest length in seconds, both inclusive. A new sound needs a row here, or
    /// Every_name_has_a_duration_to_check fails.
    /// </summary>
    public static TheoryData<string, double, double> Durations => new()
    {
        { SoundNames.Click, 0.02, 0.12 },
        { SoundNames.Pop, 0.06, 0.3 },
        { SoundNames.Zoom, 0.4, 1.2 },
        { SoundNames.Chime(1), 0.6, 2.0 },
        { SoundNames.Chime(2), 0.6, 2.0 },
        { SoundNames.Chime(3), 0.6, 2.0 },
        { SoundNames.Chime(4), 0.6, 2.0 },
        { SoundNames.Complete, 1.2, 3.0 },
        { SoundNames.TaskComplete, 0.5, 1.6 },
        { SoundNames.Background, 0.6, 2.0 },
        { SoundNames.Shutter, 0.15, 0.6 },
        { SoundNames.Unlock, 1.0, 2.5 },
        { SoundNames.BrushLoop, 1.0, 4.0 },
        { SoundNames.SoapLoop, 1.0, 4.0 },
        { SoundNames.Move, 0.3, 0.9 },
        // The rival's look changes every 0.3 s; each tick must be over before the next.
        { SoundNames.Change, 0.04, 0.25 },
        { SoundNames.VoiceBride1, 0.8, 2.0 },
        { SoundNames.VoiceBride2, 0.8, 2.0 },
        { SoundNames.SoundOn, 0.1, 0.5 },
        { SoundNames.Music, 60.0, 90.0 },
    };

    private AudioClip Clip(string name) => fixture.Bank.Get(name);

    [Fact]
    public void Every_name_has_a_duration_to_check()
    {
        // Sorted lists are compared in full, so a missing, extra or repeated row shows up; a sound
        // without a row would otherwise go untimed in silence.
        Assert.Equal(SoundNames.All.Order(), Durations.Select(row => (string)row[0]).Order());
    }

    [Theory]
    [MemberData(nameof(Durations))]
    public void Clip_lasts_as_long_as_its_use_needs(string name, double shortest, double longest)
    {
        Assert.InRange(Clip(name).Length, shortest, longest);
    }

    [Theory]
    [MemberData(nameof(AllNames))]
    public void Clip_is_clearly_audible_and_never_clips(string name)
    {
        var clip = Clip(name);

        Assert.Equal(name, clip.Name);
        // Checked before the levels, as a single NaN would spread into the measurements below and
        // hide the cause.
        Assert.All(clip.Samples, s => Assert.True(float.IsFinite(s)));
        Assert.True(SignalProbe.Peak(clip.Samples) < ClippingLine);
        Assert.True(SignalProbe.Peak(clip.Samples) > 0.25, "every sound is mastered to a real level");
        Assert.True(SignalProbe.Rms(clip.Samples) > 0.02, $"RMS {SignalProbe.Rms(clip.Samples):F4} is too quiet");
        Assert.InRange(SignalProbe.Mean(clip.Samples), -0.01, 0.01);
    }

    [Theory]
    [MemberData(nameof(OneShots))]
    public void One_shot_starts_from_silence_and_rings_out_before_it_ends(string name)
    {
        var samples = Clip(name).Samples;
        var rate = Clip(name).SampleRate;

        Assert.True(Math.Abs(samples[0]) < 0.05, "no click at the start");
        Assert.Equal(0f, samples[^1], 1e-4f);
        // A sound cut off mid-ring would still be loud just before its final fade.
        var ending = SignalProbe.Rms(samples.AsSpan(samples.Length - rate / 50, rate / 100));
        // The ending runs from 20 ms to 10 ms before the end, 441 samples at 44100 Hz. Stopping
        // short of the last 10 ms keeps a closing fade from hiding a cut.
        Assert.True(ending < 0.25 * SignalProbe.Rms(samples), $"{name} is cut off: ending RMS {ending:F4}");
    }

    [Theory]
    [MemberData(nameof(LoopNames))]
    public void Loop_joins_its_end_to_its_start_without_a_click(string name)
    {
        var clip = Clip(name);
        var samples = clip.Samples;
        // The average step sets the scale, so a bright, fast-moving loop may jump further at the
        // join than a smooth one.
        var typicalStep = SignalProbe.MeanStep(samples);

        Assert.True(Math.Abs(samples[^1] - samples[0]) <= 3 * typicalStep,
            $"jump {Math.Abs(samples[^1] - samples[0]):F5} against a typical step of {typicalStep:F5}");
        // No offset that would step at the join.
        var tenth = clip.SampleRate / 10;
        Assert.True(Math.Abs(SignalProbe.Mean(samples.AsSpan(samples.Length - tenth)) - SignalProbe.Mean(samples.AsSpan(0, tenth))) < 0.01);
    }

    [Theory]
    [MemberData(nameof(TextureLoops))]
    public void Texture_loop_keeps_its_loudness_across_the_join(string name)
    {
        var clip = Clip(name);
        var tenth = clip.SampleRate / 10;
        // End first, then start, as it is heard when the loop comes round: 200 ms with the join in
        // the middle.
        var acrossJoin = clip.Samples.AsSpan(clip.Samples.Length - tenth).ToArray().Concat(clip.Samples.Take(tenth)).ToArray();

        // A crossfade that dips or doubles would show as a change against the loop as a whole.
        Assert.InRange(SignalProbe.Rms(acrossJoin) / SignalProbe.Rms(clip.Samples), 0.5, 2.0);
    }

    [Fact]
    public void Effects_are_at_full_rate_and_the_music_at_half()
    {
        Assert.All(fixture.Bank.Effects, clip => Assert.Equal(SoundBank.EffectSampleRate, clip.SampleRate));
        Assert.Equal(44100, SoundBank.EffectSampleRate);
        Assert.Equal(22050, fixture.Bank.Music.SampleRate);
    }

    [Fact]
    public void Music_is_a_minute_or_more_and_mixed_soft()
    {
        var music = fixture.Bank.Music;

        Assert.True(music.Length >= 60);
        // Peaks near -6 dBFS so effects stay on top of it.
        Assert.InRange(SignalProbe.Peak(music.Samples), 0.4, 0.55);
    }

    [Fact]
    public void Music_sits_on_the_tonic_of_the_drone()
    {
        var music = fixture.Bank.Music;
        // Ten seconds give bins of 0.1 Hz, so the two notes measured below, 8.7 Hz apart, read
        // separately.
        var window = SignalProbe.Window(music.Samples, 10, 10, music.SampleRate);
        var tonic = SignalProbe.Amplitude(window, 146.83, music.SampleRate);
        var offKey = SignalProbe.Amplitude(window, 155.56, music.SampleRate);

        Assert.True(tonic > 5 * offKey, $"tonic {tonic:E2}, a semitone up {offKey:E2}");
    }

    [Fact]
    public void Music_keeps_playing_through_the_whole_loop()
    {
        var music = fixture.Bank.Music;
        // Dropping the fraction makes the last window start at least a second before the end;
        // Window shortens it if less than two seconds remain.
        var seconds = (int)music.Length;
        var overall = SignalProbe.Rms(music.Samples);
        for (var second = 0; second < seconds; second += 2)
        {
            var rms = SignalProbe.Rms(SignalProbe.Window(music.Samples, second, 2, music.SampleRate));
            Assert.True(rms > overall * 0.3, $"the music drops out near {second} s");
        }
    }

    [Fact]
    public void The_two_bride_voices_sing_differently()
    {
        var bright = Clip(SoundNames.VoiceBride1);
        var warm = Clip(SoundNames.VoiceBride2);
        // 80 ms holds 20 periods even at the 250 Hz limit, yet is short enough to follow a moving
        // pitch.
        double PitchAt(AudioClip clip, double at) =>
            SignalProbe.Pitch(SignalProbe.Window(clip.Samples, at, 0.08, clip.SampleRate), clip.SampleRate, 250, 800);
        // Divides the upper band by the lower one, so a louder voice does not count as a brighter
        // one.
        double Brightness(AudioClip clip)
        {
            var window = SignalProbe.Window(clip.Samples, 0.3, 0.2, clip.SampleRate);
            return SignalProbe.BandEnergy(window, clip.SampleRate, 2500, 4500) / SignalProbe.BandEnergy(window, clip.SampleRate, 300, 1300);
        }

        // D5 is about 587 Hz and A4 is 440 Hz, so each range allows a little under a semitone
        // either way.
        Assert.InRange(PitchAt(bright, 0.25), 560, 620);   // Sa above the tonic, D5
        Assert.InRange(PitchAt(warm, 0.3), 420, 460);      // Pa, A4
        Assert.True(PitchAt(bright, 0.75) > PitchAt(bright, 0.25), "the bright voice rises");
        // The warm clip must run past 0.85 s for this reading, or Window throws.
        Assert.True(PitchAt(warm, 0.85) < PitchAt(warm, 0.3), "the warm voice settles down");
        Assert.True(Brightness(bright) > 1.5 * Brightness(warm));
    }

    [Fact]
    public void Voices_sound_like_an_aah_with_strong_low_formants()
    {
        foreach (var name in new[] { SoundNames.VoiceBride1, SoundNames.VoiceBride2 })
        {
            var clip = Clip(name);
            var window = SignalProbe.Window(clip.Samples, 0.3, 0.2, clip.SampleRate);
            var formants = SignalProbe.BandEnergy(window, clip.SampleRate, 500, 1300);
            var harsh = SignalProbe.BandEnergy(window, clip.SampleRate, 5000, 10000);
            // Energy is squared amplitude, so a factor of 100 means ten times in amplitude, or 20
            // dB.
            Assert.True(formants > 100 * harsh, $"{name}: not soft enough");
        }
    }

    [Fact]
    public void Chimes_are_four_different_sounds()
    {
        var chimes = fixture.Bank.Chimes;

        Assert.Equal(SoundNames.Chimes, chimes.Select(c => c.Name));
        for (var i = 0; i < chimes.Count; i++)
        {
            // Starting j after i compares four chimes in six pairs, none with itself.
            for (var j = i + 1; j < chimes.Count; j++) Assert.NotEqual(chimes[i].Samples, chimes[j].Samples);
        }
    }
}
