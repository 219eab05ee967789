namespace Quillmere.Game.Replays;

/// <summary>A recorded run of one level: whether it was won, its time, the step it was recorded at, its
/// poses (the encoded stream) and its events.</summary>
public sealed class Replay
{
    public Replay(int levelNum, bool won, float time, float stepSeconds, int sampleCount, byte[] poseBytes, ReplayEvent[] events)
    {
        this.levelNum = levelNum;
        this.won = won;
        this.time = time;
        this.stepSeconds = stepSeconds;
        this.sampleCount = sampleCount;
        this.poseBytes = poseBytes;
        this.events = events;
    }

    public readonly int levelNum;
    public readonly bool won;

    /// <summary>The level's timer when the run ended, in seconds.</summary>
    public readonly float time;

    /// <summary>Game seconds between two recorded poses.</summary>
    public readonly float stepSeconds;

    public readonly int sampleCount;
    public readonly byte[] poseBytes;
    public readonly ReplayEvent[] events;

    /// <summary>The level's timer at the first event of <paramref name="kind"/> with <paramref name="data"/>,
    /// or null when the run has none.</summary>
    public float? TimeOf(ReplayEventKind kind, int data)
    {
        foreach (var e in events)
        {
            if (e.kind == kind && e.data == data)
            {
                return e.time;
            }
        }
        return null;
    }

    /// <summary>Whether the ball was on the course at <paramref name="step"/> (not between a fall and the
    /// next respawn, and not after the run's end).</summary>
    public bool BallPresentAt(int step)
    {
        if (step >= sampleCount)
        {
            return false;
        }
        var present = true;
        foreach (var e in events)
        {
            if (e.step > step)
            {
                break;
            }
            if (e.kind == ReplayEventKind.Fall)
            {
                present = false;
            }
            else if (e.kind == ReplayEventKind.Respawn)
            {
                present = true;
            }
        }
        return present;
    }

    /// <summary>The poses decoded from the stream, or null when it does not hold <see cref="sampleCount"/>
    /// poses exactly.</summary>
    public ReplayPose[]? DecodePoses()
    {
        var result = new ReplayPose[sampleCount];
        Span<int> values = stackalloc int[8];
        values.Clear();
        var offset = 0;
        for (var step = 0; step < sampleCount; step++)
        {
            for (var i = 0; i < 8; i++)
            {
                if (!VarInt.TryRead(poseBytes, ref offset, out var delta))
                {
                    return null;
                }
                values[i] = i == 7 ? (values[i] + delta + ReplayQuantisation.HeadingTurn) % ReplayQuantisation.HeadingTurn : values[i] + delta;
            }
            var rotation = new Quaternion(values[3] / ReplayQuantisation.RotationScale, values[4] / ReplayQuantisation.RotationScale,
                values[5] / ReplayQuantisation.RotationScale, values[6] / ReplayQuantisation.RotationScale);
            result[step] = new ReplayPose(
                new Vector3(values[0] / ReplayQuantisation.PositionScale, values[1] / ReplayQuantisation.PositionScale, values[2] / ReplayQuantisation.PositionScale),
                rotation, values[7] / ReplayQuantisation.HeadingScale);
        }
        return offset == poseBytes.Length ? result : null;
    }
}
