namespace BrideStudio.Platform.Rendering;

/// <summary>At <see cref="Time"/> seconds into a clip, call the operation <see cref="Operation"/> (no arguments) on the animator's object's behaviours.</summary>
public readonly record struct AnimationEvent(float Time, string Operation);
