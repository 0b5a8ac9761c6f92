/*
 * Plays a long random make-over and checks undo and redo against a history the test keeps itself.
 * After each move the full state is copied: the look, the colourways and the pixels of the
 * canvases. Undo and redo move an index through that list, and the game must match the entry it
 * points to, while a new change cuts off what lay ahead, as the timeline does. Change picks the
 * moves, Drag paints with the pointer, and Rest decides how far a move finishes before the next.
 * The second test covers an undo after the henna is complete.
 */
using System.Numerics;
using BrideStudio.Game.Flow;
using BrideStudio.Game.Studio;
using BrideStudio.Game.Tests.DressUp;
using BrideStudio.Platform.Core;

namespace BrideStudio.Game.Tests.Studio;

/// <summary>
/// A seeded random make-over in the whole game's studio, each bride: items of every category,
/// colourways, backgrounds, random looks with pins, henna strokes on her hand with the mehndi opened
/// and closed again, and undos and redos among them. Every undo and redo comes back to the state the
/// timeline stood at, the canvases' pixels included.
/// </summary>
[Collection(DressUpCollection.Name)]
public class GameUndoSequenceTests
{
    /// <summary>
    /// 60 moves normally, or 400 when the environment variable asks for the long run.
    /// </summary>
    private static readonly int Moves = Environment.GetEnvironmentVariable("BRIDESTUDIO_LONG") == "1" ? 400 : 60;

    /// <summary>
    /// Pixels has an entry for each canvas, null where the canvas has no pixels yet.
    /// </summary>
    private sealed record State(WornLook Look, int[][] Colourways, byte[]?[] Pixels);

    /// <param name="hurried">Each move follows the last at once, while its pieces still fill in and drop.</param>
    [Theory]
    [InlineData(0, 1, false)]
    [InlineData(1, 2, false)]
    [InlineData(0, 3, true)]
    [InlineData(1, 4, true)]
    public void A_random_make_over_undone_and_redone_comes_back_to_every_earlier_state(int bride, int seed, bool hurried)
    {
        using var g = new GameStudio(bride, seed);
        // Inactive canvases are included, because a painting's canvas is hidden while its activity
        // is closed.
        var canvases = g.World.FindAll<IPaintCanvas>(includeInactive: true);
        // The mehndi's canvas comes into being when it first opens.
        g.OpenMehndi();
        // The arrays are copies. If they were the live ones, later strokes would change the saved
        // states too and each comparison would pass.
        State Now() => new(g.Studio.CaptureLook(), g.Tools.Colours.Copy(), canvases.Select(c => (byte[]?)c.CanvasPixels?.Clone()).ToArray());
        // A null array gives an empty span, so two canvases without pixels count as equal.
        bool SamePixels(State a, State b) => a.Pixels.Zip(b.Pixels).All(p => p.First.AsSpan().SequenceEqual(p.Second));
        bool Same(State a, State b) => a.Look.Equals(b.Look) && a.Colourways.Zip(b.Colourways).All(p => p.First.SequenceEqual(p.Second)) && SamePixels(a, b);
        // The test draws its moves from its own generator, apart from the world's, so the game's
        // use of random numbers can't shift the order of moves.
        var random = new Random(seed);
        var states = new List<State> { Now() };
        // states[at] is where the timeline should stand now. Entries after it can be redone, and
        // entries before it can be undone as far back as oldest.
        var at = 0;
        var oldest = 0;
        var log = new List<string>();
        var strokes = 0;
        for (var move = 0; move < Moves; move++)
        {
            // Rolls 0 and 1 undo, and roll 2 redoes. When there is nothing to undo, 0 and 1 try a
            // redo, and when that isn't possible either, the roll becomes a change.
            var roll = random.Next(12);
            log.Add($"{move}:{roll}(at {at}, undo {g.Tools.Timeline.UndoCount})");
            string When() => $"bride {bride}, seed {seed}, moves {string.Join(" ", log.TakeLast(5))}";
            if (roll < 2 && g.Tools.Timeline.CanUndo)
            {
                g.Tools.Undo();
                Rest(g, hurried);
                at--;
                Assert.True(Same(states[at], Now()), $"{When()}: the undo did not come back: {Differs(states[at], Now())}, pixels {SamePixels(states[at], Now())}");
            }
            else if (roll < 3 && g.Tools.Timeline.CanRedo)
            {
                g.Tools.Redo();
                Rest(g, hurried);
                at++;
                Assert.True(Same(states[at], Now()), $"{When()}: the redo did not come back: {Differs(states[at], Now())}, pixels {SamePixels(states[at], Now())}");
            }
            else
            {
                Change(g, random, roll, hurried);
                var state = Now();
                // The move had no effect, for example a locked item or one already worn, so the
                // test's history stays as it is. Any step the timeline added for it would show in
                // the next count check.
                if (Same(states[at], state)) continue;
                if (!SamePixels(states[at], state)) strokes++;
                // A change made after undos drops the states that could have been redone.
                states.RemoveRange(at + 1, states.Count - at - 1);
                states.Add(state);
                at++;
                // Once the timeline is full, its oldest step falls off. With a capacity of 3, five
                // changes put at on 5 and oldest on 2, which leaves 3 undos. Max keeps oldest from
                // moving back after undos.
                oldest = Math.Max(oldest, at - g.Tools.Timeline.Capacity);
                Assert.False(g.Tools.Timeline.CanRedo, $"{When()}: a new change left something to redo");
            }
            // Holds after undo, redo and change alike: the steps that can be undone are those
            // between oldest and the current place.
            Assert.Equal(at - oldest, g.Tools.Timeline.UndoCount);
            if (!hurried) GameRandomiseTests.AssertAWholeLook(g, When(), wholeOutfit: false);
            else if (move % 10 == 9 || move == Moves - 1)
            {
                // A piece still dropping in or fading out is on its way: the rules hold once it is there.
                g.Settle();
                GameRandomiseTests.AssertAWholeLook(g, When() + " (settled)", wholeOutfit: false);
            }
        }
        // Guards the test itself: without strokes that changed pixels, the canvas comparisons
        // would prove nothing.
        Assert.True(strokes >= 2, $"only {strokes} strokes painted her hand");
    }

    [Fact]
    public void After_the_henna_is_finished_an_undo_takes_back_the_later_choice_and_keeps_the_henna()
    {
        using var g = new GameStudio(0);
        g.OpenMehndi();
        var canvases = g.World.FindAll<IPaintCanvas>(includeInactive: true);
        var meter = g.World.FindAll<BrideStudio.Game.Painting.Activities.CoverageMeter>(includeInactive: true).Single(m => m.label == "Mehndi");
        // Up to 20 strokes, 22 pixels apart, go down her hand, ending as soon as the meter is
        // done.
        for (var y = 20; y <= 440 && !meter.done; y += 22) Drag(g, y);
        Assert.True(meter.done, "the henna never finished");
        g.Step(2);
        // Copied after two more frames, so that what the game does on completion is already in the
        // pixels.
        var finished = canvases.Select(c => (byte[]?)c.CanvasPixels?.Clone()).ToArray();
        var look = g.Studio.CaptureLook();
        // A later choice, and a press on nothing.
        var hat = g.Studio.StudioCategories.Select((c, i) => (c, i)).First(p => p.c.Name == "Veils and headpieces").i;
        g.Studio.Wear(hat, 1);
        g.Settle();
        Drag(g, 700);
        // A single undo has to reach the headpiece, so neither the empty press nor the completed
        // henna may have left a step on top of it.
        g.Tools.Undo();
        g.Settle();
        Assert.True(look.Equals(g.Studio.CaptureLook()), "the undo did not take back the headpiece");
        Assert.True(finished.Zip(canvases).All(p => p.First.AsSpan().SequenceEqual(p.Second.CanvasPixels)), "the undo took back the finished henna");
    }

    /// <summary>
    /// Draws a level stroke from x 540 to 800 in moves of 20 pixels, with a frame after each so
    /// that the game handles each position in turn.
    /// </summary>
    private static void Drag(GameStudio g, int y)
    {
        g.World.Input.PointerDown(new Vector2(540, y));
        g.Step();
        for (var x = 560; x <= 800; x += 20)
        {
            g.World.Input.MovePointer(new Vector2(x, y));
            g.Step();
        }
        g.World.Input.PointerUp(new Vector2(800, y));
        g.Step();
    }

    /// <summary>
    /// Used only in failure messages: it names the parts of the look that differ, and for the shown
    /// pieces, pictures and fills the indices too.
    /// </summary>
    private static string Differs(State a, State b) =>
        $"look {a.Look.Equals(b.Look)}, colourways {a.Colourways.Zip(b.Colourways).All(p => p.First.SequenceEqual(p.Second))}"
        + $" shown {string.Join(",", a.Look.Shown.Select((v, i) => (v, i)).Where(p => p.v != b.Look.Shown[p.i]).Select(p => p.i))}"
        + $" pictures {string.Join(",", a.Look.Pictures.Select((v, i) => (v, i)).Where(p => p.v?.Picture != b.Look.Pictures[p.i]?.Picture).Select(p => p.i))}"
        + $" fills {string.Join(",", a.Look.Fills.Select((v, i) => (v, i)).Where(p => p.v != b.Look.Fills[p.i]).Select(p => p.i))}"
        + $" chosen {string.Join(",", a.Look.Chosen)} / {string.Join(",", b.Look.Chosen)} marked {string.Join(",", a.Look.Marked)} / {string.Join(",", b.Look.Marked)} indices {string.Join(",", a.Look.Indices)} / {string.Join(",", b.Look.Indices)}";

    /// <summary>
    /// Roll 3 is a random look with a pin changed first, 4 a henna stroke and 5 a swatch; other
    /// rolls wear a random item. A case that returns early has done nothing, so it needs no rest.
    /// </summary>
    private static void Change(GameStudio g, Random random, int roll, bool hurried)
    {
        var categories = g.Studio.StudioCategories;
        switch (roll)
        {
            case 3:
                var c = random.Next(categories.Count);
                // Pins one more category if the drawn one can take it, and otherwise presses a pin
                // already set, so the set of pins keeps changing between random looks.
                if (categories[c].Part is not LookPart.Activity and not LookPart.Background && !g.Tools.Pinned.Contains(c)) g.Tools.PinCategory(c);
                else if (g.Tools.Pinned.Count > 0) g.Tools.PinCategory(g.Tools.Pinned.First());
                g.Tools.RandomiseLook();
                break;
            case 4:
                Stroke(g, random);
                break;
            case 5:
                OpenInDressUp(g, random.Next(0, 3));
                // There are no swatches when the worn item has no colourways. The draw includes 0,
                // the item's own colours, so the press may change nothing.
                if (g.Tools.SwatchesOf(g.Studio.SettledCategory) is { } ways) g.Tools.ColourPressed(random.Next(ways.Count));
                break;
            default:
                var category = random.Next(categories.Count);
                if (categories[category].Part == LookPart.Activity) return;
                // A player reaches another part of the outfit only through its category's opening,
                // which outlasts a piece's drawing in; hurried outfit changes come from the dice and undo.
                if (hurried && categories[category].Part is LookPart.Dress or LookPart.Blouse or LookPart.Skirt) return;
                var item = random.Next(categories[category].ItemPictures.Count);
                if (!g.Studio.IsUnlocked(category, item)) return;
                g.Studio.Wear(category, item);
                break;
        }
        Rest(g, hurried);
    }

    /// <summary>A henna stroke across her hand, the mehndi opened first when it is not.</summary>
    private static void Stroke(GameStudio g, Random random)
    {
        if (g.Studio.SettledCategory != GameStudio.Mehndi) g.OpenMehndi();
        // Strokes may overlap earlier ones, so some of them change little or nothing.
        Drag(g, random.Next(20, 300));
    }

    private static void OpenInDressUp(GameStudio g, int category)
    {
        if (g.Studio.SettledCategory == category) return;
        // Outside categories 0 to 8 another group is open, or none, so the dress-up group must be
        // opened before its category can be pressed.
        if (g.Studio.SettledCategory > 8 || g.Studio.SettledCategory < 0)
        {
            g.Dress.DressUpButtonPressed();
            g.Run(1.5f);
        }
        g.Dress.ContentPressed(category);
        g.Run(6);
    }

    /// <summary>
    /// A hurried move gets two frames and leaves its pieces moving, so the next move, or an undo,
    /// starts in the middle of them.
    /// </summary>
    private static void Rest(GameStudio g, bool hurried)
    {
        if (!hurried) g.Settle();
        g.Step(2);
    }
}
