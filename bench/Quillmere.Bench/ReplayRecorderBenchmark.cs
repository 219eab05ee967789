using BenchmarkDotNet.Attributes;
using Quillmere.Game.Replays;

namespace Quillmere.Bench;

/// <summary>
/// Recording a run: one fixed step's pose (<see cref="RecordStep"/>, target 0 bytes) and a whole minute of
/// play at 50 steps a second, encoded as the replay file (<see cref="RecordMinuteToFile"/>, whose result is
/// the file's size; the set-up prints it too). The ball rolls a weaving line at 12 m/s, turning as a
/// 1 m ball rolls, with the camera heading following — the busiest steps a course gives.
/// Run: <c>dotnet run -c Release --project bench/Quillmere.Bench -- --filter '*ReplayRecorderBenchmark*'</c>.
/// </summary>
[MemoryDiagnoser]
public class ReplayRecorderBenchmark
{
    /// <summary>Steps in one minute at the default fixed step of 0.02 s.</summary>
    public const int StepsPerMinute = 3000;

    private readonly ReplayRecorder recorder = new();
    private readonly ReplayRecorder minute = new();
    private Vector3[] positions = null!;
    private Quaternion[] rotations = null!;
    private float[] headings = null!;
    private int step;

    [GlobalSetup]
    public void Setup()
    {
        positions = new Vector3[StepsPerMinute];
        rotations = new Quaternion[StepsPerMinute];
        headings = new float[StepsPerMinute];
        var position = Vector3.zero;
        var rotation = Quaternion.identity;
        for (var i = 0; i < StepsPerMinute; i++)
        {
            var heading = 40f * MathF.Sin(i * 0.01f);
            var forward = Quaternion.Euler(0f, heading, 0f) * Vector3.forward;
            position += forward * (12f * 0.02f) + new Vector3(0f, -0.002f, 0f);
            // a ball of radius 0.5 rolling 0.24 m turns 0.48 rad about the axis across its path
            rotation = Quaternion.AngleAxis(0.48f * Mathf.Rad2Deg, Vector3.Cross(Vector3.up, forward)) * rotation;
            positions[i] = position;
            rotations[i] = rotation;
            headings[i] = heading;
        }
        Console.WriteLine($"// replay file for one minute of play: {RecordMinuteToFile()} bytes");
    }

    [Benchmark]
    public int RecordStep()
    {
        if (recorder.SampleCount >= StepsPerMinute)
        {
            recorder.Clear();
        }
        var i = step++ % StepsPerMinute;
        recorder.Record(positions[i], rotations[i], headings[i]);
        return recorder.PoseByteCount;
    }

    [Benchmark]
    public int RecordMinuteToFile()
    {
        minute.Clear();
        for (var i = 0; i < StepsPerMinute; i++)
        {
            if (i % 600 == 0)
            {
                minute.Mark(ReplayEventKind.Checkpoint, i * 0.02f, i);
            }
            minute.Record(positions[i], rotations[i], headings[i]);
        }
        minute.Mark(ReplayEventKind.Finish, StepsPerMinute * 0.02f, 1);
        return ReplayFile.Encode(minute.ToReplay(2, true, StepsPerMinute * 0.02f, 0.02f)).Length;
    }
}
