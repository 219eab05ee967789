using System.Collections;
using Quillmere.Game.UI.Panels;

namespace Quillmere.Game.Menus;

/// <summary>The story scene's controller: "Start" follows after 30 seconds of game time, or at once
/// when the story is skipped.</summary>
public class Story : MonoBehaviour
{
    /// <summary>Seconds of game time the story lasts.</summary>
    public const float Duration = 30f;

    /// <summary>The scene the story leads to.</summary>
    public const string NextScene = "Start";

    public override void Start()
    {
        UIPanelControl.Instance?.SetPanelActiveExclusively("PanelStory");
        StartCoroutine(LoadStartLater());
    }

    IEnumerator LoadStartLater()
    {
        yield return new WaitForSeconds(Duration);
        SceneManager.LoadScene(NextScene);
    }

    public void OnPressSkipStory() => SceneManager.LoadScene(NextScene);
}
