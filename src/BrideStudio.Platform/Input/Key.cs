namespace BrideStudio.Platform.Input;

/// <summary>The keys the game reacts to, plus letters.</summary>
public enum Key
{
    None, Escape, Enter, F11, Space, Tab, Backspace, Left, Right, Up, Down,
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,

    // Modifiers, read as held while another key goes down.
    LeftControl, RightControl, LeftShift, RightShift,
}
