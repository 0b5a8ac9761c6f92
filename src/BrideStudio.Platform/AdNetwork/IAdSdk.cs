namespace BrideStudio.Platform.AdNetwork;

/// <summary>The advertising SDK.</summary>
public interface IAdSdk
{
}
