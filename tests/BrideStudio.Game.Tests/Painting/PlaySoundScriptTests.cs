/*
 * Checks when a tool's PlaySoundScript starts and stops its sound as the tool touches or leaves
 * trigger circles tagged as face or dirt. Tool and Spot build the objects in a fresh world, Step
 * advances it in frames of 1/60 second, and Plays counts clip starts in the list kept by the
 * NullAudioOutput. Which reaction is expected depends on the tool's name, the spot's tag and the
 * order in which spots are created.
 */
using System.Numerics;
using BrideStudio.Game.Flow;
using BrideStudio.Game.Painting;
using BrideStudio.Platform.Audio;
using BrideStudio.Platform.Core;
using BrideStudio.Platform.Physics;

namespace BrideStudio.Game.Tests.Painting;

/// <summary>
/// SoundManager.instance is static and so shared by the whole test process. Tests in this
/// collection do not run in parallel with others, which could otherwise replace the instance
/// halfway through.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class SoundManagerInstanceCollection
{
    public const string Name = "SoundManager instance";
}

[Collection(SoundManagerInstanceCollection.Name)]
public class PlaySoundScriptTests
{
    private readonly World _world = GameWorlds.New(new WorldServices(ErrorPolicy: ErrorPolicy.Stop));

    private NullAudioOutput Output => (NullAudioOutput)_world.Audio.Output;

    /// <summary>
    /// Matches on the clip's name, which Tool builds as the tool's name plus " sound".
    /// </summary>
    private int Plays(string clip) => Output.Started.Count(s => s.Clip == clip);

    private SceneObject Spot(string name, string tag, Vector2 at, float radius = 1f)
    {
        var obj = _world.CreateObject(name);
        obj.Tag = tag;
        obj.Transform.Position = new Vector3(at, 0);
        obj.AddComponent<CircleCollider2D>().Radius = radius;
        obj.GetComponent<CircleCollider2D>()!.IsTrigger = true;
        return obj;
    }

    private PlaySoundScript Tool(string name, Vector2 at)
    {
        var obj = _world.CreateObject(name);
        obj.Transform.Position = new Vector3(at, 0);
        obj.AddComponent<BoxCollider2D>().Size = new Vector2(0.2f, 0.2f);
        var source = obj.AddComponent<AudioSource>();
        // The clip is long enough to be still playing at the end of each test; the longest runs
        // for 30 frames, half a second.
        source.Clip = new AudioClip(name + " sound", new float[44100 * 5]);
        var script = obj.AddComponent<PlaySoundScript>();
        script.soundToPlay = source;
        return script;
    }

    private void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++) _world.Step(1 / 60f);
    }

    [Fact]
    public void A_brush_resting_on_the_face_plays_its_sound_once()
    {
        var brush = Tool("brush", Vector2.Zero);
        Spot("face", PlaySoundScript.FaceTag, Vector2.Zero, 5);
        Step(30);
        // The contact lasts for 30 frames but starts the sound once, since isPlaying holds back
        // further starts.
        Assert.Equal(1, Plays("brush sound"));
        Assert.True(brush.isPlaying);
        Assert.True(brush.soundToPlay!.IsPlaying);
    }

    [Fact]
    public void Leaving_a_dirt_spot_on_the_face_stops_the_sound_and_the_face_starts_it_again()
    {
        var brush = Tool("brush", Vector2.Zero);
        Spot("face", PlaySoundScript.FaceTag, Vector2.Zero, 5);
        Spot("dirt", PlaySoundScript.DirtTag, Vector2.Zero, 0.5f);
        Step(3);
        // At x = 2 the brush is clear of the dirt, whose radius is 0.5, but still well inside the
        // face, whose radius is 5.
        brush.Transform.Position = new Vector3(2, 0, 0);
        // One frame at a time: the exit stops the sound in this frame, and the lasting contact
        // with the face starts it again in the next. Two frames together would hide the stop.
        Step();
        Assert.False(brush.isPlaying);
        Assert.False(brush.soundToPlay!.IsPlaying);
        Step();
        Assert.True(brush.isPlaying);
        Assert.Equal(2, Plays("brush sound"));
    }

    /// <summary>
    /// The order of creation decides which contact is reported first. Dirt first sets isPlaying for
    /// the soap without starting a clip, so the face then finds it set and stays silent.
    /// </summary>
    [Theory]
    [InlineData(true, 0)]
    [InlineData(false, 1)]
    public void Soap_on_dirt_on_the_face_sounds_only_when_the_face_is_reported_first(bool dirtFirst, int plays)
    {
        var soap = Tool(PlaySoundScript.SoapName, Vector2.Zero);
        if (dirtFirst) Spot("dirt", PlaySoundScript.DirtTag, Vector2.Zero);
        Spot("face", PlaySoundScript.FaceTag, Vector2.Zero, 5);
        if (!dirtFirst) Spot("dirt", PlaySoundScript.DirtTag, Vector2.Zero);
        Step(10);
        Assert.True(soap.isPlaying);
        Assert.Equal(plays, Plays("soap sound"));
    }

    [Fact]
    public void A_brush_on_dirt_alone_stays_silent()
    {
        var brush = Tool("brush", Vector2.Zero);
        Spot("dirt", PlaySoundScript.DirtTag, Vector2.Zero);
        Step(5);
        Assert.False(brush.isPlaying);
        Assert.Equal(0, Plays("brush sound"));
    }

    [Fact]
    public void Any_exit_stops_the_sound_managers_loop_even_without_a_sound_of_its_own()
    {
        var managerObject = _world.CreateObject("SoundManager");
        var loop = managerObject.AddComponent<AudioSource>();
        var manager = managerObject.AddComponent<SoundManager>();
        manager.loopSource = loop;
        // This frame lets the manager register itself as the static instance, through which the
        // script reaches the loop.
        Step();
        Assert.Same(manager, SoundManager.instance);
        manager.PlayLoop(new AudioClip("scrub", new float[44100 * 5]));
        var brush = Tool("brush", Vector2.Zero);
        brush.soundToPlay = null;
        Spot("dirt", PlaySoundScript.DirtTag, Vector2.Zero);
        Step(2);
        // The loop must survive the contact itself, so that the stop below can only come from the
        // exit.
        Assert.True(loop.IsPlaying);
        brush.Transform.Position = new Vector3(5, 0, 0);
        Step();
        Assert.False(loop.IsPlaying);
        Assert.Null(loop.Clip);
    }
}
