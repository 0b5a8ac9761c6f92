namespace BrideStudio.Game.DressUp;

/// <summary>The dress-up data files are missing, malformed or inconsistent; the message lists every problem found.</summary>
public sealed class DressUpDataException(string message) : Exception(message);
