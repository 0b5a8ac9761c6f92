namespace BrideStudio.Platform.Input;

/// <summary>The modifier keys held with a key press: either Control key is Ctrl, either Shift key Shift.</summary>
[Flags]
public enum KeyModifiers
{
    None = 0,
    Ctrl = 1,
    Shift = 2,
}
