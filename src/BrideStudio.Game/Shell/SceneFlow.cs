using System.Collections;
using BrideStudio.Platform.Core;

namespace BrideStudio.Game.Shell;

/// <summary>The fade-then-load routine every scene change starts with.</summary>
public static class SceneFlow
{
    /// <summary>Waits 0.8 s of game time, covers the screen, waits the fade in real time, then loads <paramref name="sceneNumber"/>.</summary>
    public static IEnumerator FadeThenLoad(int sceneNumber) => FadeThenLoad(() => sceneNumber);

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
