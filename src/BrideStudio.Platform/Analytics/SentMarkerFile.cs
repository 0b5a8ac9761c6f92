using System.Text;
using BrideStudio.Platform.Core;
using BrideStudio.Platform.Storage;

namespace BrideStudio.Platform.Analytics;

/// <summary>
/// The ids of the events a collector has accepted, one per line, appended only after a 2xx answer.
/// The events of the log that are not listed here form the outbox.
/// </summary>
internal sealed class SentMarkerFile(string path, GameLog log)
{
    public string Path { get; } = path;

    /// <summary>Reads the accepted ids, setting a damaged file aside (its readable ids are kept).</summary>
    public HashSet<string> Load()
    {
        var ids = new HashSet<string>(StringComparer.Ordinal);
        if (Directory.Exists(Path))
        {
            // Nothing could ever be recorded through a folder: every upload would be sent again on each start.
            log.Error($"Analytics sent-marker file '{Path}' is a folder, not a file; {DurableLineFile.MoveAside(Path)}; the logged events will be sent again (the collector drops repeated ids).");
            return ids;
        }
        if (!File.Exists(Path)) return ids;
        LineFileContents file;
        try { file = DurableLineFile.Read(Path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"Analytics sent-marker file '{Path}' is unreadable ({e.Message}); {DurableLineFile.MoveAside(Path)}; its events will be sent again (the collector drops repeated ids).");
            return ids;
        }
        var bad = 0;
        foreach (var line in file.Lines)
        {
            if (line is not null && IsId(line)) ids.Add(line);
            else if (line is null || !string.IsNullOrWhiteSpace(line)) bad++;
        }
        if (bad > 0)
        {
            var lines = bad == 1 ? "1 line is not an event id" : $"{bad} lines are not event ids";
            // Copied, not moved: until the rewrite lands, the damaged file is where its ids are.
            log.Error($"Analytics sent-marker file '{Path}' is damaged ({lines}); {DurableLineFile.CopyAside(Path)}; the {ids.Count} readable ids were kept.");
            TryRewrite(ids);
        }
        else if (file.HasTornTail)
        {
            try { DurableLineFile.Truncate(Path, file.CompleteLength); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                log.Error($"Could not drop the unfinished last line of '{Path}': {e.Message}");
            }
        }
        return ids;
    }

    /// <summary>Records that the collector accepted <paramref name="ids"/>; throws on a write failure.</summary>
    public void Append(IEnumerable<string> ids) =>
        DurableLineFile.Append(Path, Encoding.UTF8.GetBytes(string.Concat(ids.Select(id => id + "\n"))));

    private void TryRewrite(IEnumerable<string> ids)
    {
        try { WholeFile.Replace(Path, Encoding.UTF8.GetBytes(string.Concat(ids.Select(id => id + "\n")))); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"Could not rewrite '{Path}': {e.Message}");
        }
    }

    private static bool IsId(string line) =>
        line.Length is > 0 and <= 128 && line.All(c => char.IsAsciiLetterOrDigit(c) || c is '-' or '_');
}
