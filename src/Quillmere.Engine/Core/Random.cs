namespace Quillmere.Engine;

/// <summary>Engine Random.</summary>
public static class Random
{
}
