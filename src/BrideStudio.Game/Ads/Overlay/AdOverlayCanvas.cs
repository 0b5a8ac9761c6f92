using BrideStudio.Game.Kit;
using BrideStudio.Platform.AdNetwork;
using BrideStudio.Platform.Core;
using BrideStudio.Platform.Ui;

namespace BrideStudio.Game.Ads.Overlay;

/// <summary>
/// Draws what the simulated ad network puts on the screen, over every scene: its visible banners
/// and its open full-screen ad with the close button. Lives for the whole run; a copy built when
/// the first scene is loaded again removes itself. While a full-screen ad is open its backdrop takes
/// every press, so the game beneath keeps running but gets no input.
/// </summary>
public sealed class AdOverlayCanvas : Behaviour, IGuiDrawer
{
    /// <summary>The operation the close button is bound to; automation presses it.</summary>
    public const string CloseOperation = "CloseAd";

    public static AdOverlayCanvas? instance;

    private readonly List<BannerFrame> _frames = new();
    private Func<BannerFrame>? _newFrame;

    /// <summary>The full-screen panel, set by the builder.</summary>
    public FullScreenAdPanel? FullScreen { get; set; }

    /// <summary>The banner frames in use or kept for reuse.</summary>
    public IReadOnlyList<BannerFrame> Frames => _frames;

    internal static void ResetStatics() => instance = null;

    /// <summary>Set by the builder: makes one more banner frame.</summary>
    public void UseFrameFactory(Func<BannerFrame> newFrame) => _newFrame = newFrame;

    protected override void Awake()
    {
        if (KeptAcrossScenes.Claim(this, instance)) instance = this;
    }

    public void OnGui(ImmediateGui gui)
    {
        // After every update of the frame: an ad opened during this frame's updates is drawn, and
        // takes the presses, from this very frame on.
        if (gui.EventType == GuiEventType.Layout) Sync();
    }

    /// <summary>Brings the overlay in line with the SDK's screen.</summary>
    public void Sync()
    {
        if (World.Ads is not SimulatedAdNetwork sdk) return;
        var used = 0;
        var banners = sdk.Banners;
        for (var i = 0; i < banners.Count; i++)
        {
            if (!banners[i].IsOnScreen) continue;
            if (used == _frames.Count)
            {
                if (_newFrame is null) break;
                _frames.Add(_newFrame());
            }
            _frames[used++].Show(banners[i]);
        }
        for (var i = used; i < _frames.Count; i++)
            if (_frames[i].Banner is not null) _frames[i].Clear();
        FullScreen?.Apply(sdk.IsFullScreenOpen ? sdk.CurrentFullScreen : null, sdk.Settings);
    }

    /// <summary>The close button: closes the open full-screen ad, as the player's tap on its cross would.</summary>
    public void CloseAd()
    {
        if (World.Ads is SimulatedAdNetwork sdk && sdk.CloseFullScreen()) Sync();
    }
}
