using System.Numerics;
using BrideStudio.Game.Flow;
using BrideStudio.Game.Kit;
using BrideStudio.Platform.Core;
using BrideStudio.Platform.Rendering;
using BrideStudio.Platform.Ui;

namespace BrideStudio.Game.DressUp;

/// <summary>
/// The controller's side of the studio tools: putting any category's item on without opening it
/// (through the same handlers its buttons call, so the clash rules hold), recolouring an item's
/// pictures, and taking and restoring snapshots of what the model wears. This stays inside the
/// controller because it reads and writes the handlers' own lists and choice indices.
/// </summary>
public sealed partial class DressUpScript : IDressUpStudio
{
    /// <summary>Per category index, what the studio tools need of it (set by the scene builder).</summary>
    public List<StudioCategoryParts> studioParts = new();

    private IReadOnlyList<StudioCategory>? _studioCategories;
    private List<SceneObject>? _lookPieces;
    private int[] _marked = Array.Empty<int>();
    private bool _quietChoices;
    private bool _opening;

    public event Action? LookChanging;

    public IReadOnlyList<StudioCategory> StudioCategories => _studioCategories ??= studioParts.Select(p => p.Info).ToList();

    public string? StudioBusyBecause =>
        World.Time.TimeScale == 0 || GameManager.gamePaused ? "the scene is paused"
        : content.Count == 0 ? "the categories have not come in yet"
        : MakeOverFinished ? "the make-over is finished"
        : _opening ? "a category is opening"
        : null;

    public int SettledCategory =>
        firstTime && !bgPressed && !_opening && content.Count > 0 && currentIndex < studioParts.Count ? currentIndex : -1;

    public bool CategoriesResting => content.Count > 0 && !_categoriesHeld && !MakeOverFinished;

    public SceneObject ItemStrip => dressUpScrollObject;

    public SceneObject CategoryButton(int category) =>
        StripLayout.CategoryContent(selectionScrollObject).Transform.GetChild(category).Owner;

    public int WornItem(int category)
    {
        var parts = studioParts[category];
        if (parts.Info.Part == LookPart.Background) return defaultBackground.ActiveSelf ? -1 : IndexShown(background, previousIndex[category]);
        if (parts.Pieces is { } pieces) return IndexShown(pieces, previousIndex[category]);
        if (parts.Pictures is null || parts.Layer is not { ActiveSelf: true } layer) return -1;
        var worn = layer.GetComponent<SpriteRenderer>()?.Sprite?.Picture;
        var pictures = parts.Pictures();
        if (worn is null) return -1;
        var chosen = previousIndex[category];
        if (chosen < pictures.Count && pictures[chosen].Picture == worn) return chosen;
        for (var i = 0; i < pictures.Count; i++)
            if (pictures[i].Picture == worn) return i;
        return -1;
    }

    private static int IndexShown(IReadOnlyList<SceneObject> pieces, int chosen)
    {
        if (chosen < pieces.Count && pieces[chosen].ActiveSelf) return chosen;
        for (var i = 0; i < pieces.Count; i++)
            if (pieces[i].ActiveSelf) return i;
        return -1;
    }

    public bool IsUnlocked(int category, int item)
    {
        var locks = studioParts[category].Locks;
        return item >= locks.Count || locks[item] is not { } key || World.Settings.GetInt(key, 0) == 1;
    }

    public void Wear(int category, int item)
    {
        var parts = studioParts[category];
        if (parts.Info.Part == LookPart.Background)
        {
            ShowBackground(item);
            return;
        }
        if (parts.Press is not { } press) return;
        var (open, buttons) = (currentIndex, dressUpContent);
        currentIndex = category;
        dressUpContent = PanelButtons(category);
        _quietChoices = true;
        try
        {
            press(item);
        }
        finally
        {
            _quietChoices = false;
            currentIndex = open;
            dressUpContent = buttons;
        }
    }

    /// <summary>A background by its index, as the background button shows its next one, but counting nothing.</summary>
    private void ShowBackground(int index)
    {
        LookChanging?.Invoke();
        defaultBackground.SetActive(false);
        background[previousIndex[BackgroundCategory]].SetActive(false);
        background[index].SetActive(true);
        previousIndex[BackgroundCategory] = index;
        bgIndex = (index + 1) % BackgroundCount;
    }

    public void PlayChoiceFeedback() => TaskComplete();

    public void Repaint(int category, int item, Func<string, string> picture)
    {
        RepaintOnModel(category, item, picture);
        var images = new List<Image>();
        PanelButtons(category)[item].GetComponents(images);
        // The button's first picture is its slot, the second its thumbnail.
        if (images.Count > 1) images[1].Sprite = Renamed(images[1].Sprite, picture);
    }

    /// <summary>Draws an item on the model only, as <see cref="Repaint"/> does, for a figure that has no item strip (the big export's).</summary>
    internal void RepaintOnModel(int category, int item, Func<string, string> picture)
    {
        var parts = studioParts[category];
        if (parts.Pieces is { } pieces)
        {
            var renderers = new List<SpriteRenderer>();
            pieces[item].GetComponentsInChildren(renderers, includeInactive: true);
            foreach (var renderer in renderers) renderer.Sprite = Renamed(renderer.Sprite, picture);
        }
        if (parts.Pictures is { } list)
        {
            var pictures = list();
            var old = pictures[item];
            pictures[item] = Renamed(old, picture)!;
            if (parts.Layer?.GetComponent<SpriteRenderer>() is { } layer && ReferenceEquals(layer.Sprite, old)) layer.Sprite = pictures[item];
        }
    }

    private static Sprite? Renamed(Sprite? sprite, Func<string, string> picture)
    {
        if (sprite?.Picture is not { } name) return sprite;
        var renamed = picture(PictureRecolour.BaseOf(name));
        return renamed == name ? sprite : Sprite.FromPicture(renamed, sprite.Size, sprite.Pivot, sprite.PixelsPerUnit);
    }

    public WornLook CaptureLook()
    {
        var pieces = LookPieces();
        var shown = new bool[pieces.Count];
        var pictures = new Sprite?[pieces.Count];
        var fills = new float[pieces.Count];
        for (var i = 0; i < pieces.Count; i++)
        {
            var piece = pieces[i];
            shown[i] = piece.ActiveSelf;
            var renderer = piece.GetComponent<SpriteRenderer>();
            pictures[i] = renderer?.Sprite;
            // A piece still being drawn in is taken as drawn: that is where its fill is going.
            fills[i] = renderer is null ? 1 : World.Tweens.IsTweening(piece) ? 1 : renderer.FillAmount;
        }
        var categories = studioParts.Count;
        return new WornLook(shown, pictures, fills, previousIndex.Take(categories).ToArray(), Marks().ToArray(),
            new[] { dressIndex, shirtIndex, skirtIndex, bgIndex });
    }

    public void RestoreLook(WornLook look)
    {
        var pieces = LookPieces();
        if (look.Shown.Length != pieces.Count) return;
        StopOutfitTweens();
        for (var i = 0; i < pieces.Count; i++)
        {
            var piece = pieces[i];
            piece.SetActive(look.Shown[i]);
            if (piece.GetComponent<SpriteRenderer>() is not { } renderer) continue;
            renderer.Sprite = look.Pictures[i];
            renderer.FillAmount = look.Fills[i];
        }
        foreach (var separate in shirts.Concat(skirt)) SettleInPlace(separate);
        for (var c = 0; c < look.Chosen.Length && c < previousIndex.Count; c++) previousIndex[c] = look.Chosen[c];
        (dressIndex, shirtIndex, skirtIndex, bgIndex) = (look.Indices[0], look.Indices[1], look.Indices[2], look.Indices[3]);
        _marked = (int[])look.Marked.Clone();
        for (var c = 0; c < _marked.Length; c++) ShowMark(c);
    }

    /// <summary>A blouse's or skirt's faint copy where its drop ends.</summary>
    private static void SettleInPlace(SceneObject piece)
    {
        if (piece.Transform.ChildCount == 0) return;
        var copy = piece.Transform.GetChild(0).Owner.Transform;
        copy.LocalPosition = Vector3.Zero;
        var p = copy.Position;
        copy.Position = new Vector3(p.X, p.Y, 1);
    }

    /// <summary>The chosen mark of a category's panel; on the open panel also the buttons' pressability, as a choice leaves them.</summary>
    private void ShowMark(int category)
    {
        if (studioParts[category].Info.Part is LookPart.Background or LookPart.Activity) return;
        var buttons = PanelButtons(category);
        var open = SettledCategory == category;
        for (var i = 0; i < buttons.Count; i++)
        {
            var button = buttons[i];
            var chosen = i == _marked[category];
            MarkChosen(button, chosen);
            if (!open) continue;
            if (chosen)
            {
                if (studioParts[category].Info.Part != LookPart.Dress) ButtonLook.SetInteractable(button, false);
                ButtonLook.StopAnimation(button);
            }
            else if (button.Transform.ChildCount == 1) ApplyLock(button, LockValue(button.Transform.GetChild(0).Owner.Name));
            else ButtonSwitch.Enable(button);
        }
    }

    private int[] Marks()
    {
        if (_marked.Length != studioParts.Count) _marked = Enumerable.Repeat(-1, studioParts.Count).ToArray();
        return _marked;
    }

    /// <summary>Called by every indexed handler before it changes anything: the studio records the look as it was.</summary>
    private void NoteChoice(int category, int index)
    {
        LookChanging?.Invoke();
        var marks = Marks();
        if (category < marks.Length) marks[category] = index;
    }

    private List<SceneObject> PanelButtons(int category) =>
        StripLayout.Panel(dressUpScrollObject, category).Transform.Children.Select(c => c.Owner).ToList();

    /// <summary>Every object a look shows or hides, once each, in a fixed order.</summary>
    private List<SceneObject> LookPieces()
    {
        if (_lookPieces is not null) return _lookPieces;
        var all = new List<SceneObject>();
        all.AddRange(defaultDressObject);
        all.AddRange(background);
        all.Add(defaultBackground);
        foreach (var parts in studioParts)
        {
            if (parts.Pieces is { } pieces) all.AddRange(pieces);
            if (parts.Layer is { } layer) all.Add(layer);
        }
        return _lookPieces = all.Where(o => o is not null).Distinct().ToList();
    }
}
