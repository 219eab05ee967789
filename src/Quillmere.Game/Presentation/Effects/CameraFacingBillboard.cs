namespace Quillmere.Game.Presentation.Effects;

/// <summary>Points the object's forward axis away from the camera (<see cref="cam"/>, else the main camera),
/// so a flat label or sprite shows its face to it.</summary>
/// <remarks>Under an orthographic camera every object gets the camera's own forward axis: the same sense as
/// under a perspective camera, so one mesh faces the viewer under both.</remarks>
public class CameraFacingBillboard : MonoBehaviour
{
    public Camera? cam;

    public override void Start()
    {
        if (cam == null)
        {
            cam = Camera.main;
        }
    }

    public override void Update()
    {
        if (cam == null)
        {
            return;
        }
        var tf = transform;
        var eye = cam.transform;
        if (cam.orthographic)
        {
            tf.forward = eye.forward;
            return;
        }
        var away = tf.position - eye.position;
        if (away.sqrMagnitude > 1e-12f)
        {
            tf.forward = away.normalized;
        }
    }
}
