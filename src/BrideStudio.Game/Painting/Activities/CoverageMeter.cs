using BrideStudio.Platform.Core;
using BrideStudio.Platform.Rendering;
using BrideStudio.Platform.Ui;

namespace BrideStudio.Game.Painting.Activities;

/// <summary>
/// Shows an activity's progress in a bar fed by the canvas's coverage, writes a log line each time
/// it passes a step ("Face clean: 40%") and bursts the sparkles once when the canvas is nearly done.
/// </summary>
public sealed class CoverageMeter : Behaviour
{
    public const float Step = 0.2f;
    public const float NearlyDone = 0.9f;

    public MaskingHandler? source;
    public CoverageScale scale;
    public Image? fill;
    public ParticleEffect? sparkles;
    public string label = "Progress";

    /// <summary>The progress last shown, 0 to 1.</summary>
    public float progress;
    public bool sparkled;
    private int _stepsLogged;

    protected override void Update()
    {
        if (source is null) return;
        progress = scale.Progress(source.value);
        if (fill is not null) fill.FillAmount = progress;
        // Steps are logged in order, once each, so a fast stroke that jumps two steps logs both.
        while (_stepsLogged < StepCount && progress + 1e-4f >= (_stepsLogged + 1) * Step)
        {
            _stepsLogged++;
            Log.Info($"{label}: {MathF.Round(_stepsLogged * Step * 100)}%");
        }
        if (sparkled || progress < NearlyDone) return;
        sparkled = true;
        sparkles?.Play();
    }

    private static int StepCount => (int)MathF.Round(1 / Step);
}
