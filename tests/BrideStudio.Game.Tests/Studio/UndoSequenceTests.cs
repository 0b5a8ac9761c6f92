/*
 * Plays seeded random moves on a StudioStage and keeps its own history beside the timeline's. The
 * list of states and the index into it model what undo and redo should give, and after a move the
 * timeline's counts are compared with that model. Change makes the moves that are neither undo nor
 * redo, using the same Random, so a seed fixes the whole run.
 */
using BrideStudio.Game.Studio;
using BrideStudio.Game.Tests.DressUp;
using static BrideStudio.Game.Tests.DressUp.SmallContent;

namespace BrideStudio.Game.Tests.Studio;

/// <summary>
/// Long seeded runs of random changes, undos and redos: every undo and redo must come back to the
/// state the timeline stood at then, canvas pixels included, and a new change must leave no redo.
/// </summary>
[Collection(DressUpCollection.Name)]
public class UndoSequenceTests
{
    /// <summary>
    /// Setting the variable to 1 turns the usual 160 moves into a long run of 1500.
    /// </summary>
    private static readonly int Moves = Environment.GetEnvironmentVariable("BRIDESTUDIO_LONG") == "1" ? 1500 : 160;

    private static readonly int[] Choosable = [Dress, Shirt, Skirt, Hair, LongHair, Hat, Bangles, Earrings];

    /// <param name="hurried">Each move follows the last at once, while its pieces still fill in and drop.</param>
    [Theory]
    [InlineData(1, false)]
    [InlineData(2, false)]
    [InlineData(3, false)]
    [InlineData(4, true)]
    [InlineData(5, true)]
    public void A_random_run_of_changes_undos_and_redos_comes_back_to_every_earlier_state(int seed, bool hurried)
    {
        var s = new StudioStage(seed).Arrive();
        // Hurried runs advance a single step, so the next move lands while pieces are still on
        // their way.
        void Rest()
        {
            if (hurried) s.Dress.Step();
            else s.Dress.Settle();
        }
        var random = new Random(seed);
        var states = new List<(BrideStudio.Game.Flow.WornLook, int[][], byte[])> { s.State() };
        // Index in states of the state now shown; undo lowers it, redo raises it.
        var at = 0;
        // The oldest state the timeline can still go back to: past its capacity the oldest steps are dropped.
        var oldest = 0;
        for (var move = 0; move < Moves; move++)
        {
            // 0 and 1 undo and 2 redoes when the timeline can; otherwise the roll falls through to
            // a change.
            var roll = random.Next(10);
            var what = $"move {move} ({roll})";
            if (roll < 2 && s.Script.Timeline.CanUndo)
            {
                s.Script.Undo();
                Rest();
                at--;
                StudioStage.AssertSame(states[at], s.State(), what + ": undo");
            }
            else if (roll < 3 && s.Script.Timeline.CanRedo)
            {
                s.Script.Redo();
                Rest();
                at++;
                StudioStage.AssertSame(states[at], s.State(), what + ": redo");
            }
            else
            {
                Change(s, random, roll, hurried);
                var state = s.State();
                // A choice that changes nothing must add no step, so the model stays as it is.
                if (StudioStage.Same(states[at], state)) continue;
                // Drops the states that had been undone: with 5 states and at = 2, the last two
                // go.
                states.RemoveRange(at + 1, states.Count - at - 1);
                states.Add(state);
                at++;
                // With a capacity of 100 and at = 130, state 30 is the oldest within reach. Max
                // keeps it from sliding back when later undos lower at.
                oldest = Math.Max(oldest, at - s.Script.Timeline.Capacity);
                Assert.False(s.Script.Timeline.CanRedo, what + ": a new change left something to redo");
            }
            Assert.Equal(at - oldest, s.Script.Timeline.UndoCount);
            Assert.Equal(states.Count - 1 - at, s.Script.Timeline.RedoCount);
        }
    }

    private static void Change(StudioStage s, Random random, int roll, bool hurried)
    {
        switch (roll)
        {
            case 3:
                s.Script.RandomiseLook();
                break;
            case 4:
                s.NextBackground();
                break;
            case 5:
                // Rows 0 to 35, so the four-row band stays inside the 40-row canvas.
                s.Stroke(random.Next(0, TestCanvas.Height - 4), (byte)random.Next(256));
                break;
            // Needs an open category with swatches; without one the roll goes on to the default
            // case and chooses an item.
            case 6 when s.Studio.SettledCategory is >= 0 and var open && s.Script.SwatchesOf(open) is { } ways:
                s.Script.ColourPressed(random.Next(ways.Count));
                break;
            default:
            {
                var category = Choosable[random.Next(Choosable.Length)];
                if (s.Studio.SettledCategory != category) s.Open(category);
                var count = s.Studio.StudioCategories[category].ItemPictures.Count;
                var item = random.Next(count);
                // A locked item is not pressed; at most a category was opened, which is no change
                // of state.
                if (!s.Studio.IsUnlocked(category, item)) return;
                s.Choose(category, item);
                break;
            }
        }
        if (!hurried) s.Dress.Settle();
        s.Dress.Step();
    }

}
