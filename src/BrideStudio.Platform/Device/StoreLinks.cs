namespace BrideStudio.Platform.Device;

/// <summary>
/// The two forms of a store link to an application's details page: the store app's own link
/// (<c>market://details?id=X</c>) and the web address (<c>&lt;base&gt;/store/apps/details?id=X</c>).
/// </summary>
public static class StoreLinks
{
    /// <summary>The store app's scheme.</summary>
    public const string AppScheme = "market";

    /// <summary>The path of the details page on the store's web site.</summary>
    public const string WebDetailsPath = "/store/apps/details";

    /// <summary>The store app's link to the details page of <paramref name="applicationId"/>.</summary>
    public static string AppDetails(string applicationId) =>
        $"{AppScheme}://details?id={Uri.EscapeDataString(applicationId)}";

    /// <summary>The web address of the details page of <paramref name="applicationId"/>.</summary>
    public static string WebDetails(string storeBaseAddress, string applicationId) =>
        $"{storeBaseAddress.TrimEnd('/')}{WebDetailsPath}?id={Uri.EscapeDataString(applicationId)}";

    /// <summary>
    /// The web address of a store-app details link, keeping its query; null when
    /// <paramref name="link"/> is not such a link.
    /// </summary>
    public static string? ToWebAddress(string link, string storeBaseAddress)
    {
        if (!Uri.TryCreate(link, UriKind.Absolute, out var uri)) return null;
        if (!string.Equals(uri.Scheme, AppScheme, StringComparison.OrdinalIgnoreCase)) return null;
        if (!string.Equals(uri.Host, "details", StringComparison.OrdinalIgnoreCase)) return null;
        if (uri.AbsolutePath is not ("" or "/")) return null;
        return $"{storeBaseAddress.TrimEnd('/')}{WebDetailsPath}{uri.Query}";
    }
}
