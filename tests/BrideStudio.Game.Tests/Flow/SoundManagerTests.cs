/*
 * Checks the sound player that scenes share through SoundManager.instance: one source for
 * overlapping effects, another for a single loop. Scene builds it at volume 0.8 beside an
 * unrelated music source at 0.6, so a test can tell which of them a call touched. Most checks read
 * the sources' state; the volume test also looks at the voices started on the silent output.
 */
using BrideStudio.Game.Flow;
using BrideStudio.Platform.Audio;

namespace BrideStudio.Game.Tests.Flow;

public class SoundManagerTests
{
    private static readonly AudioClip Click = new("click", new float[4410]);
    private static readonly AudioClip Pop = new("pop", new float[4410]);
    private static readonly AudioClip Brush = new("brush", new float[44100]);

    private static (ShellWorld World, SoundManager Sounds, AudioSource Music) Scene()
    {
        var w = new ShellWorld();
        // Set inside the scene's build callback. Open loads the scene and runs a frame before it
        // returns, so the variable is filled by the time the tuple is made.
        AudioSource? music = null;
        w.Open("Sounds", kit =>
        {
            ShellKit.AddSoundManager(kit, volume: 0.8f);
            music = kit.Source(null, "BGMusic", Brush, loop: true, playOnAwake: true);
            music.Volume = 0.6f;
        });
        return (w, SoundManager.instance!, music!);
    }

    private static NullAudioOutput Output(ShellWorld w) => (NullAudioOutput)w.World.Audio.Output;

    [Fact]
    public void The_player_and_both_its_sources_sit_on_one_object_named_SoundManager()
    {
        var (w, sounds, _) = Scene();
        var obj = w.World.Find("SoundManager")!;
        Assert.Same(obj, sounds.Object);
        Assert.Same(obj, sounds.effectSource!.Object);
        Assert.Same(obj, sounds.loopSource!.Object);
        // They must be two sources: with one, stopping or replacing the loop would act on the
        // effects as well.
        Assert.NotSame(sounds.effectSource, sounds.loopSource);
    }

    [Fact]
    public void Two_effects_in_one_frame_are_heard_together()
    {
        var (w, sounds, _) = Scene();
        sounds.PlayEffect(Click);
        sounds.PlayEffect(Pop);
        w.Frame();
        // The second effect adds a voice to the same source instead of cutting off the first.
        Assert.Equal(2, sounds.effectSource!.VoiceCount);
        Assert.True(sounds.effectSource.IsPlaying);
    }

    [Fact]
    public void A_missing_clip_plays_nothing_and_replaces_the_loop()
    {
        var (_, sounds, _) = Scene();
        sounds.PlayEffect(null);
        Assert.Equal(0, sounds.effectSource!.VoiceCount);
        sounds.PlayLoop(Brush);
        Assert.True(sounds.loopSource!.IsPlaying);
        // A null clip still ends the loop that was playing, unlike a null effect, which just adds
        // no voice.
        sounds.PlayLoop(null);
        Assert.False(sounds.loopSource.IsPlaying);
    }

    [Fact]
    public void Stopping_the_loop_leaves_it_stopped_with_no_clip_whether_or_not_it_played()
    {
        var (_, sounds, _) = Scene();
        sounds.StopLoop();
        Assert.False(sounds.loopSource!.IsPlaying);
        Assert.Null(sounds.loopSource.Clip);
        sounds.PlayLoop(Brush);
        sounds.StopLoop();
        Assert.False(sounds.loopSource.IsPlaying);
        Assert.Null(sounds.loopSource.Clip);
    }

    [Fact]
    public void Volume_zero_silences_both_sources_of_the_player_and_only_them()
    {
        var (w, sounds, music) = Scene();
        sounds.PlayLoop(Brush);
        sounds.PlayEffect(Click);
        sounds.ChangeVolume(0);
        Assert.Equal(0f, sounds.effectSource!.Volume);
        Assert.Equal(0f, sounds.loopSource!.Volume);
        Assert.Equal(0.6f, music.Volume);
        var output = Output(w);
        // The music plays the same clip, so the name alone does not single out the loop; the
        // starting volume of 0.8 does. Reading that voice's volume proves the change reaches a
        // sound already playing, not just the source's property.
        var loopVoice = output.Started.First(s => s.Clip == "brush" && s.Volume == 0.8f).Voice;
        Assert.Equal(0f, output.VolumeOf(loopVoice));
    }

    [Fact]
    public void The_player_of_the_scene_loaded_last_is_the_one_callers_reach()
    {
        var (w, first, _) = Scene();
        w.Open("Next", kit => ShellKit.AddSoundManager(kit));
        Assert.NotSame(first, SoundManager.instance);
        // Loading the next scene must not leave the static instance on a player that went away
        // with the old one.
        Assert.False(SoundManager.instance!.IsDestroyed);
    }
}
