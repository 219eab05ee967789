using Quillmere.Engine.Hosting;
using Quillmere.Game.Autopilot;
using Quillmere.Game.Data;
using Quillmere.Game.Level;
using Quillmere.Game.Tests.Data;
using Quillmere.Game.UI.Panels;

namespace Quillmere.Game.Tests.EndToEnd;

/// <summary>The content scene Level0 started on a fresh save, flown by the autopilot; it keeps a
/// timeline of the panel switches and of the win panel's widgets as they appear, in game time.</summary>
sealed class Level0Run : IDisposable
{
    static readonly string[] WinWidgets = ["StarControlGameOver/0", "UINewRecordResult", "GetCoin", "ButtonShareSet"];

    readonly SaveFolder folder = new();
    readonly Dictionary<string, bool> shown = new();
    string? panel;

    public Level0Run()
    {
        Host = Hosts.Start(new HeadlessHostOptions { DataFolder = folder.Path });
        Host.LoadScene("Level0");
        Autopilot = LevelAutopilot.Fly();
    }

    public HeadlessHost Host { get; }

    public LevelAutopilot Autopilot { get; }

    public LevelCenter Level => LevelCenter.Instance!;

    public static GameData Save => GameDataControl.gameData;

    /// <summary>Whether the double offer was ever on while the win panel was current.</summary>
    public bool DoubleOfferOnWinPanel { get; private set; }

    /// <summary>What happened, in order: ("panel", name) and ("shown", widget), with the game time.</summary>
    public List<(float time, string what, string name)> Timeline { get; } = new();

    /// <summary>Runs frame by frame until <paramref name="done"/> holds, noting each change.</summary>
    public void RunUntil(Func<bool> done, int maxFrames)
    {
        for (var frame = 0; frame < maxFrames && !done(); frame++)
        {
            Host.Step();
            Note();
        }
        Assert.True(done(), "the run did not get there in " + maxFrames + " frames: " + State());
    }

    string State()
    {
        var level = LevelCenter.Instance;
        var ball = level?.player;
        return $"state {level?.gameState}, life {level?.life}, crystals {level?.coinCollect}, time {level?.time}, ball {(ball != null ? ball.transform.position.ToString() : "none")}, checkpoint {SpawnPoint.currentSpawnPoint?.name}, panel {UIPanelControl.Instance?.currentPanelName}, stick {Host.Runtime.inputDevices.leftStick}, timeScale {Time.timeScale}; log: " + string.Join(" | ", Host.Log.Messages.TakeLast(12));
    }

    void Note()
    {
        if (UIPanelControl.Instance is { } panels && panels.currentPanelName != panel)
        {
            panel = panels.currentPanelName;
            Timeline.Add((Time.time, "panel", panel ?? ""));
        }
        if (panel == "PanelGameOverWin" && Find("ButtonDoubleCoin") is { activeInHierarchy: true })
        {
            DoubleOfferOnWinPanel = true;
        }
        foreach (var path in WinWidgets)
        {
            var widget = Find(path);
            var now = widget != null && widget.activeInHierarchy && (path != "StarControlGameOver/0" || StarLit(widget));
            shown.TryGetValue(path, out var before);
            if (now && !before)
            {
                Timeline.Add((Time.time, "shown", path));
            }
            shown[path] = now;
        }
    }

    static bool StarLit(GameObject star) =>
        star.GetComponent<Quillmere.Toolkit.Widgets.UISprite>() is { } sprite && sprite.color.r > 0.5f;

    static GameObject? Find(string path)
    {
        var parts = path.Split('/');
        var holder = GameObject.Find(parts[0]);
        return parts.Length == 1 || holder == null ? holder : holder.transform.Find(parts[1])?.gameObject;
    }

    public void Dispose()
    {
        Host.Dispose();
        GameDataControl.ForgetLiveTree();
        folder.Dispose();
    }
}
