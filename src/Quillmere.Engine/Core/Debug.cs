namespace Quillmere.Engine;

/// <summary>Engine Debug.</summary>
public static class Debug
{
}
