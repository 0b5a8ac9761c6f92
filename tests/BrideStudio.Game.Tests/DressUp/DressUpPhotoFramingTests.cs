using System.Numerics;
using BrideStudio.Game.DressUp;
using BrideStudio.Game.Flow;
using BrideStudio.Game.Kit;
using BrideStudio.Platform.Hosting;
using BrideStudio.Platform.Rendering;

namespace BrideStudio.Game.Tests.DressUp;

/// <summary>The photo's framing against the frame it is shown in on the end screen.</summary>
[Collection(DressUpCollection.Name)]
public class DressUpPhotoFramingTests
{
    private static readonly DressUpContent Content = DressUpContentLoader.Load(AssetFolders.Data);

    // The photo frame's crest and heart reach this far into its 720-pixel window (ui/photo_frame: the
    // window is y 60..780, the crest ends at 86, the heart starts at 762), with a few pixels to spare.
    private const float CrestReach = 26 + 4, HeartReach = 18 + 4;

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void The_photo_holds_the_whole_body_frame_clear_of_the_crest_and_the_heart_of_its_frame(int model)
    {
        var stage = new DressUpStage(Content, modelIndex: model).Arrive();
        var camera = new SceneKit(stage.World).Camera("PhotoCheck", ModelLayers.PhotoViewSize, ModelLayers.PhotoView, ShellKit.FadeColor, main: false);
        var list = new DrawList { TargetSize = new Vector2(1280, 720) };
        new WorldRenderer().AppendCamera(stage.World, camera, list);

        // Every hat, veil, hair and shoe is drawn in the body's frame, so the body's quad bounds them all.
        var body = list.Items.ToArray().Single(c => c.Sprite?.Picture == $"brides/bride{model + 1}/body");
        float top = MathF.Min(body.C2.Y, body.C3.Y), bottom = MathF.Max(body.C0.Y, body.C1.Y);

        Assert.True(top >= CrestReach, $"the top of her frame is {top:0.#} px down the photo: the crest covers her hat");
        Assert.True(bottom <= 720 - HeartReach, $"the bottom of her frame is {bottom:0.#} px down the photo: the heart covers her feet");
    }
}
