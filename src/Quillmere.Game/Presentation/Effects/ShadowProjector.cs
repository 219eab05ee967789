namespace Quillmere.Game.Presentation.Effects;

/// <summary>Keeps the object at its starting offset from its parent and at its starting world rotation,
/// so a shadow follows a rolling ball without rolling with it.</summary>
public class ShadowProjector : MonoBehaviour
{
    Transform? parent;
    Vector3 offset;
    Quaternion rotation = Quaternion.identity;

    public override void Start()
    {
        var tf = transform;
        parent = tf.parent;
        rotation = tf.rotation;
        if (parent != null)
        {
            offset = tf.position - parent.position;
        }
    }

    public override void Update()
    {
        if (parent == null)
        {
            return;
        }
        transform.SetPositionAndRotation(parent.position + offset, rotation);
    }
}
