using BrideStudio.Game.Flow;

namespace BrideStudio.Game.Studio;

/// <summary>
/// The canvases' pixels as of the last paint step, one copy each, so a finished stroke can be told
/// from them tile by tile. A canvas set up again (new pixels) starts a new copy.
/// </summary>
public sealed class CanvasHistory(IReadOnlyList<IPaintCanvas> canvases)
{
    private readonly Dictionary<IPaintCanvas, (byte[] Source, byte[] Copy)> _committed = new();

    public IReadOnlyList<IPaintCanvas> Canvases => canvases;

    /// <summary>Takes a first copy of each canvas that has its pixels now (cheap once they are taken).</summary>
    public void Watch()
    {
        // Every frame: an index loop, no enumerator.
        for (var i = 0; i < canvases.Count; i++)
        {
            var canvas = canvases[i];
            if (canvas.CanvasPixels is not { } pixels) continue;
            if (_committed.TryGetValue(canvas, out var known) && ReferenceEquals(known.Source, pixels)) continue;
            _committed[canvas] = (pixels, (byte[])pixels.Clone());
        }
    }

    /// <summary>The tiles each canvas changed since its last step, as steps (none when nothing changed).</summary>
    public IEnumerable<CanvasTiles> TakeChanges()
    {
        Watch();
        foreach (var canvas in canvases)
            if (_committed.TryGetValue(canvas, out var known) && CanvasTiles.Diff(canvas, known.Copy) is { } step)
                yield return step;
    }
}
