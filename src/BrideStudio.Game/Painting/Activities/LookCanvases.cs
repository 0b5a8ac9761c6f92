using System.Numerics;
using BrideStudio.Game.Flow.Looks;
using BrideStudio.Game.Kit;
using BrideStudio.Platform.Core;
using ImageMasking;

namespace BrideStudio.Game.Painting.Activities;

/// <summary>The painting activities' part of a look: each category's canvas, found by its gate, and its meter.</summary>
public sealed class LookCanvases : ILookCanvases
{
    public IReadOnlyList<PaintedCanvas> Capture(World world, IEnumerable<string> categories)
    {
        var painted = new List<PaintedCanvas>();
        foreach (var category in categories)
            if (Find(world, category) is var (canvas, meter) && CanvasLook.Capture(category, canvas, meter) is { } one) painted.Add(one);
        return painted;
    }

    public void Restore(World world, PaintedCanvas painted)
    {
        if (Find(world, painted.Id) is var (canvas, meter)) CanvasLook.Restore(painted, canvas, meter);
    }

    public void AddToFigure(SceneKit kit, Transform body, int order, string activity, PaintedCanvas painted)
    {
        // As the mehndi's meter fills, the henna comes in on her hands (see HennaOnHands).
        if (activity != PaintingActivities.Mehndi || painted.Progress <= 0) return;
        var stain = kit.Sprite(body, "HennaOnHands", MehndiBuilder.HennaOnHandsPicture, Vector3.Zero, order: order);
        stain.Color = Color.White.WithAlpha(painted.Progress);
    }

    /// <summary>The canvas of a category's activity (named after its gate, see <see cref="PaintingActivities"/>) and the meter it feeds.</summary>
    private static (MyMasking Canvas, CoverageMeter Meter)? Find(World world, string category)
    {
        if (world.Find(category + "Activity")?.GetComponent<ActivityGate>()?.canvas is not { } canvas) return null;
        var meter = world.FindAll<CoverageMeter>(includeInactive: true).FirstOrDefault(m => m.canvas == canvas);
        return meter is null ? null : (canvas, meter);
    }
}
