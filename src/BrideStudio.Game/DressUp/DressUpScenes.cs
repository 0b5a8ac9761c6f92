using BrideStudio.Game.Flow;
using BrideStudio.Platform.Core;
using BrideStudio.Platform.Hosting;

namespace BrideStudio.Game.DressUp;

/// <summary>Registers the two dress-up scenes; the data files are read once, when the first of them is built.</summary>
public static class DressUpScenes
{
    public static readonly IReadOnlyList<string> Names = new[] { SceneNames.DressUp1, SceneNames.DressUp2 };

    /// <param name="panels">The settings panel, from the menus.</param>
    /// <param name="activities">The painting activities, from the canvas's room.</param>
    /// <param name="sounds">The scenes' clips (silent when not given).</param>
    /// <param name="extend">Adds to each scene once it is built (rewarded offers, the photo capture).</param>
    /// <param name="extendPictures">The pictures of what <paramref name="extend"/> adds.</param>
    /// <returns>The data, read when first asked for.</returns>
    public static Lazy<DressUpContent> Register(World world, IScenePanels panels, IPaintingActivities activities, DressUpSounds? sounds = null, Action<DressUpScene>? extend = null,
        IEnumerable<string>? extendPictures = null)
    {
        var content = new Lazy<DressUpContent>(() => DressUpContentLoader.Load(AssetFolders.Data));
        foreach (var name in Names)
        {
            world.Scenes.Register(name, w =>
            {
                var scene = DressUpSceneBuilder.Build(w, content.Value, ModelIndexOf(content.Value, name), panels, activities, sounds);
                extend?.Invoke(scene);
            }, () => DressUpPictures.Of(content.Value, content.Value.Models[ModelIndexOf(content.Value, name)], activities.Pictures).Concat(extendPictures ?? []));
        }
        return content;
    }

    /// <summary>The model whose data names the scene.</summary>
    public static int ModelIndexOf(DressUpContent content, string sceneName)
    {
        for (var i = 0; i < content.Models.Count; i++)
            if (content.Models[i].Scene == sceneName) return i;
        throw new DressUpDataException($"The dress-up data has no model for the scene \"{sceneName}\"");
    }
}
