namespace Quillmere.Game.Presentation.Effects;

/// <summary>Turns the object about the vertical to face the main camera and shows its renderer while it
/// lies in front of the camera; behind the camera the renderer is hidden and the object left as it is.</summary>
public class BillboardLaub : MonoBehaviour
{
    Transform? cameraTransform;
    Renderer? ownRenderer;

    public override void Start()
    {
        var main = Camera.main;
        cameraTransform = main != null ? main.transform : null;
        ownRenderer = GetComponent<Renderer>();
    }

    public override void Update()
    {
        if (cameraTransform == null)
        {
            return;
        }
        var tf = transform;
        var position = tf.position;
        var inFront = cameraTransform.InverseTransformPoint(position).z >= 0f;
        if (inFront)
        {
            var eye = cameraTransform.position;
            tf.LookAt(new Vector3(eye.x, position.y, eye.z));
        }
        if (ownRenderer != null)
        {
            ownRenderer.enabled = inFront;
        }
    }
}
