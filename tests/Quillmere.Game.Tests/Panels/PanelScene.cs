using Quillmere.Game.UI.Panels;
using Quillmere.Toolkit.Controls;
using Quillmere.Toolkit.Languages;
using Quillmere.Toolkit.Layout;
using Quillmere.Toolkit.Panels;
using Quillmere.Toolkit.Tweens;
using Quillmere.Toolkit.Widgets;

namespace Quillmere.Game.Tests.Panels;

/// <summary>The interface of a scene as the panel controller sees it: panels tagged "Panel" with a
/// fade each, the dialogs' labels and buttons, the loading panel's widgets and the exit prompt.</summary>
static class PanelScene
{
    [ThreadStatic]
    static Transform? root;

    [ThreadStatic]
    static Dictionary<string, GameObject>? made;

    public static readonly string[] DialogPanels = ["PanelConfirm", "PanelNoti", "PanelMessage", "PanelLoading"];

    /// <summary>Builds the panels (the dialogs' and the loading panel's always, plus <paramref name="names"/>)
    /// and the controller on "UIPanelControl".</summary>
    public static UIPanelControl Build(params string[] names)
    {
        root = new GameObject("UI Root").AddComponent<UIRoot>().transform;
        made = new Dictionary<string, GameObject>(StringComparer.Ordinal);
        foreach (var name in DialogPanels.Concat(names))
        {
            Panel(name);
        }
        Label("LabelConfirm", localized: true);
        Button("ButtonConfirmYes");
        Button("ButtonConfirmNo");
        Label("PanelMessageLabel", localized: true);
        Label("LabelNoti", localized: true);
        Button("ButtonNoti");
        Under(new GameObject("ExitPrompt")).AddComponent<UILabel>();
        Label("LoadingText", localized: true);
        Label("Tip_Val", localized: true);
        Under(new GameObject("Tip_Sprite")).AddComponent<UISprite>();
        Under(new GameObject("LoadingBar")).AddComponent<UISlider>();
        Under(new GameObject("IDInput")).AddComponent<UIInput>();
        Under(new GameObject("CountryInput")).AddComponent<UIInput>();
        return Under(new GameObject("UIPanelControl")).AddComponent<UIPanelControl>();
    }

    public static GameObject Panel(string name)
    {
        var panel = Under(new GameObject(name) { tag = "Panel" });
        panel.AddComponent<UIPanel>();
        var fade = panel.AddComponent<TweenAlpha>();
        fade.from = 0f;
        fade.to = 1f;
        fade.duration = 0.25f;
        fade.enabled = false;
        return panel;
    }

    /// <summary>Whether the panel stands faded in (after its fade has run).</summary>
    public static bool IsIn(string name) => GameObject.Find(name)!.GetComponent<TweenAlpha>()!.tweenFactor >= 1f;

    public static string Text(string name) => GameObject.Find(name)!.GetComponent<UILabel>()!.text;

    public static string? Key(string name) => GameObject.Find(name)!.GetComponent<UILocalize>()?.key;

    /// <summary>Clicks a button through its button message, as the event system does.</summary>
    public static void Click(string name) => GameObject.Find(name)!.GetComponent<UIButtonMessage>()!.Send();

    static void Label(string name, bool localized)
    {
        var label = Under(new GameObject(name));
        label.AddComponent<UILabel>();
        if (localized)
        {
            label.AddComponent<UILocalize>();
        }
    }

    static void Button(string name) => Under(new GameObject(name)).AddComponent<UIButtonMessage>();

    /// <summary>The interface object made under this name, shown or hidden.</summary>
    public static GameObject Made(string name) => made![name];

    /// <summary>Puts a new object of the interface under the root, where widgets live.</summary>
    public static GameObject Under(GameObject child)
    {
        child.transform.SetParent(root, false);
        made![child.name] = child;
        return child;
    }
}
