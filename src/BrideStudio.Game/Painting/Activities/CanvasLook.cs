using BrideStudio.Game.Flow.Looks;
using BrideStudio.Platform.Core;
using ImageMasking;

namespace BrideStudio.Game.Painting.Activities;

/// <summary>A painting activity's part of a look: its canvas's painted pixels and its meter's progress.</summary>
public static class CanvasLook
{
    /// <summary>What was painted, or null when nothing was (a canvas never shown has not even started).</summary>
    public static PaintedCanvas? Capture(string id, MyMasking canvas, CoverageMeter meter)
    {
        // A canvas that has not started yet still holds the painting put back on it.
        if (canvas.pixels is null)
            return canvas.Object.GetComponent<PaintingToPutBack>()?.painted is { } pending ? pending with { Id = id, Progress = meter.progress } : null;
        var mask = PaintedMask.From(canvas.texWidth, canvas.texHeight, canvas.IsPainted);
        if (mask.PaintedCount == 0 && meter.progress <= 0) return null;
        return new PaintedCanvas(id, canvas.texWidth, canvas.texHeight, mask, meter.progress);
    }

    /// <summary>
    /// Puts the painting back: the meter (and what it shows on the bride, the henna on her hands) at
    /// once, the canvas's pixels as soon as it has started.
    /// </summary>
    public static void Restore(PaintedCanvas painted, MyMasking canvas, CoverageMeter meter)
    {
        if (meter.source is null) return;
        var progress = painted.Progress;
        meter.progress = progress;
        meter.done = progress >= 1;
        meter.source.value = meter.scale.Start + progress * (meter.scale.Done - meter.scale.Start);
        void PutPixels()
        {
            var (width, height) = (canvas.texWidth, canvas.texHeight);
            if (width == painted.Width && height == painted.Height)
            {
                canvas.SetPainted(i => painted.Painted[i]);
                return;
            }
            // A canvas of another size (its picture redrawn since the photo): the strokes are stretched over it, not lost.
            canvas.World.Log.Warn($"Look: the {painted.Id} canvas is {width} x {height}, the look's {painted.Width} x {painted.Height}; its strokes are scaled to fit");
            canvas.SetPainted(i => painted.Painted[(int)((long)(i / width) * painted.Height / height) * painted.Width + (int)((long)(i % width) * painted.Width / width)]);
        }
        if (canvas.pixels is not null) PutPixels();
        else
        {
            canvas.Object.AddComponent(new PaintingToPutBack { painted = painted });
            canvas.setUpDone += PutPixels;
        }
    }

    /// <summary>The painting a look put back on a canvas before the canvas started.</summary>
    private sealed class PaintingToPutBack : Behaviour
    {
        public PaintedCanvas? painted;
    }
}
