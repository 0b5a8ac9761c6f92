using System.Numerics;
using BrideStudio.Platform.Input;

namespace BrideStudio.Window;

/// <summary>
/// Turns a sampled pointer (position in game-view pixels, button held or not) into the engine's
/// pointer events: a move only when it moved, a press or release only on a change. Feeding only
/// changes keeps a resting mouse from overriding pointer events that automation feeds in.
/// </summary>
public sealed class PointerFeed
{
    private Vector2? _last;
    private bool _held;

    /// <summary>Feeds one sample into <paramref name="input"/>.</summary>
    public void Sample(InputState input, Vector2 position, bool held)
    {
        ArgumentNullException.ThrowIfNull(input);
        if (held && !_held) input.PointerDown(position);
        else if (!held && _held) input.PointerUp(position);
        else if (_last != position) input.MovePointer(position);
        _last = position;
        _held = held;
    }

    /// <summary>Forgets a held button (the input was released as a whole, e.g. on focus loss).</summary>
    public void Release() => _held = false;
}
