using BrideStudio.Platform.Audio;
using BrideStudio.Platform.Core;
using BrideStudio.Window;

namespace BrideStudio.Tests.Window;

/// <summary>
/// The sound device. On a machine without one the output falls back to the engine's silent one;
/// with one (or with HOME pointing at a folder whose .asoundrc routes ALSA's default PCM to
/// "type null"), the real voices are exercised.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class AudioOutputTests
{
    private static AudioClip Tone(string name, float seconds) =>
        new(name, Enumerable.Range(0, (int)(44100 * seconds)).Select(i => 0.2f * MathF.Sin(i * 0.05f)).ToArray());

    [Fact]
    public void Without_a_device_the_game_gets_the_silent_output_and_one_warning_else_real_voices()
    {
        var log = new GameLog();
        var output = RaylibAudioOutput.Open(log);
        try
        {
            var warnings = log.Lines.Count(l => l.Level == LogLevel.Warn && l.Text.Contains("audio device", StringComparison.Ordinal));
            if (output is NullAudioOutput)
            {
                Assert.Equal(1, warnings);
                return;
            }
            Assert.Equal(0, warnings);
            var device = Assert.IsType<RaylibAudioOutput>(output);
            var click = Tone("click", 0.05f);
            // The same short clip overlaps itself; a looping one and a long one stream.
            var a = output.Start(click, 1f, loop: false);
            var b = output.Start(click, 0.5f, loop: false);
            var loop = output.Start(Tone("brush", 0.3f), 0.8f, loop: true);
            var music = output.Start(Tone("music", RaylibAudioOutput.StreamAbove + 1), 0.6f, loop: false);
            Assert.NotEqual(a, b);
            Assert.True(output.IsPlaying(loop) && output.IsPlaying(music));
            output.SetVolume(music, 0.1f);
            output.SetVolume(12345, 1f);
            for (var i = 0; i < 20; i++)
            {
                output.Update(1 / 60f);
                Thread.Sleep(5);
            }
            Assert.True(output.IsPlaying(loop), "a looping voice plays on until stopped");
            output.Stop(loop);
            output.Stop(loop);
            Assert.False(output.IsPlaying(loop));
            output.Stop(music);
            Assert.Equal(device.PlayingCount, new[] { a, b }.Count(output.IsPlaying));
        }
        finally
        {
            (output as IDisposable)?.Dispose();
        }
    }
}
