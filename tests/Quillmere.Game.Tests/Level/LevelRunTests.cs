/*
 * Drives a ball through a level with nothing but the steering axis, from the start to the win
 * panel. The level gets two trigger boxes on the ball's straight path, a crystal at z 5 and a goal
 * at z 12. They are built while the scene is set up, before the run to play.
 */
using Quillmere.Game.Level;
using Quillmere.Game.Level.Triggers;

namespace Quillmere.Game.Tests.Level;

public sealed class LevelRunTests
{
    static void Volume<T>(string name, Vector3 position) where T : MonoBehaviour
    {
        var holder = new GameObject(name);
        holder.transform.position = position;
        var volume = holder.AddComponent<BoxCollider>();
        volume.isTrigger = true;
        volume.size = new Vector3(4f, 2f, 2f);
        holder.AddComponent<T>();
    }

    [Fact]
    public void A_ball_steered_through_a_crystal_into_the_goal_wins_the_level_and_stores_the_result()
    {
        using var scene = LevelScene.Start(extras: () =>
        {
            Volume<Crystal>("Crystal", new Vector3(0f, 0.5f, 5f));
            Volume<Destination>("Goal", new Vector3(0f, 0.5f, 12f));
        });
        scene.RunToPlay();

        scene.Host.SetAxis("Steer Vertical", 1f);
        scene.Host.RunUntil(() => scene.Level.gameState == GameState.Over, maxFrames: 900);
        scene.Host.ClearAxis("Steer Vertical");
        scene.Host.RunFor(10);

        var record = LevelScene.Save.levelDataSaveArray[0];
        Assert.Equal(1, scene.Level.coinCollect);
        Assert.Equal("PanelGameOverWin", scene.Panels.currentPanelName);
        Assert.Equal((3, scene.Level.time), (record.rank, record.bestTime));
        Assert.InRange(scene.Level.time, 0.5f, 10f);
        Assert.False(LevelScene.Save.levelDataSaveArray[1].locked);
        // One crystal picked up on the way plus the 30 that go with rank 3 give 31, counted from
        // an empty purse.
        Assert.Equal(31, LevelScene.Save.userData.coin);
        Assert.True(LevelScene.Shown("ButtonShareSet"));
    }
}
