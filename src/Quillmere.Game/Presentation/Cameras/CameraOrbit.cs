/*
 * Keeps a camera on a sphere around a target. The state is the yaw x, the pitch y and the
 * distance: Start takes the angles from the transform, then each Update lets mouse or touch input
 * change the three, adds the automatic turn and rebuilds rotation and position from them. Position
 * is overwritten every frame, so moving the transform from elsewhere doesn't last; its rotation is
 * read back only at Start and around drags.
 */
using Quillmere.Game.Data;

namespace Quillmere.Game.Presentation.Cameras;

/// <summary>A menu camera that circles its target slowly; the right mouse button (or one finger)
/// turns it, the wheel (or a pinch) brings it closer or further.</summary>
public class CameraOrbit : MonoBehaviour
{
    public Transform? target;
    public Vector3 targetOffset = Vector3.zero;
    // copied from SystemData when the scene starts
    public bool debugInEditor;
    /// <summary>
    /// With all three distances equal, zooming has no effect; a scene must widen the limits to
    /// allow it.
    /// </summary>
    public float defaultDistance = 3f;
    public float minDistance = 3f;
    public float maxDistance = 3f;
    /// <summary>
    /// While set, Update replaces y after the input is handled, so vertical drags change nothing.
    /// </summary>
    public bool fixedY = true;
    public float fixedYValue = 10f;
    public float yMinLimit;
    public float yMaxLimit = 60f;
    public float xSpeedMouse = 250f;
    public float ySpeedMouse = 120f;
    public float zoomSpeedMouse = 0.5f;
    public float xSpeedTouch = 25f;
    public float ySpeedTouch = 12f;
    public float zoomSpeedTouch = 0.1f;
    public float autoRotateSpeed = 3f;
    public float distance;
    /// <summary>
    /// Degrees about the vertical axis; y is the tilt about the horizontal one.
    /// </summary>
    public float x;
    public float y;
    public Vector3 wantedPos;
    public Quaternion wantedRot = Quaternion.identity;
    public float lastTouchDistance;
    public Transform? tf;

    public override void Start()
    {
        debugInEditor = SystemData.debugInEditor;
        tf = transform;
        TakeAnglesFromCamera();
        distance = defaultDistance;
    }

    public override void Update()
    {
        if (debugInEditor)
        {
            MouseInput();
        }
        else
        {
            TouchInput();
        }
        x += autoRotateSpeed * Time.deltaTime;
        if (fixedY)
        {
            y = fixedYValue;
        }
        wantedRot = Quaternion.Euler(y, x, 0f);
        // Stepping back along the view direction keeps the target plus offset in the middle of the
        // view. The offset is in world axes, and without a target the camera circles the world
        // origin plus offset.
        wantedPos = wantedRot * new Vector3(0f, 0f, -distance) + targetOffset + (target != null ? target.position : Vector3.zero);
        tf ??= transform;
        tf.rotation = wantedRot;
        tf.position = wantedPos;
    }

    /// <summary>An angle brought within one turn either way, then into <paramref name="min"/> … <paramref name="max"/>.</summary>
    public static float ClampAngle(float angle, float min, float max)
    {
        // Only one turn is taken off or added: -400 becomes -40, but 800 becomes 440 and then ends
        // at max.
        if (angle < -360f)
        {
            angle += 360f;
        }
        if (angle > 360f)
        {
            angle -= 360f;
        }
        return Mathf.Clamp(angle, min, max);
    }

    void MouseInput()
    {
        var scroll = Input.GetAxis("Mouse ScrollWheel");
        if (scroll < 0f)
        {
            distance = Mathf.Min(maxDistance, distance + zoomSpeedMouse);
        }
        else if (scroll > 0f)
        {
            distance = Mathf.Max(minDistance, distance - zoomSpeedMouse);
        }
        // The wheel is handled before this check because scrolling doesn't count as a held key or
        // button.
        if (!Input.anyKey)
        {
            return;
        }
        if (Input.GetMouseButtonDown(1))
        {
            // A drag starts from the angles now on screen.
            TakeAnglesFromCamera();
        }
        if (Input.GetMouseButton(1))
        {
            x += Input.GetAxis("Mouse X") * xSpeedMouse * 0.02f;
            y -= Input.GetAxis("Mouse Y") * ySpeedMouse * 0.02f;
            y = ClampAngle(y, yMinLimit, yMaxLimit);
        }
    }

    void TouchInput()
    {
        var count = Input.touchCount;
        if (count == 0)
        {
            return;
        }
        if (count == 1)
        {
            var touch = Input.GetTouch(0);
            if (touch.phase is TouchPhase.Began or TouchPhase.Stationary)
            {
                TakeAnglesFromCamera();
            }
            else if (touch.phase == TouchPhase.Moved)
            {
                x += touch.deltaPosition.x * xSpeedTouch * 0.02f;
                y -= touch.deltaPosition.y * ySpeedTouch * 0.02f;
                y = ClampAngle(y, yMinLimit, yMaxLimit);
            }
            return;
        }
        if (count == 2)
        {
            var a = Input.GetTouch(0);
            var b = Input.GetTouch(1);
            if (a.phase != TouchPhase.Moved && b.phase != TouchPhase.Moved)
            {
                return;
            }
            var d = Vector2.Distance(a.position, b.position);
            // Length of the difference between the two fingers' movements, so fingers sliding
            // together don't zoom. Each moving 5 inwards gives 10, which at a speed of 0.1 adds 1
            // to the distance, up to maxDistance.
            var m = Vector2.Distance(a.deltaPosition, b.deltaPosition);
            if (d < lastTouchDistance)
            {
                distance = Mathf.Min(maxDistance, distance + m * zoomSpeedTouch);
            }
            else
            {
                distance = Mathf.Max(minDistance, distance - m * zoomSpeedTouch);
            }
            // Kept for the next pinch frame, where a smaller spread means zooming out.
            lastTouchDistance = d;
        }
    }

    void TakeAnglesFromCamera()
    {
        var angles = transform.rotation.eulerAngles;
        x = angles.y;
        // Euler angles come back as 0 to 360, so a slight upward tilt of 350 must become -10;
        // otherwise ClampAngle would send it to yMaxLimit instead of yMinLimit.
        y = angles.x > 180f ? angles.x - 360f : angles.x;
    }
}
