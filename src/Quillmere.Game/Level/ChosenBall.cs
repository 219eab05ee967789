using Quillmere.Game.Data;

namespace Quillmere.Game.Level;

/// <summary>The template of the ball the player chose: from the ball registry, or, in a level scene
/// started on its own before any scene made a registry, straight from the resources in the registry's order.</summary>
static class ChosenBall
{
    public static GameObject Template()
    {
        var templates = BallDatabase.Instance != null ? BallDatabase.Instance.ballTemplates : BallDatabase.LoadTemplates();
        return templates[GameDataControl.gameData.userData.ballIndex];
    }
}
