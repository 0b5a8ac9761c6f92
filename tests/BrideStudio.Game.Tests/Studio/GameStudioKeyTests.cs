/*
 * Checks that the R, P and Ctrl+Z shortcuts do nothing while a pop-up covers the studio, and that
 * P does nothing in the mehndi. Each test brings the game to a state where the keys would have
 * something to act on, sends them through the real input, and then compares the look, the pins and
 * the timeline with what they were.
 */
using BrideStudio.Game.Ads.Rewards;
using BrideStudio.Game.Flow;
using BrideStudio.Game.Menus;
using BrideStudio.Game.Studio;
using BrideStudio.Game.Tests.DressUp;
using BrideStudio.Platform.Input;

namespace BrideStudio.Game.Tests.Studio;

/// <summary>The studio's keys in the whole game while something sits over the studio: they act on nothing beneath it.</summary>
[Collection(DressUpCollection.Name)]
public class GameStudioKeyTests
{
    public static TheoryData<string> PopUps => new() { "settings", "unlock offer", "no internet" };

    private static void OpenPopUp(GameStudio g, string popUp)
    {
        switch (popUp)
        {
            case "settings":
                g.World.FindAll<SettingScript>(includeInactive: true).Single().SettingButtonPressed();
                break;
            // Both remaining names begin with the unlock offer. "no internet" then accepts it, and
            // since the test device is offline that brings up the other pop-up.
            default:
                g.World.FindAll<RewardedVideoScript>().Single().VideoAdButtonPressed(0);
                if (popUp == "no internet") g.World.FindAll<RewardedVideoScript>().Single().YesPressed();
                break;
        }
        g.Run(1);
    }

    [Theory]
    [MemberData(nameof(PopUps))]
    public void The_studio_keys_change_nothing_while_a_pop_up_is_open(string popUp)
    {
        using var g = new GameStudio(0);
        var dress = g.Find(LookPart.Dress);
        g.Dress.ContentPressed(dress);
        g.Run(8);
        // With a category open, P has something to pin, and this roll gives Ctrl+Z a step to undo.
        // Without them the keys would do nothing even with no pop-up.
        g.Tools.RandomiseLook();
        g.Settle();
        g.Step();
        Assert.Equal(1, g.Tools.Timeline.UndoCount);
        var look = g.Studio.CaptureLook();
        OpenPopUp(g, popUp);
        g.Key(Key.R);
        g.Key(Key.P);
        g.Key(Key.Z, Key.LeftControl);
        g.Settle();
        g.Step();
        Assert.True(look.Equals(g.Studio.CaptureLook()), $"a key changed the look under the {popUp}");
        Assert.Empty(g.Tools.Pinned);
        // One undo and no redo rules out a new step from R as well as an undo from Ctrl+Z.
        Assert.Equal((1, 0), (g.Tools.Timeline.UndoCount, g.Tools.Timeline.RedoCount));
    }

    [Fact]
    public void P_pins_nothing_while_a_painting_activity_is_open()
    {
        using var g = new GameStudio(1);
        g.OpenMehndi();
        g.Key(Key.P);
        Assert.Empty(g.Tools.Pinned);
        Assert.Equal("the category has no pin", g.Tools.IgnoresPress(nameof(StudioScript.PinCategory), GameStudio.Mehndi));
    }
}
