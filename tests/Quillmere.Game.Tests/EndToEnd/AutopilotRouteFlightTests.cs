/*
 * Each test gives LevelScene some extra objects, hands a parsed route to LevelAutopilot.Fly before
 * play begins, and then lets the host run while the autopilot steers. The first test moves the
 * objects itself and looks at where the ball is; the second leaves the platform to swing and
 * checks that the ball gets across without losing a life. Routes name scene objects by path, so
 * the names given in the extras must match those in the JSON.
 */
using Quillmere.Game.Autopilot;
using Quillmere.Game.Tests.Level;

namespace Quillmere.Game.Tests.EndToEnd;

/// <summary>The autopilot flying routes with points that wait for an object and points that sit on
/// one, in level scenes made in code: objects the test moves by hand, and a swinging platform
/// crossed the way a player does — wait at the edge, roll on, ride it to the far side, roll off.</summary>
public sealed class AutopilotRouteFlightTests
{
    /// <summary>
    /// The ball waits at z 5 until the gate is within 0.5 of (0, 0, 20). The third point is
    /// measured from the carrier, and its wait of 60 s outlasts the test, so the ball stays with
    /// the carrier and never goes on to z 25.
    /// </summary>
    static readonly AutopilotRoute MarkerRoute = AutopilotRoute.Parse("""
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
            // The gate starts at the origin, 20 units from the place the route waits for.
            new GameObject("Gate").transform.SetParent(course.transform, false);
            var carrier = new GameObject("Carrier");
            carrier.transform.SetParent(course.transform, false);
            carrier.transform.position = new Vector3(3f, 0.5f, 12f);
        });
        LevelAutopilot.Fly(route: MarkerRoute);
        scene.RunToPlay();
        var ball = () => scene.Level.player!.transform.position;
        var course = GameObject.Find("Course")!.transform;

        scene.Host.RunFor(4);
        // Height is left out, since the point and the ball's centre need not share one.
        Assert.True(Flat(ball(), new Vector3(0f, 0f, 5f)) < 1f, "held at the waiting point: " + ball());

        // 0.2 off the awaited place, inside the 0.5 the route allows.
        course.Find("Gate")!.position = new Vector3(0.2f, 0f, 20f);
        scene.Host.RunFor(4);
        Assert.True(Flat(ball(), new Vector3(3f, 0f, 12f)) < 1f, "at the carrier: " + ball());

        // The ball has already arrived here; moving the carrier shows that the point is read again
        // from the object and not fixed on arrival.
        course.Find("Carrier")!.position = new Vector3(-3f, 0.5f, 15f);
        scene.Host.RunFor(4);
        Assert.True(Flat(ball(), new Vector3(-3f, 0f, 15f)) < 1f, "followed the carrier: " + ball());
    }

    /// <summary>
    /// Both waits name the swing: the first holds the ball at the edge until the platform is at its
    /// near end, z 6, and the second keeps it riding until the far end, z 14.
    /// </summary>
    static readonly AutopilotRoute SwingRoute = AutopilotRoute.Parse("""
        { "scene": "Level0", "waypoints": [
          { "position": [0, 0.5, 0], "speed": 6, "checkpoint": "SpawnPoint_Start" },
          { "position": [0, 0.5, 3], "speed": 6, "waitFor": "Swing", "near": [0, -0.25, 6], "within": 0.4 },
          { "position": [0, 0.5, 0], "speed": 4, "on": "Swing", "waitFor": "Swing", "near": [0, -0.25, 14], "within": 0.4 },
          { "position": [0, 0.5, 19], "speed": 6 },
          { "position": [0, 0.5, 23], "speed": 6 } ] }
        """, "test route");

    [Fact]
    public void The_ball_waits_for_the_platform_rides_it_across_the_gap_and_rolls_off()
    {
        using var scene = LevelScene.Start(extras: () =>
        {
            var near = GameObject.Find("Floor")!;
            // Cuts the floor short so that a gap opens before the far floor, which runs from z 16
            // to 24 with its top at y 0.
            near.GetComponent<BoxCollider>()!.size = new Vector3(8f, 1f, 8f);
            var far = new GameObject("Far Floor");
            far.transform.position = new Vector3(0f, -0.5f, 20f);
            far.AddComponent<BoxCollider>().size = new Vector3(8f, 1f, 8f);
            var swing = Object.Instantiate(Resources.Load<GameObject>("Prefabs/Elements/PlatformMove")!);
            swing.name = "Swing";
            swing.transform.position = new Vector3(0f, -0.25f, 6f);
            // From z 6 this takes the platform to z 14, the two places the route waits for.
            swing.GetComponent<Quillmere.Game.Elements.Platforms.PlatformMove>()!.endOffset = new Vector3(0f, 0f, 8f);
        });
        LevelAutopilot.Fly(route: SwingRoute);
        scene.RunToPlay();
        var lives = scene.Level.life;

        // z 21 lies well onto the far floor. The player is checked for null because it is missing
        // between a lost ball and its respawn; the limit is 40 s at 60 frames a second.
        scene.Host.RunUntil(() => scene.Level.player != null && scene.Level.player.transform.position.z > 21f, maxFrames: 60 * 40);

        // A fall into the gap would cost a life, even if a later try got across.
        Assert.Equal(lives, scene.Level.life);
        Assert.InRange(scene.Level.player!.transform.position.y, 0.3f, 0.8f);
    }

    static float Flat(Vector3 a, Vector3 b) => new Vector2(a.x - b.x, a.z - b.z).magnitude;
}
