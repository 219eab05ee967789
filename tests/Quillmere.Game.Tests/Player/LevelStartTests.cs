/*
 * Runs a whole level start on a headless host, from loading the scene to a ball rolling under
 * keyboard control. The scene is registered as a callback that builds its objects in code, and
 * LevelCenter then drives the states while the test only supplies a click and keys. Observations
 * made along the way are kept in locals and asserted at the end. Game data lives in static state,
 * so the clean-up has to drop it for later tests.
 */
using Quillmere.Engine.Hosting;
using Quillmere.Game.Data;
using Quillmere.Game.Level;
using Quillmere.Game.Player;
using Quillmere.Game.Tests.Data;

namespace Quillmere.Game.Tests.Player;

public sealed class LevelStartTests
{
    [Fact]
    public void The_level_waits_for_the_skipped_preview_then_the_camera_follows_the_new_ball_and_forward_rolls_it_away_from_the_camera()
    {
        using var folder = new SaveFolder();
        using var host = Hosts.Start(new HeadlessHostOptions { DataFolder = folder.Path });
        host.AddScene("Level0", () =>
        {
            new GameObject("BallDatabase").AddComponent<BallDatabase>();
            var floor = new GameObject("Floor");
            floor.transform.position = new Vector3(0f, -0.5f, 0f);
            floor.AddComponent<BoxCollider>().size = new Vector3(200f, 1f, 200f);
            var camera = new GameObject("Main Camera") { tag = "MainCamera" };
            camera.transform.position = new Vector3(0f, 12f, -25f);
            camera.AddComponent<Camera>();
            camera.AddComponent<CameraFollow>();
            var checkpoint = new GameObject("SpawnPoint_Start");
            // A component wakes as soon as it is added to an active object, so the object stays
            // inactive until initial is set and SpawnPoint starts with the right value.
            checkpoint.SetActive(false);
            checkpoint.AddComponent<SpawnPoint>().initial = true;
            checkpoint.SetActive(true);
            new GameObject("_LevelCenter").AddComponent<LevelCenter>();
        });
        try
        {
            host.LoadScene("Level0");
            // no control-selection panel after "Go": it would pause the run
            GameDataControl.gameData.settingData.helpDisplay = false;
            var follow = Object.FindObjectOfType<CameraFollow>()!;
            host.RunFor(3);
            // Sampled before the click: three seconds in, the preview must still be running and no
            // ball may exist yet.
            var stillFlying = follow.preview && LevelCenter.Instance!.player == null;

            host.ClickMouseButton(0);
            host.RunUntil(() => LevelCenter.Instance!.gameState == GameState.InGame, maxFrames: 600);
            var ball = LevelCenter.Instance!.player!.GetComponent<MarbleControl>()!;
            host.PressKey(KeyCode.Period);
            // Gives the quarter turn a second to finish, so that W pushes along the new heading
            // from its first frame.
            host.RunFor(1);
            host.HoldKey(KeyCode.W);
            host.RunFor(2);

            Assert.True(stillFlying);
            Assert.Same(ball.transform, follow.target);
            // a quarter turn to the right makes the camera look along +x, and forward with it
            Assert.Equal(90f, ball.angleY, 1);
            Assert.True(ball.rb.velocity.x > 10f, ball.rb.velocity.ToString());
            Assert.InRange(ball.rb.velocity.z, -1f, 1f);
        }
        finally
        {
            host.Dispose();
            GameDataControl.ForgetLiveTree();
        }
    }
}
