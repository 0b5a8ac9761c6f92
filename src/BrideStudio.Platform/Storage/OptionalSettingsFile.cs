using System.Text.Json;
using BrideStudio.Platform.Core;

namespace BrideStudio.Platform.Storage;

/// <summary>
/// Reads an optional JSON settings file of the data folder (ads, analytics, links). A damaged
/// one never stops the game: it is set aside like a damaged settings file, said in one log line,
/// and the defaults are used.
/// </summary>
public static class OptionalSettingsFile
{
    /// <summary>The most bytes read: such files hold a few addresses or numbers.</summary>
    public const int MaxBytes = 64 << 10;

    /// <summary>
    /// The settings read from <paramref name="path"/> by <paramref name="parse"/>, or
    /// <paramref name="defaults"/> when there is no file or it is damaged. <paramref name="parse"/>
    /// throws FormatException or JsonException for what it cannot take.
    /// </summary>
    /// <param name="what">How the log names the file's settings, e.g. "ad settings".</param>
    public static T Load<T>(string path, string what, GameLog log, T defaults, Func<JsonElement, T> parse)
    {
        var read = InputFile.Read(path, MaxBytes);
        if (read.Status == InputFileStatus.Missing) return defaults;
        string reason;
        if (read.Status == InputFileStatus.Read)
        {
            try
            {
                using var doc = JsonDocument.Parse(read.Bytes.AsMemory(read.BodyStart),
                    new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
                if (doc.RootElement.ValueKind != JsonValueKind.Object) throw new FormatException("it does not hold a JSON object");
                return parse(doc.RootElement);
            }
            catch (Exception e) when (e is JsonException or FormatException or InvalidOperationException)
            {
                reason = read.Body.IsEmpty ? "the file is empty" : e.Message;
            }
        }
        else reason = read.Reason!;
        // Once a run: a file that could not be moved aside is met again at the next scene that reads it.
        log.Once(LogLevel.Warn, $"damaged:{path}", $"The {what} file '{path}' is damaged ({reason}); {KeptAside.Move(path)}; the default {what} are used.");
        return defaults;
    }
}
