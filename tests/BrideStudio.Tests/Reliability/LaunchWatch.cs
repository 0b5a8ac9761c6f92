using System.Diagnostics;

namespace BrideStudio.Tests.Reliability;

/// <summary>Stands in for the system's program starter: records what the game would run, runs nothing.</summary>
public sealed class LaunchWatch
{
    private readonly List<ProcessStartInfo> _launches = new();

    public IReadOnlyList<ProcessStartInfo> Launches => _launches;

    public Process? Start(ProcessStartInfo info)
    {
        _launches.Add(info);
        return null;
    }

    /// <summary>
    /// Why a launch is not a plain web link handed to the desktop's opener, or null when it is; the one
    /// folder the game opens, the gallery's photos folder, passes as its file address.
    /// </summary>
    public static string? Problem(ProcessStartInfo info)
    {
        if (info.UseShellExecute) return $"'{info.FileName}' through the shell";
        if (info.FileName is not ("xdg-open" or "open" or "explorer")) return $"ran '{info.FileName}'";
        if (info.ArgumentList.Count != 1 || info.Arguments.Length != 0) return $"'{info.FileName}' with arguments [{string.Join(", ", info.ArgumentList)}] {info.Arguments}";
        var arg = info.ArgumentList[0];
        if (!Uri.TryCreate(arg, UriKind.Absolute, out var uri)) return $"opened non-web link '{arg}'";
        if (uri.IsFile) return uri.AbsolutePath.EndsWith("/screenshots/", StringComparison.Ordinal) ? null : $"opened the folder '{arg}'";
        if (uri.Scheme is not ("http" or "https")) return $"opened non-web link '{arg}'";
        return null;
    }
}
