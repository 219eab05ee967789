using Quillmere.Engine.Hosting;
using Quillmere.Game.Autopilot;
using Quillmere.Game.Data;
using Quillmere.Game.Level;
using Quillmere.Game.Tests.Data;

namespace Quillmere.Game.Tests.EndToEnd;

/// <summary>The fixture the course fall tests share: a course flown by the autopilot on a fresh save, the
/// checks on the new ball after the fall, and the checks on the run won after that one fall.</summary>
static class CourseFalls
{
    /// <summary>Loads the course on a fresh save, starts the autopilot and hands both to the fall.</summary>
    public static void Fly(string scene, Action<HeadlessHost, LevelAutopilot> fall)
    {
        using var folder = new SaveFolder();
        using var host = Hosts.Start(new HeadlessHostOptions { DataFolder = folder.Path });
        try
        {
            host.LoadScene(scene);
            fall(host, LevelAutopilot.Fly());
        }
        finally
        {
            GameDataControl.ForgetLiveTree();
        }
    }

    /// <summary>The new ball came at the checkpoint, within a unit of it.</summary>
    public static void AssertBallAt(string checkpoint, Transform ball)
    {
        var spawn = SpawnPoint.currentSpawnPoint!;
        Assert.Equal(checkpoint, spawn.name);
        Assert.InRange((ball.position - spawn.transform.position).magnitude, 0f, 1f);
    }

    /// <summary>Runs the autopilot to its end: the run is won with one respawn and one life fewer, and
    /// (unless null) with the crystals given.</summary>
    public static void AssertWonAfterOneFall(HeadlessHost host, LevelAutopilot autopilot, int runFrames, int lives,
        Func<AutopilotResult, string> lost, int? crystals)
    {
        host.RunUntil(() => autopilot.result != null, runFrames);
        var result = autopilot.result!.Value;
        Assert.True(result.won, lost(result));
        if (crystals != null)
        {
            Assert.Equal(crystals.Value, result.crystals);
        }
        Assert.Equal(1, autopilot.respawns);
        Assert.Equal(lives - 1, result.lives);
    }
}
