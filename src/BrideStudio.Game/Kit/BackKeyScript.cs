using BrideStudio.Platform.Core;
using BrideStudio.Platform.Input;

namespace BrideStudio.Game.Kit;

/// <summary>One pop-up the Escape key knows: whether it is open and how it closes (null: it needs an answer).</summary>
public sealed record BackKeyTarget(string Name, Func<bool> IsOpen, Action? Close);

/// <summary>
/// The Escape key, as a phone's back key: it closes the topmost open pop-up, or, with none open,
/// does the scene's own back action (the main menu's exit pop-up). Not while the scene is fading out
/// or an ad covers it.
/// </summary>
public sealed class BackKeyScript : Behaviour
{
    /// <summary>The scene's pop-ups, topmost first.</summary>
    public List<BackKeyTarget> popUps = new();

    /// <summary>What Escape does when no pop-up is open.</summary>
    public Action? whenNoneOpen;

    protected override void Update()
    {
        if (World.Input.KeyPressed(Key.Escape) && World.Ui.SceneTakesKeys(Object)) Back();
    }

    public void Back()
    {
        foreach (var popUp in popUps)
        {
            if (!popUp.IsOpen()) continue;
            popUp.Close?.Invoke();
            return;
        }
        whenNoneOpen?.Invoke();
    }
}
