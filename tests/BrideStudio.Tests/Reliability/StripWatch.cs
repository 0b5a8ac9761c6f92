using BrideStudio.Game.DressUp;
using BrideStudio.Platform.Core;

namespace BrideStudio.Tests.Reliability;

/// <summary>
/// The dress-up strips come to rest only in their places, however fast the player presses: a strip
/// left off its place can leave nothing to dress the bride with.
/// </summary>
public sealed class StripWatch
{
    private DressUpScript? _script;
    private float _categoryHidden, _itemDown;

    /// <summary>The strip resting out of its places in this frame, or null.</summary>
    public string? Check(World world)
    {
        var script = world.FindAll<DressUpScript>().FirstOrDefault();
        if (script is null) return null;
        if (!ReferenceEquals(script, _script))
        {
            // A new make-over: both strips start hidden.
            _script = script;
            _categoryHidden = script.selectionScrollObject.Transform.LocalPosition.X;
            _itemDown = script.dressUpScrollObject.Transform.LocalPosition.Y;
        }
        var category = script.selectionScrollObject;
        if (!world.Tweens.IsTweening(category) && !AtOneOf(category.Transform.LocalPosition.X, _categoryHidden, _categoryHidden + StripLayout.CategorySlide))
            return $"the category strip rests at x {category.Transform.LocalPosition.X:0}, neither hidden ({_categoryHidden:0}) nor shown ({_categoryHidden + StripLayout.CategorySlide:0})";
        var items = script.dressUpScrollObject;
        if (!world.Tweens.IsTweening(items) && !AtOneOf(items.Transform.LocalPosition.Y, _itemDown, _itemDown + StripLayout.ItemSlide))
            return $"the item strip rests at y {items.Transform.LocalPosition.Y:0}, neither down ({_itemDown:0}) nor up ({_itemDown + StripLayout.ItemSlide:0})";
        return null;
    }

    private static bool AtOneOf(float value, params float[] places) => places.Any(p => MathF.Abs(value - p) < 1);
}
