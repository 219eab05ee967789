using Quillmere.Engine.Rendering.Materials;
using Quillmere.Engine.Rendering.Renderers;

namespace Quillmere.Engine.Rendering.Lighting;

/// <summary>
/// A soft dark disc on the ground under the object, fading and spreading as the object rises. The ground is found
/// by the world's ground probe (a downward ray), else it is the height groundHeight. It is a Renderer, so code that
/// shows and hides an object's renderer (renderer.enabled) shows and hides the shadow.
/// </summary>
public sealed class BlobShadow : Renderer
{
    internal Material? drawMaterial;
    internal Matrix4x4 discMatrix = Matrix4x4.identity;
    internal bool drawnVisible;

    /// <summary>Radius of the disc when the object touches the ground (a little wider than a ball of 0.5, so it shows round it).</summary>
    public float radius { get; set; } = 0.7f;

    /// <summary>Darkness when the object touches the ground, 0…1.</summary>
    public float opacity { get; set; } = 0.5f;

    /// <summary>Height above the ground at which the shadow has faded out.</summary>
    public float fadeHeight { get; set; } = 4f;

    /// <summary>How far below the object's position its lowest point is (a ball's radius).</summary>
    public float bottomOffset { get; set; } = 0.5f;

    /// <summary>World height of the ground when there is no ground probe, or when the probe finds nothing.</summary>
    public float groundHeight { get; set; }

    /// <summary>Whether a ground probe that finds nothing hides the shadow (true) or falls back to groundHeight.</summary>
    public bool hideWithoutGround { get; set; } = true;

    /// <summary>Shadow colour (its alpha is replaced by the faded opacity).</summary>
    public Color color { get; set; } = new(0.05f, 0.06f, 0.1f, 1f);

    /// <summary>The radius and darkness of the disc for an object whose lowest point is heightAboveGround over the ground.</summary>
    public static (float Radius, float Opacity) Shape(float radius, float opacity, float fadeHeight, float heightAboveGround)
    {
        var h = MathF.Max(0f, heightAboveGround);
        var fade = fadeHeight > 0f ? Mathf.Clamp01(1f - h / fadeHeight) : (h > 0f ? 0f : 1f);
        return (radius * (1f + 0.6f * (1f - fade)), opacity * fade * fade);
    }
}
