using BrideStudio.Game.Sound.Synthesis;

namespace BrideStudio.Game.Sound.Music;

/// <summary>One plucked note of a melody: when it starts and how long it is held (seconds), and its pitch over time from its start.</summary>
public sealed record MelodyNote(double Start, double Hold, PitchCurve Pitch);
