namespace Quillmere.Engine;

/// <summary>Names and versions of the engine build.</summary>
public static class EngineInfo
{
    /// <summary>The product name shown in window titles and logs.</summary>
    public const string ProductName = "Quillmere";
}
