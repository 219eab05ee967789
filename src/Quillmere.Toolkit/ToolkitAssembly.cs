namespace Quillmere.Toolkit;

/// <summary>Marks the Toolkit assembly.</summary>
public static class ToolkitAssembly
{
}
