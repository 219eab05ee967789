/*
 * Follows the controller's LoadScene coroutine from its start to the active scene, with the
 * loading display switched off and on. LevelScene registers an empty Level1 and sets the option
 * before the panels are built; each test then starts the coroutine and steps the host. Progress is
 * read from the log, the loading widgets and a watcher component that samples them every frame.
 */
using Quillmere.Game.Data;
using Quillmere.Game.UI.Panels;
using Quillmere.Toolkit.Controls;
using Quillmere.Toolkit.Languages;
using Quillmere.Toolkit.Widgets;

namespace Quillmere.Game.Tests.Panels;

public sealed class LoadingTests
{
    /// <summary>Writes down each change of the loading caption with the bar's value at that moment.</summary>
    sealed class LoadingWatch : MonoBehaviour
    {
        public readonly List<(string key, float bar)> stages = new();

        /// <summary>
        /// Sampling in LateUpdate sees the caption and bar after the frame's updates. An entry is
        /// added only when the key differs from the last one, so a stage of many frames yields one
        /// entry with its opening bar value.
        /// </summary>
        public override void LateUpdate()
        {
            var key = GameObject.Find("LoadingText")!.GetComponent<UILocalize>()!.key ?? "";
            // A missing bar is noted as -1, which lies outside the ranges the test accepts.
            var bar = GameObject.Find("LoadingBar")?.GetComponent<UIProgressBar>()?.value ?? -1f;
            if (stages.Count == 0 || stages[^1].key != key)
            {
                stages.Add((key, bar));
            }
        }
    }

    static (GameHost game, UIPanelControl panels) LevelScene(bool loadingDisplay)
    {
        var game = new GameHost();
        game.Host.AddScene("Level1", () => new GameObject("_LevelCenter"));
        GameDataControl.gameData.settingData.loadingDisplay = loadingDisplay;
        return (game, PanelScene.Build("PanelGameOverWin"));
    }

    [Fact]
    public void With_the_loading_display_off_the_scene_loads_at_once_without_panel_or_tip()
    {
        var (game, panels) = LevelScene(loadingDisplay: false);
        using var _ = game;

        panels.StartCoroutine(panels.LoadScene("Level1"));
        game.Host.Step();

        Assert.Equal("Level1", SceneManager.GetActiveScene().name);
        Assert.DoesNotContain("Show loading page", game.Log);
        Assert.DoesNotContain(game.Log, line => line.StartsWith("Open Panel", StringComparison.Ordinal));
    }

    [Fact]
    public void The_loading_panel_fills_its_bar_in_three_stages_in_real_time_and_then_loads()
    {
        var (game, panels) = LevelScene(loadingDisplay: true);
        using var _ = game;
        var watch = new GameObject("Watch").AddComponent<LoadingWatch>();
        // Stopping game time shows that the stages wait in real time; a wait in game time would
        // never end, and the frame limit below would stop the run.
        Time.timeScale = 0f;
        var started = game.Host.RealTime;

        panels.StartCoroutine(panels.LoadScene("Level1"));
        game.Host.RunUntil(() => SceneManager.GetActiveScene().name == "Level1", maxFrames: 600);

        Assert.Equal(["Show loading page", "Open Panel PanelLoading"], game.Log.Where(l => l is "Show loading page" || l.StartsWith("Open Panel", StringComparison.Ordinal)));
        Assert.Contains("Start loading Level1", game.Log);
        Assert.Equal(["Loading1", "Loading2", "Loading3"], watch.stages.Select(s => s.key));
        // the frame a stage begins has already taken its first step
        Assert.InRange(watch.stages[1].bar, 0.5f, 0.51f);
        Assert.InRange(watch.stages[2].bar, 0.8f, 0.81f);
        // The lower bound is half a second plus three fills of 0.7 seconds, 2.6 seconds in all.
        Assert.True(game.Host.RealTime - started >= 0.5 + 3 * 0.7);
    }

    [Fact]
    public void The_bar_is_full_when_the_scene_is_loaded_and_shows_a_tip_with_its_picture()
    {
        var (game, panels) = LevelScene(loadingDisplay: true);
        using var _ = game;
        var bar = GameObject.Find("LoadingBar")!.GetComponent<UIProgressBar>()!;
        var tipKey = "";
        var tipPicture = "";

        panels.StartCoroutine(panels.LoadScene("Level1"));
        game.Host.Step();
        tipKey = PanelScene.Key("Tip_Val")!;
        tipPicture = GameObject.Find("Tip_Sprite")!.GetComponent<UISprite>()!.spriteName!;
        // Stops at the log line and not at the scene change, so the bar is read when loading
        // begins.
        game.Host.RunUntil(() => game.Log.Contains("Start loading Level1"), maxFrames: 600);

        Assert.Equal(1f, bar.value, 3);
        // Accepts Tip0 to Tip22, as the tip may differ from run to run; the picture must then
        // belong to the same tip.
        Assert.Matches("^Tip([0-9]|1[0-9]|2[0-2])$", tipKey);
        Assert.Equal(tipKey + "_Pic", tipPicture);
    }

    /// <summary>
    /// The count is the duration in hundredths rounded to the nearest whole, with a half going up:
    /// 0.004 is 0.4 of a step and gives 0, while 0.005 is half a step and gives 1. Rounding halves
    /// to even would give 0 there.
    /// </summary>
    [Theory]
    [InlineData(0.7f, 70)]
    [InlineData(0.5f, 50)]
    [InlineData(0.004f, 0)]
    [InlineData(0.005f, 1)]
    public void A_fill_takes_one_step_per_hundredth_of_its_duration(float duration, int steps) =>
        Assert.Equal(steps, UIPanelControl.FillSteps(duration));
}
