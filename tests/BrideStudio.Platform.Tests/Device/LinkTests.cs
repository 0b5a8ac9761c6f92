/*
 * Checks how LinkPolicy.TryPrepare turns a link into the web address to open, or refuses it with a
 * reason, and how StoreLinks writes the app and web forms of a store link. The store's base
 * address is passed in on each call.
 */
using BrideStudio.Platform.Device;

namespace BrideStudio.Platform.Tests.Device;

public sealed class LinkTests
{
    /// <summary>
    /// Ends in a slash, yet the expected addresses have one slash before store/apps, so joining
    /// must not double it.
    /// </summary>
    private const string Store = "https://store.example.com/";

    /// <summary>
    /// AbsoluteUri is the escaped form, which is why a space is expected back as %20.
    /// </summary>
    [Theory]
    [InlineData("market://details?id=com.example.bridestudio", "https://store.example.com/store/apps/details?id=com.example.bridestudio")]
    [InlineData("market://details?id=a.b&hl=en", "https://store.example.com/store/apps/details?id=a.b&hl=en")]
    [InlineData("https://store.example.com/store/apps/dev?id=42", "https://store.example.com/store/apps/dev?id=42")]
    [InlineData("http://example.org/privacy", "http://example.org/privacy")]
    [InlineData("https://example.org/a b", "https://example.org/a%20b")]
    public void Web_addresses_and_store_app_links_are_opened_as_web_addresses(string link, string opened)
    {
        Assert.True(LinkPolicy.TryPrepare(link, Store, out var address, out _));
        Assert.Equal(opened, address.AbsoluteUri);
    }

    /// <summary>
    /// The market scheme alone is not enough: details is accepted, search is not. A rooted path or
    /// a bare host is not completed against the store address either.
    /// </summary>
    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("ftp://example.org/x")]
    [InlineData("market://search?q=bride")]
    [InlineData("/store/apps/details?id=x")]
    [InlineData("example.org")]
    [InlineData("--help")]
    [InlineData("")]
    [InlineData("   ")]
    public void Anything_else_is_refused_with_a_reason(string link)
    {
        Assert.False(LinkPolicy.TryPrepare(link, Store, out _, out var refusal));
        Assert.NotEmpty(refusal);
    }

    [Fact]
    public void Store_links_are_built_in_both_forms()
    {
        Assert.Equal("market://details?id=com.example.bridestudio", StoreLinks.AppDetails("com.example.bridestudio"));
        Assert.Equal("https://store.example.com/store/apps/details?id=com.example.bridestudio", StoreLinks.WebDetails(Store, "com.example.bridestudio"));
        // A space shows whether both forms escape the id alike: converting the app link must give
        // what WebDetails builds directly.
        Assert.Equal(StoreLinks.WebDetails(Store, "x y"), StoreLinks.ToWebAddress(StoreLinks.AppDetails("x y"), Store));
    }
}
