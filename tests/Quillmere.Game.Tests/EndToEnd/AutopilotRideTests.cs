/*
 * Lays out a floor on each side of a gap with a moving platform named Swing between them, then
 * lets LevelAutopilot fly Route over it. The route's waits match the platform's two end positions,
 * so scene and route must change together. The scene must reach play before the lives are read,
 * and the run passes once the ball is beyond z 21 with that count unchanged.
 */
using Quillmere.Game.Autopilot;
using Quillmere.Game.Tests.Level;

namespace Quillmere.Game.Tests.EndToEnd;

/// <summary>The autopilot crossing a gap on a swinging platform the way a player does: wait at the
/// edge for the platform, roll on, ride it to the far side, roll off.</summary>
[Collection("Serial")]
public sealed class AutopilotRideTests
{
    static readonly AutopilotRoute Route = AutopilotRoute.Parse("""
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
            near.GetComponent<BoxCollider>()!.size = new Vector3(8f, 1f, 8f);
            var far = new GameObject("Far Floor");
            far.transform.position = new Vector3(0f, -0.5f, 20f);
            // Centred at z 20 with a depth of 8, this floor spans z 16 to 24 and its top is at y
            // 0.
            far.AddComponent<BoxCollider>().size = new Vector3(8f, 1f, 8f);
            var swing = Object.Instantiate(Resources.Load<GameObject>("Prefabs/Elements/PlatformMove")!);
            swing.name = "Swing";
            swing.transform.position = new Vector3(0f, -0.25f, 6f);
            // Start z 6 plus 8 gives z 14, the place the third waypoint waits for.
            swing.GetComponent<Quillmere.Game.Elements.Platforms.PlatformMove>()!.endOffset = new Vector3(0f, 0f, 8f);
        });
        LevelAutopilot.Fly(route: Route);
        scene.RunToPlay();
        var lives = scene.Level.life;

        scene.Host.RunUntil(() => scene.Level.player != null && scene.Level.player.transform.position.z > 21f, maxFrames: 60 * 40);

        Assert.Equal(lives, scene.Level.life);
        Assert.InRange(scene.Level.player!.transform.position.y, 0.3f, 0.8f);
    }
}
