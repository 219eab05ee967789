namespace Quillmere.Engine.Mathematics;

/// <summary>A colour at a time (0…1) of a gradient.</summary>
public struct GradientColorKey
{
    /// <summary>The colour at the key.</summary>
    public Color color;

    /// <summary>Where the key sits, 0…1.</summary>
    public float time;

    /// <summary>A colour key.</summary>
    public GradientColorKey(Color col, float time)
    {
        color = col;
        this.time = time;
    }
}
