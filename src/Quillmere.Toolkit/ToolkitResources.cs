namespace Quillmere.Toolkit;

/// <summary>The resource paths of the toolkit's generated assets, as scenes name them ("UI/Atlas", "UI/Font"); <see cref="ToolkitInstall"/> registers them.</summary>
public static class ToolkitResources
{
    /// <summary>Resource path of the interface atlas.</summary>
    public const string AtlasPath = "UI/Atlas";

    /// <summary>Resource path of the interface font.</summary>
    public const string FontPath = "UI/Font";
}
