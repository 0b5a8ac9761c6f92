using System.Runtime.CompilerServices;
using BrideStudio.Platform.Rendering;

namespace BrideStudio.Window;

/// <summary>
/// A hash of what a draw list asks of the picture cache: each picture quad's sprite and corners, the
/// clips and the target size. Equal signatures ask for the same tiles.
/// </summary>
internal static class ArtSignature
{
    public static int Of(DrawList list)
    {
        var hash = new HashCode();
        hash.Add(list.TargetSize);
        foreach (ref readonly var cmd in list.Items)
        {
            if (cmd.Kind == DrawKind.PushClip) hash.Add(cmd.Rect);
            else if (cmd.Kind == DrawKind.PopClip) hash.Add(-1);
            else if (cmd.Kind == DrawKind.Quad && cmd.Sprite?.Picture is not null)
            {
                hash.Add(RuntimeHelpers.GetHashCode(cmd.Sprite));
                hash.Add(cmd.Uv);
                hash.Add(cmd.C0);
                hash.Add(cmd.C1);
                hash.Add(cmd.C2);
                hash.Add(cmd.C3);
            }
        }
        return hash.ToHashCode();
    }
}
