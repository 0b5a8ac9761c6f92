/*
 * Checks how audio sources start, scale and end voices, using an output that plays nothing but
 * records each start and tracks what is still playing. Source builds a source in the test's world,
 * and playback goes from there to _output, where Started keeps the history and PlayingCount the
 * present state. Sounds run out only as the world is stepped, so tests about endings must call Run
 * or Step first.
 */
using BrideStudio.Platform.Audio;
using BrideStudio.Platform.Core;

namespace BrideStudio.Platform.Tests.Audio;

public class AudioSourceTests
{
    private readonly NullAudioOutput _output = new();
    private readonly World _world;
    /// <summary>
    /// The lengths matter to the timing tests: the click is over well before the pop.
    /// </summary>
    private readonly AudioClip _click = Clip("click", seconds: 0.2f);
    private readonly AudioClip _pop = Clip("pop", seconds: 0.5f);
    private readonly AudioClip _music = Clip("music", seconds: 1f);

    public AudioSourceTests() => _world = new World(new WorldServices(AudioOutput: _output));

    /// <summary>
    /// At 1000 samples a second one sample is one millisecond, so 0.2 seconds gives 200 silent
    /// samples.
    /// </summary>
    private static AudioClip Clip(string name, float seconds) => new(name, new float[(int)(seconds * 1000)], sampleRate: 1000);

    private AudioSource Source(string name = "SoundManager", float volume = 1f)
    {
        var source = _world.CreateObject(name).AddComponent<AudioSource>();
        source.Volume = volume;
        return source;
    }

    /// <summary>
    /// Steps whole frames of 1/60 second. The small margin stops rounding in the running sum from
    /// adding a frame: 0.4 seconds gives 24 steps, not 25.
    /// </summary>
    private void Run(float seconds)
    {
        for (var t = 0f; t < seconds - 1e-4f; t += 1f / 60) _world.Step(1f / 60);
    }

    [Fact]
    public void Two_one_shots_in_one_frame_play_together_over_the_source_clip()
    {
        var effects = Source(volume: 0.8f);
        effects.Clip = _music;
        effects.Play();

        effects.PlayOneShot(_click);
        effects.PlayOneShot(_pop, volumeScale: 0.5f);
        _world.Step(1f / 60);

        Assert.Equal(["music", "click", "pop"], _output.Started.Select(s => s.Clip));
        // The one-shot scale multiplies the source volume: 0.8 * 0.5 = 0.4 for the pop, while the
        // click keeps 0.8.
        Assert.Equal([0.8f, 0.8f, 0.4f], _output.Started.Select(s => s.Volume));
        Assert.Equal(3, _output.PlayingCount);
        Assert.Same(_music, effects.Clip);
    }

    [Fact]
    public void Volume_zero_silences_the_one_shots_playing_and_those_to_come()
    {
        var effects = Source();
        effects.PlayOneShot(_pop);
        // The voice identifies this one playing sound, so its current volume can be asked for
        // after later changes; Started holds the volume at the start.
        var playing = _output.Started[0].Voice;

        effects.Volume = 0;
        effects.PlayOneShot(_click);

        Assert.Equal(0f, _output.VolumeOf(playing));
        Assert.Equal(0f, _output.Started[1].Volume);
        // The silenced pop was kept playing at zero rather than stopped, so it becomes audible
        // again.
        effects.Volume = 1;
        Assert.Equal(1f, _output.VolumeOf(playing));
    }

    [Fact]
    public void Stop_ends_the_clip_and_every_one_shot()
    {
        var loop = Source("loopSource");
        loop.Clip = _music;
        loop.Loop = true;
        loop.Play();
        loop.PlayOneShot(_pop);

        loop.Stop();

        Assert.False(loop.IsPlaying);
        Assert.Equal(0, _output.PlayingCount);
    }

    [Fact]
    public void Play_restarts_the_clip_and_leaves_one_shots_alone()
    {
        var source = Source();
        source.Clip = _music;
        source.Play();
        source.PlayOneShot(_pop);
        var first = _output.Started[0].Voice;

        source.Play();

        Assert.False(_output.IsPlaying(first));
        // Three voices were started (music, pop, music) and the first was stopped, which leaves
        // two.
        Assert.Equal(2, _output.PlayingCount);
        Assert.Equal("music", _output.Started[^1].Clip);
    }

    [Fact]
    public void Sounds_end_after_their_length_in_real_time_unless_they_loop()
    {
        var effects = Source();
        var loop = Source("loopSource");
        loop.Clip = _click;
        loop.Loop = true;
        // Stopped game time must not hold sounds up, as a paused game still steps its frames.
        _world.Time.TimeScale = 0;
        effects.PlayOneShot(_pop);
        loop.Play();

        Run(0.4f);
        Assert.True(effects.IsPlaying);
        // That makes 0.6 seconds in all, past the 0.5 of the pop. The 0.2 second click would have
        // ended long before if it did not loop.
        Run(0.2f);

        Assert.False(effects.IsPlaying);
        Assert.Equal(0, effects.VoiceCount);
        Assert.True(loop.IsPlaying);
    }

    [Fact]
    public void Deactivating_or_destroying_a_source_stops_its_sounds()
    {
        var a = Source("a");
        var b = Source("b");
        a.PlayOneShot(_music);
        b.PlayOneShot(_music);

        a.Object.SetActive(false);
        _world.Destroy(b.Object);
        // Destroy takes effect at the end of a frame, so b is silent only after this step.
        _world.Step(1f / 60);

        Assert.Equal(0, _output.PlayingCount);
    }

    [Fact]
    public void Play_on_awake_starts_the_clip_whenever_the_source_becomes_active()
    {
        var obj = _world.CreateObject("BGMusic");
        // Deactivated before the component is added, so the clip and PlayOnAwake are set before
        // the source first becomes active.
        obj.SetActive(false);
        var music = obj.AddComponent<AudioSource>();
        music.Clip = _music;
        music.Loop = true;
        music.PlayOnAwake = true;
        Assert.Empty(_output.Started);

        obj.SetActive(true);
        obj.SetActive(false);
        obj.SetActive(true);

        // Each activation started the clip, and the deactivation between them ended the first
        // voice, so only one still plays.
        Assert.Equal(2, _output.Started.Count);
        Assert.Equal(1, _output.PlayingCount);
    }

    [Fact]
    public void An_inactive_source_refuses_to_play()
    {
        var source = Source();
        source.Object.SetActive(false);

        source.PlayOneShot(_click);

        // The refused sound never reaches the output, and the log says why.
        Assert.Empty(_output.Started);
        Assert.Contains(_world.Log.Lines, l => l.Text.Contains("disabled audio source"));
    }

    [Fact]
    public void Master_volume_scales_every_source_at_once()
    {
        var a = Source("a", volume: 0.5f);
        a.Clip = _music;
        a.Play();

        _world.Audio.MasterVolume = 0.5f;
        a.PlayOneShot(_click);

        // Source 0.5 times master 0.5 is 0.25, both for the voice already playing and for one
        // started later.
        Assert.Equal(0.25f, _output.VolumeOf(_output.Started[0].Voice));
        Assert.Equal(0.25f, _output.Started[1].Volume);
    }
}
