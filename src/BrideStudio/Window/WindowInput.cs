using BrideStudio.Platform.Input;
using Raylib_cs;

namespace BrideStudio.Window;

/// <summary>
/// Reads the window's mouse, touch points and keys once a frame and feeds them, in game-view
/// pixels, to the world's input. Losing the focus releases everything held.
/// </summary>
internal sealed class WindowInput
{
    private readonly PointerFeed _pointer = new();
    private readonly HashSet<Key> _modifiersHeld = new();
    private readonly HashSet<Key> _modifiersSampled = new();
    private bool _focused = true;

    public void Poll(InputState input, GameViewLayout layout)
    {
        var focused = Raylib.IsWindowFocused();
        if (_focused && !focused)
        {
            input.ReleaseAll();
            _pointer.Release();
            _modifiersHeld.Clear();
        }
        _focused = focused;

        // Raylib reports touch points where the platform has them (on the desktop it mirrors the
        // mouse there); the engine's pointer is touch 0.
        var touching = Raylib.GetTouchPointCount() > 0;
        var position = touching ? Raylib.GetTouchPosition(0) : Raylib.GetMousePosition();
        var held = touching || Raylib.IsMouseButtonDown(MouseButton.Left);
        _pointer.Sample(input, layout.WindowToView(position), held && focused);

        if (focused) input.Wheel(Raylib.GetMouseWheelMove());

        _modifiersSampled.Clear();
        foreach (var (window, game) in KeyMap.Keys)
        {
            if (KeyMap.IsModifier(game))
            {
                if (Raylib.IsKeyDown(window)) _modifiersSampled.Add(game);
                continue;
            }
            if (Raylib.IsKeyPressed(window)) input.KeyDown(game);
            else if (Raylib.IsKeyReleased(window)) input.KeyUp(game);
            else if (KeyMap.Repeats(game) && Raylib.IsKeyPressedRepeat(window)) input.KeyRepeat(game);
        }
        FeedModifierChanges(input);
    }

    /// <summary>
    /// A modifier is held while either of its keys is; only changes are fed, so a modifier that
    /// automation holds is not let go by a keyboard at rest.
    /// </summary>
    private void FeedModifierChanges(InputState input)
    {
        foreach (var key in _modifiersSampled)
            if (_modifiersHeld.Add(key)) input.KeyDown(key);
        _modifiersHeld.RemoveWhere(key =>
        {
            if (_modifiersSampled.Contains(key)) return false;
            input.KeyUp(key);
            return true;
        });
    }
}
