using Quillmere.Engine.Hosting;
using Quillmere.Game.Level.Adverts;

namespace Quillmere.Game.Level;

/// <summary>Forgets the last host's level controller and checkpoint whenever a new host starts.</summary>
static class LevelResets
{
    internal static void Register() => HostResets.Register(Reset);

    static void Reset()
    {
        LevelCenter.Instance = null;
        SpawnPoint.currentSpawnPoint = null;
        AdvertCenters.Current = null;
    }
}
