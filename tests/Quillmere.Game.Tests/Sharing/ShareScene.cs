using Quillmere.Engine.Platform;
using Quillmere.Game.Data;
using Quillmere.Game.Services.Sharing;

namespace Quillmere.Game.Tests.Sharing;

/// <summary>A scene with the share center on a device of a chosen platform, a share folder of its own
/// (not yet made), a screen that reads back as one colour, and a media scanner and (unless the game's own
/// sheet is asked for) a share sheet that write what happens into <see cref="Events"/>.</summary>
sealed class ShareScene : IDisposable
{
    public ShareScene(RuntimePlatform platform = RuntimePlatform.Android, int screenWidth = 1920, int screenHeight = 1080, int language = 1, bool inGameSheet = false)
    {
        Game = new GameHost();
        var runtime = Game.Host.Runtime;
        runtime.platform.DeviceInfo = new FixedDeviceInfo { Platform = platform };
        runtime.screen.SetSize(screenWidth, screenHeight);
        runtime.rendering.screenReader = () =>
        {
            Events.Add("read");
            ReadAt = Time.time;
            var screen = new Texture2D(Screen.width, Screen.height);
            screen.Fill(ScreenColor);
            return screen;
        };
        Sheet = new FakeShareSheet(Events);
        Scanner = new FakeMediaScanner(Events);
        if (!inGameSheet)
        {
            runtime.platform.Set<IShareSheet>(Sheet);
        }
        runtime.platform.Set<IMediaScanner>(Scanner);
        GameDataControl.gameData.settingData.language = language;
        Folder = Path.Combine(Game.Folder.Path, "Pictures", "Quillmere");
        Center = new GameObject("UIPanelControl").AddComponent<ShareCenter>();
        Center.sharePath = Folder;
        Game.Host.Step();
    }

    public static readonly Color ScreenColor = new(0.2f, 0.6f, 0.9f, 1f);

    public GameHost Game { get; }

    public ShareCenter Center { get; }

    public string Folder { get; }

    public FakeShareSheet Sheet { get; }

    public FakeMediaScanner Scanner { get; }

    public List<string> Events { get; } = new();

    /// <summary>The game time at which the screen was read.</summary>
    public float ReadAt { get; private set; } = float.NaN;

    public IReadOnlyList<string> Log => Game.Log;

    /// <summary>The game time at which the last screenshot routine started.</summary>
    public float StartedAt { get; private set; }

    /// <summary>Runs the level's screenshot routine to its end and returns the game time it took.</summary>
    public float RunScreenshotRoutine()
    {
        var done = false;
        var started = Time.time;
        StartedAt = started;
        Center.StartCoroutine(Routine());
        Game.Host.RunUntil(() => done, maxFrames: 600);
        return Time.time - started;

        System.Collections.IEnumerator Routine()
        {
            yield return Center.StartCoroutine(Center.TakeScreenshotAndShareCo());
            done = true;
        }
    }

    public void Dispose() => Game.Dispose();
}
