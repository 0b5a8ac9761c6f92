using System.Text.Json;

namespace BrideStudio.Platform.Storage;

/// <summary>
/// The on-disk form of the stored settings: a JSON object of key → integer, replaced as a whole
/// on every write (temp file, flushed to disk, previous file kept as backup, atomic rename).
/// </summary>
internal sealed class PrefsFile(string directory)
{
    public const string FileName = "prefs.json";

    public string Directory { get; } = directory;
    public string MainPath => Path.Combine(Directory, FileName);
    public string TempPath => MainPath + ".tmp";
    public string BackupPath => MainPath + ".bak";

    /// <summary>Writes the whole set crash-safely; throws IOException or UnauthorizedAccessException on failure.</summary>
    public void Write(IReadOnlyDictionary<string, int> values)
    {
        var bytes = Serialize(values);
        using (var stream = new FileStream(TempPath, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            stream.Write(bytes);
            // The rename below must never expose a file whose bytes are not on disk yet.
            stream.Flush(flushToDisk: true);
        }
        if (File.Exists(MainPath))
            File.Replace(TempPath, MainPath, BackupPath, ignoreMetadataErrors: true);
        else
            File.Move(TempPath, MainPath, overwrite: true);
    }

    /// <summary>Removes an unfinished write left by a crash; its value was never acknowledged.</summary>
    public void DeleteLeftoverTemp()
    {
        try { File.Delete(TempPath); }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
    }

    public static byte[] Serialize(IReadOnlyDictionary<string, int> values)
    {
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            writer.WriteStartObject();
            foreach (var key in values.Keys.Order(StringComparer.Ordinal))
                writer.WriteNumber(key, values[key]);
            writer.WriteEndObject();
        }
        buffer.WriteByte((byte)'\n');
        return buffer.ToArray();
    }

    /// <summary>
    /// The most bytes read from a settings file: a few dozen keys take a few hundred, so anything
    /// near this is damage, and reading it whole could exhaust memory.
    /// </summary>
    public const int MaxReadBytes = 1 << 20;

    public static PrefsReadResult Read(string path)
    {
        var read = InputFile.Read(path, MaxReadBytes);
        return read.Status switch
        {
            InputFileStatus.Missing => new(PrefsReadStatus.Missing, new(StringComparer.Ordinal), null),
            InputFileStatus.Refused => Unreadable(read.Reason!),
            InputFileStatus.TooLarge => Parse(read.Body) with { Status = PrefsReadStatus.Damaged, Reason = $"{read.Reason}; only its first {MaxReadBytes} bytes were read" },
            _ => Parse(read.Body),
        };
    }

    private static PrefsReadResult Unreadable(string reason) => new(PrefsReadStatus.Unreadable, new(StringComparer.Ordinal), reason);

    /// <summary>Reads every entry it can, in order, stopping at the first malformed token.</summary>
    public static PrefsReadResult Parse(ReadOnlySpan<byte> bytes)
    {
        var values = new Dictionary<string, int>(StringComparer.Ordinal);
        if (bytes.IsEmpty) return new(PrefsReadStatus.Damaged, values, "the file is empty");
        var badValues = new List<string>();
        var reader = new Utf8JsonReader(bytes, new JsonReaderOptions { CommentHandling = JsonCommentHandling.Skip });
        try
        {
            if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject)
                return new(PrefsReadStatus.Damaged, values, "not a JSON object");
            while (reader.Read() && reader.TokenType != JsonTokenType.EndObject)
            {
                var key = reader.GetString()!;
                reader.Read();
                if (reader.TokenType == JsonTokenType.Number && reader.TryGetInt32(out var v))
                    values[key] = v;
                else
                {
                    badValues.Add(key);
                    reader.Skip();
                }
            }
            if (reader.TokenType != JsonTokenType.EndObject)
                return new(PrefsReadStatus.Damaged, values, "the JSON object is not closed");
            if (reader.Read())
                return new(PrefsReadStatus.Damaged, values, "unexpected text after the JSON object");
        }
        catch (JsonException e)
        {
            return new(PrefsReadStatus.Damaged, values, $"not valid JSON: {e.Message}");
        }
        catch (InvalidOperationException e)
        {
            return new(PrefsReadStatus.Damaged, values, $"not valid JSON: {e.Message}");
        }
        if (badValues.Count > 0)
        {
            var more = badValues.Count > 1 ? $" (and {badValues.Count - 1} more)" : "";
            return new(PrefsReadStatus.Damaged, values, $"the value of '{badValues[0]}' is not a 32-bit integer{more}");
        }
        return new(PrefsReadStatus.Good, values, null);
    }
}
