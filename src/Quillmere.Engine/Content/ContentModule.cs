using System.Runtime.CompilerServices;

namespace Quillmere.Engine.Content;

/// <summary>Registers the content scenes with every runtime when the engine loads.</summary>
internal static class ContentModule
{
#pragma warning disable CA2255 // the engine is the program's platform: its subsystems plug themselves in when it loads
    [ModuleInitializer]
    internal static void Register() => SceneCatalog.RegisterDefaultSource(() => new ContentSceneSource());
#pragma warning restore CA2255
}
