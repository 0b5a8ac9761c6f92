namespace BrideStudio.Game.Analytics;

#pragma warning disable IDE1006 // the member names are the texts sent to the analytics service

/// <summary>The event name of a report.</summary>
public enum analyticsScenes
{
    MainMenu = 0,
    LevelsSelection = 1,
    GamePlay = 2,
    MiniGame = 3,
    Loading = 4,
}

/// <summary>The parameter key of a game event.</summary>
public enum analyticsGameEvents
{
    FirstTimePlay = 0,
    PlayButtonClicked = 1,
    MoreGamesButtonClicked = 2,
    RateUs = 3,
    GameScene = 4,
    LoadingStart = 5,
    LevelsSelected = 6,
    LevelFailed = 7,
    LevelCompleted = 8,
    PauseClicked = 9,
    ResumedFromPause = 10,
    ReturnToMenuFromPause = 11,
    ReturnToMenuFromSelection = 12,
    LevelRestarted = 13,
    NextLevelClicked = 14,
    QuitedGame = 15,
    GamePlayStartWithLevel = 16,
    LevelUnlocked = 17,
    AllLevelsPlayed = 18,
}

/// <summary>The parameter key of an ad event.</summary>
public enum analyticsAdsEvents
{
    Banner = 0,
    Interstitial = 1,
    RewardedAdShown = 2,
    RewardGiven = 3,
    RewardedAdFailed = 4,
}
