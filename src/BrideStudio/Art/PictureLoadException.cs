namespace BrideStudio.Art;

/// <summary>
/// Raised when an SVG picture is missing, unreadable or cannot be turned into a drawing.
/// Carries the path so the window backend can log it and show a placeholder instead.
/// </summary>
public sealed class PictureLoadException : Exception
{
    /// <summary>Creates the exception for the picture at <paramref name="path"/>.</summary>
    public PictureLoadException(string path, string reason, Exception? inner = null)
        : base($"Cannot load picture '{path}': {reason}", inner)
    {
        Path = path;
    }

    /// <summary>The file path (or source name) of the picture that failed.</summary>
    public string Path { get; }
}
