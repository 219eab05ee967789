/*
 * Computes the same run each time from a sine and constants, giving every step both to a
 * ReplayRecorder and to the poses list. Tests call Replay for the recorded form and compare it
 * with poses, index by index. Events depend on length: a run of 300 steps ends at index 299 and
 * holds only the Finish.
 */
using Quillmere.Game.Replays;

namespace Quillmere.Game.Tests.Replays;

/// <summary>A made-up run to record: a ball rolling a weaving line, falling once, turning through w &lt; 0 and
/// the camera heading across 0°/360°, with the poses it was given kept for comparison.</summary>
sealed class RecordedRun
{
    public readonly List<ReplayPose> poses = [];
    public readonly ReplayRecorder recorder = new(poseBytes: 1024);

    public RecordedRun(int steps = 1500)
    {
        var position = new Vector3(3.3f, 0.5f, -7.1f);
        var rotation = Quaternion.identity;
        for (var i = 0; i < steps; i++)
        {
            // Swings between 320 and 380 degrees; the remainder by 360 below turns 380 into 20,
            // which makes the recorded heading jump across north.
            var heading = 350f + (30f * MathF.Sin(i * 0.013f));
            var forward = Quaternion.Euler(0f, heading, 0f) * Vector3.forward;
            position += forward * 0.24f;
            // Steps 601 to 649 sink 0.3 each, 14.7 in all, just before the Fall is marked at 650.
            if (i is > 600 and < 650)
            {
                position += new Vector3(0f, -0.3f, 0f);
            }
            rotation = Quaternion.AngleAxis(27.5f, Vector3.Cross(Vector3.up, forward)) * rotation;
            if (i == 300)
            {
                recorder.Mark(ReplayEventKind.Checkpoint, i * 0.02f, 77);
            }
            if (i == 650)
            {
                recorder.Mark(ReplayEventKind.Fall, i * 0.02f);
            }
            if (i == 750)
            {
                recorder.Mark(ReplayEventKind.Respawn, i * 0.02f);
            }
            recorder.Record(position, rotation, heading % 360f);
            poses.Add(new ReplayPose(position, rotation, heading % 360f));
        }
        recorder.Mark(ReplayEventKind.Finish, steps * 0.02f, 1);
    }

    public Replay Replay(int levelNum = 2) => recorder.ToReplay(levelNum, won: true, time: poses.Count * 0.02f, stepSeconds: 0.02f);
}
