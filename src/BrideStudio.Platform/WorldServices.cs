using BrideStudio.Platform.AdNetwork;
using BrideStudio.Platform.Analytics;
using BrideStudio.Platform.Audio;
using BrideStudio.Platform.Core;
using BrideStudio.Platform.Device;
using BrideStudio.Platform.Rendering;
using BrideStudio.Platform.Rendering.ImageEncoding;
using BrideStudio.Platform.Storage;

namespace BrideStudio.Platform;

/// <summary>The machine-facing services a world is built with; missing ones get in-memory stand-ins (the simulated ad network with <c>AdSettings</c>).</summary>
public sealed record WorldServices(
    int Seed = 1,
    GameLog? Log = null,
    SettingsStore? Settings = null,
    IDeviceServices? Device = null,
    IAudioOutput? AudioOutput = null,
    IAdSdk? Ads = null,
    IAnalyticsService? Analytics = null,
    IRenderBackend? Renderer = null,
    ErrorPolicy ErrorPolicy = ErrorPolicy.Stop,
    AdNetworkSettings? AdSettings = null,
    IImageEncoder? ImageEncoder = null,
    IImageDecoder? ImageDecoder = null,
    IStillRenderer? StillRenderer = null);
