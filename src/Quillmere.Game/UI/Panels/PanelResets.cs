using Quillmere.Engine.Hosting;

namespace Quillmere.Game.UI.Panels;

/// <summary>Forgets the last host's panel controller whenever a new host starts.</summary>
static class PanelResets
{
    internal static void Register() => HostResets.Register(() => UIPanelControl.Instance = null);
}
