using BenchmarkDotNet.Attributes;
using BrideStudio.Benchmarks.Harness;

namespace BrideStudio.Benchmarks.Game;

/// <summary>
/// The frame in which the photo is taken, in the window (vsync off, no frame cap): the pointer comes
/// up over the photo button, and the frame does the press's work (flash, the capture camera rendered
/// off screen and read back, the file's name, the encode and save started, the framed photo) and
/// draws and presents the screen with the framed photo on it. The player's first photo of a run is
/// measured in a fresh process each time (six processes, each played from a first start to the
/// button: nothing of the photo's own path has run before); later photos in one process, each after
/// a whole make-over of its own through the replay. The frame budget is 33 ms.
/// </summary>
[MedianColumn]
[Figures(PhotoPress.FrameBeforeFigure, PhotoPress.ArtWaitFigure, PhotoPress.PresentFigure, PhotoPress.SlowestAfterFigure)]
[SingleInvocationJob(warmups: 0, iterations: 1, launches: 6)]
[BenchmarkCategory("Game")]
public class FirstPhotoFrameBenchmarks
{
    private readonly PhotoPress _press = PhotoPress.FromPhotoScript();
    private BenchGame _game = null!;
    private double _before;

    [GlobalSetup]
    public void Setup() => _game = BenchGame.Start(Backend.Window);

    [IterationSetup]
    public void PlayToTheButton()
    {
        _game.Play(_press.Opening);
        _game.Play(_press.ToButton);
        _before = PhotoPress.PointerDown(_game);
    }

    [Benchmark]
    public void PhotoFrame() => PhotoPress.Release(_game);

    [IterationCleanup]
    public void Record() => PhotoPress.RecordAfter(_game, BenchFigures.Key(nameof(FirstPhotoFrameBenchmarks), nameof(PhotoFrame), []), _before);

    [GlobalCleanup]
    public void Cleanup() => _game.Dispose();
}

/// <inheritdoc cref="FirstPhotoFrameBenchmarks"/>
[MedianColumn]
[Figures(PhotoPress.FrameBeforeFigure, PhotoPress.ArtWaitFigure, PhotoPress.PresentFigure, PhotoPress.SlowestAfterFigure)]
[SingleInvocationJob(warmups: 0, iterations: 6)]
[BenchmarkCategory("Game")]
public class LaterPhotoFrameBenchmarks
{
    private readonly PhotoPress _press = PhotoPress.FromPhotoScript();
    private BenchGame _game = null!;
    private double _before;

    [GlobalSetup]
    public void Setup()
    {
        _game = BenchGame.Start(Backend.Window);
        _game.Play(_press.Opening);
        // The run's first photo, so each measured one is a later one.
        _game.Play(_press.ToButton);
        PhotoPress.PointerDown(_game);
        PhotoPress.Release(_game);
        _game.Play(_press.AfterPress);
    }

    [IterationSetup]
    public void PlayToTheButton()
    {
        _game.Play(_press.ToButton);
        _before = PhotoPress.PointerDown(_game);
    }

    [Benchmark]
    public void PhotoFrame() => PhotoPress.Release(_game);

    [IterationCleanup]
    public void RecordAndReplay()
    {
        PhotoPress.RecordAfter(_game, BenchFigures.Key(nameof(LaterPhotoFrameBenchmarks), nameof(PhotoFrame), []), _before);
        _game.Play(_press.AfterPress);
    }

    [GlobalCleanup]
    public void Cleanup() => _game.Dispose();
}
