/*
 * Drives the swatch row with real key presses and reads back which control the UI has focused or
 * ringed. Both tests open the dress category and choose dress 0, whose colourways give the row its
 * five swatches, 0 to 4. The stage must settle before the swatches are read and focused.
 */
using BrideStudio.Platform.Input;
using BrideStudio.Platform.Ui;
using static BrideStudio.Game.Tests.DressUp.SmallContent;

namespace BrideStudio.Game.Tests.Studio;

/// <summary>The swatch row under the keyboard: a strip of its own, one Tab stop, the arrows kept inside it.</summary>
[Collection(BrideStudio.Game.Tests.DressUp.DressUpCollection.Name)]
public class SwatchKeyboardTests
{
    /// <summary>
    /// Left at 0 and Right at 4 must not wrap or leave the row, and Up and Down must not jump to
    /// another strip; 0 to 1 shows that the arrows do move inside it.
    /// </summary>
    [Theory]
    [InlineData(0, Key.Left, 0)]
    [InlineData(0, Key.Right, 1)]
    [InlineData(4, Key.Right, 4)]
    [InlineData(4, Key.Up, 4)]
    [InlineData(2, Key.Down, 2)]
    public void An_arrow_at_the_end_of_the_swatch_row_stays_in_it(int from, Key arrow, int expected)
    {
        var s = new StudioStage().Arrive().Open(Dress);
        s.Choose(Dress, 0);
        s.Dress.Settle();
        var swatches = s.Controls.Swatches;
        s.World.Ui.FocusByKeyboard(swatches[from].Button);
        s.Key(arrow);
        Assert.Same(swatches[expected].Button, s.World.Ui.RingedControl);
    }

    [Fact]
    public void Tab_takes_the_swatch_row_as_one_stop_and_comes_back_to_the_swatch_left_last()
    {
        var s = new StudioStage().Arrive().Open(Dress);
        s.Choose(Dress, 0);
        s.Dress.Settle();
        var swatches = s.Controls.Swatches.Select(w => (Selectable)w.Button).ToList();
        s.World.Ui.FocusByKeyboard(swatches[1]);
        // Two steps right from swatch 1 end on swatch 3, the one Shift+Tab must return to rather
        // than the first.
        s.Key(Key.Right);
        s.Key(Key.Right);
        s.Key(Key.Tab);
        Assert.DoesNotContain(s.World.Ui.Focused, swatches);
        s.Key(Key.Tab, Key.LeftShift);
        Assert.Same(swatches[3], s.World.Ui.Focused);
    }
}
