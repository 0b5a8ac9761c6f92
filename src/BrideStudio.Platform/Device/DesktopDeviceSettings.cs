namespace BrideStudio.Platform.Device;

/// <summary>Where internet reachability comes from.</summary>
public enum ReachabilityMode
{
    /// <summary>The machine's network interfaces.</summary>
    Machine,

    /// <summary>Always reachable (<c>--online</c>).</summary>
    ForcedOnline,

    /// <summary>Never reachable (<c>--offline</c>).</summary>
    ForcedOffline,
}

/// <summary>Settings of the desktop device.</summary>
/// <param name="DataDirectory">The data folder (<c>--data-dir</c>); null for the user's data folder.</param>
/// <param name="Reachability">Where internet reachability comes from.</param>
/// <param name="ApplicationId">The application's identifier.</param>
/// <param name="StoreBaseAddress">The store's web address, used to turn store-app links into web links.</param>
/// <param name="ScreenWidth">The screen's width in pixels until the host reports another.</param>
/// <param name="ScreenHeight">The screen's height in pixels until the host reports another.</param>
/// <param name="CacheDirectory">The cache folder; null for "cache" in <paramref name="DataDirectory"/>, or the user's cache folder without one.</param>
public sealed record DesktopDeviceSettings(
    string? DataDirectory = null,
    ReachabilityMode Reachability = ReachabilityMode.Machine,
    string ApplicationId = DesktopDeviceSettings.DefaultApplicationId,
    string StoreBaseAddress = DesktopDeviceSettings.DefaultStoreBaseAddress,
    int ScreenWidth = 1280,
    int ScreenHeight = 720,
    string? CacheDirectory = null)
{
    /// <summary>The application identifier used unless one is configured.</summary>
    public const string DefaultApplicationId = "com.example.bridestudio";

    /// <summary>A placeholder store address used unless one is configured.</summary>
    public const string DefaultStoreBaseAddress = "https://store.example.com";

    public static readonly DesktopDeviceSettings Default = new();
}
