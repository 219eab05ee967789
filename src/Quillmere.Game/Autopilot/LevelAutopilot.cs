using Quillmere.Game.Data;
using Quillmere.Game.Level;
using Quillmere.Game.Player;
using Quillmere.Game.UI.Panels;

namespace Quillmere.Game.Autopilot;

/// <summary>Plays a level along its recorded route. It steers only through the input the ball's
/// controller reads — the gamepad stick behind the "Horizontal" and "Vertical" axes, a finger on the
/// on-screen stick, or the accelerometer in the tilt scheme — waits where the route says, closes help hints with their button,
/// continues from the active checkpoint after a fall, and reports the result when the run ends.</summary>
public sealed partial class LevelAutopilot : MonoBehaviour
{
    public static LevelAutopilot? Instance
    {
        get => GameRuntimeState.Current.autopilot;
        set => GameRuntimeState.Current.autopilot = value;
    }

    /// <summary>The result of the last finished run; null while a run is going on.</summary>
    public AutopilotResult? result;

    /// <summary>While false the autopilot leaves the input alone (a test may steer by hand meanwhile).</summary>
    public bool steering = true;

    /// <summary>How many times the autopilot continued from a checkpoint after a lost ball.</summary>
    public int respawns;

    /// <summary>The hand's imprecision this autopilot flies with; null flies exactly along the route.</summary>
    public AutopilotImprecision? imprecision;

    Action<AutopilotResult>? finished;
    AutopilotRoute? routeOverride;
    AutopilotRoute? route;
    LevelCenter? level;
    GameObject? ball;
    MarbleControl? marble;
    Rigidbody? body;
    int segment;
    bool reported;

    /// <summary>Starts the autopilot for the level scenes loaded from now on; <paramref name="onFinished"/>
    /// hears the result when a run is won or lost; <paramref name="route"/>, when given, is flown in its
    /// scene instead of the scene's stored route. The autopilot lives across scene loads.</summary>
    public static LevelAutopilot Fly(Action<AutopilotResult>? onFinished = null, AutopilotRoute? route = null, AutopilotImprecision? imprecision = null)
    {
        if (Instance == null)
        {
            var holder = new GameObject("_Autopilot");
            DontDestroyOnLoad(holder);
            Instance = holder.AddComponent<LevelAutopilot>();
        }
        Instance.finished = onFinished;
        Instance.routeOverride = route;
        Instance.imprecision = imprecision;
        return Instance;
    }

    public override void OnDestroy()
    {
        if (Instance == this)
        {
            Instance = null;
        }
    }

    public override void Update()
    {
        if (!FindLevel())
        {
            return;
        }
        if (level!.gameState == GameState.Over)
        {
            Report();
            LetGo();
            return;
        }
        PressOn();
        if (!steering)
        {
            return;
        }
        if (level.gameState != GameState.InGame || !FindBall())
        {
            LetGo();
            return;
        }
        var wanted = Wanted(ball!.transform.position);
        if (imprecision != null)
        {
            wanted = imprecision.Aim(wanted, Time.deltaTime);
        }
        var push = AutopilotSteering.Input(wanted, body!.velocity, marble!.angleY, marble.maxForce, marble.dragFactor, marble.dirClamp);
        Steer(imprecision != null ? imprecision.Hand(push, marble.dirClamp, Time.deltaTime) : push);
    }

    /// <summary>Finds the level of the active scene and its route; false while there is none to fly.</summary>
    bool FindLevel()
    {
        if (LevelCenter.Instance is not { } current)
        {
            return false;
        }
        if (!ReferenceEquals(current, level))
        {
            level = current;
            var scene = SceneManager.GetActiveScene().name;
            route = routeOverride != null && routeOverride.scene == scene ? routeOverride : AutopilotRoute.Load(scene);
            if (route == null)
            {
                Debug.LogWarning("Autopilot: the scene " + scene + " has no route \"" + AutopilotRoute.ResourcePath(scene) + "\".");
            }
            else
            {
                ResolveRoute();
            }
            ball = null;
            interfaceCamera = null;
            segment = 0;
            respawns = 0;
            reported = false;
            result = null;
        }
        return route != null;
    }

    /// <summary>Keeps the ball in play; a new ball starts from the route point of the active checkpoint.</summary>
    bool FindBall()
    {
        if (level!.player == null)
        {
            return false;
        }
        if (!ReferenceEquals(level.player, ball))
        {
            // the lost ball is destroyed by now, so it is asked for by reference
            if (ball is not null)
            {
                respawns++;
            }
            ball = level.player;
            marble = ball.GetComponent<MarbleControl>();
            body = ball.GetComponent<Rigidbody>();
            var from = SpawnPoint.currentSpawnPoint != null ? route!.IndexOfCheckpoint(SpawnPoint.currentSpawnPoint.name) : -1;
            RestartFrom(Mathf.Clamp(from, 0, route!.waypoints.Count - 2));
            imprecision?.Reset();
        }
        return marble != null && body != null && marble.maxForce > 0f;
    }

    /// <summary>A help hint and, on a first run, the choice of controls stop the level behind a panel;
    /// the autopilot presses the button that goes on, as a player would, keeping the controls as they are.</summary>
    void PressOn()
    {
        if (UIPanelControl.Instance is not { } panels || Time.timeScale != 0f)
        {
            return;
        }
        var name = panels.currentPanelName switch
        {
            "PanelNoti" => "ButtonNoti",
            "PanelSelectControl" => "ButtonExitSelectControl",
            _ => null,
        };
        var button = name != null ? GameObject.Find(name) : null;
        if (button != null)
        {
            // the click goes the way the interface's event system delivers one
            Quillmere.Toolkit.Events.UIEventSender.Send(button, "OnClick");
        }
    }

    void Report()
    {
        if (reported)
        {
            return;
        }
        reported = true;
        var race = Replays.ReplayCenter.Instance;
        var raced = race?.RaceSplits();
        var run = new AutopilotResult(SceneManager.GetActiveScene().name, level!.runWon, level.time, level.coinCollect, Mathf.Max(0, level.life))
        {
            splits = raced?.ToArray(),
            ghostTime = raced != null ? race!.best?.time : null,
        };
        result = run;
        Debug.Log("Autopilot: " + run.ToJson());
        finished?.Invoke(run);
    }
}
