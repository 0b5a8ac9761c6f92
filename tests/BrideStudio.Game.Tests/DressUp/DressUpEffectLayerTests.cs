using System.Numerics;
using BrideStudio.Game.DressUp;
using BrideStudio.Platform.Rendering;

namespace BrideStudio.Game.Tests.DressUp;

/// <summary>Where the dress-up bursts are drawn against the bride, as the camera (and so the photo) draws them.</summary>
[Collection(DressUpCollection.Name)]
public class DressUpEffectLayerTests
{
    public static TheoryData<string, bool> Bursts => new()
    {
        // The background's confetti and the finished look's petals fill the full view: behind her, never over her face.
        { nameof(DressUpScript.completePS), false },
        { nameof(DressUpScript.taskCompletePS), false },
        // A choice's sparkles burst in the middle of the close-up, in front.
        { nameof(DressUpScript.endPS), true },
    };

    [Theory]
    [MemberData(nameof(Bursts))]
    public void A_burst_is_drawn_behind_or_in_front_of_the_bride_as_it_should(string burst, bool inFront)
    {
        var stage = new DressUpStage().Arrive();
        var s = stage.Script;
        var effect = (ParticleEffect)typeof(DressUpScript).GetField(burst)!.GetValue(s)!;
        effect.Transform.Position = s.body.Transform.Position;
        effect.Play();
        stage.Step(5);

        var list = new DrawList { TargetSize = new Vector2(1280, 720) };
        new WorldRenderer().AppendCamera(stage.World, stage.Camera, list);
        var commands = list.Items.ToArray();
        int Index(Sprite? sprite) => Array.FindIndex(commands, c => c.Sprite is not null && c.Sprite == sprite);
        var body = Index(s.body.RequireComponent<SpriteRenderer>().Sprite);
        var background = Index(s.defaultBackground!.RequireComponent<SpriteRenderer>().Sprite);
        var particles = Enumerable.Range(0, commands.Length).Where(i => commands[i].Sprite == effect.Sprite).ToList();

        Assert.NotEmpty(particles);
        Assert.True(body >= 0 && background >= 0 && background < body);
        if (inFront) Assert.All(particles, i => Assert.True(i > body, "a sparkle is drawn under her"));
        else Assert.All(particles, i => Assert.True(i > background && i < body, "a burst is drawn over her"));
    }
}
