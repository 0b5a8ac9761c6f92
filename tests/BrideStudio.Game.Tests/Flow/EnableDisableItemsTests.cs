/*
 * Checks how EnableDisableItems hides a list of scene objects and later brings back the right
 * ones. Each test builds a scene through Switch from a string of plus and minus signs, calls the
 * hide and show operations, and reads the result back as the same kind of string through States.
 * The record buttonsWhichAreFalse carries the state between the two calls: hiding adds the indexes
 * of objects already inactive, and showing skips those indexes and then empties it.
 */
using BrideStudio.Game.Flow;
using BrideStudio.Platform.Core;

namespace BrideStudio.Game.Tests.Flow;

public class EnableDisableItemsTests
{
    /// <summary>A switch over objects named A, B, C...; <paramref name="active"/> says which start active ("+" or "-").</summary>
    private static (ShellWorld World, EnableDisableItems Items, List<SceneObject> Objects) Switch(string active, bool disableMultiTouch = true)
    {
        var w = new ShellWorld();
        EnableDisableItems? items = null;
        var objects = new List<SceneObject>();
        w.Open("Items", kit =>
        {
            for (var i = 0; i < active.Length; i++)
            {
                // Names run on from A by index, so the third object is C.
                var obj = kit.World.CreateObject(((char)('A' + i)).ToString());
                if (active[i] == '-') obj.SetActive(false);
                objects.Add(obj);
            }
            // The switch is added after the objects have their starting state, and it receives
            // them in index order, which the recorded indexes refer to.
            items = ShellKit.AddItemsSwitch(kit.World.CreateObject("Main Camera"), disableMultiTouch, [.. objects]);
        });
        return (w, items!, objects);
    }

    /// <summary>
    /// Reads each object's own active flag, in the order the switch holds them.
    /// </summary>
    private static string States(List<SceneObject> objects) => string.Concat(objects.Select(o => o.ActiveSelf ? '+' : '-'));

    [Theory]
    [InlineData("+++", "+++")]
    [InlineData("+-+", "+-+")]
    [InlineData("---", "---")]
    public void Hiding_then_showing_restores_exactly_what_was_active(string before, string after)
    {
        var (_, items, objects) = Switch(before);
        items.DisableInteractiveItems();
        Assert.Equal(new string('-', before.Length), States(objects));
        items.EnableInteractiveItems();
        Assert.Equal(after, States(objects));
        Assert.Empty(items.buttonsWhichAreFalse);
    }

    [Fact]
    public void An_object_activated_while_hidden_stays_active_after_the_show()
    {
        var (_, items, objects) = Switch("+-+");
        items.DisableInteractiveItems();
        // Index 1 is in the record, so the show passes over it and leaves it as it is now, which
        // is active.
        objects[1].SetActive(true);
        items.EnableInteractiveItems();
        Assert.Equal("+++", States(objects));
    }

    [Fact]
    public void Two_hides_in_a_row_record_every_index_so_the_next_show_activates_nothing()
    {
        var (_, items, objects) = Switch("+-+");
        items.DisableInteractiveItems();
        items.DisableInteractiveItems();
        // The first hide records only index 1. By the second all three are inactive, so 0, 1 and 2
        // are added without removing the earlier 1.
        Assert.Equal([1, 0, 1, 2], items.buttonsWhichAreFalse);
        items.EnableInteractiveItems();
        Assert.Equal("---", States(objects));
        Assert.Empty(items.buttonsWhichAreFalse);
        // The show before this one emptied the record, so now no index is skipped.
        items.EnableInteractiveItems();
        Assert.Equal("+++", States(objects));
    }

    [Fact]
    public void Showing_with_an_empty_record_activates_every_object()
    {
        var (_, items, objects) = Switch("-+-");
        items.EnableInteractiveItems();
        Assert.Equal("+++", States(objects));
    }

    [Fact]
    public void An_empty_list_makes_both_operations_do_nothing()
    {
        var (_, items, _) = Switch("");
        items.DisableInteractiveItems();
        items.EnableInteractiveItems();
        Assert.Empty(items.buttonsWhichAreFalse);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void Its_start_sets_multi_touch_from_the_scene_setting(bool disableMultiTouch, bool multiTouch)
    {
        var (w, items, _) = Switch("+", disableMultiTouch);
        // The instance is already set once the scene is open, whereas multi-touch is only checked
        // after a frame, in which the start runs.
        Assert.Same(items, EnableDisableItems.instance);
        w.Frame();
        Assert.Equal(multiTouch, w.World.Input.MultiTouchEnabled);
    }
}
