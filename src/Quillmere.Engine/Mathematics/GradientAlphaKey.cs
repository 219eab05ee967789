namespace Quillmere.Engine.Mathematics;

/// <summary>An alpha value at a time (0…1) of a gradient.</summary>
public struct GradientAlphaKey
{
    /// <summary>The alpha at the key.</summary>
    public float alpha;

    /// <summary>Where the key sits, 0…1.</summary>
    public float time;

    /// <summary>An alpha key.</summary>
    public GradientAlphaKey(float alpha, float time)
    {
        this.alpha = alpha;
        this.time = time;
    }
}
