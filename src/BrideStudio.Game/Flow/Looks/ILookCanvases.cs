using BrideStudio.Game.Kit;
using BrideStudio.Platform.Core;

namespace BrideStudio.Game.Flow.Looks;

/// <summary>The painted canvases of a dress-up scene as a look keeps them; the canvas's room answers it.</summary>
public interface ILookCanvases
{
    /// <summary>What is painted now on the canvas of each of <paramref name="categories"/> (their ids); one with nothing painted is left out.</summary>
    IReadOnlyList<PaintedCanvas> Capture(World world, IEnumerable<string> categories);

    /// <summary>Puts a painting back on its category's canvas: the meter and what it shows at once, the pixels once the canvas starts.</summary>
    void Restore(World world, PaintedCanvas painted);

    /// <summary>What the painting of <paramref name="activity"/> leaves on the bride in a photo (the mehndi: the henna on her hands), drawn on <paramref name="body"/>.</summary>
    void AddToFigure(SceneKit kit, Transform body, int order, string activity, PaintedCanvas painted);
}
