namespace BrideStudio.Game.Sound.Music;

/// <summary>A phrase of the tune, written in sargam, and which of the two string voices plays it.</summary>
public sealed record TunePhrase(MelodyVoice Voice, string Sargam);
