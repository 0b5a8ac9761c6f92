using System.Numerics;
using BrideStudio.Platform.Core;
using BrideStudio.Platform.Rendering;
using BrideStudio.Platform.Ui;

namespace BrideStudio.Game.Studio;

/// <summary>The studio's controls follow the make-over: the swatches of the worn item of the open category, the pins, and which tools can act.</summary>
public sealed partial class StudioScript
{
    private (int Category, int Item) _prepared = (-1, -1);
    private Sprite? _pin, _pinOn;

    /// <summary>The controls the builder made; null in a scene built without them.</summary>
    public StudioControls? Controls { get; set; }

    private void RefreshControls()
    {
        if (Controls is not { } controls) return;
        if (dressUp.MakeOverFinished)
        {
            // The photo is of the finished look: the tools go with the strips.
            controls.Toolbar.SetActive(false);
            controls.Row.SetActive(false);
            return;
        }
        var busy = dressUp.StudioBusyBecause is not null;
        // Dimmed, not switched off, while they would ignore a press: the gate keeps them from acting.
        Dim(controls.Dice, IgnoresPress(nameof(RandomiseLook), null) is not null);
        Dim(controls.Undo, IgnoresPress(nameof(Undo), null) is not null);
        Dim(controls.Redo, IgnoresPress(nameof(Redo), null) is not null);
        RefreshSwatches(controls, busy);
        RefreshPins(controls);
    }

    private void RefreshSwatches(StudioControls controls, bool busy)
    {
        var category = dressUp.SettledCategory;
        var ways = busy ? null : SwatchesOf(category);
        controls.Row.SetActive(ways is not null);
        if (ways is null) return;
        var item = dressUp.WornItem(category);
        for (var n = 0; n < controls.Swatches.Count; n++)
        {
            var swatch = controls.Swatches[n];
            var shown = n < ways.Count;
            swatch.Button.Object.SetActive(shown);
            if (!shown) continue;
            var way = ways.All[n];
            swatch.Name.Text = way.Name;
            swatch.Disc.Color = Tint(way.Swatch);
            swatch.Second.Object.SetActive(way.SwatchSecond is not null);
            if (way.SwatchSecond is { } second) swatch.Second.Color = Tint(second);
        }
        var chosen = controls.Swatches[Math.Min(_colours.Of(category, item), ways.Count - 1)].Button.Object.Transform.LocalPosition;
        controls.Chosen.Object.Transform.LocalPosition = chosen;
        PrepareColourways(category, item, ways.Count);
    }

    /// <summary>
    /// The item's other colourways, on her and in its thumbnail, are made in the background as soon
    /// as its swatches show, at the scales each is drawn at, so a press shows the new colours at once.
    /// </summary>
    private void PrepareColourways(int category, int item, int count)
    {
        if (_prepared == (category, item) || World.Renderer is not IPicturePreparer preparer) return;
        _prepared = (category, item);
        Prepare(preparer, category, item, count, thumbnails: false);
        Prepare(preparer, category, item, count, thumbnails: true);
    }

    private void Prepare(IPicturePreparer preparer, int category, int item, int count, bool thumbnails)
    {
        string? PictureOf(int way) => thumbnails ? _colours.ThumbnailOf(category, item, way) : _colours.PictureOf(category, item, way);
        if (PictureOf(_colours.Of(category, item)) is not { } drawn) return;
        for (var way = 0; way < count; way++)
            if (PictureOf(way) is { } picture && picture != drawn) preparer.PrepareLike(picture, drawn);
    }

    private void RefreshPins(StudioControls controls)
    {
        _pin ??= controls.Pins.Values.FirstOrDefault()?.Picture.Sprite;
        _pinOn ??= Kit.PictureCatalog.Get("ui/pin_on", World.Log);
        // Every frame: the concrete dictionary's enumerator allocates nothing.
        foreach (var (category, pin) in controls.Pins)
        {
            var sprite = _pinned.Contains(category) ? _pinOn : _pin;
            if (!ReferenceEquals(pin.Picture.Sprite, sprite)) pin.Picture.Sprite = sprite;
        }
    }

    /// <summary>The look of a tool that cannot act now: softly dimmed, as the strips' resting buttons.</summary>
    private static readonly Color Resting = new(0.78f, 0.72f, 0.76f, 0.7f);

    private static void Dim(Button button, bool dimmed)
    {
        if (button.TargetGraphic is { } disc) disc.Color = dimmed ? Resting : Color.White;
    }

    private static Color Tint(Color32 c) => new(c.R / 255f, c.G / 255f, c.B / 255f);
}
