/*
 * Lists the recipes as new objects on each call. Their order does not affect the sound, because
 * EffectRecipe.Build seeds each random stream from the recipe's Name.
 */
namespace BrideStudio.Game.Sound.Effects;

/// <summary>Every effect the bank builds, one recipe per name.</summary>
internal static class EffectRecipes
{
    /// <summary>
    /// Chime variants count from 1; SparkleChime wraps them over its four runs, so a variant 5
    /// would play run 1 again.
    /// </summary>
    public static IReadOnlyList<EffectRecipe> All() =>
    [
        new ClickSound(),
        new PopSound(),
        new ZoomWhoosh(),
        .. Enumerable.Range(1, SoundNames.ChimeCount).Select(v => new SparkleChime(v)),
        new CompletionFanfare(),
        new TaskCompleteSound(),
        new BackgroundChosenSound(),
        new ShutterSound(),
        new UnlockFanfare(),
        new BrushLoop(),
        new SoapLoop(),
        new MoveSwoosh(),
        new ChangeTick(),
        new BrideVoiceChime(BrideVoiceChime.Bright),
        new BrideVoiceChime(BrideVoiceChime.Warm),
        new SoundOnBlip(),
    ];
}
