namespace BrideStudio.Platform.Analytics;

/// <summary>What an event log file holds.</summary>
/// <param name="Events">The readable events, in file order.</param>
/// <param name="DamagedLines">Line numbers (from 1) of whole lines that are not events (or not UTF-8).</param>
/// <param name="HasTornTail">Whether the file ends in an unfinished line (skipped).</param>
/// <param name="CompleteLength">The byte length of the file up to its last whole line.</param>
public sealed record AnalyticsLogContents(
    IReadOnlyList<AnalyticsEvent> Events,
    IReadOnlyList<int> DamagedLines,
    bool HasTornTail,
    long CompleteLength)
{
    /// <summary>True when every whole line is an event (a torn last line does not count as damage).</summary>
    public bool IsReadable => DamagedLines.Count == 0;
}

/// <summary>Reads analytics event logs (<c>events.jsonl</c>): one JSON object per line.</summary>
public static class AnalyticsEventLog
{
    /// <summary>The file's events; an unfinished last line is skipped. Throws IOException when the file cannot be read.</summary>
    public static AnalyticsLogContents Read(string path)
    {
        var file = DurableLineFile.Read(path);
        var events = new List<AnalyticsEvent>();
        var damaged = new List<int>();
        for (var i = 0; i < file.Lines.Count; i++)
        {
            var line = file.Lines[i];
            if (line is not null && string.IsNullOrWhiteSpace(line)) continue;
            if (line is not null && AnalyticsJson.TryParse(line) is { } e) events.Add(e);
            else damaged.Add(i + 1);
        }
        return new AnalyticsLogContents(events, damaged, file.HasTornTail, file.CompleteLength);
    }
}
