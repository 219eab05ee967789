using Quillmere.Game.Player;

namespace Quillmere.Game.Autopilot;

/// <summary>The autopilot's rules as pure functions: following the route's centre line, and turning a
/// wanted velocity into the input the ball's controller reads.</summary>
public static class AutopilotSteering
{
    /// <summary>Per second: how hard the autopilot corrects a difference between the ball's velocity and the wanted one.</summary>
    public const float VelocityGain = 4f;

    /// <summary>The dead zone of the gamepad stick on the "Horizontal" and "Vertical" axes; the stick
    /// is pushed past it so that the axis gives exactly the wanted value.</summary>
    public const float StickDeadZone = 0.19f;

    /// <summary>Per second: how fast the autopilot closes the distance to a point it holds at.</summary>
    public const float HoldGain = 2.5f;

    /// <summary>The deceleration (m/s²) the autopilot plans with when it rolls up to a point it must stop at.</summary>
    public const float StopDeceleration = 12f;

    /// <summary>Moves <paramref name="segment"/> (the route leg from point <c>segment</c> to
    /// <c>segment + 1</c>) on while the ball is at its end — past it, or within
    /// <see cref="AutopilotWaypoint.DefaultArrive"/> of it, which a sharp turn's cut corner needs — but
    /// not beyond leg <paramref name="lastLeg"/> (the leg that ends at a point the ball must wait at);
    /// returns the leg the ball is on.</summary>
    public static int Advance(IReadOnlyList<Vector3> points, int segment, Vector3 ball, int lastLeg)
    {
        var last = Math.Min(points.Count - 2, lastLeg);
        while (segment < last && IsAt(points[segment], points[segment + 1], ball, AutopilotWaypoint.DefaultArrive))
        {
            segment++;
        }
        return segment;
    }

    /// <summary>The point <paramref name="lookAhead"/> metres along the route from the ball's nearest
    /// point on leg <paramref name="segment"/>, going no further than point <paramref name="lastPoint"/>:
    /// aiming there keeps the ball on the centre line and cuts no corner wider than the look-ahead.</summary>
    public static Vector3 Aim(IReadOnlyList<Vector3> points, int segment, Vector3 ball, float lookAhead, int lastPoint)
    {
        var end = Math.Min(points.Count - 1, lastPoint);
        var from = points[segment];
        var to = points[segment + 1];
        var t = Mathf.Clamp01(Along(from, to, ball));
        var point = Vector3.Lerp(from, to, t);
        var left = lookAhead;
        while (true)
        {
            var rest = (to - point).magnitude;
            if (rest >= left || segment + 2 > end)
            {
                return rest < 1e-4f ? to : point + (to - point) * Mathf.Min(1f, left / rest);
            }
            left -= rest;
            segment++;
            point = to;
            to = points[segment + 1];
        }
    }

    /// <summary>True when the ball is at the end of the leg <paramref name="from"/> → <paramref name="to"/>:
    /// within <paramref name="arrive"/> metres of it horizontally, or past it.</summary>
    public static bool IsAt(Vector3 from, Vector3 to, Vector3 ball, float arrive)
    {
        var dx = to.x - ball.x;
        var dz = to.z - ball.z;
        return dx * dx + dz * dz <= arrive * arrive || Along(from, to, ball) >= 1f;
    }

    /// <summary>The horizontal velocity that keeps the ball at <paramref name="point"/>: towards it in
    /// proportion to the distance, at most <paramref name="speed"/>.</summary>
    public static Vector3 Hold(Vector3 point, Vector3 ball, float speed)
    {
        var wanted = new Vector3(point.x - ball.x, 0f, point.z - ball.z) * HoldGain;
        return wanted.magnitude > speed ? wanted.normalized * speed : wanted;
    }

    /// <summary>The speed to hold <paramref name="distance"/> metres before a point the ball must stop
    /// at, so that it can stop there: at most <paramref name="speed"/>.</summary>
    public static float StoppingSpeed(float speed, float distance) =>
        Mathf.Min(speed, Mathf.Sqrt(2f * StopDeceleration * Mathf.Max(0f, distance)));

    /// <summary>The controller's input (x to the right of the heading, z along it, each within
    /// ±<paramref name="dirClamp"/>) that brings the horizontal velocity to <paramref name="wanted"/>:
    /// the push that holds the wanted speed against the drag, plus a correction of the difference.</summary>
    public static Vector2 Input(Vector3 wanted, Vector3 velocity, float headingY, float maxForce, float dragFactor, float dirClamp)
    {
        var accelerationX = wanted.x * dragFactor + VelocityGain * (wanted.x - velocity.x);
        var accelerationZ = wanted.z * dragFactor + VelocityGain * (wanted.z - velocity.z);
        var forward = Quaternion.Euler(0f, headingY, 0f) * Vector3.forward;
        var right = new Vector3(forward.z, 0f, -forward.x);
        var along = (accelerationX * forward.x + accelerationZ * forward.z) / maxForce;
        var side = (accelerationX * right.x + accelerationZ * right.z) / maxForce;
        return new Vector2(Mathf.Clamp(side, -dirClamp, dirClamp), Mathf.Clamp(along, -dirClamp, dirClamp));
    }

    /// <summary>The stick deflection whose axis value after the dead zone is <paramref name="axis"/> (−1…1).</summary>
    public static float StickFor(float axis)
    {
        if (axis == 0f)
        {
            return 0f;
        }
        return Mathf.Sign(axis) * (StickDeadZone + Mathf.Min(1f, Mathf.Abs(axis)) * (1f - StickDeadZone));
    }

    /// <summary>The accelerometer reading (in g) for which the tilt scheme reads <paramref name="dir"/>
    /// at the calibrated <paramref name="baseValue"/>: the tilt rule solved for the reading.</summary>
    public static Vector3 TiltFor(Vector2 dir, float baseValue)
    {
        var s = baseValue < 0f ? -1f : 1f;
        var y = baseValue + dir.y * (s - baseValue) / s;
        var x = dir.x / MarbleControl.TiltSideGain;
        var z = -Mathf.Sqrt(Mathf.Max(0f, 1f - x * x - y * y));
        return new Vector3(x, y, z);
    }

    static float Along(Vector3 from, Vector3 to, Vector3 point)
    {
        var leg = new Vector3(to.x - from.x, 0f, to.z - from.z);
        var length = leg.sqrMagnitude;
        return length < 1e-6f ? 1f : ((point.x - from.x) * leg.x + (point.z - from.z) * leg.z) / length;
    }
}
