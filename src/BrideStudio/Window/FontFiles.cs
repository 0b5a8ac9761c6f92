using System.ComponentModel;
using System.Diagnostics;

namespace BrideStudio.Window;

/// <summary>
/// The TrueType files text is drawn with: found through fontconfig (Noto Sans, else whatever
/// fontconfig offers for it), else well-known paths of DejaVu Sans and the desktop systems' fonts.
/// </summary>
/// <param name="Regular">The regular face, or null when none was found.</param>
/// <param name="Bold">The bold face (titles), or null.</param>
public sealed record FontFiles(string? Regular, string? Bold)
{
    private static readonly string[] RegularFallbacks =
    [
        "/usr/share/fonts/truetype/noto/NotoSans-Regular.ttf",
        "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/TTF/DejaVuSans.ttf",
        @"C:\Windows\Fonts\segoeui.ttf",
        "/System/Library/Fonts/Supplemental/Arial.ttf",
    ];

    private static readonly string[] BoldFallbacks =
    [
        "/usr/share/fonts/truetype/noto/NotoSans-Bold.ttf",
        "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/TTF/DejaVuSans-Bold.ttf",
        @"C:\Windows\Fonts\segoeuib.ttf",
        "/System/Library/Fonts/Supplemental/Arial Bold.ttf",
    ];

    /// <summary>Looks the faces up on this machine.</summary>
    public static FontFiles Find()
    {
        var regular = FontConfig("Noto Sans") ?? RegularFallbacks.FirstOrDefault(File.Exists);
        var bold = FontConfig("Noto Sans:bold") ?? BoldFallbacks.FirstOrDefault(File.Exists) ?? regular;
        return new FontFiles(regular, bold);
    }

    /// <summary>The file fontconfig picks for a pattern, or null (no fontconfig, or no TrueType file).</summary>
    private static string? FontConfig(string pattern)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return null;
        try
        {
            var start = new ProcessStartInfo("fc-match") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
            start.ArgumentList.Add("-f");
            start.ArgumentList.Add("%{file}");
            start.ArgumentList.Add(pattern);
            using var process = Process.Start(start);
            if (process is null) return null;
            var file = process.StandardOutput.ReadToEnd().Trim();
            if (!process.WaitForExit(2000)) return null;
            var trueType = file.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase) || file.EndsWith(".otf", StringComparison.OrdinalIgnoreCase);
            return process.ExitCode == 0 && trueType && File.Exists(file) ? file : null;
        }
        catch (Exception e) when (e is Win32Exception or IOException or InvalidOperationException)
        {
            return null;
        }
    }
}
