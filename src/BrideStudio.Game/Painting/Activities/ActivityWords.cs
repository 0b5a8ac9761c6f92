namespace BrideStudio.Game.Painting.Activities;

/// <summary>What an activity says: its meter's label, the line telling the player what to do, and the praise once it is done.</summary>
public sealed record ActivityWords(string Label, string Instruction, string Praise);
