using BrideStudio.Platform.Rendering;

namespace BrideStudio.Game.Flow;

/// <summary>
/// A snapshot of what a model wears: for each of her look's pieces (in a fixed order) whether it
/// shows, its picture and how much of it is drawn in, and the choice indices the item handlers read.
/// Two snapshots are equal when the model looks and behaves the same.
/// </summary>
public sealed record WornLook(bool[] Shown, Sprite?[] Pictures, float[] Fills, int[] Chosen, int[] Marked, int[] Indices)
{
    public bool Equals(WornLook? other) =>
        other is not null
        && Shown.AsSpan().SequenceEqual(other.Shown)
        && Pictures.Length == other.Pictures.Length && Pictures.Zip(other.Pictures).All(p => SamePicture(p.First, p.Second))
        && Fills.AsSpan().SequenceEqual(other.Fills)
        && Chosen.AsSpan().SequenceEqual(other.Chosen)
        && Marked.AsSpan().SequenceEqual(other.Marked)
        && Indices.AsSpan().SequenceEqual(other.Indices);

    public override int GetHashCode() => HashCode.Combine(Shown.Length, Chosen.Length);

    private static bool SamePicture(Sprite? a, Sprite? b) => ReferenceEquals(a, b) || (a?.Picture is { } p && p == b?.Picture);
}
