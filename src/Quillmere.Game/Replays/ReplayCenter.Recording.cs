using Quillmere.Game.Level;

namespace Quillmere.Game.Replays;

// The recording: one pose every fixed step of play, the events found by what changed since the last
// step (the active checkpoint, the crystals, the ball gone or back), and the run kept when it ends.
public partial class ReplayCenter
{
    SpawnPoint? lastCheckpoint;
    int lastCrystals;
    bool hadBall = true;
    Vector3 lastPosition;
    Quaternion lastRotation = Quaternion.identity;

    void RecordStep()
    {
        var center = level!;
        if (recorder.SampleCount == 0)
        {
            lastCheckpoint = SpawnPoint.currentSpawnPoint;
            lastCrystals = center.coinCollect;
            hadBall = center.player != null;
        }
        var checkpoint = SpawnPoint.currentSpawnPoint;
        if (checkpoint != lastCheckpoint)
        {
            lastCheckpoint = checkpoint;
            if (checkpoint != null)
            {
                var id = CheckpointId(checkpoint.gameObject.name);
                recorder.Mark(ReplayEventKind.Checkpoint, center.time, id);
                OnCheckpoint(id, center.time);
            }
        }
        if (center.coinCollect != lastCrystals)
        {
            lastCrystals = center.coinCollect;
            recorder.Mark(ReplayEventKind.Crystal, center.time, lastCrystals);
        }
        var ball = center.player;
        var hasBall = ball != null;
        if (hasBall != hadBall)
        {
            hadBall = hasBall;
            recorder.Mark(hasBall ? ReplayEventKind.Respawn : ReplayEventKind.Fall, center.time);
        }
        if (hasBall)
        {
            var body = ball!.transform;
            lastPosition = body.position;
            lastRotation = body.rotation;
        }
        recorder.Record(lastPosition, lastRotation, cameraTransform != null ? cameraTransform.eulerAngles.y : 0f);
    }

    /// <summary>The run that ended, once it has ended and was recorded whole.</summary>
    public Replay? lastRun;

    /// <summary>Watches the run that ended, in this level (the win panel's replay button).</summary>
    public void WatchThisRun()
    {
        EndRunOnce();
        if (lastRun == null)
        {
            return;
        }
        ReplayViewer.Watch(lastRun);
        SceneManager.LoadScene(SceneManager.GetActiveScene().name);
    }

    void EndRun()
    {
        var center = level!;
        recorder.Mark(ReplayEventKind.Finish, center.time, center.runWon ? 1 : 0);
        if (center.runWon)
        {
            OnFinish(center.time);
        }
        if (recorder.Overflowed)
        {
            Debug.LogWarning("The run was too long to record whole; its replay is not kept.");
            return;
        }
        if (recorder.SampleCount == 0)
        {
            return;
        }
        var run = recorder.ToReplay(center.levelNum, center.runWon, center.time, Time.fixedDeltaTime);
        lastRun = run;
        if (ReplayStore.Keep(run, best))
        {
            Debug.Log("Replay: the run is the level's best and is kept as " + ReplayStore.BestPath(center.levelNum));
        }
    }

    /// <summary>A checkpoint's id in the replays: the FNV-1a hash of its object's name, the same in every run.</summary>
    public static int CheckpointId(string name)
    {
        var hash = 2166136261u;
        foreach (var c in name)
        {
            hash = (hash ^ c) * 16777619u;
        }
        return (int)hash;
    }
}
