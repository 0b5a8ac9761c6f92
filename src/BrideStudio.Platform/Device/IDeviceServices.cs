namespace BrideStudio.Platform.Device;

/// <summary>What the game asks of the device: reachability, links, data folder, quitting.</summary>
public interface IDeviceServices
{
}

/// <summary>A device for tests.</summary>
public sealed class FakeDevice : IDeviceServices
{
}
