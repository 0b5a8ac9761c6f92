using System.Collections;
using BrideStudio.Game.Flow.Loading;
using BrideStudio.Platform.Core;

namespace BrideStudio.Game.Flow;

/// <summary>
/// The fade-then-load routine every scene change starts with. A scene being left takes no more
/// presses and opens no pop-up that stops time: time stopped by the scene left would stop the
/// loading bar, which fills in game time, for good.
/// </summary>
public static class SceneFlow
{
    /// <summary>Whether a fade-then-load routine started by <see cref="Leave"/> runs in the scene that is loaded.</summary>
    public static bool IsLeaving => GameContext.IsBound && GameContext.World.Scenes.IsLeaving;

    /// <summary>Waits 0.8 s of game time, covers the screen, waits the fade in real time, then loads <paramref name="sceneNumber"/>.</summary>
    public static IEnumerator FadeThenLoad(int sceneNumber) => FadeThenLoad(() => sceneNumber);

    /// <summary>
    /// Starts a fade-then-load routine on <paramref name="owner"/>: while it runs the scene takes no
    /// presses and opens no pausing pop-up.
    /// </summary>
    public static Routine Leave(Behaviour owner, IEnumerator fadeThenLoad)
    {
        var routine = owner.StartRoutine(fadeThenLoad);
        owner.World.Scenes.BeginLeaving(routine);
        return routine;
    }

    /// <summary>As above, with the number decided when the fade starts.</summary>
    public static IEnumerator FadeThenLoad(Func<int> sceneNumberAtFade)
    {
        yield return new WaitSeconds(0.8f);
        var number = sceneNumberAtFade();
        var fader = ScreenFader.instance;
        var fade = 0.8f;
        if (fader is not null && !fader.IsDestroyed)
        {
            fader.FadingDirection = 1;
            fade = fader.FadingSpeed;
        }
        yield return new WaitRealSeconds(fade);
        LoadingScene.LoadScene(number);
    }
}
