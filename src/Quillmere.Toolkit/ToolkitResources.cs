using System.Runtime.CompilerServices;

namespace Quillmere.Toolkit;

/// <summary>Registers the toolkit's generated assets as resources, so scenes can name them ("UI/Atlas", "UI/Font"), and its reset for new hosts.</summary>
public static class ToolkitResources
{
    /// <summary>Resource path of the interface atlas.</summary>
    public const string AtlasPath = "UI/Atlas";

    /// <summary>Resource path of the interface font.</summary>
    public const string FontPath = "UI/Font";

#pragma warning disable CA2255 // the toolkit plugs its generated assets into the resource registry when it loads
    [ModuleInitializer]
    internal static void Register()
    {
        ResourceRegistry.RegisterGenerated(AtlasPath, typeof(UIAtlas), () => UIAtlas.Default);
        ResourceRegistry.RegisterGenerated(FontPath, typeof(UIFont), () => UIFont.Default);
        // a new host on a thread starts with no hovered, selected or pressed object of the last one
        Quillmere.Engine.Hosting.HostResets.Register(UICamera.ResetEventState);
    }
#pragma warning restore CA2255
}
