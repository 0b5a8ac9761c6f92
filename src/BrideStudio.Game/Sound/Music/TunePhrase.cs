namespace BrideStudio.Game.Sound.Music;

/// <summary>A phrase of the tune, written in sargam, and which of the two string voices plays it.</summary>
public sealed record TunePhrase(MelodyVoice Voice, string Sargam);

/// <summary>The two plucked voices that trade phrases.</summary>
public enum MelodyVoice
{
    /// <summary>The bright lead that asks.</summary>
    Call,
    /// <summary>The mellower voice that answers.</summary>
    Answer,
}
