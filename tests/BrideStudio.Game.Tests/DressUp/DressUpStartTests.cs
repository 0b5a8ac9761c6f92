/*
 * Follows the opening of a dress-up scene from the model's entrance to a usable category strip.
 * The pop-up opens and stops time, PopUpClose starts it again, the pop-up goes away, the strip
 * sweeps in, and the category buttons are registered at the end of the sweep. The tests wait for
 * those states with RunUntil rather than counting frames. A non-empty content list is their sign
 * that the sweep has ended.
 */
using System.Numerics;
using BrideStudio.Game.DressUp;
using BrideStudio.Platform.Analytics;

namespace BrideStudio.Game.Tests.DressUp;

[Collection(DressUpCollection.Name)]
public class DressUpStartTests
{
    [Fact]
    public void The_model_moves_in_in_its_old_outfit_and_the_pop_up_then_stops_the_scene()
    {
        var stage = new DressUpStage();
        var s = stage.Script;
        // The stage's constructor has already stepped two frames, so this is the scene just after
        // its start, with the entrance still to come.
        Assert.True(s.defaultDressObject[0].ActiveSelf);
        Assert.False(s.selectionScrollObject.ActiveSelf);

        stage.RunUntil(() => stage.World.Time.TimeScale == 0, 5, "pause");

        Assert.Equal(new Vector3(0, -5, 0), s.girl.Transform.Position);
        Assert.True(s.popUp.ActiveSelf);
        // The child is at full scale when time stops, so the pause comes after the opening
        // animation and not during it.
        Assert.Equal(Vector3.One, s.popUp.Transform.GetChild(1).LocalScale);
        var girlBefore = s.girl.Transform.Position;
        // Frames are still stepped here, but with a time scale of 0 they must not move her.
        stage.Run(2);
        Assert.Equal(girlBefore, s.girl.Transform.Position);
        Assert.Equal(0, s.currentIndex);
        Assert.False(s.firstTime);
    }

    [Fact]
    public void Closing_the_pop_up_restarts_time_brings_the_items_back_and_slides_the_strip_in_by_320()
    {
        var stage = new DressUpStage();
        stage.RunUntil(() => stage.World.Time.TimeScale == 0, 5);
        var s = stage.Script;
        var hidden = s.selectionScrollObject.Transform.LocalPosition;

        s.PopUpClose();

        Assert.Equal(1, stage.World.Time.TimeScale);
        // Closing does not register the buttons by itself; the list fills only when the sweep is
        // over, which the last wait relies on.
        Assert.Empty(s.content);
        stage.RunUntil(() => !s.popUp.ActiveSelf, 2, "pop-up closes");
        Assert.True(s.selectionScrollObject.ActiveSelf);
        Assert.True(s.coinImage.ActiveSelf);
        stage.RunUntil(() => s.content.Count > 0, 3, "sweep ends");
        Assert.Equal(hidden + new Vector3(320, 0, 0), s.selectionScrollObject.Transform.LocalPosition);
    }

    [Fact]
    public void The_end_of_the_sweep_registers_and_enables_every_category_button_with_fresh_slots()
    {
        var stage = new DressUpStage().Arrive();
        var s = stage.Script;

        Assert.Equal(SmallContent.CategoryCount, s.content.Count);
        Assert.All(s.content, b => Assert.True(DressUpStage.Interactable(b)));
        // One slot per category in each list, all cleared, so that a category index is valid in
        // them from the first press.
        Assert.All(new[] { s.contentScrolled, s.allContentSelected, s.itemSelected }, l => Assert.Equal(Enumerable.Repeat(false, SmallContent.CategoryCount), l));
        Assert.Equal(Enumerable.Repeat(0, SmallContent.CategoryCount), s.previousIndex);
        var bar = StripLayout.Scrollbar(s.selectionScrollObject, StripLayout.CategoryScrollbar);
        Assert.Equal(1, bar.Value);
        Assert.True(bar.Interactable);
        Assert.True(StripLayout.ScrollRect(s.selectionScrollObject).Vertical);
        Assert.True(StripLayout.Arrow(s.selectionScrollObject, 1).ActiveSelf);
        Assert.True(StripLayout.Arrow(s.selectionScrollObject, 2).ActiveSelf);
    }

    [Fact]
    public void A_close_while_the_pop_up_is_still_opening_leaves_time_running()
    {
        var stage = new DressUpStage();
        var s = stage.Script;
        stage.RunUntil(() => s.popUp.ActiveSelf, 5, "pop-up opens");
        // The pop-up is visible but still growing, so the pause due at the end of its opening has
        // not happened yet.
        stage.Run(0.2f);

        s.PopUpClose();
        // A second is long enough for a pause left pending by the opening to strike; the time
        // scale of 1 below shows that the close cancelled it.
        stage.Run(1);

        Assert.Equal(1, stage.World.Time.TimeScale);
        Assert.False(s.popUp.ActiveSelf);
        stage.RunUntil(() => s.content.Count > 0, 3, "sweep ends");
    }

    [Fact]
    public void The_scene_reports_its_name_to_analytics_when_loaded()
    {
        // No arrival is needed: the event is already recorded after the two frames stepped by the
        // constructor.
        var stage = new DressUpStage();
        var events = ((InMemoryAnalytics)stage.World.Analytics).Events;

        Assert.Contains(events, e => e.Name == "GamePlay" && e.Key == "GameScene" && e.Value == DressUpStage.SceneName);
    }
}
