namespace Quillmere.Game.Replays;

/// <summary>Records a run: one pose a fixed step as quantised deltas against the previous step, and the
/// run's events. The buffers are made once and kept, so a step costs no allocation; they grow by doubling
/// only when a run outlasts them, and stop at <see cref="MaxPoseBytes"/>.</summary>
public sealed class ReplayRecorder
{
    /// <summary>The most pose bytes one run keeps (hours of play); a run that reaches it stops recording.</summary>
    public const int MaxPoseBytes = 6 * 1024 * 1024;

    /// <summary>The most events one run keeps.</summary>
    public const int MaxEvents = 65536;

    const int ValuesPerPose = 8;

    byte[] poses;
    ReplayEvent[] events;
    readonly int[] previous = new int[ValuesPerPose];
    readonly int[] current = new int[ValuesPerPose];

    /// <summary>A recorder with room for <paramref name="poseBytes"/> bytes of poses before it grows.</summary>
    public ReplayRecorder(int poseBytes = 256 * 1024)
    {
        poses = new byte[Math.Clamp(poseBytes, 64, MaxPoseBytes)];
        events = new ReplayEvent[64];
    }

    /// <summary>Steps recorded so far.</summary>
    public int SampleCount { get; private set; }

    /// <summary>Bytes of poses recorded so far.</summary>
    public int PoseByteCount { get; private set; }

    /// <summary>Events recorded so far.</summary>
    public int EventCount { get; private set; }

    /// <summary>True when the run outgrew the recorder; its recording is incomplete and is not kept.</summary>
    public bool Overflowed { get; private set; }

    /// <summary>The event at <paramref name="index"/>.</summary>
    public ReplayEvent EventAt(int index) => events[index];

    /// <summary>Forgets the recorded run, keeping the buffers.</summary>
    public void Clear()
    {
        SampleCount = 0;
        PoseByteCount = 0;
        EventCount = 0;
        Overflowed = false;
        Array.Clear(previous);
    }

    /// <summary>Records the pose of one fixed step.</summary>
    public void Record(Vector3 position, Quaternion rotation, float heading)
    {
        if (Overflowed)
        {
            return;
        }
        // q and −q turn alike: keeping w ≥ 0 keeps the steps' deltas small
        var sign = rotation.w < 0f ? -1f : 1f;
        current[0] = ReplayQuantisation.Position(position.x);
        current[1] = ReplayQuantisation.Position(position.y);
        current[2] = ReplayQuantisation.Position(position.z);
        current[3] = ReplayQuantisation.Rotation(rotation.x * sign);
        current[4] = ReplayQuantisation.Rotation(rotation.y * sign);
        current[5] = ReplayQuantisation.Rotation(rotation.z * sign);
        current[6] = ReplayQuantisation.Rotation(rotation.w * sign);
        current[7] = ReplayQuantisation.Heading(heading);
        if (!EnsureRoom(ValuesPerPose * VarInt.MaxBytes))
        {
            return;
        }
        var target = poses.AsSpan(PoseByteCount);
        var written = 0;
        for (var i = 0; i < 7; i++)
        {
            written += VarInt.Write(target[written..], current[i] - previous[i]);
        }
        written += VarInt.Write(target[written..], ReplayQuantisation.HeadingDelta(previous[7], current[7]));
        PoseByteCount += written;
        Array.Copy(current, previous, ValuesPerPose);
        SampleCount++;
    }

    /// <summary>Records an event at the step about to be recorded.</summary>
    public void Mark(ReplayEventKind kind, float time, int data = 0)
    {
        if (Overflowed)
        {
            return;
        }
        if (EventCount == events.Length)
        {
            if (EventCount >= MaxEvents)
            {
                Overflowed = true;
                return;
            }
            Array.Resize(ref events, events.Length * 2);
        }
        events[EventCount++] = new ReplayEvent(SampleCount, kind, time, data);
    }

    /// <summary>The recorded run as a replay of its own (a copy: the recorder may go on).</summary>
    public Replay ToReplay(int levelNum, bool won, float time, float stepSeconds) =>
        new(levelNum, won, time, stepSeconds, SampleCount, poses.AsSpan(0, PoseByteCount).ToArray(), events.AsSpan(0, EventCount).ToArray());

    bool EnsureRoom(int bytes)
    {
        if (PoseByteCount + bytes <= poses.Length)
        {
            return true;
        }
        if (poses.Length >= MaxPoseBytes)
        {
            Overflowed = true;
            return false;
        }
        Array.Resize(ref poses, Math.Min(poses.Length * 2, MaxPoseBytes));
        return true;
    }
}
