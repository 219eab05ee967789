using Quillmere.Game.Level;

namespace Quillmere.Game.Replays;

/// <summary>The replays of a level, on "_LevelCenter" beside the level controller: it records the run,
/// keeps it when the run ends, and races it against the ghost of the level's best run.</summary>
/// <remarks>The recording and the ghost follow the run's fixed steps; the ghost has no collider and no
/// tag, so the course never sees it, and nothing here changes the run, its result or the save file.</remarks>
public partial class ReplayCenter : MonoBehaviour
{
    public static ReplayCenter? Instance
    {
        get => GameRuntimeState.Current.replayCenter;
        set => GameRuntimeState.Current.replayCenter = value;
    }

    /// <summary>The level's best replay when the level started, or null.</summary>
    public Replay? best;

    LevelCenter? level;
    readonly ReplayRecorder recorder = new();
    Transform? cameraTransform;
    bool runEnded;

    /// <summary>The recorder of the run in play.</summary>
    public ReplayRecorder Recorder => recorder;

    /// <summary>Puts the replays' component beside <paramref name="center"/>; the level controller calls it
    /// as the level starts.</summary>
    public static void AttachTo(LevelCenter center)
    {
        if (center.GetComponent<ReplayCenter>() == null)
        {
            center.gameObject.AddComponent<ReplayCenter>();
        }
    }

    public override void Awake()
    {
        Instance = this;
        level = GetComponent<LevelCenter>();
    }

    public override void Start()
    {
        if (level == null)
        {
            return;
        }
        best = ReplayStore.LoadBest(level.levelNum);
        cameraTransform = Camera.main != null ? Camera.main.transform : null;
        FindGhostWidgets();
        ghostOn = GhostSetting.IsOn(level.levelNum, LevelWon());
        UpdateUIGhost();
        if (ghostOn && best != null)
        {
            MakeGhost();
        }
    }

    public override void FixedUpdate()
    {
        if (level == null || level.gameState != GameState.InGame)
        {
            return;
        }
        RecordStep();
        // the pose recorded at the next step is where the best run's ball stood after this one's physics
        StepGhost(recorder.SampleCount);
    }

    public override void Update()
    {
        EndRunOnce();
        UpdateSplitLabel();
    }

    public override void OnDestroy()
    {
        if (Instance == this)
        {
            Instance = null;
        }
        if (ghost != null)
        {
            Destroy(ghost);
        }
    }

    void EndRunOnce()
    {
        if (level != null && !runEnded && level.gameState == GameState.Over)
        {
            runEnded = true;
            EndRun();
        }
    }

    bool LevelWon()
    {
        var data = Quillmere.Game.Data.GameDataControl.gameData;
        return level != null && level.levelNum < data.levelDataSaveArray.Length && data.levelDataSaveArray[level.levelNum].rank != -1;
    }
}
