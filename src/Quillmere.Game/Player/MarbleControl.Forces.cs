using Quillmere.Game.Level;

namespace Quillmere.Game.Player;

// The ball's motion: constants from the grades at creation, then every physics step the input of
// the active scheme pushes along the camera's heading while the run is in play, and a horizontal
// drag of the ball's own damps it in every state. Every force is multiplied by the mass, so the
// template's mass never changes how a ball handles.
public partial class MarbleControl
{
    /// <summary>Angular drag of every ball, whatever its grades.</summary>
    public const float AngularDrag = 0.5f;

    /// <summary>Share of the ordinary ground's drag factor that a held brake adds to the drag in effect.</summary>
    public const float BrakeDragShare = 1f;

    public override void Start()
    {
        tf = transform;
        rb = GetComponent<Rigidbody>()!;
        maxSpeed = MaxSpeedOf(topSpeedGrade);
        dragFactorNormal = DragFactorOf(accelGrade);
        maxForce = maxSpeed * dragFactorNormal;
        dragFactor = dragFactorNormal;
        rb.drag = LinearDragOf(handleGrade);
        rb.angularDrag = AngularDrag;
        angleY = tf.eulerAngles.y;
    }

    public override void FixedUpdate()
    {
        var level = LevelCenter.Instance;
        if (level == null)
        {
            return;
        }
        brake = heldBrakeKey || pressBrakeButton;
        dir = Vector3.zero;
        var deadZone = ReadInput(level);
        if (deadZone)
        {
            dir.x = DeadZone(dir.x, touchDeadzone);
            dir.z = DeadZone(dir.z, touchDeadzone);
        }
        if (dir.sqrMagnitude > 1f)
        {
            dir = dir.normalized;
        }
        directionHori = Quaternion.Euler(0f, angleY, 0f) * Vector3.forward;

        var mass = rb.mass;
        var inPlay = level.gameState == GameState.InGame;
        if (inPlay)
        {
            var side = Quaternion.Euler(0f, 90f, 0f) * directionHori;
            rb.AddForce(directionHori * (maxForce * mass * dir.z));
            rb.AddForce(side * (maxForce * mass * dir.x));
        }
        var drag = inPlay && brake ? dragFactor + BrakeDragShare * dragFactorNormal : dragFactor;
        rb.AddForce(HorizontalDrag(rb.velocity, drag) * mass);
    }

    /// <summary>Horizontal speed at which a full push and the horizontal drag balance: 20 + 2 × grade.</summary>
    public static float MaxSpeedOf(int topSpeedGrade) => topSpeedGrade * 10 / 5f + 20f;

    /// <summary>Horizontal drag factor on ordinary ground, per second: 1 + grade.</summary>
    public static float DragFactorOf(int accelGrade) => accelGrade * 5 / 5f + 1f;

    /// <summary>The rigid body's own linear drag: 0.1 × grade.</summary>
    public static float LinearDragOf(int handleGrade) => handleGrade * 0.5f / 5f;

    /// <summary>An input axis below the dead zone in magnitude counts as no input.</summary>
    public static float DeadZone(float value, float deadZone) => Mathf.Abs(value) < deadZone ? 0f : value;

    /// <summary>The drag acceleration against the horizontal part of a velocity; vertical motion is left alone.</summary>
    public static Vector3 HorizontalDrag(Vector3 velocity, float dragFactor) =>
        new(-velocity.x * dragFactor, 0f, -velocity.z * dragFactor);

    /// <summary>The horizontal speed a steady push settles at: where the push per unit of input
    /// times the input equals the drag factor times the speed.</summary>
    public static float SettlingSpeed(float maxForce, float input, float dragFactor) => maxForce * input / dragFactor;
}
