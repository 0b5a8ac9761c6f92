namespace BrideStudio.Game.Flow;

/// <summary>
/// The fixed keys of the stored settings (32-bit integers; a key never written reads 0). Each item
/// lock adds one more key: the name of its lock object.
/// </summary>
public static class StoredKeys
{
    /// <summary>Present once the consent question was answered: 1 accepted, 0 declined.</summary>
    public const string ConsentSet = "ConsentSet";

    /// <summary>1 once the privacy pop-up of the main menu has been passed.</summary>
    public const string Consent = "Consent";

    /// <summary>First-run flag: 1 once the first-run analytics event was reported.</summary>
    public const string Analytics = "Analytics";

    /// <summary>1 once the player pressed the rate button; the rate-us pop-up never shows again.</summary>
    public const string IsWeRated = "IsWeRated";
}
