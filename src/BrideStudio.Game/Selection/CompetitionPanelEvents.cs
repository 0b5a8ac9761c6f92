using BrideStudio.Platform.Core;

namespace BrideStudio.Game.Selection;

/// <summary>
/// Passes the competition panel's animation events on: the panel's clip reaches the behaviours of
/// its own object only, and the selection script lives elsewhere so it starts with the scene.
/// </summary>
public sealed class CompetitionPanelEvents : Behaviour
{
    public GirlSelectionScript? selection;

    public void DelayStartBtn() => selection?.DelayStartBtn();
}
