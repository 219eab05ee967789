using Quillmere.Game.UI;
using Quillmere.Game.UI.Panels;
using Quillmere.Toolkit.Languages;
using Quillmere.Toolkit.Tweens;
using Quillmere.Toolkit.Widgets;

namespace Quillmere.Game.Demos;

/// <summary>Shows the level interface without a level: every panel in turn for a fixed number of
/// frames, first in each language of <see cref="languages"/>, with the texts and the state the level
/// code would give the widgets (<see cref="shownTweens"/> names objects whose tweens the level plays
/// in, like the new-record badge). Counting frames rather than seconds lets a run with a frame limit
/// end on a chosen panel and language, so each one can be captured.</summary>
public class LevelInterfacePreview : MonoBehaviour
{
    public string[] panelNames = [];
    public string[] languages = ["Chinese", "English"];
    public int framesPerPanel = 45;
    public string[] hiddenObjects = [];
    public PreviewText[] sampleTexts = [];
    public int starsLit = 3;
    public string[] shownTweens = [];

    int frames;
    int shownPage = -1;

    public override void Start()
    {
        foreach (var name in hiddenObjects)
        {
            Found(name)?.SetActive(false);
        }
        foreach (var name in shownTweens)
        {
            foreach (var tween in Found(name)?.GetComponents<UITweener>() ?? [])
            {
                tween.PlayForward();
            }
        }
        var stars = GameObject.Find("StarControlGameOver");
        if (stars != null && stars.GetComponent<ElementControl>() is { } row)
        {
            row.DisplayImmediately(starsLit);
        }
    }

    public override void Update()
    {
        if (panelNames.Length == 0 || languages.Length == 0 || framesPerPanel <= 0)
        {
            return;
        }
        var page = frames / framesPerPanel;
        frames++;
        if (page == shownPage)
        {
            return;
        }
        shownPage = page;
        var language = languages[page / panelNames.Length % languages.Length];
        if (Localization.language != language)
        {
            Localization.language = language;
        }
        WriteSampleTexts(language == languages[0]);
        if (UIPanelControl.Instance != null)
        {
            UIPanelControl.Instance.SetPanelActiveExclusively(panelNames[page % panelNames.Length]);
        }
    }

    void WriteSampleTexts(bool firstLanguage)
    {
        foreach (var sample in sampleTexts)
        {
            if (Found(sample.objectName)?.GetComponent<UILabel>() is { } label)
            {
                label.text = firstLanguage ? sample.chinese : sample.english;
            }
        }
    }

    /// <summary>The object of that name, or of a path below a named object ("LevelSet/Count"), since
    /// some labels share their name with labels elsewhere.</summary>
    static GameObject? Found(string path)
    {
        var cut = path.IndexOf('/', StringComparison.Ordinal);
        var top = GameObject.Find(cut < 0 ? path : path[..cut]);
        if (top == null || cut < 0)
        {
            return top;
        }
        var below = top.transform.Find(path[(cut + 1)..]);
        return below != null ? below.gameObject : null;
    }
}
