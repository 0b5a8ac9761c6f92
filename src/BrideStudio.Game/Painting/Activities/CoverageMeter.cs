using BrideStudio.Game.Flow;
using BrideStudio.Platform.Audio;
using BrideStudio.Platform.Core;
using BrideStudio.Platform.Rendering;
using BrideStudio.Platform.Ui;
using ImageMasking;

namespace BrideStudio.Game.Painting.Activities;

/// <summary>
/// Shows an activity's progress in a bar and a percentage fed by the canvas's coverage, writes a
/// log line each time it passes a step ("Face clean: 40%"), and marks the end: once the canvas is
/// all but done it is finished off (the last specks a player cannot see are not hunted for), the
/// bar reads 100 %, the sparkles burst, the done sound plays and a word of praise pops up beside
/// what was painted, where it stays while the activity is open.
/// </summary>
public sealed class CoverageMeter : Behaviour
{
    public const float Step = 0.2f;
    public const float FinishAt = 0.97f;

    public MaskingHandler? source;
    public MyMasking? canvas;
    public CoverageScale scale;
    public Image? fill;
    public Text? percent;
    public SceneObject? praise;
    public ParticleEffect? sparkles;
    public AudioClip? doneSound;
    public string label = "Progress";

    /// <summary>The progress last shown, 0 to 1.</summary>
    public float progress;
    public bool done;
    private int _stepsLogged;

    protected override void OnEnable() => praise?.SetActive(done);

    protected override void OnDisable() => praise?.SetActive(false);

    protected override void Update()
    {
        if (source is null) return;
        progress = done ? 1 : scale.Progress(source.value);
        var finishing = !done && progress >= FinishAt;
        if (finishing) Finish();
        if (fill is not null) fill.FillAmount = progress;
        if (percent is not null) percent.Value = $"{(int)MathF.Floor(progress * 100 + 1e-3f)}%";
        // Steps are logged in order, once each, so a fast stroke that jumps two steps logs both.
        while (_stepsLogged < StepCount && progress + 1e-4f >= (_stepsLogged + 1) * Step)
        {
            _stepsLogged++;
            Log.Info($"{label}: {MathF.Round(_stepsLogged * Step * 100)}%");
        }
        if (finishing) Log.Info($"{label}: done");
    }

    private void Finish()
    {
        done = true;
        progress = 1;
        if (canvas is not null) CanvasFinish.Complete(canvas, scale);
        if (source is not null) source.value = scale.Done;
        sparkles?.Play();
        SoundManager.instance?.PlayEffect(doneSound);
        praise?.SetActive(true);
    }

    private static int StepCount => (int)MathF.Round(1 / Step);
}
