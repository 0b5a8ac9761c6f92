namespace BrideStudio.Platform.Rendering;

/// <summary>A value of an animated property at a time in seconds from the clip's start.</summary>
public readonly record struct Keyframe<T>(float Time, T Value);
