/*
 * Checks mixing into a fixed buffer, the ways of turning a sound into a seamless loop, and the
 * reverb. The exact tests use small whole numbers that show where each sample lands. The others
 * compare the step from the last sample to the first with the sound's usual step, since that is
 * the jump heard when a loop repeats.
 */
using BrideStudio.Game.Sound.Synthesis;

namespace BrideStudio.Game.Tests.Sound;

public class MixAndLoopTests
{
    [Fact]
    public void Adding_drops_what_falls_outside_the_buffer()
    {
        var mix = new MixBuffer(5);
        mix.Add([1, 1, 1], offset: 3, gain: 2);
        // A negative offset skips the start of the source: both fives fall before index 0, and the
        // 1 lands on it.
        mix.Add([5, 5, 1], offset: -2);

        Assert.Equal([1f, 0, 0, 2, 2], mix.Samples);
    }

    [Fact]
    public void Adding_wrapped_carries_on_at_the_start()
    {
        var mix = new MixBuffer(4);
        mix.AddWrapped([1, 2, 3], offset: 3);
        mix.AddWrapped([10], offset: -1);
        // Six samples in a buffer of four pass the start again, so indexes 0 and 1 get 0.5 twice.
        // Index 3 ends as 1 + 10 + 0.5 = 11.5.
        mix.AddWrapped([1, 1, 1, 1, 1, 1], offset: 0, gain: 0.5f);

        Assert.Equal([3f, 4f, 0.5f, 11.5f], mix.Samples);
    }

    [Fact]
    public void Folding_a_tail_keeps_every_sample_of_it()
    {
        var rendered = Enumerable.Range(1, 10).Select(i => (float)i).ToArray();
        // Sample i is added to i % 4, so a tail longer than one period wraps more than once: 1, 5
        // and 9 all land on index 0.
        var loop = Looping.FoldTail(rendered, 4);

        Assert.Equal([1f + 5 + 9, 2 + 6 + 10, 3 + 7, 4 + 8], loop);
    }

    [Fact]
    public void Crossfade_wrap_joins_continuous_sound_without_a_jump()
    {
        // A tone that does not fit the period a whole number of times would jump at a plain cut.
        const int period = 10000;
        // The 500 samples beyond the period are the material for the crossfade.
        var tone = SignalProbe.Sine(123.4, period + 500, 44100);
        Assert.True(Math.Abs(tone[period - 1] - tone[0]) > 0.05, "the test tone should not already loop");

        var loop = Looping.CrossfadeWrap(tone, period, 500);

        Assert.Equal(period, loop.Length);
        // The join is one ordinary step of the tone: at most its steepest, pi/2 times its mean.
        Assert.True(Math.Abs(loop[^1] - loop[0]) <= 1.6 * SignalProbe.MeanStep(loop));
        // A fade of 1000 needs more samples than the 500 left after the period, so it is refused.
        Assert.Throws<ArgumentException>(() => Looping.CrossfadeWrap(tone, period, 1000));
    }

    [Fact]
    public void Circular_processing_lets_a_filter_tail_flow_from_the_end_into_the_start()
    {
        // A click near the end of the loop: a reverb's tail must ring on through the start.
        var loop = new float[44100];
        loop[^100] = 1f;
        // With dry at 0 the click itself is gone, and what is heard at the start can only be
        // reverb carried over the end.
        Looping.ProcessCircular(loop, new SmallReverb(44100, roomSize: 0.8f, wet: 1f, dry: 0f));

        Assert.True(SignalProbe.Rms(loop.AsSpan(0, 4410)) > 1e-3, "the tail should continue at the start");
        Assert.True(Math.Abs(loop[^1] - loop[0]) <= 4 * SignalProbe.MeanStep(loop.AsSpan(0, 4410)));
    }

    [Fact]
    public void Reverb_adds_a_decaying_tail_and_leaves_the_dry_sound_when_wet_is_zero()
    {
        var click = new float[100];
        click[0] = 1f;
        var room = SmallReverb.Apply(click, 44100, tailSeconds: 2, roomSize: 0.7f, wet: 0.5f);

        // The tail adds 2 * 44100 = 88200 samples to the 100 of the click.
        Assert.Equal(100 + 88200, room.Length);
        var early = SignalProbe.Rms(room.AsSpan(2000, 4410));
        var late = SignalProbe.Rms(room.AsSpan(room.Length - 8820, 4410));
        Assert.True(early > 1e-3, "a tail follows the click");
        Assert.True(late < early * 0.05, "and dies away");

        var dry = new SmallReverb(44100, wet: 0f);
        // With wet at zero and dry left at its default, a sample must come through exactly as it
        // went in.
        Assert.Equal(0.25f, dry.Process(0.25f));
    }
}
