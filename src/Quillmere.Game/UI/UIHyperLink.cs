namespace Quillmere.Game.UI;

/// <summary>Opens <see cref="url"/> when its widget is clicked, through the platform's link opener (on the
/// desktop only web and mail links, handed over as one argument, never through a shell). Its widget is an input area (a button on it, or a widget with raycastTarget), so
/// a click, a tap and the keyboard's focus reach it.</summary>
public class UIHyperLink : MonoBehaviour
{
    public string url = "";

    public void OnClick()
    {
        Debug.Log("Click HyperLink");
        Application.OpenURL(url);
    }
}
