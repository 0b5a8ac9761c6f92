namespace BrideStudio.Window;

/// <summary>The desktop window could not be opened (no display, or the graphics driver refused).</summary>
public sealed class WindowUnavailableException(string message) : Exception(message);
