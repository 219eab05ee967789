using System.Runtime.CompilerServices;
using Quillmere.Engine.Hosting;

namespace Quillmere.Game.UI.Panels;

/// <summary>Forgets the last host's panel controller whenever a new host starts.</summary>
static class PanelResets
{
    [ModuleInitializer]
    [System.Diagnostics.CodeAnalysis.SuppressMessage("Usage", "CA2255", Justification = "Registers with the host before first use.")]
    internal static void Register() => HostResets.Register(() => UIPanelControl.Instance = null);
}
