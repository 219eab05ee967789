using Quillmere.Game.Data;
using Quillmere.Game.Services.GameServices;

namespace Quillmere.Game.Services;

// What a won level tells the game service: the run's time on the level's score board, with the ball as the
// run's note, and the progress of every achievement, from the save as the win left it and the run itself.
public partial class GameCenter
{
    /// <summary>Reports a won run; nothing while the player is signed out.</summary>
    public void ReportLevelEnd(LevelRunReport run)
    {
        if (Service is not { isAuthenticated: true })
        {
            return;
        }
        // a time in hundredths of a second, the unit of the time shown
        ReportScore(LevelBoardId(run.levelIndex), (long)Math.Round(run.time * 100.0, MidpointRounding.AwayFromZero), run.ball);
        foreach (var definition in AchievementDefinitions.LoadOrNone())
        {
            ReportProgress(definition.id, AchievementProgress.Of(definition, GameDataControl.gameData, run));
        }
    }
}
