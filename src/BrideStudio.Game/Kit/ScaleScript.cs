using BrideStudio.Platform.Core;
using BrideStudio.Platform.Tweening;
using BrideStudio.Platform.Ui;

namespace BrideStudio.Game.Kit;

/// <summary>Fills its first child's image over 5 seconds each time its panel is shown, and empties it when hidden.</summary>
public sealed class ScaleScript : Behaviour
{
    public const float FillSeconds = 5f;

    private Tween? fill;

    // Null once the scene is being unloaded (children go first).
    private Image? Picture => Transform.ChildCount > 0 ? Transform.GetChild(0).Owner.GetComponent<Image>() : null;

    protected override void OnEnable()
    {
        if (Picture is { } picture) fill = World.Tweens.FillTo(picture, 1, FillSeconds);
    }

    protected override void OnDisable()
    {
        // A fill still running when the panel hides would otherwise finish behind the next one.
        fill?.Cancel();
        if (Picture is { } picture) picture.FillAmount = 0;
    }
}
