namespace Quillmere.Game.Presentation.Effects;

/// <summary>Shows the object's renderer (a shadow under a ball) only while solid ground lies within
/// <see cref="sensorLength"/> below it, so the shadow goes when its carrier leaves the ground.</summary>
public class Shadow : MonoBehaviour
{
    public float sensorLength = 0.1f;

    Renderer? shadowRenderer;

    public override void Awake() => shadowRenderer = GetComponent<Renderer>();

    public override void FixedUpdate()
    {
        if (shadowRenderer == null)
        {
            return;
        }
        var tf = transform;
        // trigger volumes (checkpoints, crystals, the death volume) are not ground a shadow can fall on
        shadowRenderer.enabled = Physics.Raycast(tf.position, -tf.up, sensorLength, Physics.AllLayers, QueryTriggerInteraction.Ignore);
    }
}
