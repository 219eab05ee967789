namespace Quillmere.Game.Presentation.Effects;

/// <summary>Moves the object's own material to render-queue position <see cref="renderQueue"/> (4000 draws
/// after all opaque and transparent geometry).</summary>
public class SetRenderQueue : MonoBehaviour
{
    public int renderQueue = 4000;

    public override void Start()
    {
        var own = GetComponent<Renderer>();
        if (own != null && own.material is { } material)
        {
            material.renderQueue = renderQueue;
        }
    }
}
