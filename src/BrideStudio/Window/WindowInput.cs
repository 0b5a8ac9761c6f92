using System.Runtime.InteropServices;
using BrideStudio.Platform.Input;
using Raylib_cs;

namespace BrideStudio.Window;

/// <summary>
/// Reads the window's mouse, touch points and keys once a frame and feeds them, in game-view
/// pixels, to the world's input. Losing the focus releases everything held.
/// </summary>
internal sealed unsafe class WindowInput
{
    private readonly PointerFeed _pointer = new();
    private bool _focused = true;
    private bool _cursorOnScreen;

    public void Poll(InputState input, GameViewLayout layout)
    {
        var focused = Raylib.IsWindowFocused();
        if (_focused && !focused)
        {
            input.ReleaseAll();
            _pointer.Release();
        }
        _focused = focused;
        if (focused) input.Wheel(Raylib.GetMouseWheelMove());

        // Raylib reports touch points where the platform has them (on the desktop it mirrors the
        // mouse there); the engine's pointer is touch 0.
        var touching = Raylib.GetTouchPointCount() > 0;
        var position = touching ? Raylib.GetTouchPosition(0) : Raylib.GetMousePosition();
        var held = touching || Raylib.IsMouseButtonDown(MouseButton.Left);
        // Only the moment it leaves: a pointer fed by a script, or a window opened under a resting
        // cursor, counts as inside as soon as it moves.
        var onScreen = touching || Raylib.IsCursorOnScreen();
        if (_cursorOnScreen && !onScreen) input.PointerLeft();
        _cursorOnScreen = onScreen;
        _pointer.Sample(input, layout.WindowToView(position), held && focused);

        if (Raylib.IsFileDropped()) TakeDroppedFiles(input);

        foreach (var (window, game) in KeyMap.Keys)
        {
            if (Raylib.IsKeyPressed(window)) input.KeyDown(game);
            else if (Raylib.IsKeyReleased(window)) input.KeyUp(game);
            else if (KeyMap.Repeats(game) && Raylib.IsKeyPressedRepeat(window)) input.KeyRepeat(game);
        }
    }

    /// <summary>Hands each dropped path to the game, which only reads it.</summary>
    private static void TakeDroppedFiles(InputState input)
    {
        var files = Raylib.LoadDroppedFiles();
        try
        {
            for (var i = 0; i < files.Count; i++)
                if (Marshal.PtrToStringUTF8((IntPtr)files.Paths[i]) is { Length: > 0 } path) input.DropFile(path);
        }
        finally
        {
            Raylib.UnloadDroppedFiles(files);
        }
    }
}
