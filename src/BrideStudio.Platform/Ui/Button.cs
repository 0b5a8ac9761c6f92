namespace BrideStudio.Platform.Ui;

/// <summary>A control that calls its bound operations when pressed and released over itself while interactable.</summary>
public sealed class Button : Selectable
{
    public Button() => OnClick = new ControlEvent(this);

    /// <summary>The operations called by a click.</summary>
    public ControlEvent OnClick { get; private set; }

    public override ControlEvent? MainEvent => OnClick;

    /// <summary>Clicks the button as a press would, if it is active, enabled and interactable; returns whether it did.</summary>
    public bool Press()
    {
        if (!IsInteractableNow) return false;
        OnClick.Invoke();
        return true;
    }

    protected override void OnCopied(Core.Component original)
    {
        base.OnCopied(original);
        OnClick = OnClick.CopyFor(this);
    }
}
