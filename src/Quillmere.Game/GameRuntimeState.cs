using System.Runtime.CompilerServices;
using Quillmere.Game.Autopilot;
using Quillmere.Game.Data;
using Quillmere.Game.Level;
using Quillmere.Game.Menus;
using Quillmere.Game.Replays;
using Quillmere.Game.Services;
using Quillmere.Game.Services.Adverts;
using Quillmere.Game.UI;
using Quillmere.Game.UI.Panels;

namespace Quillmere.Game;

/// <summary>The game's state for one engine runtime: the live save tree and where it is saved, the derived
/// configuration, the ball registry and the controllers' Instances. The game's static names
/// (<c>GameDataControl.gameData</c>, <c>LevelCenter.Instance</c>, …) read and write it, so two hosts in one
/// process never share a save tree or a controller.</summary>
/// <remarks>Made on first use for each runtime and dropped with it, as the toolkit keeps its own state. Code
/// that runs with no runtime at all (a unit test of the save file) gets a state of its thread.</remarks>
internal sealed class GameRuntimeState
{
    static readonly ConditionalWeakTable<EngineRuntime, GameRuntimeState> States = new();
    [ThreadStatic] static EngineRuntime? cachedRuntime;
    [ThreadStatic] static GameRuntimeState? cachedState;
    [ThreadStatic] static GameRuntimeState? detachedState;

    // Data: the live tree and the save file
    public GameData? gameData;
    public bool gameDataSetUp;
    public string? saveFolder;
    public TextWriter? saveWriter;
    public TextReader? saveReader;
    public bool lastSaveFailed;
    public string? lastSaveFailure;
    public SystemData.Derived? systemData;
    public bool noAD;
    public BallDatabase? ballDatabase;

    // the level and its helpers
    public LevelCenter? levelCenter;
    public SpawnPoint? currentSpawnPoint;
    public LevelAutopilot? autopilot;
    public CampaignAutopilot? campaign;
    public ReplayCenter? replayCenter;
    public Replay? replayToWatch;
    public float replaySpeed = 1f;

    // the menus
    public StartCenter? startCenter;
    public SelectCenter? selectCenter;

    // the interface
    public UIPanelControl? panelControl;
    public string? fontCharacters;

    // the services
    public NotificationCenter? notificationCenter;
    public SoundCenter? soundCenter;
    public MusicCenter? musicCenter;
    public GameCenter? gameCenter;
    public ADCenter? adCenter;

    // the window's player lets a track start once its worker thread has rendered it
    public bool musicStartsWhenRendered;

    /// <summary>The state of the current runtime, or of this thread when no runtime exists.</summary>
    public static GameRuntimeState Current
    {
        get
        {
            var runtime = Application.isPlaying ? EngineRuntime.Current : null;
            if (runtime is null)
            {
                return detachedState ??= new GameRuntimeState();
            }
            if (!ReferenceEquals(runtime, cachedRuntime))
            {
                cachedRuntime = runtime;
                cachedState = States.GetValue(runtime, static _ => new GameRuntimeState());
            }
            return cachedState!;
        }
    }
}
