/*
 * Checks that undo and redo restore the exact look, colourways and canvas, and that each change
 * becomes its own step in the right order. Play turns a letter into a change and lets the stage
 * settle, so a test can spell out a sequence and compare full states around it. Tests about timing
 * drive the stage by hand instead, because they need a change to fall at a given point in a frame.
 * The rest cover what undo must leave alone, such as the tick, and the keyboard shortcuts.
 */
using System.Numerics;
using BrideStudio.Game.Studio;
using BrideStudio.Game.Tests.DressUp;
using BrideStudio.Platform.Input;
using static BrideStudio.Game.Tests.DressUp.SmallContent;

namespace BrideStudio.Game.Tests.Studio;

[Collection(DressUpCollection.Name)]
public class UndoTests
{
    /// <summary>
    /// Plays one change of a sequence: D a dress, B a blouse (it takes the dress off and brings a
    /// skirt), C a colourway of the worn dress, G the next background, R a random look, S and T two
    /// strokes, H a hat in another category.
    /// </summary>
    private static void Play(StudioStage s, char change, int n)
    {
        // The position n varies the choice, so a repeated letter usually picks something new: 'D'
        // alternates dresses 0 and 1 and leaves out the locked dress 2, and 'C' runs through
        // swatches 1 to 4.
        switch (change)
        {
            case 'D': OpenIfNeeded(s, Dress); s.Choose(Dress, n % 2); break;
            case 'B': OpenIfNeeded(s, Shirt); s.Choose(Shirt, 1 + n % 3); break;
            case 'H': OpenIfNeeded(s, Hat); s.Choose(Hat, 0); break;
            case 'C':
                OpenIfNeeded(s, Dress);
                s.Script.ColourPressed(1 + n % 4);
                break;
            case 'G': s.NextBackground(); break;
            case 'R': s.Script.RandomiseLook(); break;
            // This stroke covers rows 4 to 26 at most and the other rows 30 to 33, so they never
            // overlap and each one's undo shows on its own.
            case 'S': s.Stroke(4 + n % 20, (byte)(10 + n)); break;
            case 'T': s.Stroke(30, (byte)(200 - n)); break;
        }
        s.Dress.Settle();
        // The studio sees a change in its next update; a background's comes after the strip's slide.
        s.Dress.Step();
    }


    private static void OpenIfNeeded(StudioStage s, int category)
    {
        // Skips the opening when the category is already the settled one, so consecutive changes
        // can share a panel.
        if (s.Studio.SettledCategory != category) s.Open(category);
    }

    [Theory]
    [InlineData("DCGRST")]
    [InlineData("SDCBTRG")]
    [InlineData("RDSCBTGH")]
    [InlineData("DBDCCGGRST")]
    public void Undo_and_redo_through_a_mixed_sequence_come_back_to_each_earlier_state_exactly(string changes)
    {
        var s = new StudioStage().Arrive();
        var states = new List<(BrideStudio.Game.Flow.WornLook, int[][], byte[])> { s.State() };
        var played = new List<string>();
        for (var n = 0; n < changes.Length; n++)
        {
            Play(s, changes[n], n);
            var state = s.State();
            // A random look may already wear the hat chosen next: a choice that changes nothing is no step.
            if (StudioStage.Same(states[^1], state)) continue;
            // The two lists grow together: played[i] is the change that led from states[i] to
            // states[i + 1].
            states.Add(state);
            played.Add($"'{changes[n]}' (#{n})");
        }
        // Opening a category is no change of the look: only the changes are steps.
        Assert.Equal(played.Count, s.Script.Timeline.UndoCount);
        // Allows one change without effect; more would leave the sequence too thin to prove
        // anything.
        Assert.True(played.Count >= changes.Length - 1, "the sequence hardly changed anything");

        for (var n = played.Count - 1; n >= 0; n--)
        {
            s.Script.Undo();
            s.Dress.Settle();
            StudioStage.AssertSame(states[n], s.State(), $"undo back to before {played[n]}");
        }
        // All steps are used up here, so the press must be refused with this reason.
        Assert.Equal("there is nothing to undo", s.Script.IgnoresPress(nameof(StudioScript.Undo), null));
        for (var n = 1; n <= played.Count; n++)
        {
            s.Script.Redo();
            s.Dress.Settle();
            StudioStage.AssertSame(states[n], s.State(), $"redo of {played[n - 1]}");
        }
        Assert.Equal("there is nothing to redo", s.Script.IgnoresPress(nameof(StudioScript.Redo), null));
    }

    [Theory]
    [InlineData('D')]
    [InlineData('S')]
    [InlineData('G')]
    public void A_new_change_after_an_undo_leaves_nothing_to_redo(char change)
    {
        var s = new StudioStage().Arrive();
        // Dress 0 is the one left after the undo. The new 'D' is played with 3, and 3 % 2 = 1
        // picks the other dress, so it is a real change.
        Play(s, 'D', 0);
        Play(s, 'R', 1);
        s.Script.Undo();
        // Makes sure there is a redo to lose; otherwise the last checks would pass for nothing.
        Assert.True(s.Script.Timeline.CanRedo);
        Play(s, change, 3);
        Assert.False(s.Script.Timeline.CanRedo);
        Assert.Equal("there is nothing to redo", s.Script.IgnoresPress(nameof(StudioScript.Redo), null));
    }

    [Fact]
    public void A_background_shown_late_in_a_frame_and_a_press_early_in_the_next_are_two_steps()
    {
        var s = new StudioStage().Arrive().Open(Dress);
        s.Dress.Script.BackgroundButtonPressed();
        // The background comes when the strip's slide ends, after the frame's updates.
        s.Dress.RunUntil(() => s.Dress.Script.background.Any(b => b.ActiveSelf), 3, "the background shows");
        // Pressed with no step in between, so the studio's next update finds the background and
        // the dress changed together and must still tell them apart.
        s.Dress.Script.DressButtonPressed(1);
        s.Dress.Step();
        Assert.Equal(2, s.Script.Timeline.UndoCount);
        s.Script.Undo();
        // One undo takes back the dress, the later change, and leaves the background showing.
        Assert.True(s.Dress.Script.background.Any(b => b.ActiveSelf) && !s.Dress.Script.dress[1].ActiveSelf, "the undo took back both");
    }

    /// <summary>
    /// The canvas changed after a stroke was let go (as a meter finishing fills in the whole
    /// pattern), then an item was chosen, then the pointer pressed and let go elsewhere.
    /// </summary>
    [Theory]
    [InlineData('D')]
    [InlineData('G')]
    [InlineData('C')]
    [InlineData('R')]
    public void A_canvas_change_outside_a_stroke_is_taken_back_in_its_turn_not_after_later_changes(char change)
    {
        var s = new StudioStage().Arrive();
        Play(s, 'D', 1);
        Play(s, 'S', 0);
        // Painted with no pointer down, so no stroke's release can record it.
        s.Canvas.Band(20, 77);
        s.Dress.Step();
        var finished = s.State();
        Play(s, change, 2);
        // This press paints nothing. Its release must not pick up the earlier band as a new step
        // on top of the change just played.
        s.World.Input.PointerDown(new System.Numerics.Vector2(5, 5));
        s.Dress.Step();
        s.World.Input.PointerUp(new System.Numerics.Vector2(5, 5));
        s.Dress.Step(2);
        s.Script.Undo();
        s.Dress.Settle();
        // The state includes the band, so a single undo must remove the change and leave the
        // canvas filled in.
        StudioStage.AssertSame(finished, s.State(), $"the undo of '{change}'");
    }

    [Fact]
    public void Undoing_never_uncounts_a_category_nor_hides_the_tick()
    {
        var s = new StudioStage().Arrive();
        foreach (var c in new[] { Dress, Hat, Purse, Shoes })
        {
            s.Open(c);
            s.Choose(c, 0);
        }
        s.Dress.Settle();
        // A copy, so the later comparison is with the marks as they stood before the undos.
        var counted = s.Dress.Script.allContentSelected.ToArray();
        Assert.True(s.Dress.Script.tickButton.Transform.LocalScale.X >= 0.99f, "the tick is not shown");
        while (s.Script.Timeline.CanUndo) s.Script.Undo();
        s.Dress.Settle();
        Assert.Equal(counted, s.Dress.Script.allContentSelected.ToArray());
        // Still the four categories chosen above, though their items have been taken off again.
        Assert.Equal(4, s.Dress.Script.contentCount);
        Assert.True(s.Dress.Script.tickButton.Transform.LocalScale.X >= 0.99f, "an undo hid the tick");
        Assert.True(DressUpStage.Interactable(s.Dress.Script.tickButton), "the tick is switched off by an undo");
        Assert.True(s.Dress.Script.defaultDressObject[0].ActiveSelf, "her own outfit is not back");
    }

    [Fact]
    public void Undo_puts_back_what_the_clash_rules_took_off_and_the_chosen_marks()
    {
        var s = new StudioStage().Arrive().Open(Shirt);
        // No skirt is chosen here: the blouse brings skirt 0 with it, and the undo below has to
        // restore both.
        s.Choose(Shirt, 2);
        s.Dress.Settle();
        s.Open(Dress);
        s.Choose(Dress, 1);
        s.Dress.Settle();
        Assert.False(s.Dress.Script.shirts[2].ActiveSelf);
        s.Script.Undo();
        // Read without settling: undo puts the pieces back at once, and the fill check below wants
        // them whole rather than filling in again.
        Assert.True(s.Dress.Script.shirts[2].ActiveSelf && s.Dress.Script.skirt[0].ActiveSelf, "the blouse and its skirt are not back");
        Assert.False(s.Dress.Script.dress[1].ActiveSelf);
        Assert.Equal(1f, s.Dress.Script.shirts[2].RequireComponent<Platform.Rendering.SpriteRenderer>().FillAmount);
        // The open dress panel shows no dress as chosen again, and each dress can be pressed.
        Assert.All(Enumerable.Range(0, 2), i => Assert.True(DressUpStage.Interactable(s.Dress.Item(Dress, i))));
        Assert.Equal(s.Dress.Script.itemSlot, s.Dress.Item(Dress, 1).RequireComponent<Platform.Ui.Image>().Sprite);
    }

    [Theory]
    [InlineData(Key.Z, new[] { Key.LeftControl }, "undo")]
    [InlineData(Key.Z, new[] { Key.RightControl }, "undo")]
    [InlineData(Key.Z, new[] { Key.LeftControl, Key.LeftShift }, "redo")]
    [InlineData(Key.Y, new[] { Key.RightControl }, "redo")]
    [InlineData(Key.Z, new Key[0], "nothing")]
    [InlineData(Key.Y, new[] { Key.LeftShift }, "nothing")]
    [InlineData(Key.R, new Key[0], "random")]
    [InlineData(Key.R, new[] { Key.LeftControl }, "nothing")]
    public void The_studio_keys(Key key, Key[] held, string expected)
    {
        var s = new StudioStage().Arrive().Open(Dress);
        var first = s.Studio.CaptureLook();
        s.Choose(Dress, 0);
        var second = s.Studio.CaptureLook();
        s.Choose(Dress, 1);
        var third = s.Studio.CaptureLook();
        // Leaves the second look on, with one step to undo and one to redo, so either key has
        // something to do.
        s.Script.Undo();
        s.Key(key, held);
        var look = s.Studio.CaptureLook();
        // The outcome is read from the look alone: back to the first, on to the third, still the
        // second, or none of them, which only a random look can give.
        var outcome = look.Equals(first) ? "undo" : look.Equals(third) ? "redo" : look.Equals(second) ? "nothing" : "random";
        Assert.Equal(expected, outcome);
    }

    [Fact]
    public void The_key_P_pins_and_unpins_the_open_category_and_its_pin_takes_no_keyboard_focus()
    {
        var s = new StudioStage().Arrive().Open(Hat);
        s.Key(Key.P);
        Assert.Equal(new[] { Hat }, s.Script.Pinned);
        // The same key toggles, so the second press has to empty the list again.
        s.Key(Key.P);
        Assert.Empty(s.Script.Pinned);
        Assert.All(s.Controls.Pins.Values, p => Assert.False(p.Button.TakesKeyboardFocus));
    }

    [Fact]
    public void Keys_do_nothing_while_the_intro_pauses_the_scene()
    {
        // Arrive is left out on purpose, so that the intro is still there to stop the time scale.
        var s = new StudioStage();
        s.Dress.RunUntil(() => s.World.Time.TimeScale == 0, 5, "the intro pauses");
        var look = s.Studio.CaptureLook();
        // Key steps the stage while the key is down, so the press does reach a frame and has to be
        // refused there.
        s.Key(Key.R);
        Assert.True(look.Equals(s.Studio.CaptureLook()), "a random look under the intro");
        Assert.Equal("the scene is paused", s.Script.IgnoresPress(nameof(StudioScript.RandomiseLook), null));
    }
}
