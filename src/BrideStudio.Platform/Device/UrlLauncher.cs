using System.Diagnostics;

namespace BrideStudio.Platform.Device;

/// <summary>Builds the command that hands an address to the desktop's default handler, without a shell.</summary>
internal static class UrlLauncher
{
    public static ProcessStartInfo StartInfoFor(HostOs os, Uri address)
    {
        var program = os switch
        {
            HostOs.Windows => "explorer",
            HostOs.MacOs => "open",
            _ => "xdg-open",
        };
        var info = new ProcessStartInfo(program)
        {
            UseShellExecute = false,
            CreateNoWindow = true,
            RedirectStandardInput = false,
        };
        // One argument, never parsed by a shell: the address cannot smuggle in options or commands.
        info.ArgumentList.Add(address.AbsoluteUri);
        return info;
    }

    public static HostOs CurrentOs =>
        OperatingSystem.IsWindows() ? HostOs.Windows
        : OperatingSystem.IsMacOS() ? HostOs.MacOs
        : HostOs.Unix;
}
