namespace BrideStudio.Platform.AdNetwork;

/// <summary>Why a load failed.</summary>
public enum AdErrorCode
{
    /// <summary>The network had no ad to give.</summary>
    NoFill,

    /// <summary>The internet could not be reached.</summary>
    NoInternet,

    /// <summary>The ad unit identifier is empty or not one of the network's for this kind of ad.</summary>
    InvalidAdUnitId,
}

/// <summary>A failed load: its code and a message for the log.</summary>
public sealed record AdError(AdErrorCode Code, string Message)
{
    /// <summary>The message, as the game writes it after its own failure text.</summary>
    public override string ToString() => Message;
}
