/*
 * Decodes replays made from RecordedRun and compares them with the poses and events that went in.
 * The error bounds are taken from ReplayQuantisation, so they follow its scales if those change.
 * Other tests reuse a cleared recorder and check how a split time is written.
 */
using Quillmere.Game.Replays;

namespace Quillmere.Game.Tests.Replays;

/// <summary>A recorded run played back gives the recorded poses to within the quantisation, however long it
/// runs (the deltas never drift), and its events where they happened.</summary>
public sealed class ReplayRecordingTests
{
    [Fact]
    public void Playback_reproduces_every_recorded_pose_to_within_the_quantisation()
    {
        var run = new RecordedRun();
        var played = run.Replay().DecodePoses();

        Assert.NotNull(played);
        Assert.Equal(run.poses.Count, played.Length);
        // Allows for float rounding on top of the quantisation error.
        const float slack = 1e-5f;
        for (var i = 0; i < played.Length; i++)
        {
            var recorded = run.poses[i];
            var back = played[i];
            // Each axis may be off by PositionError, so the straight-line distance may reach that
            // times the square root of 3.
            Assert.True(Vector3.Distance(recorded.position, back.position) <= (ReplayQuantisation.PositionError * MathF.Sqrt(3f)) + slack,
                $"step {i}: position {back.position} for {recorded.position}");
            // q and −q are the same rotation: compare the components with the recorded sign turned to w ≥ 0
            var sign = recorded.rotation.w < 0f ? -1f : 1f;
            // With a recorded (0.6, 0, 0, −0.8) the sign is −1, and playback is expected near
            // (−0.6, 0, 0, 0.8).
            Assert.True(MathF.Abs((recorded.rotation.x * sign) - back.rotation.x) <= ReplayQuantisation.RotationError + slack, $"step {i}: x");
            Assert.True(MathF.Abs((recorded.rotation.y * sign) - back.rotation.y) <= ReplayQuantisation.RotationError + slack, $"step {i}: y");
            Assert.True(MathF.Abs((recorded.rotation.z * sign) - back.rotation.z) <= ReplayQuantisation.RotationError + slack, $"step {i}: z");
            Assert.True(MathF.Abs((recorded.rotation.w * sign) - back.rotation.w) <= ReplayQuantisation.RotationError + slack, $"step {i}: w");
            // The difference is taken the short way round: 359.9 and 0.1 are 0.2 degrees apart,
            // not 359.8.
            var headingError = MathF.Abs(Mathf.DeltaAngle(recorded.heading, back.heading));
            Assert.True(headingError <= (0.5f / ReplayQuantisation.HeadingScale) + slack, $"step {i}: heading {back.heading} for {recorded.heading}");
        }
    }

    [Fact]
    public void The_events_mark_their_steps_and_the_ball_is_absent_from_a_fall_to_the_respawn()
    {
        var replay = new RecordedRun().Replay();

        // The checkpoint was marked at step 300, and 300 × 0.02 s = 6 s. Number 78 was never
        // marked, so it has no time.
        Assert.Equal(6f, replay.TimeOf(ReplayEventKind.Checkpoint, 77));
        Assert.Null(replay.TimeOf(ReplayEventKind.Checkpoint, 78));
        // The fall's own step, 650, already counts as absent and the respawn's own step, 750, as
        // present.
        Assert.True(replay.BallPresentAt(649));
        Assert.False(replay.BallPresentAt(650));
        Assert.False(replay.BallPresentAt(749));
        Assert.True(replay.BallPresentAt(750));
        // Steps run from 0 to 1499, so sampleCount is one past the last and holds no ball.
        Assert.False(replay.BallPresentAt(replay.sampleCount));
    }

    [Fact]
    public void A_cleared_recorder_records_the_next_run_from_nothing()
    {
        var run = new RecordedRun(steps: 200);
        run.recorder.Clear();
        // Only this pose may come back: anything kept from the 200 earlier steps would add poses
        // or shift this one, and the values are compared exactly.
        run.recorder.Record(new Vector3(1f, 2f, 3f), Quaternion.identity, 90f);

        var played = run.recorder.ToReplay(0, false, 0.02f, 0.02f).DecodePoses();

        Assert.NotNull(played);
        var pose = Assert.Single(played);
        Assert.Equal(new Vector3(1f, 2f, 3f), pose.position);
        Assert.Equal(90f, pose.heading);
    }

    /// <summary>
    /// Hundredths become seconds with two decimals and are not split into minutes: 6105 reads
    /// +61.05. The minus is the typographic sign, not a hyphen, and zero takes ±.
    /// </summary>
    [Theory]
    [InlineData(-1, "−0.01")]
    [InlineData(-142, "−1.42")]
    [InlineData(0, "±0.00")]
    [InlineData(7, "+0.07")]
    [InlineData(6105, "+61.05")]
    public void A_split_reads_in_hundredths_with_its_sign(int hundredths, string text) =>
        Assert.Equal(text, ReplayCenter.SplitText(hundredths));
}
