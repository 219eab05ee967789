namespace Quillmere.Engine.Mathematics;

/// <summary>Float math helpers.</summary>
public static class Mathf
{
}
