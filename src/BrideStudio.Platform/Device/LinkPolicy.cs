/*
 * Each check returns at the first failure with a reason that DesktopDevice.OpenUrl logs; only a
 * link passing them all yields an address.
 */
namespace BrideStudio.Platform.Device;

/// <summary>Decides which links the desktop may open: absolute http(s) addresses only, store-app links turned into web addresses.</summary>
internal static class LinkPolicy
{
    public static bool TryPrepare(string? url, string storeBaseAddress, out Uri address, out string refusal)
    {
        // Stays null on refusal, so callers must test the result first.
        address = null!;
        refusal = "";
        if (string.IsNullOrWhiteSpace(url))
        {
            refusal = "the address is empty";
            return false;
        }
        var text = StoreLinks.ToWebAddress(url, storeBaseAddress) ?? url;
        if (!Uri.TryCreate(text, UriKind.Absolute, out var uri))
        {
            refusal = $"'{url}' is not an absolute address";
            return false;
        }
        if (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps)
        {
            refusal = $"'{url}' is not an http or https address";
            return false;
        }
        if (string.IsNullOrEmpty(uri.Host))
        {
            refusal = $"'{url}' names no host";
            return false;
        }
        address = uri;
        return true;
    }
}
