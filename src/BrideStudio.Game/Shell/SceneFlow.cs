using System.Collections;
using BrideStudio.Platform.Core;

namespace BrideStudio.Game.Shell;

/// <summary>
/// The fade-then-load routine every scene change starts with, and what a scene being left may no
/// longer do: open a pop-up that stops time. Time stopped by the scene left would stop the loading
/// bar, which fills in game time, for good.
/// </summary>
public static class SceneFlow
{
    // The scene load whose scene began to leave; a later load ends it without a reset.
    private static int leavingLoad = -1;

    internal static void ResetStatics() => leavingLoad = -1;

    /// <summary>Whether a fade-then-load routine has begun in the scene that is loaded.</summary>
    public static bool IsLeaving => GameContext.IsBound && GameContext.World.Scenes.LoadCount == leavingLoad;

    /// <summary>Waits 0.8 s of game time, covers the screen, waits the fade in real time, then loads <paramref name="sceneNumber"/>.</summary>
    public static IEnumerator FadeThenLoad(int sceneNumber) => FadeThenLoad(() => sceneNumber);

    /// <summary>As above, with the number decided when the fade starts. The scene counts as being left from this call on.</summary>
    public static IEnumerator FadeThenLoad(Func<int> sceneNumberAtFade)
    {
        if (GameContext.IsBound) leavingLoad = GameContext.World.Scenes.LoadCount;
        return Steps(sceneNumberAtFade);
    }

    private static IEnumerator Steps(Func<int> sceneNumberAtFade)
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
