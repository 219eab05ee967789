using Quillmere.Toolkit.Controls;
using Quillmere.Toolkit.Layout;
using Quillmere.Toolkit.Panels;
using Quillmere.Toolkit.Widgets;

namespace Quillmere.Game.Services.GameServices;

/// <summary>A screen of the local game service drawn over the game: the achievements with their progress,
/// or one score board at a time. The close button, Escape and the gamepad's B take it away.</summary>
public sealed partial class GameServiceOverlay : MonoBehaviour
{
    // above every panel of the game, as a service's screen is
    const int ScreenDepth = 1100;
    const int CardWidth = 960;
    const int CardHeight = 640;

    static readonly Color Gold = new(1f, 0.82f, 0.3f, 1f);
    static readonly Color Pale = new(0.78f, 0.84f, 0.94f, 1f);

    LocalGameService? service;
    bool closed;

    /// <summary>Which screen this is.</summary>
    public enum Screen
    {
        /// <summary>The achievements with their progress.</summary>
        Achievements,
        /// <summary>One score board.</summary>
        ScoreBoard,
    }

    /// <summary>The screen shown.</summary>
    public Screen screen { get; private set; }

    /// <summary>The index of the score board shown.</summary>
    public int boardIndex { get; private set; }

    internal static GameServiceOverlay ShowAchievements(LocalGameService service) => Create(service, Screen.Achievements, 0);

    internal static GameServiceOverlay ShowScoreBoard(LocalGameService service, int boardIndex) => Create(service, Screen.ScoreBoard, boardIndex);

    public void OnPressServiceClose() => Close();

    public void OnPressServicePreviousBoard() => ShowBoard(boardIndex - 1);

    public void OnPressServiceNextBoard() => ShowBoard(boardIndex + 1);

    /// <summary>Takes the screen away.</summary>
    public void Close()
    {
        if (closed)
        {
            return;
        }
        closed = true;
        Destroy(gameObject);
        service?.Closed(this);
    }

    static GameServiceOverlay Create(LocalGameService service, Screen screen, int boardIndex)
    {
        var screenObject = new GameObject(screen == Screen.Achievements ? "GameServiceAchievements" : "GameServiceScoreBoard");
        if (SceneRoot() is { } root)
        {
            screenObject.transform.SetParent(root, false);
        }
        else
        {
            screenObject.AddComponent<UIRoot>();
        }
        screenObject.AddComponent<UIPanel>().depth = ScreenDepth;
        var overlay = screenObject.AddComponent<GameServiceOverlay>();
        overlay.service = service;
        overlay.screen = screen;
        overlay.boardIndex = Math.Clamp(boardIndex, 0, Math.Max(0, service.leaderboardIds.Count - 1));
        overlay.Build();
        return overlay;
    }

    // the scene's own interface root, not another screen of the service on its way out
    static Transform? SceneRoot()
    {
        var roots = UIRoot.list;
        for (var i = 0; i < roots.Count; i++)
        {
            if (roots[i].GetComponent<GameServiceOverlay>() == null)
            {
                return roots[i].transform;
            }
        }
        return null;
    }

    void ShowBoard(int index)
    {
        if (service == null || screen != Screen.ScoreBoard)
        {
            return;
        }
        var clamped = Math.Clamp(index, 0, Math.Max(0, service.leaderboardIds.Count - 1));
        if (clamped == boardIndex)
        {
            return;
        }
        boardIndex = clamped;
        // built afresh: the old widgets go at once, so a search this frame finds only the new board
        for (var i = transform.childCount - 1; i >= 0; i--)
        {
            var old = transform.GetChild(i).gameObject;
            old.transform.SetParent(null, false);
            Destroy(old);
        }
        Build();
    }

    void Build()
    {
        var dimmer = Sprite("ServiceDimmer", "White", 0, Vector2.zero, 1280, 720, transform);
        dimmer.color = new Color(0.01f, 0.02f, 0.05f, 0.8f);
        dimmer.raycastTarget = true;
        dimmer.gameObject.AddComponent<UIStretch>();
        // the service's screen is its own, not the game's: nothing of the scene shows through the card
        var backing = Sprite("ServiceBacking", "White", 1, Vector2.zero, CardWidth - 12, CardHeight - 12, transform);
        backing.color = new Color(0.07f, 0.09f, 0.16f, 1f);
        var card = Sprite("ServiceCard", "Panel", 1, Vector2.zero, CardWidth, CardHeight, transform);
        card.type = UISprite.Type.Sliced;
        card.raycastTarget = true;
        var signedIn = service != null ? service.playerName : "";
        Label("ServicePlayer", (Chinese ? "已登录：" : "Signed in: ") + signedIn, 18, new Vector2(0f, 292f), CardWidth - 80, 26, Pale, transform);
        if (screen == Screen.Achievements)
        {
            BuildAchievements();
        }
        else
        {
            BuildScoreBoard();
        }
        var close = Button("ServiceClose", Chinese ? "关闭" : "Close", new Vector2(0f, -276f), nameof(OnPressServiceClose), new Color(0.55f, 0.59f, 0.68f, 1f));
        var role = close.AddComponent<UIKeyRole>();
        role.isBack = true;
        role.startsFocused = true;
    }

    static bool Chinese => Data.GameDataControl.gameData.settingData.language == 0;

    GameObject Button(string name, string caption, Vector2 position, string handler, Color tint, int width = 240)
    {
        var background = Sprite(name, "ButtonWhite", 4, position, width, 72, transform);
        background.type = UISprite.Type.Sliced;
        background.color = tint;
        background.gameObject.AddComponent<UIButton>();
        var message = background.gameObject.AddComponent<UIButtonMessage>();
        message.target = gameObject;
        message.functionName = handler;
        Label(name + "Label", caption, 26, Vector2.zero, width - 24, 56, Color.white, background.transform, 5);
        return background.gameObject;
    }

    UISprite Sprite(string name, string spriteName, int depth, Vector2 position, int width, int height, Transform parent)
    {
        var sprite = Widget<UISprite>(name, depth, position, parent);
        sprite.spriteName = spriteName;
        sprite.SetDimensions(width, height);
        return sprite;
    }

    UILabel Label(string name, string text, int fontSize, Vector2 position, int width, int height, Color color, Transform parent, int depth = 3)
    {
        var label = Widget<UILabel>(name, depth, position, parent);
        label.SetDimensions(width, height);
        label.fontSize = fontSize;
        label.color = color;
        // names and texts are shown as they are, not read as colour markup
        label.supportEncoding = false;
        label.text = text;
        return label;
    }

    T Widget<T>(string name, int depth, Vector2 position, Transform parent) where T : UIWidget
    {
        var child = new GameObject(name);
        child.transform.SetParent(parent, false);
        child.transform.localPosition = new Vector3(position.x, position.y, 0f);
        var widget = child.AddComponent<T>();
        widget.depth = depth;
        return widget;
    }
}
