using System.Numerics;
using BrideStudio.Game.Flow;
using BrideStudio.Game.Studio;
using BrideStudio.Game.Tests.DressUp;
using BrideStudio.Platform.Core;
using BrideStudio.Platform.Input;
using BrideStudio.Platform.Rendering;
using BrideStudio.Platform.Ui;
using static BrideStudio.Game.Tests.DressUp.SmallContent;

namespace BrideStudio.Game.Tests.Studio;

/// <summary>
/// A dress-up stage of <see cref="SmallContent"/> with the studio tools added, as the game adds them,
/// a small colourway file for some of its items, and a paint canvas of its own to stroke on.
/// </summary>
internal sealed class StudioStage
{
    /// <summary>Dresses and bangles have four colourways (five with their own colours), earrings two.</summary>
    public const string Colourways = """
        // a test file: comments are allowed
        { "items": {
          "test/dress_0": { "slots": { "silk": ["#9e1b32", "#6d0f24", "#c04e58"], "gold": ["#f2c94c", "#9a7209"] },
            "colourways": [ { "name": "Emerald", "colours": { "silk": "#0f8a5f" } }, { "name": "Peacock", "colours": { "silk": "#1565c0", "gold": "#c3c7cf" } },
                            { "name": "Rani", "colours": { "silk": "#e91e63" } }, { "name": "Teal", "colours": { "silk": "#00838f" } } ] },
          "test/dress_1": { "slots": { "silk": ["#0f8a5f"] },
            "colourways": [ { "name": "Ruby", "colours": { "silk": "#9e1b32" } }, { "name": "Teal", "colours": { "silk": "#00838f" } },
                            { "name": "Rani", "colours": { "silk": "#e91e63" } }, { "name": "Marigold", "colours": { "silk": "#f28c28" } } ] },
          "test/bangles_0": { "slots": { "gold": ["#f2c94c"] },
            "colourways": [ { "name": "Silver", "colours": { "gold": "#c3c7cf" } }, { "name": "Rose gold", "colours": { "gold": "#d9977e" } },
                            { "name": "Antique", "colours": { "gold": "#a8791a" } }, { "name": "Copper", "colours": { "gold": "#c46a3a" } } ] },
          "test/earrings_1": { "slots": { "stone": ["#b3122e"] }, "colourways": [ { "name": "Emerald", "colours": { "stone": "#0f8a5f" } } ] }
        } }
        """;

    public StudioStage(int seed = 7, Action<World>? before = null)
    {
        Dress = new DressUpStage(before: w =>
        {
            w.Random.Reseed(seed);
            before?.Invoke(w);
        });
        Canvas = Dress.World.CreateObject("TestCanvas").AddComponent(new TestCanvas());
        Script = StudioBuilder.Add(Dress.Scene.Canvas, Dress.Script, ColourwayBook.Parse(Colourways));
        Dress.Step();
    }

    public DressUpStage Dress { get; }
    public StudioScript Script { get; }
    public TestCanvas Canvas { get; }
    public World World => Dress.World;
    public IDressUpStudio Studio => Dress.Script;
    public StudioControls Controls => Script.Controls!;

    public StudioStage Arrive()
    {
        Dress.Arrive();
        return this;
    }

    public StudioStage Open(int category)
    {
        Dress.Open(category);
        return this;
    }

    /// <summary>Presses an item of the open category through its handler, as its button does, and lets the studio see it.</summary>
    public void Choose(int category, int item)
    {
        Dress.Script.studioParts[category].Press!(item);
        Dress.Step();
    }

    /// <summary>The background button, once.</summary>
    public void NextBackground()
    {
        Dress.Script.BackgroundButtonPressed();
        Dress.Settle();
    }

    /// <summary>A stroke from press to release that paints a band across the canvas.</summary>
    public void Stroke(int row, byte value)
    {
        World.Input.PointerDown(new Vector2(640, 200));
        Dress.Step();
        Canvas.Band(row, value);
        Dress.Step();
        World.Input.PointerUp(new Vector2(640, 200));
        Dress.Step();
    }

    /// <summary>Presses a key with the modifiers held, for one frame.</summary>
    public void Key(Key key, params Key[] held)
    {
        foreach (var k in held) World.Input.KeyDown(k);
        World.Input.KeyDown(key);
        Dress.Step();
        World.Input.KeyUp(key);
        foreach (var k in held) World.Input.KeyUp(k);
        Dress.Step();
    }

    /// <summary>Everything an undo must bring back: what she wears, each item's colourway and the canvas's pixels.</summary>
    public (WornLook Look, int[][] Colourways, byte[] Pixels) State() =>
        (Studio.CaptureLook(), Script.Colours.Copy(), (byte[])Canvas.CanvasPixels!.Clone());

    /// <summary>Whether two states are the same: the look, the colourways and the canvas's pixels.</summary>
    public static bool Same((WornLook Look, int[][] Colourways, byte[] Pixels) a, (WornLook Look, int[][] Colourways, byte[] Pixels) b) =>
        a.Look.Equals(b.Look) && a.Colourways.Zip(b.Colourways).All(p => p.First.SequenceEqual(p.Second)) && a.Pixels.AsSpan().SequenceEqual(b.Pixels);

    public static void AssertSame((WornLook Look, int[][] Colourways, byte[] Pixels) expected, (WornLook Look, int[][] Colourways, byte[] Pixels) actual, string when)
    {
        Assert.True(expected.Look.Equals(actual.Look), $"{when}: the look differs");
        Assert.True(expected.Colourways.Zip(actual.Colourways).All(p => p.First.SequenceEqual(p.Second)), $"{when}: the colourways differ");
        Assert.True(expected.Pixels.AsSpan().SequenceEqual(actual.Pixels), $"{when}: the canvas differs");
    }

    /// <summary>The picture a worn piece or layer shows.</summary>
    public string? PictureOf(SceneObject obj) => obj.GetComponent<SpriteRenderer>()?.Sprite?.Picture;

    public string? ThumbOf(int category, int item)
    {
        var images = new List<Image>();
        Dress.Item(category, item).GetComponents(images);
        return images[1].Sprite?.Picture;
    }

    /// <summary>Categories whose shown piece is one of two that clash, by the handlers' own lists.</summary>
    public bool Shows(IEnumerable<SceneObject> pieces) => pieces.Any(p => p.ActiveSelf);
}

/// <summary>A paint canvas of 64 x 40 pixels that the stage strokes on by hand.</summary>
internal sealed class TestCanvas : Behaviour, IPaintCanvas
{
    public const int Width = 64, Height = 40;

    public byte[]? CanvasPixels { get; } = new byte[Width * Height * 4];
    public int CanvasWidth => Width;
    public int CanvasHeight => Height;
    public int Shown { get; private set; }

    public void ShowPixels() => Shown++;

    /// <summary>Paints rows <paramref name="row"/> to <paramref name="row"/> + 3 with one value.</summary>
    public void Band(int row, byte value) => CanvasPixels.AsSpan(row * Width * 4, 4 * Width * 4).Fill(value);
}
