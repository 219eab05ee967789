namespace Quillmere.Toolkit;

/// <summary>The toolkit's part of start-up: its component types and its generated atlas and font, installed into a runtime after the engine.</summary>
/// <remarks>
/// The component types and the generated resources go into the engine's process-wide tables (the atlas and the font
/// are made once and shared by every runtime), the first time any runtime installs the toolkit. The toolkit's state
/// (roots, panels, language) needs no installing: it is made per runtime on first use.
/// </remarks>
public static class ToolkitInstall
{
    private static readonly Lazy<bool> Registered = new(Register);

    /// <summary>Installs the toolkit into <paramref name="runtime"/>; call it after the engine's install and before the game's.</summary>
    public static void Install(EngineRuntime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        _ = Registered.Value;
        // the event state is kept per thread: a new runtime on this thread starts with no hovered, selected or
        // pressed object of the last one
        UICamera.ResetEventState();
    }

    /// <summary>Makes the toolkit's process-wide tables (component types, the generated atlas and font entries) without
    /// installing it into a runtime; safe from any thread. A host can call it on a worker while it opens its window.</summary>
    public static void Prepare() => _ = Registered.Value;

    private static bool Register()
    {
        ComponentCatalog.Register(typeof(ToolkitInstall).Assembly);
        ResourceRegistry.RegisterGenerated(ToolkitResources.AtlasPath, typeof(UIAtlas), () => UIAtlas.Default);
        ResourceRegistry.RegisterGenerated(ToolkitResources.FontPath, typeof(UIFont), () => UIFont.Default);
        return true;
    }
}
