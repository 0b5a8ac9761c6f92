/*
 * Checks that LinkSettings takes its addresses from an optional JSON file in the device's data
 * folder and falls back to defaults for each key on its own. Each case writes the file, or none,
 * into a scratch folder, loads the settings through a world whose fake device points there, and
 * then compares the values and the log.
 */
using BrideStudio.Game.Flow;
using BrideStudio.Platform.Core;
using BrideStudio.Platform.Device;

namespace BrideStudio.Game.Tests.Flow;

public sealed class LinkSettingsTests : IDisposable
{
    private readonly ScratchFolder _folder = new("bride-links");

    public void Dispose() => _folder.Dispose();

    [Theory]
    [InlineData(null, "https://store.example.com", "https://example.com/bridestudio/privacy", false)]
    [InlineData("""{"storeAddress": "https://shop.test/"}""", "https://shop.test/", "https://example.com/bridestudio/privacy", false)]
    [InlineData("""{"privacyPolicyAddress": "https://policy.test/p", "developerName": 7}""", "https://store.example.com", "https://policy.test/p", false)]
    [InlineData("{ not json", "https://store.example.com", "https://example.com/bridestudio/privacy", true)]
    public void The_data_folders_file_overrides_the_placeholders_key_by_key_and_a_damaged_one_is_ignored(
        string? file, string store, string privacy, bool warned)
    {
        Directory.CreateDirectory(_folder);
        if (file is not null) File.WriteAllText(Path.Combine(_folder, LinkSettings.FileName), file);
        var world = new World(new WorldServices(Device: new FakeDevice { DataPath = _folder }));
        var links = LinkSettings.Load(world);
        Assert.Equal(store, links.StoreAddress);
        Assert.Equal(privacy, links.PrivacyPolicyAddress);
        Assert.Equal(LinkSettings.DefaultDeveloperName, links.DeveloperName);
        // A missing file or a key of the wrong type, such as the number given as developerName,
        // falls back without a warning; only unreadable JSON logs one.
        Assert.Equal(warned, world.Log.Lines.Any(l => l.Level == LogLevel.Warn && l.Text.Contains(LinkSettings.FileName)));
        // A trailing slash on the store address must not produce a double slash in the page
        // address.
        Assert.Equal($"{store.TrimEnd('/')}/store/apps/details?id=app.id", links.DetailsPage("app.id"));
    }
}
