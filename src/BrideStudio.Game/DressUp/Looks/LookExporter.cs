using System.Globalization;
using BrideStudio.Game.Flow;
using BrideStudio.Game.Flow.Looks;
using BrideStudio.Platform.Core;

namespace BrideStudio.Game.DressUp.Looks;

/// <summary>
/// Exports a look big: the bride of the recipe built again and drawn by the photo camera at
/// <see cref="Width"/> x <see cref="Height"/> from the vector art, on a worker, then saved with its
/// recipe as a new photo beside the others, named as photos are, by <c>save</c> (the photos' own
/// writer: never over a photo, never half a file). The main thread only reads the photo and builds
/// the figure and its draw list (under a millisecond); the frames go on meanwhile.
/// </summary>
public sealed class LookExporter(World world, Lazy<DressUpContent> content, ILookCanvases canvases, Func<IColourwayPictures> colourways,
    Func<string, byte[], LookSave> save)
{
    public const int Width = 3840;
    public const int Height = 2160;

    // The drawing is most of the work; encoding and writing the file are the rest.
    private const float DrawnShare = 0.8f;

    public LookExportJob Start(LookRecipe recipe)
    {
        var book = colourways();
        var look = MatchedLook.Match(recipe, content.Value, world.Settings, book, out var problem);
        if (look is null)
        {
            world.Log.Warn($"Look: not exported: {problem}");
            return LookExportJob.Failed(problem!);
        }
        var commands = LookFigureBuilder.Draw(LookFigureBuilder.Build(content.Value, look, canvases, book), Width, Height);
        var path = NextName();
        var job = new LookExportJob();
        var still = world.StillRenderer;
        var encoder = world.ImageEncoder;
        var mainThread = world.MainThread;
        var log = world.Log;
        world.Log.Info($"Look: exporting {Width} x {Height} to {Path.GetFileName(path)}");
        job.Work = world.Background.Track(Task.Run(() =>
        {
            string? saved = null, error = null;
            try
            {
                var drawn = still.Render(commands, new Scaled(job, 0, DrawnShare));
                var png = encoder.EncodePng(drawn);
                job.Report(0.9f);
                var result = save(path, LookFile.WithRecipe(png, recipe));
                saved = result.SavedPath;
                if (saved is null) error = $"The big photo was not saved: {result.Problem}";
            }
            catch (Exception e) when (e is not OutOfMemoryException)
            {
                error = $"The big photo could not be made: {e.Message}";
            }
            mainThread.Post(() =>
            {
                if (saved is not null) log.Info($"Look: exported to {saved}");
                else log.Warn($"Look: {error}");
            });
            if (saved is not null) job.Succeed(saved);
            else job.Fail(error!);
        }));
        return job;
    }

    /// <summary>The next photo name of the export's size, counted as the photo capture counts.</summary>
    private string NextName()
    {
        var folder = world.Device.DataPath + "/screenshots";
        var taken = world.Device.DirectoryExists(folder)
            ? world.Device.ListFiles(folder, string.Create(CultureInfo.InvariantCulture, $"screen_{Width}x{Height}*.png")).Count
            : 0;
        return string.Create(CultureInfo.InvariantCulture, $"{folder}/screen_{Width}x{Height}_{taken}.png");
    }

    /// <summary>Maps a step's own 0 to 1 onto its share of the job's bar.</summary>
    private sealed class Scaled(IProgress<float> job, float from, float to) : IProgress<float>
    {
        public void Report(float value) => job.Report(from + (to - from) * value);
    }
}

/// <summary>Where a file was saved (the name it took), or why it was not.</summary>
public readonly record struct LookSave(string? SavedPath, string? Problem);
