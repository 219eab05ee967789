using Quillmere.Engine.Input;
using Quillmere.Game.Level;

namespace Quillmere.Game.Tests.EndToEnd;

public sealed class Level0AutopilotTests
{
    const int RunFrames = 60 * 120;

    [Fact]
    public void The_autopilot_wins_Level0_on_a_fresh_save_and_the_result_is_stored()
    {
        using var run = new Level0Run();
        var coinsBefore = Level0Run.Save.userData.coin;

        run.RunUntil(() => run.Autopilot.result != null, RunFrames);
        var result = run.Autopilot.result!.Value;
        var end = Time.time;
        run.RunUntil(() => run.Timeline.Any(e => e.name == "ButtonShareSet" && e.time > end), 60 * 15);

        Assert.Equal(("Level0", true, 10), (result.scene, result.won, result.crystals));
        Assert.Equal(run.Level.life, result.lives);
        Assert.InRange(result.time, 15f, 120f);
        var record = Level0Run.Save.levelDataSaveArray[0];
        Assert.Equal((3, result.time), (record.rank, record.bestTime));
        Assert.False(Level0Run.Save.levelDataSaveArray[1].locked);
        Assert.Equal(coinsBefore + 10 + 30, Level0Run.Save.userData.coin);

        // the win sequence: the panel at once, the stars after a second, the new record after the
        // three seconds of stars and half a second more, the crystals a second later, and the share
        // offer after the crystals with the bonus (two seconds), their count-up and the double offer
        var after = run.Timeline.Where(e => e.time >= end - 0.05f).Select(e => (at: e.time - end, e.name)).ToList();
        Assert.Equal(["PanelGameOverWin", "StarControlGameOver/0", "UINewRecordResult", "GetCoin", "ButtonShareSet"], after.Select(e => e.name));
        var expected = new[] { 0f, 1f, 4.5f, 5.5f, 9.5f };
        for (var i = 0; i < expected.Length; i++)
        {
            Assert.InRange(after[i].at, expected[i] - 0.05f, expected[i] + 0.1f);
        }
        // without an advert center there is no video to double the crystals with, at no point of the sequence
        Assert.False(run.DoubleOfferOnWinPanel);
        var gameOver = run.Host.Log.Messages.ToList().IndexOf("GameOver");
        Assert.True(gameOver >= 0 && run.Host.Log.Messages.Skip(gameOver).Contains("Open Panel PanelGameOverWin"));
    }

    // the checkpoint after which the ball falls, and the push (along and across the camera's heading,
    // which the autopilot leaves at 0) that takes it off the path there
    [Theory]
    [InlineData("SpawnPoint_2", -1f, 0f)]
    [InlineData("SpawnPoint_4", 0f, 1f)]
    public void After_a_fall_the_autopilot_continues_from_the_checkpoint_and_still_wins(string checkpoint, float pushX, float pushY)
    {
        using var run = new Level0Run();
        run.RunUntil(() => SpawnPoint.currentSpawnPoint?.name == checkpoint, RunFrames);

        // a player's hand on the stick pushes the ball off the side of the path
        run.Autopilot.steering = false;
        run.Host.SetLeftStick(new Vector2(pushX, pushY));
        var lives = run.Level.life;
        run.RunUntil(() => run.Level.life < lives, 60 * 10);
        run.Host.SetLeftStick(Vector2.zero);
        run.RunUntil(() => run.Level.player != null, 60 * 5);
        var spawn = SpawnPoint.currentSpawnPoint!;
        Assert.Equal(checkpoint, spawn.name);
        Assert.InRange((run.Level.player!.transform.position - spawn.transform.position).magnitude, 0f, 1f);
        run.Autopilot.steering = true;
        run.RunUntil(() => run.Autopilot.result != null, RunFrames);

        var result = run.Autopilot.result!.Value;
        Assert.True(result.won);
        Assert.Equal(1, run.Autopilot.respawns);
        Assert.Equal(lives - 1, result.lives);
    }
}
