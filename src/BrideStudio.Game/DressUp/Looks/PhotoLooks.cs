using BrideStudio.Game.Flow;
using BrideStudio.Game.Flow.Looks;
using BrideStudio.Game.Kit;
using BrideStudio.Platform.Core;
using BrideStudio.Platform.Storage;

namespace BrideStudio.Game.DressUp.Looks;

/// <summary>
/// The looks inside photos: whether a photo has one, wearing it again (the bride's dress-up scene
/// through the usual fade and loading screen, the look put on as the scene is built) and exporting it
/// big. One for the game's run, made where the scenes are registered.
/// </summary>
public sealed class PhotoLooks(World world, Lazy<DressUpContent> content, Func<IColourwayPictures> colourways, LookExporter exporter) : IPhotoLooks
{
    private MatchedLook? _pending;

    /// <summary>The look waiting for its scene to be built, if any.</summary>
    public MatchedLook? Pending => _pending;

    public bool HasLook(string photoPath) => LookFile.Read(photoPath).HasLook;

    public string? WearAgain(string photoPath)
    {
        var name = OutsideText.Shown(Path.GetFileName(photoPath));
        var read = LookFile.Read(photoPath);
        if (read.Recipe is not { } recipe) return Refuse(read.Problem!);
        var look = MatchedLook.Match(recipe, content.Value, world.Settings, colourways(), out var problem);
        if (look is null) return Refuse($"{problem}: \"{name}\" is not worn");
        if (world.Scenes.IsLeaving) return Refuse($"The game is changing scenes: \"{name}\" is not worn");
        // A pop-up that stops time (the settings, the intro, an ad) would hold the fade out for good,
        // and a scene being left takes no press that could close it.
        if (world.Time.TimeScale == 0) return Refuse($"Close the open window first, then drop \"{name}\" again");
        _pending = look;
        world.Log.Info($"Look: wearing again the look of \"{name}\" in \"{look.Scene}\"");
        // A look worn again is a new make-over, never a competition round.
        GameManager.mode = 0;
        var owner = world.CreateObject("WearLookAgain").AddComponent<SceneChange>();
        SceneFlow.Leave(owner, SceneFlow.FadeThenLoad(SceneNumberOf(look.Scene)));
        return null;
    }

    public IExportBigJob ExportBig(string photoPath)
    {
        var read = LookFile.Read(photoPath);
        if (read.Recipe is not { } recipe)
        {
            world.Log.Warn($"Look: not exported: {read.Problem}");
            return LookExportJob.Failed(read.Problem!);
        }
        return exporter.Start(recipe);
    }

    /// <summary>Puts the waiting look on the dress-up scene just built (its <paramref name="scene"/>), if it is the look's scene.</summary>
    public void WearPendingOn(DressUpLook scene)
    {
        var look = _pending;
        // Once a studio is built the look is spent, worn there or not: it never waits for a later make-over.
        _pending = null;
        if (look is null || look.Scene != scene.Scene) return;
        scene.Wear(look, onArrival: true);
        if (look.Note is { } note)
        {
            world.Log.Warn($"Look: {note}");
            // Below her, clear of the face a look is about; the item strip is still down then.
            var notice = Notice.In(world, Notice.Bottom);
            scene.CategoriesRegistered(() => notice.Show(note, problem: true));
        }
    }

    private string Refuse(string problem)
    {
        world.Log.Warn($"Look: {problem}");
        return problem;
    }

    private static int SceneNumberOf(string scene) => scene == SceneNames.DressUp2 ? SceneTable.DressUp2 : SceneTable.DressUp1;

    /// <summary>Carries the fade-then-load of a look worn again; it ends with the scene it was made in.</summary>
    private sealed class SceneChange : Behaviour;
}
