using System.Runtime.CompilerServices;
using Quillmere.Engine.Hosting;
using Quillmere.Game.Level.Adverts;

namespace Quillmere.Game.Level;

/// <summary>Forgets the last host's level controller and checkpoint whenever a new host starts.</summary>
static class LevelResets
{
    [ModuleInitializer]
    [System.Diagnostics.CodeAnalysis.SuppressMessage("Usage", "CA2255", Justification = "Registers with the host before first use.")]
    internal static void Register() => HostResets.Register(Reset);

    static void Reset()
    {
        LevelCenter.Instance = null;
        SpawnPoint.currentSpawnPoint = null;
        AdvertCenters.Current = null;
    }
}
