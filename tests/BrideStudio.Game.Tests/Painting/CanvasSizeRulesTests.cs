/*
 * Pins how the canvas pixel size is worked out, with or without an override size in the settings.
 * The override cases run ValidateOverride first, which corrects width, height and scaler through
 * ref parameters, and then pass the corrected values to FromSettings. Both calls write to one
 * GameLog, so a test can tell a warning of the check from an error of the clamp.
 */
using System.Numerics;
using BrideStudio.Game.Painting;
using BrideStudio.Platform.Core;

namespace BrideStudio.Game.Tests.Painting;

public class CanvasSizeRulesTests
{
    /// <summary>
    /// The override numbers 1024 and 768 are passed but must not show in the result. In the last
    /// case 601 × 0.25 = 150.25 gives 150, so the fraction is dropped.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 0.5f, 640, 360)]
    [InlineData(1280, 720, 1f, 1280, 720)]
    [InlineData(1000, 601, 0.25f, 250, 150)]
    public void Without_an_override_the_canvas_follows_the_scaled_screen(int sw, int sh, float scaler, int w, int h)
    {
        var log = new GameLog();
        Assert.Equal((w, h), CanvasSizeRules.FromSettings(false, 1024, 768, scaler, Vector2.Zero, new Vector2(sw, sh), log));
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void The_adjustment_doubles_at_960_pixels_high_and_is_added_to_the_screen()
    {
        var adjust = CanvasSizeRules.ScaleAdjustment(new Vector2(10, 20), 1f, 960);
        Assert.Equal(new Vector2(20, 40), adjust);
        Assert.Equal((1300, 1000), CanvasSizeRules.FromSettings(false, 0, 0, 1f, adjust, new Vector2(1280, 960), new GameLog()));
    }

    /// <summary>
    /// A width of 5000 passes the check and is cut to 4096 with an error, while 9000 fails the
    /// check with a warning and ends at 4. Sizes 2 and 3 are raised to 4 without a message.
    /// </summary>
    [Theory]
    // width, height, expected size, warnings, errors
    [InlineData(5000, 768, 4096, 768, new string[0], new[] { CanvasSizeRules.ClampError })]
    [InlineData(9000, 768, 4, 768, new[] { "Invalid overrideWidth:9000" }, new string[0])]
    [InlineData(1024, -3, 1024, 4, new[] { "Invalid overrideHeight:-3" }, new string[0])]
    [InlineData(2, 3, 4, 4, new string[0], new string[0])]
    [InlineData(4096, 8192, 4096, 4096, new string[0], new[] { CanvasSizeRules.ClampError })]
    public void Overrides_are_checked_at_start_then_clamped(int width, int height, int w, int h, string[] warnings, string[] errors)
    {
        var log = new GameLog();
        var scaler = 1f;
        CanvasSizeRules.ValidateOverride(true, ref width, ref height, ref scaler, log);
        var size = CanvasSizeRules.FromSettings(true, width, height, scaler, Vector2.Zero, new Vector2(1280, 720), log);
        Assert.Equal((w, h), size);
        Assert.Equal(warnings, Texts(log, LogLevel.Warn));
        Assert.Equal(errors, Texts(log, LogLevel.Error));
    }

    [Fact]
    public void A_scaler_with_an_override_is_reset_to_1_with_a_warning()
    {
        var log = new GameLog();
        int w = 1024, h = 768;
        var scaler = 0.5f;
        CanvasSizeRules.ValidateOverride(true, ref w, ref h, ref scaler, log);
        Assert.Equal(1f, scaler);
        Assert.Equal(new[] { CanvasSizeRules.ScalerWarning }, Texts(log, LogLevel.Warn));
    }

    /// <summary>
    /// Values that would be corrected under an override must come back unchanged and unlogged.
    /// </summary>
    [Fact]
    public void Without_an_override_nothing_is_checked()
    {
        var log = new GameLog();
        int w = 9000, h = -1;
        var scaler = 0.5f;
        CanvasSizeRules.ValidateOverride(false, ref w, ref h, ref scaler, log);
        Assert.Equal((9000, -1, 0.5f), (w, h, scaler));
        Assert.Empty(log.Lines);
    }

    private static string[] Texts(GameLog log, LogLevel level) =>
        log.Lines.Where(l => l.Level == level).Select(l => l.Text).ToArray();
}
