/*
 * Builds a complete level from bare named objects and gives tests short ways to run and read it.
 * Start creates the host, prepares the save, registers the scenes as builder functions and loads
 * the level, at which point Build makes the objects. A test then usually calls RunToGo or
 * RunToPlay and reads the level, the panels and the labels through the members here. Level, Panels
 * and Save go through statics, so they are meaningful only between Start and Dispose, with one
 * scene alive at a time.
 */
using System.Globalization;
using Quillmere.Engine.Hosting;
using Quillmere.Game.Data;
using Quillmere.Game.Level.Bindings;
using Quillmere.Game.Player;
using Quillmere.Game.Level;
using Quillmere.Game.Tests.Panels;
using Quillmere.Game.UI.Panels;
using Quillmere.Game.UI;
using Quillmere.Toolkit.Controls;
using Quillmere.Toolkit.Languages;
using Quillmere.Toolkit.Tweens;
using Quillmere.Toolkit.Widgets;

namespace Quillmere.Game.Tests.Level;

/// <summary>A level scene made in code: the level's panels and interface objects by their names, a
/// follow camera, a floor, the initial checkpoint and the level controller, with the real balls and
/// a fresh save. <see cref="Start"/> loads it the way the game does.</summary>
sealed class LevelScene : IDisposable
{
    /// <summary>
    /// The panels PanelScene.Build is asked to make; a panel the level switches to by name has to
    /// be among those the scene holds.
    /// </summary>
    public static readonly string[] LevelPanels =
    [
        "PanelPrepare", "PanelInGame", "PanelPause", "PanelSettings", "PanelAbout", "PanelSelectControl",
        "PanelCalibrate", "PanelGameOverWin", "PanelGameOverLose", "PanelLeaderboardFake",
    ];

    readonly GameHost game;

    LevelScene(GameHost game) => this.game = game;

    public HeadlessHost Host => game.Host;

    public IReadOnlyList<string> Log => game.Log;

    /// <summary>
    /// Looked up on each use, so after another scene load it gives the current controller and not a
    /// stored one.
    /// </summary>
    public LevelCenter Level => LevelCenter.Instance!;

    public UIPanelControl Panels => UIPanelControl.Instance!;

    public CameraFollow Camera => GameObject.Find("Main Camera")!.GetComponent<CameraFollow>()!;

    /// <summary>
    /// The live save and not a copy: changes made through it are what the level sees.
    /// </summary>
    public static GameData Save => GameDataControl.gameData;

    /// <summary>Loads the scene "Level" + <paramref name="levelNum"/> with the save as
    /// <paramref name="save"/> leaves it; <paramref name="extras"/> adds objects to the scene. The game
    /// has the next level's scene unless <paramref name="nextLevel"/> is false.</summary>
    public static LevelScene Start(int levelNum = 0, Action<GameData>? save = null, Action? extras = null, bool preview = false, bool nextLevel = true)
    {
        // Comes first, because it sets up the host with a save folder of its own, which everything
        // below relies on.
        var game = new GameHost();
        // Replaces the empty test balls the host made with the real templates, since the level has
        // to spawn a ball that can roll.
        game.Registry.ballTemplates = BallDatabase.LoadTemplates();
        // Help and loading displays are off by default to keep them out of the way. The caller's
        // changes come afterwards and can turn them on again.
        Save.settingData.helpDisplay = false;
        Save.settingData.loadingDisplay = false;
        save?.Invoke(Save);
        var name = "Level" + levelNum.ToString(CultureInfo.InvariantCulture);
        // Registers the builder only; Build, and with it extras, runs when LoadScene below loads
        // this name. The save must be finished by then.
        game.Host.AddScene(name, () => Build(extras, preview));
        if (nextLevel)
        {
            // For levelNum 0 this is "Level1". Leaving it out lets a test see the last level,
            // which has nothing to go on to.
            game.Host.AddScene("Level" + (levelNum + 1).ToString(CultureInfo.InvariantCulture), () => new GameObject("NextLevel"));
        }
        game.Host.AddScene("Select", () => new GameObject("SelectCenter"));
        game.Host.LoadScene(name);
        return new LevelScene(game);
    }

    /// <summary>Runs until the count-down's "Go" has put the run in play.</summary>
    public LevelScene RunToGo()
    {
        // The frame limit keeps a start sequence that never reaches play from hanging the test
        // run.
        Host.RunUntil(() => Level.gameState == GameState.InGame, maxFrames: 1200);
        return this;
    }

    /// <summary>Runs until the start sequence has shown the play panel.</summary>
    public LevelScene RunToPlay()
    {
        // The state turns to InGame before the play panel is shown, so the wait has two stages.
        // Either the play panel or the control selection ends the second.
        RunToGo();
        Host.RunUntil(() => Panels.currentPanelName is "PanelInGame" or "PanelSelectControl", maxFrames: 600);
        return this;
    }

    public static GameObject Object(string name) => PanelScene.Made(name);

    public static string LabelText(string name) => Object(name).GetComponent<UILabel>()!.text;

    /// <summary>
    /// Needed where a name alone is ambiguous: "Count" exists under both "LevelSet" and
    /// "LevelSetWin", so the search starts at the parent.
    /// </summary>
    public static string ChildText(string parent, string child) =>
        Object(parent).transform.Find(child)!.GetComponent<UILabel>()!.text;

    /// <summary>
    /// Reads the object's own switch; a hidden parent does not make it false.
    /// </summary>
    public static bool Shown(string name) => Object(name).activeSelf;

    /// <summary>A checkpoint at <paramref name="position"/> with its effect child and a light.</summary>
    public static SpawnPoint Checkpoint(string name, Vector3 position, bool initial = false, float height = 0.5f)
    {
        var checkpoint = new GameObject(name);
        // Off while it is put together, so that the checkpoint does not become active before its
        // children, initial and height are set.
        checkpoint.SetActive(false);
        checkpoint.transform.position = position;
        var trigger = checkpoint.AddComponent<BoxCollider>();
        trigger.isTrigger = true;
        trigger.size = new Vector3(2f, 2f, 2f);
        // Parented without keeping the world position, so the effect and the light sit at the
        // checkpoint itself.
        new GameObject("FX_Active").transform.SetParent(checkpoint.transform, false);
        var light = new GameObject("Light");
        light.AddComponent<Light>();
        light.transform.SetParent(checkpoint.transform, false);
        var spawn = checkpoint.AddComponent<SpawnPoint>();
        spawn.initial = initial;
        spawn.height = height;
        checkpoint.SetActive(true);
        return spawn;
    }

    /// <summary>A flat floor around the origin, its top at height 0.</summary>
    public static void Floor()
    {
        var floor = new GameObject("Floor");
        // The box is 1 thick, so a centre at -0.5 puts its top at 0. Its sides reach 30 units from
        // the origin, which bounds where tests can place things that must land.
        floor.transform.position = new Vector3(0f, -0.5f, 0f);
        floor.AddComponent<BoxCollider>().size = new Vector3(60f, 1f, 60f);
    }

    static void Build(Action? extras, bool preview)
    {
        PanelScene.Build(LevelPanels);
        PlayInterface();
        WinInterface();
        SettingsWidgets();
        var camera = new GameObject("Main Camera") { tag = "MainCamera" };
        camera.transform.position = new Vector3(0f, 10f, -20f);
        camera.AddComponent<Camera>();
        camera.AddComponent<CameraFollow>().preview = preview;
        Floor();
        Checkpoint("SpawnPoint_Start", Vector3.zero, initial: true);
        // Added after the panels, widgets, camera, floor and initial checkpoint, so that
        // everything it looks up by name already exists. Extras follow it and cannot be counted on
        // at the moment the controller is added.
        new GameObject("_LevelCenter").AddComponent<LevelCenter>();
        extras?.Invoke();
    }

    static void PlayInterface()
    {
        var levelSet = Widget("LevelSet");
        // The win interface has a "Count" too; ChildText tells them apart by parent.
        Label("Count", levelSet);
        Label("Name", levelSet).gameObject.AddComponent<UILocalize>();
        Label("SkipPreview");
        var countDown = Widget("CountDown");
        var picture = PanelScene.Under(new GameObject("Picture"));
        picture.transform.SetParent(countDown.transform, false);
        picture.AddComponent<UISprite>();
        // Shrinks from double to normal size in 0.3 seconds. It starts disabled, so the pop waits
        // until something enables it.
        var pop = countDown.AddComponent<TweenScale>();
        pop.from = new Vector3(2f, 2f, 1f);
        pop.to = Vector3.one;
        pop.duration = 0.3f;
        pop.enabled = false;
        PanelScene.Under(new GameObject("Life_Icon")).AddComponent<UISprite>();
        AnimatedLabel("Life");
        AnimatedLabel("CoinInGame");
        PanelScene.Under(new GameObject("CoinSet"));
        // These are only found and switched on or off by name, so they carry no widget.
        foreach (var name in new[] { "JoyStick_L", "JoyStick_R", "BtnBirdView_L", "BtnBirdView_R", "ButtonCalibrateInGame", "ButtonTurnLeft", "ButtonTurnRight" })
        {
            PanelScene.Under(new GameObject(name));
        }
    }

    static void WinInterface()
    {
        Label("Count", Widget("LevelSetWin"));
        var stars = PanelScene.Under(new GameObject("StarControlGameOver"));
        // The stars are named "0" to "2" and hang under their parent before ElementControl is
        // added, so the control finds its elements in place.
        for (var i = 0; i < 3; i++)
        {
            var star = PanelScene.Under(new GameObject(i.ToString(CultureInfo.InvariantCulture)));
            star.transform.SetParent(stars.transform, false);
            star.AddComponent<UISprite>();
        }
        stars.AddComponent<ElementControl>();
        Label("Time");
        Label("Best").gameObject.AddComponent<UILocalize>().key = "BestTimeNone";
        var getCoin = Widget("GetCoin");
        AnimatedLabel("CoinGetLabel").transform.SetParent(getCoin.transform, false);
        foreach (var name in new[] { "ButtonDoubleCoin", "ButtonContinueSet", "ButtonShareSet", "ShareResultSet", "ButtonGuideGameOver" })
        {
            PanelScene.Under(new GameObject(name));
        }
        var next = Widget("ButtonNextLevel");
        var background = PanelScene.Under(new GameObject("Background"));
        background.transform.SetParent(next.transform, false);
        background.AddComponent<UISprite>();
        var badge = PanelScene.Under(new GameObject("UINewRecordResult"));
        // Disabled so that the badge does not animate before a record is set.
        badge.AddComponent<TweenScale>().enabled = false;
    }

    static void SettingsWidgets()
    {
        var schemes = PanelScene.Under(new GameObject("ControlTypeCheckbox"));
        foreach (var name in new[] { "0_Tilt", "1_JoystickLeft", "2_JoystickRight" })
        {
            var box = Toggle(name, "OnActivateControlType");
            // The three schemes share one group so that they act as alternatives; the other
            // checkboxes set no group and stand alone.
            box.group = 1;
            box.transform.SetParent(schemes.transform, false);
        }
        Toggle("HelpDisplayCheckbox", "OnActivateHelpDisplay");
        Toggle("LoadingDisplayCheckbox", "OnActivateLoadingDisplay");
        Toggle("MuteCheckbox", "OnActivateMute");
        Toggle("SlideCameraCheckbox", "OnActivateSlideCamera");
        Toggle("ReverseCameraCheckbox", "OnActivateReverseCamera");
        var slider = PanelScene.Under(new GameObject("CamRotSpeedSlider"));
        var bar = slider.AddComponent<UISlider>();
        // The handler is named by a string, which the compiler does not check: renaming the
        // handler means changing it here as well.
        bar.functionName = "OnCamRotSpeedSliderChange";
        slider.AddComponent<SetUISliderTarget>();
        Label("Val", slider);
    }

    static UIToggle Toggle(string name, string handler)
    {
        var box = PanelScene.Under(new GameObject(name));
        var toggle = box.AddComponent<UIToggle>();
        // Set before the target component is added, so that the toggle already knows which handler
        // to call.
        toggle.functionName = handler;
        box.AddComponent<SetUICheckBoxTarget>();
        return toggle;
    }

    static GameObject Widget(string name) => PanelScene.Under(new GameObject(name));

    /// <summary>
    /// Without a parent the label stays where PanelScene.Under puts it. With one it moves there and
    /// keeps its local placement.
    /// </summary>
    static UILabel Label(string name, GameObject? parent = null)
    {
        var holder = PanelScene.Under(new GameObject(name));
        if (parent != null)
        {
            holder.transform.SetParent(parent.transform, false);
        }
        return holder.AddComponent<UILabel>();
    }

    static GameObject AnimatedLabel(string name)
    {
        var holder = PanelScene.Under(new GameObject(name));
        holder.AddComponent<UILabel>();
        holder.AddComponent<ChangeLabelFX>();
        return holder;
    }

    /// <summary>
    /// The host ends first, then the live save is forgotten, and the save folder goes last, once
    /// nothing uses it.
    /// </summary>
    public void Dispose() => game.Dispose();
}
