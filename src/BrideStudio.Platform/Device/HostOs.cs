namespace BrideStudio.Platform.Device;

/// <summary>The desktop families whose conventions differ (data folder, link handler).</summary>
public enum HostOs
{
    /// <summary>Linux and other Unix desktops (XDG).</summary>
    Unix,

    /// <summary>macOS.</summary>
    MacOs,

    /// <summary>Windows.</summary>
    Windows,
}
