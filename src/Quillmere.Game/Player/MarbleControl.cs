namespace Quillmere.Game.Player;

/// <summary>The ball's controller: its grades and price as the templates set them, and the input and
/// drag state it steers by.</summary>
public partial class MarbleControl : MonoBehaviour
{
    public int unlockPrice = 100;
    public int topSpeedGrade = 3;
    public int accelGrade = 3;
    public int handleGrade = 3;
    public float maxSpeed = 15f;
    public float dragFactorNormal = 1f;
    public float touchDeadzone = 0.07f;
    public float dirClamp = 0.6f;
    public float maxForce = 70f;
    public float dragFactor;
    public bool brake;
    public Vector3 dir;
    public bool pressBrakeButton;
    public Transform tf = null!;
    public Rigidbody rb = null!;
    public float angleY;
    public Vector3 directionHori;
}
