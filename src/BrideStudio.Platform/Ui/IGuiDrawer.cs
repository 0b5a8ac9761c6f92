using BrideStudio.Platform.Core;

namespace BrideStudio.Platform.Ui;

/// <summary>
/// A <see cref="Behaviour"/> that draws in the immediate-mode GUI: <see cref="OnGui"/> runs once per
/// GUI event (layout, then repaint) each frame while the behaviour is active and enabled.
/// </summary>
public interface IGuiDrawer
{
    void OnGui(ImmediateGui gui);
}
