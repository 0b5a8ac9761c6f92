namespace BrideStudio.Game.Sound.Music;

/// <summary>A parsed phrase: its notes, with start times from the phrase's beginning, and how many pulses it spans.</summary>
public sealed record SargamPhrase(IReadOnlyList<MelodyNote> Notes, int Pulses);
