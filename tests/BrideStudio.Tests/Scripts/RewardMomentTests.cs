using BrideStudio.Game.Ads.Rewards;
using BrideStudio.Game.Sound;
using BrideStudio.Platform.Audio;

namespace BrideStudio.Tests.Scripts;

/// <summary>The unlock's sparkle and sound come when the player sees the item: after the rewarded video has closed.</summary>
[Collection(GameRunCollection.Name)]
public class RewardMomentTests
{
    [Fact]
    public void The_unlock_sparkles_and_sounds_only_once_the_video_is_closed()
    {
        using var data = new TempDataDir();
        // The video earns its reward at its end and then waits for the player to close it.
        using var game = new HeadlessGame(data, ["--online", "--ads", "fill=1,latency=0.2,video=2,autoclose=0", "--seed", "5"]);
        void Run(string steps) => game.Play(steps);
        var audio = (NullAudioOutput)game.World.Audio.Output;

        // The loading screen's interstitial waits for its close button too.
        Run($"""
            {StudioScript.OpeningText}
            press OnClickPlayButton
            wait-until scene "3. Women Selection Scene" 10
            wait-until pressable ButtonPressed 0 5
            press ButtonPressed 0
            wait-until pressable CloseAd 15.0
            press CloseAd
            wait-until scene "4.DressUp Scene 1" 10
            wait-until pressable PopUpClose 10.0
            wait 1
            press PopUpClose
            wait-until pressable ContentPressed 0 3
            """);
        var sparkles = game.World.FindAll<ItemUnlockingScript>().Single().unlockPS!;
        Run("""
            press ContentPressed 0
            wait-until pressable VideoAdButtonPressed 0 5
            press VideoAdButtonPressed 0
            press YesPressed
            wait 3
            expect log "Rewarded Video Successfull"
            expect pref Lock_dress_5 1
            wait-until pressable CloseAd 3.0
            """);
        Assert.DoesNotContain(audio.Started, p => p.Clip == SoundNames.Unlock);
        Assert.False(sparkles.IsPlaying, "the unlock sparkles play behind the video");

        Run("press CloseAd\nwait 0.1");
        Assert.Contains(audio.Started, p => p.Clip == SoundNames.Unlock);
        Assert.True(sparkles.IsPlaying, "the unlock sparkles do not play once the video has closed");
    }
}
