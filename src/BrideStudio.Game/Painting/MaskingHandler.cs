using BrideStudio.Platform.Core;
using ImageMasking;

namespace BrideStudio.Game.Painting;

/// <summary>Keeps the latest coverage value of the canvas on its own object, while enabled.</summary>
public sealed class MaskingHandler : Behaviour
{
    public const string NoCanvasWarning = "MaskingHandler needs a MyMasking on the same object; it receives no values";

    /// <summary>The last coverage value received.</summary>
    public float value;

    private MyMasking? _canvas;

    protected override void OnEnable()
    {
        Log.Info("Enable");
        _canvas = GetComponent<MyMasking>();
        if (_canvas is null)
        {
            Log.Warn(NoCanvasWarning);
            return;
        }
        _canvas.OnPrecentageAlphaChange += OnValueChange;
    }

    protected override void OnDisable()
    {
        Log.Info("disable");
        if (_canvas is not null) _canvas.OnPrecentageAlphaChange -= OnValueChange;
        _canvas = null;
    }

    public void OnValueChange(float percentage) => value = percentage;
}
