using System.Globalization;
using BenchmarkDotNet.Attributes;
using BrideStudio.Benchmarks.Harness;
using BrideStudio.Game.Studio;
using BrideStudio.Platform.Core;
using BrideStudio.Platform.Rendering;

namespace BrideStudio.Benchmarks.Game;

/// <summary>
/// A swatch press in the window, from the press to the first frame that draws the worn item sharp
/// in its new colours, with its category open as a player has it: the dress (a 500 KB SVG) and the
/// necklace (52 KB). Warm: a colourway whose tiles the studio made ready when the swatches showed
/// (target: under one frame of work, 16 ms). Cold: a colourway no cache has seen, so its SVG is
/// recoloured, parsed and rasterised after the press (target under 50 ms). None: a frame of the
/// same place without a press, for what a frame costs on the machine at that moment. Frames count
/// as they come: the window draws with vsync off.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
[SingleInvocationJob(warmups: 4, iterations: 24)]
[BenchmarkCategory("Game")]
[Figures(FramesFigure, ModelsFigure)]
public class ColourwayBenchmarks
{
    public const string FramesFigure = "frames to sharp";
    /// <summary>Parsed drawing models the picture cache keeps for colourways at the end: the bound on what it holds.</summary>
    public const string ModelsFigure = "models kept";

    private BenchGame _game = null!;
    private int _category;
    private StudioScript _studio = null!;
    private int _item;
    private int _next = 1;
    private int _cold;
    private readonly List<int> _frames = new();

    [Params("None", "Warm", "Cold")]
    public string Cache { get; set; } = "Warm";

    [Params("DressUp.Dress", "DressUp.Necklace")]
    public string Place { get; set; } = "DressUp.Dress";

    [GlobalSetup]
    public void Setup()
    {
        _game = BenchGame.Start(Backend.Window);
        GamePlaces.Reach(_game, Place);
        _studio = _game.World.FindAll<StudioScript>().Single();
        _category = _studio.dressUp.SettledCategory;
        _item = _category < 0 ? -1 : _studio.dressUp.WornItem(_category);
        if (_item < 0 || _studio.ColourwayCount(_category, _item) < 3) throw new InvalidOperationException($"no worn item with colourways at {Place}");
        // The swatches have shown: give the prepared colourways time to be made.
        for (var i = 0; i < 120; i++) _game.Frame();
        // On a busy machine 120 frames may not be enough: the presses are measured with the workers idle.
        if (!_game.Window!.Renderer.Pictures.WaitIdle(TimeSpan.FromSeconds(60))) throw new InvalidOperationException("the prepared colourways were not made in a minute");
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        var key = BenchFigures.Key(nameof(ColourwayBenchmarks), nameof(SwatchPressToSharpFrame), [(nameof(Cache), Cache), (nameof(Place), Place)]);
        _frames.Sort();
        if (_frames.Count > 0) BenchFigures.Record(key, FramesFigure, string.Create(CultureInfo.InvariantCulture, $"{_frames[0]}-{_frames[^1]}"));
        BenchFigures.Record(key, ModelsFigure, _game.Window!.Renderer.Pictures.KeptModels.Length.ToString(CultureInfo.InvariantCulture));
        _game.Dispose();
    }

    [Benchmark]
    public void SwatchPressToSharpFrame()
    {
        if (Cache == "Warm")
        {
            _studio.ColourPressed(_next);
            _next = _next % (_studio.ColourwayCount(_category, _item) - 1) + 1;
        }
        else if (Cache == "Cold")
        {
            // What a press does, with a colour no cache has seen (each run starts with an empty data folder).
            _cold++;
            var colour = new Color32((byte)(_cold & 0xff), (byte)(_cold >> 8 & 0xff), 200, 255);
            var swaps = _studio.book.Of(_studio.dressUp.StudioCategories[_category].ItemPictures[_item])!.All[1].Swaps.Keys.ToDictionary(k => k, _ => colour);
            _studio.dressUp.Repaint(_category, _item, picture => PictureRecolour.Name(picture, swaps));
        }
        var renderer = _game.Window!.Renderer;
        var frames = 0;
        do
        {
            _game.Frame();
            frames++;
        }
        while (!(renderer.LastFrameSharp && renderer.LastFrameMissing == 0) && frames < 600);
        _frames.Add(frames);
    }
}
