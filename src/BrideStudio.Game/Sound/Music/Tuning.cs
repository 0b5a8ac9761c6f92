namespace BrideStudio.Game.Sound.Music;

/// <summary>The key shared by the music and the melodic effects, so chimes always sit in tune over the music.</summary>
public static class Tuning
{
    /// <summary>Sa, the tonic: D4.</summary>
    public const double TonicHz = 293.66;
}
