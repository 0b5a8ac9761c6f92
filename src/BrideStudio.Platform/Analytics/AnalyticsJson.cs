/*
 * Turns events into JSON and back for the local log and the uploads. ToLines and ToArray both go
 * through Write, so a logged line and an upload element have the same fields, and TryParse reads
 * that form back. A bad line gives null rather than an exception, which lets AnalyticsEventLog
 * list it as damaged and read on.
 */
using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace BrideStudio.Platform.Analytics;

/// <summary>
/// The JSON form of an event: {"time","id","name","key","value"} for an event with one parameter;
/// an event with none or several carries a "parameters" object instead of "key" and "value".
/// </summary>
internal static class AnalyticsJson
{
    /// <summary>
    /// Leaves letters such as é readable but still escapes line breaks inside values; with
    /// indenting off, each event stays on one line.
    /// </summary>
    private static readonly JsonWriterOptions Options = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    public static void Write(Utf8JsonWriter writer, AnalyticsEvent e)
    {
        writer.WriteStartObject();
        // The Z is literal text, so the time must be converted to UTC first: 14:00 at +02:00 is
        // written as 12:00:00.000Z. Digits below a millisecond are cut.
        writer.WriteString("time", e.Time.UtcDateTime.ToString("yyyy-MM-dd'T'HH:mm:ss.fff'Z'", CultureInfo.InvariantCulture));
        writer.WriteString("id", e.Id);
        writer.WriteString("name", e.Name);
        if (e.Parameters.Count == 1)
        {
            writer.WriteString("key", e.Parameters[0].Key);
            writer.WriteString("value", e.Parameters[0].Value);
        }
        else
        {
            writer.WriteStartObject("parameters");
            foreach (var (key, value) in e.Parameters) writer.WriteString(key, value);
            writer.WriteEndObject();
        }
        writer.WriteEndObject();
    }

    /// <summary>The events as JSON lines, each ended by a newline.</summary>
    public static byte[] ToLines(IEnumerable<AnalyticsEvent> events)
    {
        using var buffer = new MemoryStream();
        foreach (var e in events)
        {
            // Disposing the writer flushes it, so the event's bytes reach the buffer before the
            // newline does.
            using (var writer = new Utf8JsonWriter(buffer, Options)) Write(writer, e);
            buffer.WriteByte((byte)'\n');
        }
        return buffer.ToArray();
    }

    /// <summary>The events as one JSON array (an upload's body).</summary>
    public static byte[] ToArray(IEnumerable<AnalyticsEvent> events)
    {
        using var buffer = new MemoryStream();
        // The writer's block must end before the buffer is copied, or unflushed bytes would be
        // missing.
        using (var writer = new Utf8JsonWriter(buffer, Options))
        {
            writer.WriteStartArray();
            foreach (var e in events) Write(writer, e);
            writer.WriteEndArray();
        }
        return buffer.ToArray();
    }

    /// <summary>The event on one line, or null when the line is not a whole event.</summary>
    public static AnalyticsEvent? TryParse(string line)
    {
        try
        {
            using var doc = JsonDocument.Parse(line);
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object) return null;
            // An empty name passes, an empty id does not.
            if (Text(root, "id") is not { Length: > 0 } id || Text(root, "name") is not { } name || Text(root, "time") is not { } timeText)
                return null;
            // A time without an offset is taken as UTC, not local time.
            if (!DateTimeOffset.TryParse(timeText, CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal | DateTimeStyles.AdjustToUniversal, out var time))
                return null;
            var parameters = new List<KeyValuePair<string, string>>();
            // With neither "key" nor "parameters", the event is valid and has no parameters.
            if (Text(root, "key") is { } key)
            {
                if (Text(root, "value") is not { } value) return null;
                parameters.Add(new(key, value));
            }
            else if (root.TryGetProperty("parameters", out var table))
            {
                if (table.ValueKind != JsonValueKind.Object) return null;
                foreach (var p in table.EnumerateObject())
                {
                    // One value that is not a string rejects the whole line, so no event loses a
                    // parameter silently.
                    if (p.Value.ValueKind != JsonValueKind.String) return null;
                    parameters.Add(new(p.Name, p.Value.GetString()!));
                }
            }
            return new AnalyticsEvent(id, time, name, parameters);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary>
    /// TryGetProperty throws on anything but an object, hence the check of the root before the
    /// first call.
    /// </summary>
    private static string? Text(JsonElement obj, string name) =>
        obj.TryGetProperty(name, out var v) && v.ValueKind == JsonValueKind.String ? v.GetString() : null;
}
