using BrideStudio.Game.Flow;
using BrideStudio.Platform.Core;
using BrideStudio.Platform.Input;
using BrideStudio.Platform.Rendering;
using BrideStudio.Platform.Ui;

namespace BrideStudio.Game.Studio;

/// <summary>
/// The studio tools of a dress-up make-over: the colour swatches of the worn item, the random look
/// with its pins, and one undo timeline of every change (items, colourways, backgrounds, random
/// looks and paint strokes). Changes made by the item buttons are recorded as they happen: the look
/// is taken just before a handler changes it and again in the next update, when it is done.
/// </summary>
public sealed partial class StudioScript : Behaviour, IPressGate, IStudioColourways
{
    public IDressUpStudio dressUp = null!;
    public ColourwayBook book = ColourwayBook.Empty;

    private readonly HashSet<int> _pinned = new();
    private ItemColourChoices _colours = null!;
    private LookDice _dice = null!;
    private CanvasHistory _canvases = null!;
    private LookStep.State? _pending;
    private bool _applying;

    public UndoTimeline Timeline { get; } = new();

    public IReadOnlySet<int> Pinned => _pinned;

    public ItemColourChoices Colours => _colours;

    protected override void Awake()
    {
        _colours = new ItemColourChoices(dressUp, book);
        _dice = new LookDice(dressUp, _colours, World.Random);
        _canvases = new CanvasHistory(World.FindAll<IPaintCanvas>(includeInactive: true));
        dressUp.LookChanging += NoteLookChanging;
    }

    protected override void OnDestroy() => dressUp.LookChanging -= NoteLookChanging;

    protected override void Update()
    {
        CommitPending();
        _canvases.Watch();
        if (World.Input.PointerReleased) CommitStrokes();
        ReadKeys();
        RefreshControls();
    }

    public void ColourPressed(int index)
    {
        if (IgnoresPress(nameof(ColourPressed), index) is not null) return;
        var category = dressUp.SettledCategory;
        Change(() => _colours.Set(category, dressUp.WornItem(category), index));
        dressUp.PlayChoiceFeedback();
    }

    public void RandomiseLook()
    {
        if (IgnoresPress(nameof(RandomiseLook), null) is not null) return;
        // With every category pinned the look stays as it is: no step, and so no chime.
        if (Change(() => _dice.Roll(_pinned))) dressUp.PlayChoiceFeedback();
    }

    public void PinCategory(int category)
    {
        if (IgnoresPress(nameof(PinCategory), category) is not null) return;
        if (!_pinned.Remove(category)) _pinned.Add(category);
    }

    public void Undo()
    {
        if (IgnoresPress(nameof(Undo), null) is not null) return;
        Apply(() => Timeline.Undo());
    }

    public void Redo()
    {
        if (IgnoresPress(nameof(Redo), null) is not null) return;
        Apply(() => Timeline.Redo());
    }

    public string? IgnoresPress(string operation, int? argument)
    {
        // A pin rides on its category button: while the strip slides or sweeps it would move from under a press.
        if (operation == nameof(PinCategory))
            return Controls is { } controls && argument is { } category && !controls.Pins.ContainsKey(category) ? "the category has no pin"
                : dressUp.CategoriesResting ? null : "the category strip is moving";
        if (dressUp.StudioBusyBecause is { } busy) return busy;
        return operation switch
        {
            nameof(Undo) when !Timeline.CanUndo && _pending is null => "there is nothing to undo",
            nameof(Redo) when !Timeline.CanRedo => "there is nothing to redo",
            nameof(ColourPressed) => SwatchesOf(dressUp.SettledCategory) is { } ways
                ? argument is { } i && (uint)i < (uint)ways.Count ? null : "the worn item has no such colourway"
                : "no worn item with colourways is open",
            _ => null,
        };
    }

    public int ColourwayOf(int category) => _colours.Of(category, dressUp.WornItem(category));

    public int ColourwayOf(int category, int item) => _colours.Of(category, item);

    public int ColourwayCount(int category, int item) => _colours.CountOf(category, item);

    public void SetColourway(int category, int item, int colourway) => _colours.Set(category, item, colourway);

    /// <summary>The colourways of the item worn from <paramref name="category"/>, when it has some.</summary>
    public ItemColourways? SwatchesOf(int category) =>
        category < 0 ? null : _colours.WaysOf(category, dressUp.WornItem(category));

    /// <summary>The look and colourways now, as a step's end.</summary>
    public LookStep.State CaptureState() => new(dressUp.CaptureLook(), _colours.Copy());

    private void NoteLookChanging()
    {
        if (_applying) return;
        var now = CaptureState();
        // A change made late in a frame (a background after the strip's slide) and a press early in
        // the next one would otherwise become one step.
        if (_pending is { } before) Record(before, now);
        _pending = now;
    }

    /// <summary>A change the item buttons made since the last update becomes a step.</summary>
    private void CommitPending()
    {
        if (_pending is not { } before) return;
        _pending = null;
        Record(before, CaptureState());
    }

    private void CommitStrokes()
    {
        // The look a handler changed this frame goes first, so the steps keep the order of the changes.
        CommitPending();
        PushCanvasChanges();
    }

    /// <summary>A change of the studio's own, recorded as one step; false when nothing changed.</summary>
    private bool Change(Action change)
    {
        CommitPending();
        var before = CaptureState();
        _applying = true;
        try
        {
            change();
        }
        finally
        {
            _applying = false;
        }
        return Record(before, CaptureState());
    }

    private bool Record(LookStep.State before, LookStep.State after)
    {
        if (before.Look.Equals(after.Look) && _colours.SameAs(before.Colourways)) return false;
        // A canvas changed outside a stroke (a meter finishing fills in the whole pattern) came first.
        PushCanvasChanges();
        Timeline.Push(new LookStep(dressUp, _colours, before, after));
        return true;
    }

    private void PushCanvasChanges()
    {
        foreach (var stroke in _canvases.TakeChanges()) Timeline.Push(stroke);
    }

    private void Apply(Action move)
    {
        CommitPending();
        // A stroke not yet taken (the undo key pressed with the button still down) is its own step first.
        PushCanvasChanges();
        _applying = true;
        try
        {
            move();
        }
        finally
        {
            _applying = false;
        }
    }

    private void ReadKeys()
    {
        var input = World.Input;
        if (input.PressedKeys.Count == 0 || !KeysReachTools()) return;
        var control = input.KeyHeld(Key.LeftControl) || input.KeyHeld(Key.RightControl);
        var shift = input.KeyHeld(Key.LeftShift) || input.KeyHeld(Key.RightShift);
        if (control && input.KeyPressed(Key.Z)) Press(shift ? nameof(Redo) : nameof(Undo));
        else if (control && input.KeyPressed(Key.Y)) Press(nameof(Redo));
        else if (!control && input.KeyPressed(Key.R)) Press(nameof(RandomiseLook));
        else if (!control && input.KeyPressed(Key.P) && dressUp.SettledCategory is >= 0 and var open) PinCategory(open);
    }

    /// <summary>
    /// The keys stand for the toolbar's buttons: they act only while a player could press those, so
    /// never under a pop-up (the unlock offer, settings, the intro), an ad, a fade or a paused scene.
    /// </summary>
    private bool KeysReachTools()
    {
        if (World.Scenes.IsLeaving || !World.Ui.SceneTakesKeys(Object)) return false;
        // The dice only waits while the studio is busy, so whether it could be pressed says whether the toolbar is reachable.
        return Controls is not { } controls || World.Ui.IsPressable(controls.Dice, out _);
    }

    private void Press(string operation)
    {
        if (IgnoresPress(operation, null) is not null) return;
        switch (operation)
        {
            case nameof(Undo): Undo(); break;
            case nameof(Redo): Redo(); break;
            default: RandomiseLook(); break;
        }
    }
}
