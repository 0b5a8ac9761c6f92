using BrideStudio.Platform.Core;

namespace BrideStudio.Platform.AdNetwork;

/// <summary>Settings of the simulated ad network.</summary>
public sealed record AdNetworkSettings
{
    public static readonly AdNetworkSettings Default = new();
}

/// <summary>An ad network of our own with the life cycle of a real one.</summary>
public sealed class SimulatedAdNetwork(World world, AdNetworkSettings settings) : IAdSdk
{
    public World World { get; } = world;
    public AdNetworkSettings Settings { get; } = settings;
}
