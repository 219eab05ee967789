using System.Collections;
using System.Globalization;
using Quillmere.Game.Data;
using Quillmere.Toolkit.Controls;
using Quillmere.Toolkit.Widgets;

namespace Quillmere.Game.UI.Panels;

// The routine that covers a scene change: the loading panel with a tip and a bar filled in three
// stages in real time, so it runs on while a paused level (time scale 0) is left.
public partial class UIPanelControl
{
    const float FillStepSeconds = 0.01f;

    /// <summary>The loading routine; the caller starts it on its own component.</summary>
    public IEnumerator LoadScene(string levelName)
    {
        if (!GameDataControl.gameData.settingData.loadingDisplay)
        {
            SceneManager.LoadScene(levelName);
            yield return null;
            yield break;
        }
        Debug.Log("Show loading page");
        PickTip();
        SetPanelActiveExclusively("PanelLoading");
        SetKey(uiLoadingLabel, "Loading1");
        var bar = uiLoadingBar != null ? uiLoadingBar.GetComponent<UIProgressBar>() : null;
        if (uiLoadingBar != null)
        {
            uiLoadingBar.SetActive(false);
        }
        yield return MyTools.WaitForRealSeconds(0.5f);
        if (uiLoadingBar != null)
        {
            uiLoadingBar.SetActive(true);
        }
        if (bar != null)
        {
            bar.value = 0f;
        }
        yield return ChangeSliderGradually(bar, 0.5f, 0.7f);
        SetKey(uiLoadingLabel, "Loading2");
        yield return ChangeSliderGradually(bar, 0.3f, 0.7f);
        SetKey(uiLoadingLabel, "Loading3");
        yield return ChangeSliderGradually(bar, 0.2f, 0.7f);
        Debug.Log("Start loading " + levelName);
        SceneManager.LoadScene(levelName);
    }

    /// <summary>The number of 0.01-second steps of a fill that lasts <paramref name="duration"/> seconds.</summary>
    public static int FillSteps(float duration) => (int)Math.Round(duration / FillStepSeconds, MidpointRounding.AwayFromZero);

    static IEnumerator ChangeSliderGradually(UIProgressBar? bar, float increment, float duration)
    {
        var steps = FillSteps(duration);
        for (var i = 0; i < steps; i++)
        {
            if (bar != null)
            {
                bar.value += increment / steps;
            }
            yield return MyTools.WaitForRealSeconds(FillStepSeconds);
        }
    }

    /// <summary>Draws the tip of the loading panel from the generator reseeded by the clock's seconds
    /// (the host's clock, so a headless run draws the same tips every time).</summary>
    void PickTip()
    {
        Random.InitState(Time.utcNow.Second);
        var n = Random.Range(0, SystemData.totalTipNumber);
        var number = n.ToString(CultureInfo.InvariantCulture);
        SetKey(uiTipLabel, "Tip" + number);
        if (uiTipSprite != null && uiTipSprite.GetComponent<UISprite>() is { } sprite)
        {
            sprite.spriteName = "Tip" + number + "_Pic";
        }
    }
}
