using System.Runtime.CompilerServices;
using Quillmere.Engine.Hosting;

namespace Quillmere.Game.Menus;

/// <summary>Forgets the last host's start and selection controllers whenever a new host starts.</summary>
static class MenuResets
{
    [ModuleInitializer]
    [System.Diagnostics.CodeAnalysis.SuppressMessage("Usage", "CA2255", Justification = "Registers with the host before first use.")]
    internal static void Register() => HostResets.Register(static () =>
    {
        StartCenter.Instance = null;
        SelectCenter.Instance = null;
    });
}
