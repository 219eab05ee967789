using System.Globalization;
using Quillmere.Game.Level;
using Quillmere.Game.Player;
using Quillmere.Toolkit.Widgets;

namespace Quillmere.Game.Replays;

/// <summary>Plays a replay back in its level instead of a run: the recorded ball (a shape, no body)
/// on its path, played or paused, at 0.5× to 4×, seen by the follow camera or a free camera. The level
/// starts no run while it plays: no ball of the player's, no count-down, no result.</summary>
public partial class ReplayViewer : MonoBehaviour
{
    /// <summary>The speeds the viewer offers, slowest first.</summary>
    public static readonly float[] Speeds = [0.5f, 1f, 2f, 4f];

    /// <summary>Asks the next level scene to show <paramref name="replay"/> instead of starting a run.</summary>
    public static void Watch(Replay replay, float speed = 1f)
    {
        GameRuntimeState.Current.replayToWatch = replay;
        GameRuntimeState.Current.replaySpeed = speed;
    }

    /// <summary>Reads the replay file to watch in <paramref name="scene"/>; false, with the reason, when it is
    /// refused (broken, of another level, not a replay).</summary>
    public static bool TryWatch(string path, string scene, float speed, out string refusal)
    {
        var replay = ReplayFile.TryRead(path, LevelRules.LevelNumFromSceneName(scene), out refusal);
        if (replay == null)
        {
            return false;
        }
        if (replay.DecodePoses() == null)
        {
            refusal = "Replay refused: " + path + " is damaged: its pose stream does not decode. Delete it; the next run writes a new one.";
            return false;
        }
        Watch(replay, speed);
        return true;
    }

    /// <summary>The replay shown.</summary>
    public Replay? replay;

    /// <summary>Whether the playhead moves.</summary>
    public bool playing = true;

    /// <summary>The index in <see cref="Speeds"/> of the speed played at.</summary>
    public int speedIndex = 1;

    /// <summary>True with the free camera, false with the follow camera.</summary>
    public bool freeCamera;

    /// <summary>The playhead in recorded steps.</summary>
    public float playhead;

    static readonly string[] RunControls =
    [
        "ButtonPause", "ButtonBrake", "BtnBirdView_L", "BtnBirdView_R", "ButtonTurnLeft", "ButtonTurnRight",
        "ButtonCalibrateInGame", "JoyStick_L", "JoyStick_R",
    ];

    ReplayPose[] poses = [];
    GameObject? ball;
    CameraFollow? follow;
    LevelCenter? level;
    UILabel? info;
    int crystalsShown;

    /// <summary>Shows the replay asked for by <see cref="Watch"/> in <paramref name="center"/>'s level; true when
    /// one was asked for, and the level then starts no run.</summary>
    public static bool TakeOver(LevelCenter center)
    {
        var state = GameRuntimeState.Current;
        if (state.replayToWatch is not { } wanted)
        {
            return false;
        }
        state.replayToWatch = null;
        var viewer = center.gameObject.AddComponent<ReplayViewer>();
        viewer.replay = wanted;
        viewer.speedIndex = Math.Max(0, Array.IndexOf(Speeds, state.replaySpeed));
        return true;
    }

    public override void Start()
    {
        level = GetComponent<LevelCenter>();
        poses = replay?.DecodePoses() ?? [];
        ball = ReplayCenter.MakeBallShape("ReplayBall", "Materials/Ghost");
        if (ChosenBall.Template().GetComponent<MeshRenderer>() is { sharedMaterial: { } look })
        {
            ball.GetComponent<MeshRenderer>()!.sharedMaterial = look;
        }
        follow = FollowCamera.Find();
        if (follow != null)
        {
            follow.preview = false;
            follow.target = ball.transform;
        }
        level?.SetPanelActiveExclusively("PanelInGame");
        // the run's own controls have nothing to steer here
        foreach (var name in RunControls)
        {
            if (GameObject.Find(name) is { } control)
            {
                control.SetActive(false);
            }
        }
        info = GameObject.Find("ReplayInfo")?.GetComponent<UILabel>();
        Place();
        Debug.Log("Replay: watching a " + (replay is { won: true } ? "won" : "lost") + " run of Level"
            + (replay?.levelNum ?? 0).ToString(CultureInfo.InvariantCulture) + ", " + MyTimeText(replay?.time ?? 0f));
    }

    public override void Update()
    {
        if (replay == null || poses.Length == 0)
        {
            return;
        }
        ReadControls();
        if (playing)
        {
            playhead += Time.unscaledDeltaTime * Speeds[speedIndex] / replay.stepSeconds;
            if (playhead >= poses.Length - 1)
            {
                playhead = poses.Length - 1;
                playing = false;
            }
        }
        Place();
        if (freeCamera)
        {
            FlyFreeCamera();
        }
        ShowInfo();
    }

    void Place()
    {
        if (ball == null || poses.Length == 0 || replay == null)
        {
            return;
        }
        var step = (int)playhead;
        var next = Math.Min(step + 1, poses.Length - 1);
        var t = playhead - step;
        ball.transform.SetPositionAndRotation(Vector3.Lerp(poses[step].position, poses[next].position, t),
            Quaternion.Lerp(poses[step].rotation, poses[next].rotation, t));
        if (!freeCamera && follow != null)
        {
            // the follow camera looks the way the player's camera looked
            follow.x = poses[step].heading + (Mathf.DeltaAngle(poses[step].heading, poses[next].heading) * t);
        }
        var present = replay.BallPresentAt(step) || step == poses.Length - 1;
        if (ball.activeSelf != present)
        {
            ball.SetActive(present);
        }
        var crystals = CrystalsAt(step);
        if (level != null && crystals != crystalsShown)
        {
            level.AddCoin(crystals - crystalsShown);
            crystalsShown = crystals;
        }
    }

    int CrystalsAt(int step)
    {
        var crystals = 0;
        foreach (var e in replay!.events)
        {
            if (e.step > step)
            {
                break;
            }
            if (e.kind == ReplayEventKind.Crystal)
            {
                crystals = e.data;
            }
        }
        return crystals;
    }

    float TimeAt(float step) => replay == null ? 0f : Math.Min(step * replay.stepSeconds, replay.time);

    void ShowInfo()
    {
        if (info == null || replay == null)
        {
            return;
        }
        var text = (playing ? "PLAY" : "PAUSE") + "   " + Speeds[speedIndex].ToString("0.#", CultureInfo.InvariantCulture) + "x   "
            + MyTimeText(TimeAt(playhead)) + " / " + MyTimeText(replay.time) + "   " + (freeCamera ? "free camera" : "follow camera");
        if (info.text != text)
        {
            info.text = text;
        }
    }

    static string MyTimeText(float seconds) => Quillmere.Game.Data.MyTools.TimeToStringMSC(seconds);

    public override void OnDestroy()
    {
        if (ball != null)
        {
            Destroy(ball);
        }
    }
}
