using BrideStudio.Platform.Rendering.ImageEncoding;
using BrideStudio.Platform.Storage;

namespace BrideStudio.Game.Flow.Looks;

/// <summary>A look read from a photo file, or the message that says to the player why there is none.</summary>
public sealed record LookFileRead(LookRecipe? Recipe, string? Problem)
{
    public bool HasLook => Recipe is not null;
}

/// <summary>
/// The look inside a photo file: an iTXt chunk with the keyword <see cref="Keyword"/> holding the
/// recipe's JSON. A photo is outside input (a player may drop any file on the window): it is read
/// only, whole, up to <see cref="MaxFileBytes"/>, and checked chunk by chunk before the recipe is taken.
/// </summary>
public static class LookFile
{
    public const string Keyword = "bride-studio-look";

    /// <summary>The largest recipe read: a look with both canvases painted all over takes about 10 KB.</summary>
    public const int MaxRecipeBytes = 64 * 1024;

    /// <summary>A 3840 x 2160 photo of the game's art takes a few megabytes; no photo of it is larger.</summary>
    public const int MaxFileBytes = 64 << 20;

    /// <summary>No photo of the game is wider or taller.</summary>
    public const int MaxSide = 8192;

    /// <summary>The photo's PNG bytes with the recipe added.</summary>
    /// <exception cref="ArgumentException">The bytes are not a PNG, or the recipe is longer than a reader takes.</exception>
    public static byte[] WithRecipe(byte[] png, LookRecipe recipe)
    {
        var text = LookRecipeJson.Write(recipe);
        // Never a look that no reader would take back.
        if (System.Text.Encoding.UTF8.GetByteCount(text) > MaxRecipeBytes)
            throw new ArgumentException($"the look takes more than {MaxRecipeBytes / 1024} KB", nameof(recipe));
        return PngTextChunk.Insert(png, Keyword, text);
    }

    public static LookFileRead Read(string path)
    {
        var name = OutsideText.Shown(Path.GetFileName(path));
        // A file that says it is too long is refused before a byte of it is read or a buffer made for it.
        if (ClaimedLength(path) > MaxFileBytes) return Refused($"\"{name}\" is larger than any photo of the game");
        var file = InputFile.Read(path, MaxFileBytes);
        return file.Status switch
        {
            InputFileStatus.Missing => Refused($"\"{name}\" is not there"),
            InputFileStatus.Refused => Refused($"\"{name}\" cannot be read: {OutsideText.Shown(file.Reason ?? "", 200)}"),
            InputFileStatus.TooLarge => Refused($"\"{name}\" is larger than any photo of the game"),
            _ => FromBytes(file.Bytes, name),
        };
    }

    /// <summary>The look in a photo's bytes; <paramref name="name"/> is how the messages call the file.</summary>
    public static LookFileRead FromBytes(ReadOnlySpan<byte> bytes, string name)
    {
        name = OutsideText.Shown(name);
        var png = PngTextChunk.Read(bytes, Keyword, MaxRecipeBytes, MaxSide);
        switch (png.Status)
        {
            case PngTextStatus.Found:
                var parsed = LookRecipeJson.Parse(png.Text!);
                return parsed.Recipe is { } recipe
                    ? new LookFileRead(recipe, null)
                    : Refused($"the look in \"{name}\" cannot be read: {parsed.Problem}");
            case PngTextStatus.Missing: return Refused($"\"{name}\" carries no look to wear");
            case PngTextStatus.NotPng: return Refused($"\"{name}\" is not a PNG photo");
            case PngTextStatus.HugeDimensions: return Refused($"\"{name}\" is refused: {png.Detail}, larger than any photo");
            case PngTextStatus.TextTooLarge: return Refused($"the look in \"{name}\" is larger than 64 KB ({png.Detail})");
            case PngTextStatus.BadText: return Refused($"the look in \"{name}\" cannot be read: {png.Detail}");
            default: return Refused($"\"{name}\" is a damaged PNG: {png.Detail}");
        }
    }

    private static long ClaimedLength(string path)
    {
        try
        {
            return File.Exists(path) ? new FileInfo(path).Length : 0;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return 0;
        }
    }

    private static LookFileRead Refused(string problem) => new(null, char.ToUpperInvariant(problem[0]) + problem[1..]);
}
