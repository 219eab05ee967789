using Quillmere.Engine.Hosting;

namespace Quillmere.Game.Data;

/// <summary>Puts the game data's process-wide state back to "never used" whenever a new host starts.</summary>
static class GameDataResets
{
    internal static void Register() => HostResets.Register(Reset);

    static void Reset()
    {
        GameDataControl.ForgetLiveTree();
        SystemData.ForgetSetUp();
        BallDatabase.Instance = null;
    }
}
