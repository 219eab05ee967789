using Quillmere.Engine.Hosting;
using Quillmere.Game.Data;
using Quillmere.Game.UI.Panels;
using Quillmere.Toolkit.Events;
using Quillmere.Toolkit.Widgets;

namespace Quillmere.Game.Tests.Menus;

/// <summary>One of the game's menu scenes loaded from its file, with the real balls and a fresh save
/// (changed by the caller first); buttons are pressed with a finger, through the interface's hit test.</summary>
sealed class MenuScene : IDisposable
{
    const int Finger = 3;

    readonly GameHost game;

    MenuScene(GameHost game) => this.game = game;

    public HeadlessHost Host => game.Host;

    public IReadOnlyList<string> Log => game.Log;

    public UIPanelControl Panels => UIPanelControl.Instance!;

    public static GameData Save => GameDataControl.gameData;

    public static string ActiveScene => SceneManager.GetActiveScene().name;

    public static MenuScene Load(string scene, Action<GameData>? save = null, Action<HeadlessHost>? before = null)
    {
        var game = new GameHost();
        game.Registry.ballTemplates = BallDatabase.LoadTemplates();
        save?.Invoke(GameDataControl.gameData);
        before?.Invoke(game.Host);
        game.Host.LoadScene(scene);
        game.Host.Step();
        return new MenuScene(game);
    }

    /// <summary>Lets the panels' tweens finish (a quarter second of real time).</summary>
    public void Settle() => Host.Step(30);

    /// <summary>Taps the middle of a button with a finger; false when something else is there to be hit.</summary>
    public bool Tap(GameObject button)
    {
        var point = UICamera.ScreenCentre(button.GetComponent<UIWidget>()!);
        if (!ReferenceEquals(UICamera.Raycast(point), button))
        {
            return false;
        }
        Host.BeginTouch(Finger, point);
        Host.Step();
        Host.EndTouch(Finger);
        Host.Step();
        return true;
    }

    public bool Tap(string name) => Tap(GameObject.Find(name) ?? throw new InvalidOperationException("No object " + name + " in " + ActiveScene + "."));

    public void Dispose() => game.Dispose();
}
