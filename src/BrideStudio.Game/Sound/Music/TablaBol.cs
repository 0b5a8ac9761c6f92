using BrideStudio.Game.Sound.Synthesis;

namespace BrideStudio.Game.Sound.Music;

/// <summary>One stroke of a drum pattern: at which pulse, which stroke, how hard (0..1).</summary>
public readonly record struct TablaBol(int Pulse, TablaStroke Stroke, float Velocity);
