namespace Quillmere.Engine.Rendering.Materials;

/// <summary>Standard render queue positions; later queues draw later.</summary>
public static class RenderQueue
{
    /// <summary>Drawn before everything else.</summary>
    public const int Background = 1000;

    /// <summary>Ordinary opaque geometry.</summary>
    public const int Geometry = 2000;

    /// <summary>Alpha-tested geometry and ground decals such as blob shadows.</summary>
    public const int AlphaTest = 2450;

    /// <summary>The last queue that counts as opaque (sorted front to back).</summary>
    public const int GeometryLast = 2500;

    /// <summary>Blended geometry, sorted back to front.</summary>
    public const int Transparent = 3000;

    /// <summary>Drawn after all ordinary and transparent geometry.</summary>
    public const int Overlay = 4000;

    /// <summary>Whether a queue position is drawn as opaque.</summary>
    public static bool IsOpaque(int queue) => queue <= GeometryLast;
}
