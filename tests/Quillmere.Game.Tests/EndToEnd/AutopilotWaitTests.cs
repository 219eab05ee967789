/*
 * Checks waiting and following separately, using empty objects that move only when the test sets
 * their position. Route is flown by LevelAutopilot after Course, Gate and Carrier have been added
 * at scene start. The test then alternates between moving an object and running the host, so every
 * check sees the ball after it has had time to react.
 */
using Quillmere.Game.Autopilot;
using Quillmere.Game.Tests.Level;

namespace Quillmere.Game.Tests.EndToEnd;

/// <summary>The autopilot flying a route with a point that waits for an object and a point that
/// sits on an object, in a level scene made in code; the test moves the objects by hand.</summary>
[Collection("Serial")]
public sealed class AutopilotWaitTests
{
    /// <summary>
    /// The 60 second wait at Carrier holds the ball there for the rest of the test, so the last
    /// waypoint does not draw it away.
    /// </summary>
    static readonly AutopilotRoute Route = AutopilotRoute.Parse("""
        { "scene": "Level0", "waypoints": [
          { "position": [0, 0.5, 0], "speed": 6, "checkpoint": "SpawnPoint_Start" },
          { "position": [0, 0.5, 5], "speed": 6, "waitFor": "Course/Gate", "near": [0, 0, 20], "within": 0.5 },
          { "position": [0, 0, 0], "speed": 6, "on": "Course/Carrier", "waitSeconds": 60 },
          { "position": [0, 0.5, 25], "speed": 6 } ] }
        """, "test route");

    [Fact]
    public void The_ball_holds_at_a_point_until_its_object_arrives_then_follows_a_point_on_a_moving_object()
    {
        using var scene = LevelScene.Start(extras: () =>
        {
            var course = new GameObject("Course");
            new GameObject("Gate").transform.SetParent(course.transform, false);
            var carrier = new GameObject("Carrier");
            carrier.transform.SetParent(course.transform, false);
            carrier.transform.position = new Vector3(3f, 0.5f, 12f);
        });
        LevelAutopilot.Fly(route: Route);
        scene.RunToPlay();
        var ball = () => scene.Level.player!.transform.position;
        var course = GameObject.Find("Course")!.transform;

        scene.Host.RunFor(4);
        // Gate is still 20 from its "near" place here, so the ball must be resting at z 5.
        Assert.True(Flat(ball(), new Vector3(0f, 0f, 5f)) < 1f, "held at the waiting point: " + ball());

        course.Find("Gate")!.position = new Vector3(0.2f, 0f, 20f);
        scene.Host.RunFor(4);
        Assert.True(Flat(ball(), new Vector3(3f, 0f, 12f)) < 1f, "at the carrier: " + ball());

        course.Find("Carrier")!.position = new Vector3(-3f, 0.5f, 15f);
        scene.Host.RunFor(4);
        Assert.True(Flat(ball(), new Vector3(-3f, 0f, 15f)) < 1f, "followed the carrier: " + ball());
    }

    /// <summary>
    /// Leaves out y, since the ball's height differs from the y 0 in the targets.
    /// </summary>
    static float Flat(Vector3 a, Vector3 b) => new Vector2(a.x - b.x, a.z - b.z).magnitude;
}
