using System.Collections;
using Quillmere.Toolkit.Widgets;

namespace Quillmere.Game.Menus;

/// <summary>The first scene's title picture: it fades in for two seconds of game time, then fades out
/// and loads "Story" in the first frame in which it has faded away.</summary>
public class SplashScreen : MonoBehaviour
{
    /// <summary>The scene the splash leads to.</summary>
    public const string NextScene = "Story";

    public bool fadeIn;
    public bool fadeOut;
    public UIWidget? splashSprite;

    public override void Awake()
    {
        Time.timeScale = 1f;
        splashSprite = GetComponent<UIWidget>();
    }

    public override void Start() => StartCoroutine(Fade());

    IEnumerator Fade()
    {
        if (splashSprite != null)
        {
            splashSprite.alpha = 0f;
        }
        fadeIn = true;
        yield return new WaitForSeconds(2f);
        fadeIn = false;
        fadeOut = true;
    }

    public override void Update()
    {
        if (splashSprite == null)
        {
            return;
        }
        // not clamped: the alpha climbs for two seconds and falls from wherever it got to
        if (fadeIn)
        {
            splashSprite.alpha += Time.deltaTime;
        }
        else if (fadeOut)
        {
            splashSprite.alpha -= Time.deltaTime;
            if (splashSprite.alpha <= 0f)
            {
                fadeOut = false;
                SceneManager.LoadScene(NextScene);
            }
        }
    }
}
