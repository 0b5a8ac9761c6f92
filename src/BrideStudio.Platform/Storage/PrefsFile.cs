using System.Text.Json;
using BrideStudio.Platform.Core;

namespace BrideStudio.Platform.Storage;

/// <summary>
/// The on-disk form of the stored settings: a JSON object of key → integer, replaced as a whole
/// on every write (temp file, flushed to disk, previous file kept as backup, atomic rename).
/// </summary>
internal sealed class PrefsFile(string directory, Action<string>? step = null)
{
    public const string FileName = "prefs.json";

    public string Directory { get; } = directory;
    public string MainPath => Path.Combine(Directory, FileName);
    public string TempPath => WholeFile.TempPath(MainPath);
    public string BackupPath => MainPath + ".bak";

    /// <summary>Called after each step of a write or a recovery, so a kill test can stop the process there.</summary>
    public Action<string>? Step { get; } = step;

    /// <summary>Writes the whole set crash-safely; throws IOException or UnauthorizedAccessException on failure.</summary>
    public void Write(IReadOnlyDictionary<string, int> values)
    {
        WholeFile.WriteTemp(MainPath, Serialize(values));
        Step?.Invoke("temp written");
        if (File.Exists(MainPath))
            File.Replace(TempPath, MainPath, BackupPath, ignoreMetadataErrors: true);
        else
            File.Move(TempPath, MainPath, overwrite: true);
    }

    /// <summary>
    /// Writes the values recovered from a damaged file over it, leaving the backup as it is: the
    /// damaged file must not become the backup.
    /// </summary>
    public void WriteOverDamaged(IReadOnlyDictionary<string, int> values) => WholeFile.Replace(MainPath, Serialize(values), Step);

    /// <summary>
    /// Clears what an interrupted run left: an unfinished copy of a damaged file (the file is still
    /// in place) and the temp file of a write. A whole temp file with no settings file beside it is
    /// the newest state there is, and is taken in instead of deleted.
    /// </summary>
    public void ClearLeftovers(GameLog log)
    {
        WholeFile.ClearLeftover(KeptAside.PartialPath(MainPath), log);
        WholeFile.ClearLeftoversOf(BackupPath, log);
        if (!KeptAside.Exists(MainPath) && WholeFile.HoldsLeftoverContent(TempPath) && Read(TempPath) is { IsGood: true } temp)
        {
            try
            {
                File.Move(TempPath, MainPath);
                log.Warn($"Stored settings file '{MainPath}' was missing; the whole write '{TempPath}' that an interrupted run left ({temp.Values.Count} values) was taken in.");
                return;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // Left where it is: it may be all there is of the settings.
                log.Error($"Stored settings file '{MainPath}' is missing and the write '{TempPath}' that an interrupted run left could not be taken in ({e.Message}).");
                return;
            }
        }
        WholeFile.ClearLeftover(TempPath, log);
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
