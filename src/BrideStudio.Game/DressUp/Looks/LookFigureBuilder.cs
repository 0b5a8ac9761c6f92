using System.Numerics;
using BrideStudio.Game.Flow;
using BrideStudio.Game.Flow.Looks;
using BrideStudio.Game.Kit;
using BrideStudio.Platform.Core;
using BrideStudio.Platform.Rendering;

namespace BrideStudio.Game.DressUp.Looks;

/// <summary>The bride of a look, dressed, on her background, in a world of her own, and the photo camera that frames her.</summary>
public sealed record LookFigure(World Stage, Camera Camera);

/// <summary>
/// Builds what the photo of a look shows, without the scene around it: the backgrounds, the bride
/// with every item of every category (as the dress-up scene builds them), the henna on her hands,
/// and the photo camera at her place after the tick. Nothing of it runs: it is only drawn.
/// </summary>
internal static class LookFigureBuilder
{
    public static LookFigure Build(DressUpContent content, MatchedLook look, ILookCanvases canvases, IColourwayPictures colourways)
    {
        var stage = new World(new WorldServices(Log: new GameLog()));
        var kit = new SceneKit(stage);
        var camera = kit.Camera("PhotoCamera", ModelLayers.PhotoViewSize, ModelLayers.PhotoView, ShellKit.FadeColor);
        var script = camera.Object.AddComponent<DressUpScript>();
        var model = content.Models[look.ModelIndex];
        BackgroundsBuilder.Build(kit, script, content.Backgrounds);
        var figure = new ModelBuilder(kit, script, model);
        figure.Build();
        // Every category in its place, as the scene has them, so an item can be recoloured by its category's index.
        foreach (var category in content.Categories)
        {
            var handler = category.Handler is { } h ? ItemHandlers.Get(h) : null;
            var (pieces, layer) = handler is { Look: not ItemLook.Background } ? figure.AddItems(category, handler) : (null, null);
            script.studioParts.Add(StudioParts.Of(script, category, handler, content.Backgrounds, pieces, layer));
        }
        script.girl.Transform.LocalPosition = ModelLayers.RestPlace;
        // Her eyes open, as they are between blinks (nothing here runs the blinking).
        foreach (var lids in stage.FindAll<EyeScript>(includeInactive: true))
            if (lids.GetComponent<SpriteRenderer>() is { } drawn) drawn.Enabled = false;
        // As a make-over starts: her own outfit, then the look over it.
        new DressUpLook(script, content, model, canvases)
        {
            setColourway = (category, item, colourway) =>
            {
                if (script.studioParts[category].Info is { Part: not LookPart.Background } info && (uint)item < (uint)info.ItemPictures.Count
                    && colourways.Recolour(info.ItemPictures[item], colourway) is { } recolour)
                    script.RepaintOnModel(category, item, recolour);
            },
        }.Wear(look, onArrival: true);
        script.CustomizeGirl();
        // What the paintings leave on her (the henna on her hands); their canvases themselves show only while open.
        foreach (var painted in look.Canvases)
            if (content.Categories.FirstOrDefault(c => c.Id == painted.Id)?.Activity is { } activity)
                canvases.AddToFigure(kit, script.body.Transform.Parent!, ModelLayers.BodyOrder + 1, activity, painted);
        return new LookFigure(stage, camera);
    }

    /// <summary>The commands of the photo camera's view on a target of <paramref name="width"/> x <paramref name="height"/>.</summary>
    public static DrawList Draw(LookFigure figure, int width, int height)
    {
        var list = new DrawList { TargetSize = new Vector2(width, height) };
        new WorldRenderer().AppendCamera(figure.Stage, figure.Camera, list);
        return list;
    }
}
