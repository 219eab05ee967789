/*
 * Flies whole levels in a headless host and checks what a replay's ghost does to them. Fly runs
 * one flight on a given save folder, watches the ghost while the host runs and returns a Flight.
 * Calling it twice on the same folder is what gives the second flight a ghost, because the first
 * leaves its replay files there. The win panel test keeps its own host instead, since it has to
 * carry on in the level after the flight ends. The live save tree is static, so it is forgotten
 * after each host's use, even when a check fails.
 */
using Quillmere.Engine.Hosting;
using Quillmere.Game.Autopilot;
using Quillmere.Game.Data;
using Quillmere.Game.Replays;
using Quillmere.Game.Tests.Data;

namespace Quillmere.Game.Tests.Replays;

/// <summary>The ghost races a run without touching it: the autopilot's second flight of a course, against
/// the first one's ghost, ends exactly as the first, and the ghost is a shape with nothing the course can
/// meet. The run's replays live in their own files; the save file never mentions them.</summary>
public sealed class GhostRaceTests
{
    /// <summary>
    /// The last two values mean something only when ghostShown is true: with no ghost seen,
    /// ghostBare stays true and ghostGap stays 0.
    /// </summary>
    sealed record Flight(AutopilotResult result, bool ghostShown, bool ghostBare, float ghostGap);

    [Fact]
    public void The_second_flight_races_the_first_ones_ghost_and_ends_the_same_to_the_hundredth()
    {
        using var folder = new SaveFolder();

        var first = Fly(folder.Path, "Level0");
        Assert.True(first.result.won);
        // The folder starts without a replay, so the first flight has nothing to be measured
        // against: no splits and no ghost.
        Assert.Null(first.result.splits);
        Assert.False(first.ghostShown);
        Assert.True(File.Exists(Path.Combine(folder.Path, "Replays", "Level0.best" + ReplayFile.Extension)));
        Assert.True(File.Exists(Path.Combine(folder.Path, "Replays", "Level0.last" + ReplayFile.Extension)));

        var second = Fly(folder.Path, "Level0");
        Assert.True(second.ghostShown);
        Assert.True(second.ghostBare);
        // Times are compared in hundredths, so 61.234 and 61.231 would count as the same finish.
        Assert.Equal((first.result.won, MathF.Round(first.result.time, 2), first.result.crystals, first.result.lives),
            (second.result.won, MathF.Round(second.result.time, 2), second.result.crystals, second.result.lives));
        Assert.Equal(MathF.Round(first.result.time, 2), MathF.Round(second.result.ghostTime!.Value, 2));
        // Level0's four checkpoints past the first, and the goal; the same flight is level at each
        Assert.NotNull(second.result.splits);
        Assert.Equal(4, second.result.splits.Length);
        Assert.All(second.result.splits, split => Assert.Equal(0, split));
        // flown alike, the ghost rolls where the ball rolls
        Assert.True(second.ghostGap < 0.05f, $"the ghost strayed {second.ghostGap} m from the ball");

        // Fly has disposed its host by now, so this reads the save as two complete flights left
        // it.
        var save = File.ReadAllText(Path.Combine(folder.Path, XMLManager.fileName));
        Assert.DoesNotContain("ghost", save, StringComparison.OrdinalIgnoreCase);
        Assert.DoesNotContain("replay", save, StringComparison.OrdinalIgnoreCase);
    }

    [Fact]
    public void With_the_ghost_switched_off_a_won_level_runs_without_one()
    {
        using var folder = new SaveFolder();
        // This flight leaves a replay behind; without it the next one would have no ghost whatever
        // the setting said.
        Fly(folder.Path, "Level0");
        GhostSettingIn(folder.Path, () => GhostSetting.Set(0, false));

        var flight = Fly(folder.Path, "Level0");

        Assert.False(flight.ghostShown);
        Assert.Null(flight.result.splits);
        Assert.Equal("Level0 off\n", File.ReadAllText(Path.Combine(folder.Path, "Replays", GhostSetting.FileName)));
    }

    [Fact]
    public void The_win_panels_replay_button_shows_the_run_in_its_level_with_no_run_of_its_own()
    {
        using var folder = new SaveFolder();
        using var host = Hosts.Start(new HeadlessHostOptions { DataFolder = folder.Path });
        try
        {
            host.LoadScene("Level0");
            var autopilot = LevelAutopilot.Fly();
            host.RunUntil(() => autopilot.result != null, maxFrames: 60 * 400);
            // Taken before the replay is opened, because ReplayCenter.Instance is null once the
            // viewer's level is up.
            var ended = ReplayCenter.Instance!.lastRun!;
            autopilot.gameObject.SetActive(false);

            Quillmere.Game.Level.LevelCenter.Instance!.OnPressWatchReplay();
            host.RunUntil(() => Object.FindObjectOfType<ReplayViewer>() != null, maxFrames: 10);
            var viewer = Object.FindObjectOfType<ReplayViewer>()!;
            // speedIndex is a position in Speeds, not a speed, so the entry for 4 is looked up.
            // Fourfold speed keeps the wait for the end short.
            viewer.speedIndex = Array.IndexOf(ReplayViewer.Speeds, 4f);
            host.RunUntil(() => !viewer.playing, maxFrames: 60 * 60);

            // The viewer plays the very object the run produced, not a copy read back from disk.
            Assert.Same(ended, viewer.replay);
            var level = Quillmere.Game.Level.LevelCenter.Instance!;
            // A level still at Start, with no player and no replay center, has no run going and
            // nothing to record one.
            Assert.Equal(Quillmere.Game.Level.GameState.Start, level.gameState);
            Assert.Null(GameObject.FindWithTag("Player"));
            Assert.Null(ReplayCenter.Instance);
            // played to its end, the replay's ball stands where the run's ball stood last
            Assert.Equal(ended.DecodePoses()![^1].position, GameObject.Find("ReplayBall")!.transform.position);
            Assert.Equal(ended.events.Count(e => e.kind == ReplayEventKind.Crystal), level.coinCollect);
        }
        finally
        {
            GameDataControl.ForgetLiveTree();
        }
    }

    /// <summary>
    /// The ghost setting finds its file through the static XMLManager.fileLocation. The folder is
    /// swapped in only for the change and put back even if the change throws.
    /// </summary>
    static void GhostSettingIn(string folder, Action change)
    {
        var before = XMLManager.fileLocation;
        XMLManager.fileLocation = folder;
        try
        {
            change();
        }
        finally
        {
            XMLManager.fileLocation = before;
        }
    }

    static Flight Fly(string folder, string scene)
    {
        using var host = Hosts.Start(new HeadlessHostOptions { DataFolder = folder });
        try
        {
            host.LoadScene(scene);
            var autopilot = LevelAutopilot.Fly();
            var shown = false;
            var bare = true;
            var gap = 0f;
            // The stop condition doubles as the probe: each time it is evaluated it samples the
            // ghost, then says whether the autopilot has a result.
            host.RunUntil(() =>
            {
                // Samples are taken only while an active ghost and a ball both exist.
                if (ReplayCenter.Instance is { ghost: { activeSelf: true } ghost } && LevelCenterBall() is { } ball)
                {
                    shown = true;
                    // Once false, bare stays false, so one sample with a collider, a rigidbody or
                    // the Player tag fails the whole flight.
                    bare &= ghost.GetComponent<Collider>() == null && ghost.GetComponent<Rigidbody>() == null && !ghost.CompareTag("Player");
                    gap = MathF.Max(gap, Vector3.Distance(ghost.transform.position, ball.transform.position));
                }
                return autopilot.result != null;
            }, maxFrames: 60 * 400);
            return new Flight(autopilot.result!.Value, shown, bare, gap);
        }
        finally
        {
            GameDataControl.ForgetLiveTree();
        }
    }

    static GameObject? LevelCenterBall() => Quillmere.Game.Level.LevelCenter.Instance?.player;
}
