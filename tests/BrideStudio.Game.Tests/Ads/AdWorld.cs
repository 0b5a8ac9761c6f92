using BrideStudio.Game.Ads;
using BrideStudio.Game.Flow;
using BrideStudio.Game.Kit;
using BrideStudio.Game.Tests.Flow;
using BrideStudio.Platform.AdNetwork;
using BrideStudio.Platform.Core;

namespace BrideStudio.Game.Tests.Ads;

/// <summary>A game world whose first scene holds the ad manager (with its overlay); a slot named in badSlots gets a unit the network does not know.</summary>
public sealed class AdWorld
{
    public const string Slot1 = "test-interstitial-1";
    public const string Slot2 = "test-interstitial-2";
    public const string Slot3 = "test-interstitial-3";

    /// <summary>Quick settings where each interstitial slot has a unit of its own.</summary>
    public static AdNetworkSettings Settings() => AdNetworkSettings.Default with
    {
        Latency = 0.1,
        InitDelay = 0.05,
        CloseDelay = 1,
        VideoLength = 2,
        InterstitialAdUnitId1 = Slot1,
        InterstitialAdUnitId2 = Slot2,
        InterstitialAdUnitId3 = Slot3,
    };

    public AdWorld(AdNetworkSettings? settings = null, bool online = true, bool settle = true, params int[] badSlots)
    {
        W = new ShellWorld(settings ?? Settings(), online);
        W.Scene(SceneNames.MainMenu, Build);
        W.Scene("Other", kit => ShellWorld.Basics(kit));
        W.Load(SceneNames.MainMenu);
        Manager = MobAdsNetwork.instance!;
        foreach (var slot in badSlots)
        {
            if (slot == 1) Manager.interstitialAdUnitId1 = "unknown-1";
            if (slot == 2) Manager.interstitialAdUnitId2 = "unknown-2";
            if (slot == 3) Manager.interstitialAdUnitId3 = "unknown-3";
        }
        if (settle) Settle();
    }

    public ShellWorld W { get; }
    public MobAdsNetwork Manager { get; }
    public World World => W.World;
    public SimulatedAdNetwork Ads => W.Ads;

    private static void Build(SceneKit kit)
    {
        ShellWorld.Basics(kit);
        AdsKit.AddAdManager(kit);
    }

    /// <summary>Runs until initialisation and every load it started have completed.</summary>
    public void Settle() => W.Seconds(0.5);

    /// <summary>Runs until the open full-screen ad offers its close button, then closes it and runs the frame that delivers the closed event.</summary>
    public void CloseOpenAd()
    {
        W.Until(() => Ads.CurrentFullScreen?.CloseAvailable == true);
        Assert.True(Ads.CloseFullScreen());
        W.Frame();
    }

    public List<string> Lines(LogLevel? level = null) =>
        World.Log.Lines.Where(l => level is null || l.Level == level).Select(l => l.Text).ToList();
}
