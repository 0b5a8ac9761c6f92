namespace BrideStudio.Game.DressUp;

/// <summary>Every picture a dress-up scene draws, so the loading screen can have them ready before the scene opens.</summary>
public static class DressUpPictures
{
    /// <summary>The pictures of the screens around the bride, whatever the content.</summary>
    public static readonly IReadOnlyList<string> Screen = new[]
    {
        "ui/strip_vertical", "ui/strip_horizontal", "ui/arrow_up", "ui/arrow_down", "ui/arrow_left", "ui/arrow_right",
        "ui/item_slot", "ui/item_slot_selected", "ui/category_slot_selected", "ui/lock_badge", "ui/button_round", "ui/tick", "ui/camera", "ui/home", "ui/replay", "icons/background",
        "ui/popup_backdrop", "ui/popup_window", "ui/button_green", "ui/button_gold", "ui/vs_banner", "ui/uwin_banner",
        "icons/group_dressup", "effects/sparkle", "effects/confetti_1", "effects/petal",
        // The settings panel, with the other state of each switch.
        "ui/settings", "ui/close", "ui/sound_on", "ui/sound_off", "ui/music_on", "ui/music_off", "ui/vibration_on", "ui/vibration_off",
    };

    public static IEnumerable<string> Of(DressUpContent content, ModelData model, IReadOnlyList<string> activityPictures) =>
        Screen
            .Concat(content.Groups.Select(g => g.Icon))
            .Concat(content.Categories.SelectMany(c => c.Items.SelectMany(i => new[] { i.Picture, i.Thumb, i.Back }).Append(c.Icon)))
            .Concat(content.Backgrounds.Items.Select(b => b.Picture).Append(content.Backgrounds.Default))
            .Concat(new[] { model.Shadow, model.Body, model.Outfit, model.Hair, model.HairBack, model.HairThumb })
            .Concat(new[] { model.Face.Eyes, model.Face.Eyelids, model.Face.Nose, model.Face.Lips, model.Face.Eyebrows })
            .Concat(content.Opponents.SelectMany(o => new[] { o.Figure, o.Icon }))
            .Concat(content.Categories.Any(c => c.Activity is not null) ? activityPictures : Array.Empty<string>())
            .OfType<string>();
}
