using System.Globalization;
using BrideStudio.Platform.AdNetwork;
using BrideStudio.Platform.Core;
using BrideStudio.Platform.Ui;

namespace BrideStudio.Game.Ads.Overlay;

/// <summary>
/// The open full-screen ad: a backdrop that takes every press, the "Advertisement" frame with the
/// house-ad picture, for a rewarded video its progress bar and countdown, and the close button once
/// the SDK offers it (a countdown stands in its place until then).
/// </summary>
public sealed class FullScreenAdPanel
{
    public required SceneObject Root { get; init; }
    public required Image Picture { get; init; }
    public required SceneObject VideoBar { get; init; }
    public required Image VideoFill { get; init; }
    public required Text VideoCountdown { get; init; }
    public required SceneObject CloseCountdown { get; init; }
    public required Text CloseCountdownText { get; init; }
    public required Button CloseButton { get; init; }
    public required SpriteCache Pictures { get; init; }

    /// <summary>The art path drawn now.</summary>
    public string? Art { get; private set; }

    /// <summary>Shows <paramref name="state"/>, or hides the panel when no full-screen ad is open.</summary>
    public void Apply(FullScreenAdState? state, AdNetworkSettings settings)
    {
        if (state is null)
        {
            Root.SetActive(false);
            return;
        }
        var ui = Root.World.Ui;
        // The Enter key presses the focused control: while the ad covers the game that may only be its close button.
        if (!Root.ActiveSelf || (!state.CloseAvailable && ui.Focused is not null)) ui.Select(null);
        if (state.CloseAvailable && !CloseButton.Object.ActiveSelf) ui.Select(CloseButton);
        var art = HouseAdArt.For(state.Picture);
        if (art != Art)
        {
            Art = art;
            Picture.Sprite = Pictures.Get(art);
        }
        var video = state.Kind == FullScreenAdKind.Rewarded;
        VideoBar.SetActive(video);
        if (video)
        {
            VideoFill.FillAmount = (float)state.VideoProgress;
            VideoCountdown.Value = state.RewardEarned
                ? "Reward earned!"
                : $"Reward in {SecondsLeft(settings.VideoLength - state.Elapsed)} s";
        }
        CloseButton.Object.SetActive(state.CloseAvailable);
        CloseCountdown.SetActive(!state.CloseAvailable);
        if (!state.CloseAvailable)
        {
            var closeAt = video ? Math.Min(settings.CloseDelay, settings.VideoLength) : settings.CloseDelay;
            CloseCountdownText.Value = SecondsLeft(closeAt - state.Elapsed);
        }
        Root.SetActive(true);
    }

    private static string SecondsLeft(double seconds) =>
        Math.Max(1, (int)Math.Ceiling(seconds - 1e-6)).ToString(CultureInfo.InvariantCulture);
}
