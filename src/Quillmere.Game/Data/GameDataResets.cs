using System.Runtime.CompilerServices;
using Quillmere.Engine.Hosting;

namespace Quillmere.Game.Data;

/// <summary>Puts the game data's process-wide state back to "never used" whenever a new host starts.</summary>
static class GameDataResets
{
    // the game assembly registers its resets itself, before any of its types is first used
    [ModuleInitializer]
    [System.Diagnostics.CodeAnalysis.SuppressMessage("Usage", "CA2255", Justification = "Registers with the host before first use.")]
    internal static void Register() => HostResets.Register(Reset);

    static void Reset()
    {
        GameDataControl.ForgetLiveTree();
        SystemData.ForgetSetUp();
        BallDatabase.Instance = null;
    }
}
