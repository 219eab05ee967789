namespace Quillmere.Engine.Rendering.Frame;

/// <summary>What a draw item asks the renderer to draw.</summary>
public enum DrawKind
{
    /// <summary>A mesh with a material at a world matrix.</summary>
    Mesh,

    /// <summary>A particle system's live particles as camera-facing quads.</summary>
    Particles,

    /// <summary>A line renderer's points as a camera-facing strip.</summary>
    Line,
}
