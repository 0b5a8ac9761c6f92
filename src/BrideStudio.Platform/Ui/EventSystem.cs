using BrideStudio.Platform.Core;

namespace BrideStudio.Platform.Ui;

/// <summary>Turns pointer presses into control events.</summary>
public sealed class EventSystem
{
    private readonly World _world;

    internal EventSystem(World world) => _world = world;

    internal void ProcessInput() { }

    public IReadOnlyList<Selectable> FindControls(string operation, int? argument, bool anyArgument) => Array.Empty<Selectable>();

    public bool IsPressable(Selectable control, out string reason)
    {
        reason = "not built yet";
        return false;
    }

    public System.Numerics.Vector2 ScreenCenter(Selectable control) => default;
}
