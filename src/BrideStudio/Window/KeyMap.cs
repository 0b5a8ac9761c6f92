using BrideStudio.Platform.Input;
using Raylib_cs;

namespace BrideStudio.Window;

/// <summary>The window's keys the game hears, and the game's name for each.</summary>
public static class KeyMap
{
    /// <summary>Every mapped key: window key, game key.</summary>
    public static IReadOnlyList<(KeyboardKey Window, Key Game)> Keys { get; } = Build();

    /// <summary>Keys held down repeat at the system's rate: moving through a strip, not typing.</summary>
    public static bool Repeats(Key key) => key is Key.Left or Key.Right or Key.Up or Key.Down or Key.Tab;

    /// <summary>The game key of a window key, or <see cref="Key.None"/>.</summary>
    public static Key ToGame(KeyboardKey key)
    {
        foreach (var (window, game) in Keys)
            if (window == key) return game;
        return Key.None;
    }

    private static (KeyboardKey, Key)[] Build()
    {
        var keys = new List<(KeyboardKey, Key)>
        {
            (KeyboardKey.Escape, Key.Escape),
            (KeyboardKey.Enter, Key.Enter),
            (KeyboardKey.KpEnter, Key.Enter),
            (KeyboardKey.F11, Key.F11),
            (KeyboardKey.Space, Key.Space),
            (KeyboardKey.Tab, Key.Tab),
            (KeyboardKey.Backspace, Key.Backspace),
            (KeyboardKey.Left, Key.Left),
            (KeyboardKey.Right, Key.Right),
            (KeyboardKey.Up, Key.Up),
            (KeyboardKey.Down, Key.Down),
            (KeyboardKey.LeftControl, Key.LeftControl),
            (KeyboardKey.RightControl, Key.RightControl),
            (KeyboardKey.LeftShift, Key.LeftShift),
            (KeyboardKey.RightShift, Key.RightShift),
        };
        // Letters are contiguous in both enumerations.
        for (var i = 0; i < 26; i++) keys.Add((KeyboardKey.A + i, Key.A + i));
        return keys.ToArray();
    }
}
