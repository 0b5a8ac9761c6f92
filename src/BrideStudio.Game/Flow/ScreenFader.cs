using System.Numerics;
using BrideStudio.Platform.Core;
using BrideStudio.Platform.Rendering;
using BrideStudio.Platform.Ui;

namespace BrideStudio.Game.Flow;

/// <summary>
/// Covers the screen with a texture when its scene starts and uncovers it, and covers it again before
/// a scene change. Its opacity moves once per GUI pass, so with two passes a frame it fades at twice
/// the nominal speed; the loading screen and the fade waits are timed around that.
/// </summary>
public sealed class ScreenFader : Behaviour, IGuiDrawer
{
    public static ScreenFader? instance;

    public Texture2D? FadingTexture;
    public float FadingSpeed = 0.8f;
    private float a = 1f;
    private readonly int Depth = -1000;
    public int FadingDirection = -1;

    /// <summary>The current opacity, 0 to 1.</summary>
    public float Opacity => a;

    internal static void ResetStatics() => instance = null;

    protected override void Awake() => instance = this;

    public void sceneLoaded(int direction) => FadingDirection = direction;

    public void OnGui(ImmediateGui gui)
    {
        // Real frame time: a pop-up that pauses the game as its scene fades in (or out) must not
        // hold the screen half covered until it closes.
        a = Math.Clamp(a + FadingDirection * FadingSpeed * Time.UnscaledDeltaTime, 0f, 1f);
        // An open full-screen ad sits over the whole game, as it would on a phone; the fade goes on beneath it.
        if (AdScreen.IsFullScreenOpen(World)) return;
        gui.Color = gui.Color.WithAlpha(a);
        gui.Depth = Depth;
        if (FadingTexture is not null)
            gui.DrawTexture(new Vector4(0, 0, gui.ScreenWidth, gui.ScreenHeight), FadingTexture);
    }
}
