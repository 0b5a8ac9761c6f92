using BrideStudio.Platform.Core;

namespace BrideStudio.Platform.Ui;

/// <summary>A control the pointer can use.</summary>
public abstract class Selectable : Component
{
    public bool Interactable { get; set; } = true;
    public ControlBinding? Binding { get; set; }
}

/// <summary>The operation a control calls, recorded so automation can find the control by it.</summary>
public sealed record ControlBinding(Behaviour? Target, string Operation, int? Argument, Action Invoke);
