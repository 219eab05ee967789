using Quillmere.Toolkit.Panels;

namespace Quillmere.Game.Menus;

/// <summary>The pages of the story, one after another: each page (a panel holding a picture and its
/// caption) fades in over the one before and drifts slowly closer while it is read.</summary>
public class StoryPages : MonoBehaviour
{
    /// <summary>The pages in the order they are told.</summary>
    public GameObject[] pages = [];

    /// <summary>Seconds of game time each page is shown.</summary>
    public float secondsPerPage = 7.5f;

    /// <summary>Seconds of the cross-fade from one page to the next.</summary>
    public float fadeSeconds = 0.8f;

    /// <summary>How much larger a page has grown by the end of its time.</summary>
    public float drift = 0.06f;

    float elapsed;
    UIPanel?[] panels = [];

    /// <summary>The page shown now.</summary>
    public int currentPage => pages.Length == 0 ? -1 : Math.Min((int)(elapsed / secondsPerPage), pages.Length - 1);

    public override void Awake()
    {
        panels = new UIPanel?[pages.Length];
        for (var i = 0; i < pages.Length; i++)
        {
            panels[i] = pages[i] != null ? pages[i].GetComponent<UIPanel>() : null;
        }
        Show();
    }

    public override void Update()
    {
        elapsed += Time.deltaTime;
        Show();
    }

    void Show()
    {
        for (var i = 0; i < pages.Length; i++)
        {
            var begin = i * secondsPerPage;
            var into = elapsed - begin;
            // each page fades in over the last; the last page stays
            var alpha = i == 0 ? 1f : Mathf.Clamp01(into / fadeSeconds);
            if (i + 1 < pages.Length && elapsed >= (i + 1) * secondsPerPage + fadeSeconds)
            {
                alpha = 0f;
            }
            if (panels[i] is { } panel)
            {
                panel.alpha = into < 0f ? 0f : alpha;
            }
            if (pages[i] != null)
            {
                var grow = 1f + drift * Mathf.Clamp01(into / (secondsPerPage + fadeSeconds));
                pages[i].transform.localScale = new Vector3(grow, grow, 1f);
            }
        }
    }
}
