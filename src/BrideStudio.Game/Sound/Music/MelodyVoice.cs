namespace BrideStudio.Game.Sound.Music;

/// <summary>The two plucked voices that trade phrases.</summary>
public enum MelodyVoice
{
    /// <summary>The bright lead that asks.</summary>
    Call,
    /// <summary>The mellower voice that answers.</summary>
    Answer,
}
