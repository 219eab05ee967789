using Quillmere.Game.Data;
using Quillmere.Game.Level;

namespace Quillmere.Game.Player;

/// <summary>The level's main camera: the preview flight to the start checkpoint, then an orbit of
/// the ball at a heading <see cref="x"/> and an elevation <see cref="y"/>, eased every physics step.</summary>
// after the ball's forces in every physics step, so the heading written into the ball takes effect
// in the next step
[DefaultExecutionOrder(100)]
public partial class CameraFollow : MonoBehaviour
{
    public Transform? target;
    public bool lockY;
    public float camSpeed = 15f;
    public bool shake;
    public bool preview = true;
    public float countShakeInterval;
    public Transform camTf = null!;
    public Vector3 wantedPos;
    public Quaternion wantedRot = Quaternion.identity;
    public Vector3 startPos;
    public Quaternion startRot = Quaternion.identity;
    public float countTime;
    public Vector3 previewWantedPos;
    public Quaternion previewWantedRot = Quaternion.identity;
    public bool birdView;
    public float distance;
    public float x;
    public float y;
    public float yMinLimit = 30f;
    public float yMaxLimit = 70f;
    public float xSpeedMouse = 10f;
    public float xSpeedTouch = 8f;
    public float xSpeed;
    public float ySpeed;
    public float distanceNormal = 6.5f;
    public float distanceBirdView = 30f;
    public float yTemp;

    public override void Start()
    {
        camTf = transform;
        x = 0f;
        y = yTemp = GameDataControl.gameData.settingData.camRotY;
        birdView = false;
        distance = distanceNormal;
        startPos = camTf.position;
        startRot = camTf.rotation;
        previewWantedRot = Quaternion.Euler(y, x, 0f);
        if (SpawnPoint.currentSpawnPoint is { } checkpoint)
        {
            var p = checkpoint.transform.position;
            previewWantedPos = OrbitPosition(previewWantedRot, distance, new Vector3(p.x, checkpoint.height, p.z));
        }
        else
        {
            // nothing to fly to: the camera waits where it is placed for a ball to follow
            previewWantedPos = startPos;
            previewWantedRot = startRot;
            preview = false;
        }
    }

    /// <summary>The point at <paramref name="distance"/> behind <paramref name="center"/> as seen along <paramref name="orientation"/>.</summary>
    public static Vector3 OrbitPosition(Quaternion orientation, float distance, Vector3 center) =>
        orientation * new Vector3(0f, 0f, -distance) + center;
}
