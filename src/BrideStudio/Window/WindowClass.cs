using System.Runtime.InteropServices;

namespace BrideStudio.Window;

/// <summary>
/// The window's class on X11 (WM_CLASS), which desktops use to match a window to its launcher.
/// The window library takes the class from the title and the instance name from RESOURCE_NAME,
/// and offers no other way to set them, so the name goes into the process environment before the window opens.
/// </summary>
internal static partial class WindowClass
{
    /// <summary>WM_CLASS instance name; the class is the window title.</summary>
    public const string InstanceName = "bride-studio";

    /// <summary>Names the window's instance unless the player's environment already does.</summary>
    public static void Prepare()
    {
        if (!OperatingSystem.IsLinux() || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("RESOURCE_NAME"))) return;
        // The native environment: the runtime's own copy is not what the window library reads.
        _ = SetEnv("RESOURCE_NAME", InstanceName, 0);
    }

    [LibraryImport("libc", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SetEnv(string name, string value, int overwrite);
}
