using System.Numerics;
using BrideStudio.Platform.Core;
using BrideStudio.Platform.Ui;

namespace BrideStudio.Game.Flow.Loading;

/// <summary>Keeps a sparkle on the leading edge of a filling bar.</summary>
public sealed class BarGlint : Behaviour
{
    public Image? bar;

    protected override void Update()
    {
        if (bar?.RectTransform is not { } rect) return;
        var local = Transform.LocalPosition;
        var x = rect.LocalPosition.X + rect.RectMin.X + rect.Size.X * bar.FillAmount;
        Transform.LocalPosition = new Vector3(x, local.Y, local.Z);
    }
}
