/*
 * Forwards UI clicks and level outcomes to AnalyticsManager as fixed scene and event pairs, with
 * the level-related ones carrying the number held in levelNo.
 */
using System.Globalization;
using BrideStudio.Platform.Core;

namespace BrideStudio.Game.Analytics;

/// <summary>Ready-made reports for UI controls.</summary>
public sealed class ReportEvents : Behaviour
{
    /// <summary>
    /// Instance state: LevelClicked overwrites it, and later reports from this same component send
    /// whatever it holds then, 0 if nothing has set it.
    /// </summary>
    public int levelNo;

    /// <summary>
    /// Invariant culture keeps the sent text the same whatever the player's locale.
    /// </summary>
    private string Level => levelNo.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// No level applies yet, so this overload sends "None" as the value.
    /// </summary>
    public void PlayClicked() => AnalyticsManager.EventReport(analyticsScenes.MainMenu, analyticsGameEvents.PlayButtonClicked);

    public void LevelClicked(int levelNoSelected)
    {
        // Stored before reporting because Level reads the field: LevelClicked(3) sends "3", not
        // the previous level.
        levelNo = levelNoSelected;
        AnalyticsManager.EventReport(analyticsScenes.LevelsSelection, analyticsGameEvents.LevelsSelected, Level);
    }

    public void PauseClicked() => AnalyticsManager.EventReport(analyticsScenes.GamePlay, analyticsGameEvents.PauseClicked, Level);
    public void ResumeClicked() => AnalyticsManager.EventReport(analyticsScenes.GamePlay, analyticsGameEvents.ResumedFromPause, Level);
    public void Levelfailed() => AnalyticsManager.EventReport(analyticsScenes.GamePlay, analyticsGameEvents.LevelFailed, Level);
    public void LevelCleared() => AnalyticsManager.EventReport(analyticsScenes.GamePlay, analyticsGameEvents.LevelCompleted, Level);
    public void GameplayStarted() => AnalyticsManager.EventReport(analyticsScenes.GamePlay, analyticsGameEvents.GamePlayStartWithLevel, Level);
    public void GameQuited() => AnalyticsManager.EventReport(analyticsScenes.GamePlay, analyticsGameEvents.QuitedGame, Level);
}
