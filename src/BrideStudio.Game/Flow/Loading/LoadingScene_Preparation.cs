using BrideStudio.Game.Kit;
using BrideStudio.Platform.Core;
using BrideStudio.Platform.Rendering;

namespace BrideStudio.Game.Flow.Loading;

public sealed partial class LoadingScene
{
    // A few a frame, so even a preparer that works on the main thread never stalls the bar.
    private const int PicturesPerFrame = 4;

    private readonly Queue<string> _toPrepare = new();

    /// <summary>The pictures the scene of <paramref name="sceneNumber"/> draws, as its builder declared them.</summary>
    public static IReadOnlyList<string> NextScenePictures(World world, int sceneNumber) =>
        world.Scenes.PicturesOf(SceneTable.NameOf(sceneNumber, log: null));

    /// <summary>Pictures still waiting to be handed to the renderer.</summary>
    public int PicturesWaiting => _toPrepare.Count;

    private void BeginPreparing(IReadOnlyList<string> pictures)
    {
        _toPrepare.Clear();
        foreach (var picture in pictures) _toPrepare.Enqueue(picture);
    }

    private void PrepareSome()
    {
        var preparer = World.Renderer as IPicturePreparer;
        for (var i = 0; i < PicturesPerFrame && _toPrepare.TryDequeue(out var picture); i++)
        {
            // Reading the size now spares the next scene's builder the file read.
            PictureCatalog.SizeOf(picture, Log);
            preparer?.Prepare(picture);
        }
    }
}
