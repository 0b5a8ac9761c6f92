namespace BrideStudio.Platform.AdNetwork;

/// <summary>A failure raised by the SDK itself while showing or destroying an ad.</summary>
public sealed class AdSdkException(string message) : Exception(message);
