namespace Quillmere.Game.Autopilot;

/// <summary>The route as the autopilot flies it: the points' world positions (points on moving objects
/// follow them), the points it must wait at, and the velocity it wants on the way.</summary>
public sealed partial class LevelAutopilot
{
    Vector3[] points = [];
    Transform?[] carriers = [];
    Transform?[] waitFor = [];
    Transform?[] waitActive = [];
    Transform?[] waitInactive = [];
    bool[] released = [];
    float[] arrivedAt = [];
    int detour = -1;
    int detourPoint;

    /// <summary>Finds the objects the route names, once per level; a name the scene lacks is reported
    /// and its condition left out, so the run goes on.</summary>
    void ResolveRoute()
    {
        var waypoints = route!.waypoints;
        var count = waypoints.Count;
        points = new Vector3[count];
        carriers = new Transform?[count];
        waitFor = new Transform?[count];
        waitActive = new Transform?[count];
        waitInactive = new Transform?[count];
        released = new bool[count];
        arrivedAt = new float[count];
        var roots = SceneManager.GetActiveScene().GetRootGameObjects();
        for (var i = 0; i < count; i++)
        {
            var point = waypoints[i];
            carriers[i] = FindOnRoute(roots, point.on, i);
            waitFor[i] = FindOnRoute(roots, point.wait?.waitFor, i);
            waitActive[i] = FindOnRoute(roots, point.wait?.waitActive, i);
            waitInactive[i] = FindOnRoute(roots, point.wait?.waitInactive, i);
            points[i] = point.position;
        }
        RestartFrom(0);
    }

    Transform? FindOnRoute(GameObject[] roots, string? path, int index)
    {
        if (path == null)
        {
            return null;
        }
        var slash = path.IndexOf('/');
        var rootName = slash < 0 ? path : path[..slash];
        foreach (var root in roots)
        {
            if (root.name == rootName)
            {
                var found = slash < 0 ? root.transform : root.transform.Find(path[(slash + 1)..]);
                if (found != null)
                {
                    return found;
                }
            }
        }
        Debug.LogWarning("Autopilot: waypoint " + index + " of the route of " + route!.scene + " names \"" + path + "\", which the scene does not have; the point ignores it.");
        return null;
    }

    /// <summary>Goes on from route point <paramref name="index"/>: every later point waits afresh. A
    /// checkpoint that is itself a waiting point is waited at again.</summary>
    void RestartFrom(int index)
    {
        for (var i = index; i < released.Length; i++)
        {
            released[i] = false;
            arrivedAt[i] = float.NaN;
        }
        segment = index > 0 && route!.waypoints[index].wait != null ? index - 1 : index;
        detour = -1;
    }

    /// <summary>The velocity that climbs out of a place off the route along its detour; null when the ball is on the route.</summary>
    Vector3? Detour(Vector3 ball)
    {
        var detours = route!.detours;
        for (var i = 0; detour < 0 && i < detours.Count; i++)
        {
            if (detours[i].Contains(ball))
            {
                detour = i;
                detourPoint = 0;
            }
        }
        if (detour < 0)
        {
            return null;
        }
        var way = detours[detour];
        var target = way.path[detourPoint];
        var toTarget = new Vector3(target.x - ball.x, 0f, target.z - ball.z);
        if (toTarget.magnitude > AutopilotWaypoint.DefaultArrive)
        {
            return toTarget.normalized * way.speed;
        }
        if (++detourPoint < way.path.Count)
        {
            return Detour(ball);
        }
        RestartFrom(way.rejoin);
        return null;
    }

    /// <summary>The horizontal velocity the ball should have now.</summary>
    Vector3 Wanted(Vector3 ball)
    {
        if (Detour(ball) is { } climb)
        {
            return climb;
        }
        var waypoints = route!.waypoints;
        for (var i = 0; i < points.Length; i++)
        {
            if (carriers[i] is { } carrier && carrier != null)
            {
                points[i] = carrier.TransformPoint(waypoints[i].position);
            }
        }
        var hold = NextHold(segment);
        segment = AutopilotSteering.Advance(points, segment, ball, hold - 1);
        var target = segment + 1;
        var speed = waypoints[target].speed;
        if (target == hold)
        {
            if (float.IsNaN(arrivedAt[target]) && AutopilotSteering.IsAt(points[segment], points[target], ball, waypoints[target].arrive))
            {
                arrivedAt[target] = Time.time;
            }
            if (!float.IsNaN(arrivedAt[target]))
            {
                released[target] = WaitIsOver(target);
                return AutopilotSteering.Hold(points[target], ball, speed);
            }
        }
        var aim = AutopilotSteering.Aim(points, segment, ball, route.lookAhead, hold);
        var toAim = new Vector3(aim.x - ball.x, 0f, aim.z - ball.z);
        if (toAim.sqrMagnitude < 1e-4f)
        {
            return Vector3.zero;
        }
        if (hold < points.Length)
        {
            var stop = new Vector3(points[hold].x - ball.x, 0f, points[hold].z - ball.z);
            speed = AutopilotSteering.StoppingSpeed(speed, stop.magnitude);
        }
        return toAim.normalized * speed;
    }

    /// <summary>The first point after leg <paramref name="from"/> that the ball must still wait at, or the point count.</summary>
    int NextHold(int from)
    {
        var waypoints = route!.waypoints;
        for (var i = from + 1; i < points.Length; i++)
        {
            if (waypoints[i].wait != null && !released[i])
            {
                return i;
            }
        }
        return points.Length;
    }

    bool WaitIsOver(int index)
    {
        var wait = route!.waypoints[index].wait!;
        if (Time.time - arrivedAt[index] < wait.waitSeconds)
        {
            return false;
        }
        if (waitFor[index] is { } mover && mover != null && (mover.position - wait.near).magnitude > wait.within)
        {
            return false;
        }
        if (waitActive[index] is { } shown && (shown == null || !shown.gameObject.activeInHierarchy))
        {
            return false;
        }
        return waitInactive[index] is not { } hidden || hidden == null || !hidden.gameObject.activeInHierarchy;
    }
}
