namespace BrideStudio.Game.Sound.Synthesis;

/// <summary>The strokes (bols) of the tabla pair used by the music.</summary>
public enum TablaStroke
{
    /// <summary>Ringing right-drum stroke on the rim.</summary>
    Na,
    /// <summary>Short, brighter right-drum stroke.</summary>
    Ta,
    /// <summary>Soft right-drum stroke that rings mostly on the fundamental.</summary>
    Tin,
    /// <summary>Open bass stroke on the left drum, with its deep pitch slide.</summary>
    Ge,
    /// <summary>Closed slap on the left drum.</summary>
    Ke,
    /// <summary>Na and Ge together.</summary>
    Dha,
    /// <summary>Tin and Ge together.</summary>
    Dhin,
}
