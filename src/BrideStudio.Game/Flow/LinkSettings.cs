using System.Text.Json;
using BrideStudio.Platform.Core;
using BrideStudio.Platform.Device;
using BrideStudio.Platform.Storage;

namespace BrideStudio.Game.Flow;

/// <summary>
/// The addresses the menus open: the store's web address, the maker's developer name on it and the
/// privacy-policy page. Neutral placeholders unless the data folder holds a "links.json" with
/// any of "storeAddress", "developerName", "privacyPolicyAddress".
/// </summary>
public sealed record LinkSettings(
    string StoreAddress = DesktopDeviceSettings.DefaultStoreBaseAddress,
    string DeveloperName = LinkSettings.DefaultDeveloperName,
    string PrivacyPolicyAddress = LinkSettings.DefaultPrivacyPolicyAddress)
{
    public const string FileName = "links.json";
    public const string DefaultDeveloperName = "Bride Studio Games";
    public const string DefaultPrivacyPolicyAddress = "https://example.com/bridestudio/privacy";

    public static readonly LinkSettings Default = new();

    /// <summary>The developer page: the store's "/store/apps/developer" with the developer's name as "id".</summary>
    public string DeveloperPage => $"{StoreAddress.TrimEnd('/')}/store/apps/developer?id={Uri.EscapeDataString(DeveloperName)}";

    /// <summary>The details page of an application on the store's web site.</summary>
    public string DetailsPage(string applicationId) => StoreLinks.WebDetails(StoreAddress, applicationId);

    /// <summary>The links of the data folder's file, or the defaults; a damaged file is set aside and logged.</summary>
    public static LinkSettings Load(World world) =>
        OptionalSettingsFile.Load(Path.Combine(world.Device.DataPath, FileName), "link settings", world.Log, Default, root => new LinkSettings(
            Read(root, "storeAddress") ?? Default.StoreAddress,
            Read(root, "developerName") ?? Default.DeveloperName,
            Read(root, "privacyPolicyAddress") ?? Default.PrivacyPolicyAddress));

    private static string? Read(JsonElement root, string name) =>
        root.TryGetProperty(name, out var value) && value.ValueKind == JsonValueKind.String && value.GetString() is { Length: > 0 } s ? s : null;
}
