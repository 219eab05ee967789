/*
 * Provides the shared stage for player tests: a headless host with its own save folder, a floor
 * whose top lies at height 0, and a disabled LevelCenter. The constructor makes what a ball
 * depends on, so Ball, Camera and Checkpoint can be called afterwards as a test needs them. Ball
 * also registers the new ball as the level's player, replacing an earlier one. Settings reads
 * static game data, so it belongs to the current scene only until Dispose.
 */
using Quillmere.Engine.Hosting;
using Quillmere.Engine.Platform;
using Quillmere.Game.Data;
using Quillmere.Game.Level;
using Quillmere.Game.Player;
using Quillmere.Game.Tests.Data;

namespace Quillmere.Game.Tests.Player;

/// <summary>A level in a few objects: a wide floor, a level controller held still (no start
/// sequence, its state set by the test), and on request a ball from a real template, the follow
/// camera and a start checkpoint. <c>phone</c> makes the platform Android, so the tilt and joystick
/// schemes steer instead of the keyboard.</summary>
sealed class PlayerScene : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so the folder exists when the host is
    /// started on its path.
    /// </summary>
    readonly SaveFolder folder = new();

    public PlayerScene(bool phone = false, string floorMaterial = "", double frameSeconds = 1.0 / 60.0)
    {
        Host = Hosts.Start(new HeadlessHostOptions { DataFolder = folder.Path, FrameDeltaTime = frameSeconds });
        if (phone)
        {
            // Set before the level and the ball are created, so that they find the phone platform
            // from their first frame.
            Host.Runtime.platform.DeviceInfo = new FixedDeviceInfo { Platform = RuntimePlatform.Android };
        }
        new GameObject("BallDatabase").AddComponent<BallDatabase>().ballTemplates = BallDatabase.LoadTemplates();
        var floor = new GameObject("Floor");
        floor.transform.position = new Vector3(0f, -0.5f, 0f);
        var box = floor.AddComponent<BoxCollider>();
        box.size = new Vector3(400f, 1f, 400f);
        if (floorMaterial.Length > 0)
        {
            box.sharedMaterial = Resources.Load<PhysicMaterial>("PhysicMaterials/" + floorMaterial);
        }
        Level = new GameObject("_LevelCenter").AddComponent<LevelCenter>();
        // Adding the component has already woken it, but disabling it before the first frame keeps
        // its Start and Update from running. The game state then changes only when a test sets it.
        Level.enabled = false;
    }

    public HeadlessHost Host { get; }

    public LevelCenter Level { get; }

    public static SettingData Settings => GameDataControl.gameData.settingData;

    public MarbleControl Ball(string template = "Ball01_Oak")
    {
        // The floor is one unit thick and centred at −0.5, so its top is at 0 and the ball's
        // centre starts half a unit above it.
        var ball = Object.Instantiate(Resources.Load<GameObject>("Prefabs/Balls/" + template)!, new Vector3(0f, 0.5f, 0f), Quaternion.identity);
        Level.player = ball;
        return ball.GetComponent<MarbleControl>()!;
    }

    public CameraFollow Camera(Transform? target = null, bool preview = false)
    {
        var camera = new GameObject("Main Camera") { tag = "MainCamera" };
        camera.transform.position = new Vector3(0f, 10f, -20f);
        camera.AddComponent<Camera>();
        var follow = camera.AddComponent<CameraFollow>();
        follow.preview = preview;
        follow.target = target;
        return follow;
    }

    public SpawnPoint Checkpoint(Vector3 position, float height)
    {
        var checkpoint = new GameObject("SpawnPoint_Start");
        // Held inactive until the position, initial and height are set, because SpawnPoint wakes
        // on activation and must find them in place.
        checkpoint.SetActive(false);
        checkpoint.transform.position = position;
        var spawn = checkpoint.AddComponent<SpawnPoint>();
        spawn.initial = true;
        spawn.height = height;
        checkpoint.SetActive(true);
        return spawn;
    }

    public static float HorizontalSpeed(MarbleControl ball)
    {
        var v = ball.rb.velocity;
        return new Vector2(v.x, v.z).magnitude;
    }

    public void Dispose()
    {
        // The order matters: the host stops first so that no component still uses the data, then
        // the static tree is dropped, and the folder goes last.
        Host.Dispose();
        GameDataControl.ForgetLiveTree();
        folder.Dispose();
    }
}
