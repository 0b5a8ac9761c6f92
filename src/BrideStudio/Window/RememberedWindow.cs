using BrideStudio.Platform.Storage;

namespace BrideStudio.Window;

/// <summary>The window's placement kept in the stored settings, so the next start opens it where the player left it.</summary>
public sealed class RememberedWindow
{
    public const string XKey = "WindowX", YKey = "WindowY", WidthKey = "WindowWidth", HeightKey = "WindowHeight", FullscreenKey = "WindowFullscreen";

    private readonly SettingsStore _settings;

    public RememberedWindow(SettingsStore settings) => _settings = settings;

    /// <summary>The placement of the last run, or null when none was kept (a first start) or it is incomplete.</summary>
    public WindowPlacement? Load()
    {
        string[] keys = [XKey, YKey, WidthKey, HeightKey, FullscreenKey];
        if (!keys.All(_settings.HasKey)) return null;
        return new WindowPlacement(_settings.GetInt(XKey), _settings.GetInt(YKey), _settings.GetInt(WidthKey),
            _settings.GetInt(HeightKey), _settings.GetInt(FullscreenKey) != 0);
    }

    public void Save(WindowPlacement placement)
    {
        _settings.SetInt(XKey, placement.X);
        _settings.SetInt(YKey, placement.Y);
        _settings.SetInt(WidthKey, placement.Width);
        _settings.SetInt(HeightKey, placement.Height);
        _settings.SetInt(FullscreenKey, placement.Fullscreen ? 1 : 0);
    }
}
