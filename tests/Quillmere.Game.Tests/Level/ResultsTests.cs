/*
 * Covers how a level ends: the rank, what is stored, the timed steps of the win panel, the offers
 * to double and share, and the loss panel. Won brings a level into play, sets its crystals and
 * time and starts the GameOver coroutine. RunUntilOffered then steps the host until the share
 * button shows, which comes at the end of the sequence. Results are read from the live save data,
 * or through XMLManager.Load where the written file matters. WinWatch logs when the panel's steps
 * appear, and SlowShare takes the place of real screenshot sharing.
 */
using System.Collections;
using Quillmere.Game.Level;
using Quillmere.Game.Tests.Panels;
using Quillmere.Game.Tests.Services.Adverts;
using Quillmere.Game.UI.Panels;
using Quillmere.Toolkit.Widgets;

namespace Quillmere.Game.Tests.Level;

public sealed class ResultsTests
{
    /// <summary>Writes down, with the game time, each interface group that appears and each text of
    /// the credit label.</summary>
    sealed class WinWatch : MonoBehaviour
    {
        static readonly string[] Groups = ["UINewRecordResult", "GetCoin", "ButtonDoubleCoin", "ButtonShareSet", "ButtonContinueSet"];

        public readonly List<(float at, string what)> events = new();
        /// <summary>
        /// Holds each group's state from the frame before. A group seen for the first time is only
        /// noted, so one that is already showing at the start makes no event.
        /// </summary>
        readonly Dictionary<string, bool> wasShown = new();
        string? credit;
        string? panel;
        bool starsLit;

        /// <summary>
        /// LateUpdate comes after the frame's Update calls, so the watch sees what they have
        /// changed in the same frame.
        /// </summary>
        public override void LateUpdate()
        {
            if (UIPanelControl.Instance?.currentPanelName is { } now && now != panel)
            {
                panel = now;
                events.Add((Time.time, now));
            }
            // A white sprite on the star named "0" counts as the stars being lit. The flag keeps
            // this to one event, whatever the colour does later.
            if (!starsLit && PanelScene.Made("0").GetComponent<UISprite>()!.color == Color.white)
            {
                starsLit = true;
                events.Add((Time.time, "stars"));
            }
            foreach (var group in Groups)
            {
                var active = PanelScene.Made(group).activeSelf;
                if (active && wasShown.TryGetValue(group, out var before) && !before)
                {
                    events.Add((Time.time, group));
                }
                wasShown[group] = active;
            }
            var text = PanelScene.Made("CoinGetLabel").GetComponent<UILabel>()!.text;
            // The credit text counts only while its group is showing and only when it differs from
            // the last one logged, so a text that stands still for many frames makes one event.
            if (PanelScene.Made("GetCoin").activeSelf && text != credit)
            {
                credit = text;
                events.Add((Time.time, "credit " + text));
            }
        }
    }

    /// <summary>Screenshot sharing that takes a second and then reports back.</summary>
    sealed class SlowShare : MonoBehaviour, IScreenshotShare
    {
        public int shares;

        /// <summary>
        /// Being an iterator, it raises the count only when the coroutine really runs, not when the
        /// method is merely called. It then holds a caller that waits for it for one second of game
        /// time.
        /// </summary>
        public IEnumerator TakeScreenshotAndShareCo()
        {
            shares++;
            yield return new WaitForSeconds(1f);
        }
    }

    /// <summary>
    /// Crystals and time are set after the run to play, because the timer counts during play and
    /// would move a value set earlier. The save action changes the data the level starts with, and
    /// extras adds objects to the scene. The caller owns the returned scene and has to dispose of
    /// it.
    /// </summary>
    static LevelScene Won(float time, int crystals, int levelNum = 0, Action<Quillmere.Game.Data.GameData>? save = null, Action? extras = null)
    {
        var scene = LevelScene.Start(levelNum, save, extras);
        scene.RunToPlay();
        scene.Level.coinCollect = crystals;
        scene.Level.time = time;
        scene.Level.StartCoroutine(scene.Level.GameOver(true));
        return scene;
    }

    static void RunUntilOffered(LevelScene scene)
    {
        // the first frame's end hides the offers that the sequence shows one by one
        scene.Host.Step();
        // The share button appears 9.5 seconds into a win with bonus and record, and after 4.5
        // seconds when there is nothing to credit, so it marks the end in both cases. The frame
        // limit bounds the wait.
        scene.Host.RunUntil(() => PanelScene.Made("ButtonShareSet").activeSelf, maxFrames: 1200);
    }

    /// <summary>
    /// The limits belong to the better rank: 120 seconds still earn 3 stars and 120.01 only 2,
    /// while 240 earn 1 and 240.01 none. The bonus is ten crystals a star.
    /// </summary>
    [Theory]
    [InlineData(0f, 3, 30)]
    [InlineData(120f, 3, 30)]
    [InlineData(120.01f, 2, 20)]
    [InlineData(180f, 2, 20)]
    [InlineData(240f, 1, 10)]
    [InlineData(240.01f, 0, 0)]
    [InlineData(3000f, 0, 0)]
    public void The_rank_follows_the_playing_time_with_its_bonus(float time, int rank, int bonus) =>
        Assert.Equal((rank, bonus), LevelRules.RankByTime(time));

    [Fact]
    public void A_win_with_a_bonus_and_a_record_plays_its_steps_in_order_and_time()
    {
        WinWatch? watch = null;
        using var scene = Won(100f, 7, extras: () => watch = new GameObject("Watch").AddComponent<WinWatch>());
        // Taken once the win has begun, so that the filter below can drop what the watch logged
        // while the level was starting and in play.
        var start = Time.time;

        RunUntilOffered(scene);

        // Only four credit texts are kept, so any others the label passes through do not matter.
        // DistinctBy leaves the first showing of each step, and rounding to a tenth of a second
        // absorbs the length of a frame.
        var steps = watch!.events.Where(e => e.at > start).Where(e => !e.what.StartsWith("credit ", StringComparison.Ordinal) || e.what is "credit 7" or "credit 7 + 30" or "credit 0" or "credit 37")
            .DistinctBy(e => e.what).Select(e => (Math.Round(e.at - start, 1), e.what)).ToArray();
        // The credit is told in four stages a second apart: the 7 crystals found, the 30 added for
        // three stars, the counter at 0, and the counter at their sum, 37.
        Assert.Equal(
            [
                (0.0, "PanelGameOverWin"), (1.0, "stars"), (4.5, "UINewRecordResult"), (5.5, "GetCoin"), (5.5, "credit 7"),
                (6.5, "credit 7 + 30"), (7.5, "credit 0"), (8.5, "credit 37"), (9.5, "ButtonShareSet"),
            ],
            steps);
        Assert.Contains("GameOver", scene.Log);
        Assert.Equal("01:40.00", LevelScene.LabelText("Time"));
    }

    [Fact]
    public void A_win_stores_rank_time_unlocks_and_crystals_in_the_save_data()
    {
        using var scene = Won(100f, 7, save: data => data.userData.coin = 50);

        RunUntilOffered(scene);

        var level = LevelScene.Save.levelDataSaveArray[0];
        Assert.Equal((3, 100f), (level.rank, level.bestTime));
        Assert.False(LevelScene.Save.levelDataSaveArray[1].locked);
        // The 50 crystals already owned, 7 found and 30 for the rank make 87.
        Assert.Equal(87, LevelScene.Save.userData.coin);
        Assert.False(LevelScene.Save.settingData.helpDisplay);
        Assert.Equal("01:40.00", LevelScene.LabelText("Best"));
        Assert.Equal("LEVEL 1  " + Quillmere.Toolkit.Languages.Localization.Get("LevelName_0"), LevelScene.ChildText("LevelSetWin", "Count"));
    }

    [Fact]
    public void The_whole_result_is_in_the_save_file_the_moment_the_goal_is_reached()
    {
        using var scene = Won(100f, 7, save: data =>
        {
            data.userData.coin = 50;
            // Switched on beforehand, so that finding it off in the file shows that the win turned
            // it off.
            data.settingData.helpDisplay = true;
        });

        // the window closed (or the game crashed) right after the win panel came
        scene.Host.Step(2);
        // Load reads the written file, so a result that existed only in memory would not pass.
        var stored = Quillmere.Game.Data.XMLManager.Load()!;

        Assert.Equal((3, 100f), (stored.levelDataSaveArray[0].rank, stored.levelDataSaveArray[0].bestTime));
        Assert.False(stored.levelDataSaveArray[1].locked);
        Assert.Equal(87, stored.userData.coin);
        Assert.False(stored.settingData.helpDisplay);
        // while the panel still shows the result step by step
        Assert.False(PanelScene.Made("GetCoin").activeSelf);
        // The purse holds 87 by now, but the label has not begun to count: the panel only displays
        // a credit that is already stored.
        Assert.Equal("0", PanelScene.Made("CoinGetLabel").GetComponent<UILabel>()!.text);
    }

    [Theory]
    [InlineData("lost")]
    [InlineData("doubled")]
    [InlineData("shared")]
    public void The_save_file_is_written_at_a_loss_and_at_every_crystal_credit(string moment)
    {
        SlowShare? share = null;
        using var scene = moment == "lost"
            ? LevelScene.Start().RunToPlay()
            : Won(100f, 7, save: _ => PhoneAdverts.OnPhone(), extras: () =>
            {
                PhoneAdverts.Center();
                share = UIPanelControl.Instance!.gameObject.AddComponent<SlowShare>();
            });
        // A win writes the file itself. Waiting until that is over means that the 4 set below can
        // reach the file only through the write that comes with the doubling or the sharing.
        if (moment != "lost")
        {
            RunUntilOffered(scene);
        }
        // a change the file does not hold yet, which the next write takes along
        LevelScene.Save.userData.countLevelRetry = 4;

        switch (moment)
        {
            case "lost":
                scene.Level.StartCoroutine(scene.Level.GameOver(false));
                scene.Host.Step(2);
                break;
            case "doubled":
                scene.Level.OnPressDoubleCoin();
                scene.Host.Step();
                PhoneAdverts.WatchToTheEnd(scene.Host);
                break;
            default:
                scene.Level.OnPressShareResult();
                // Just longer than the one second SlowShare takes, since the credit comes after
                // sharing has finished.
                scene.Host.RunFor(1.1);
                break;
        }

        var stored = Quillmere.Game.Data.XMLManager.Load()!;
        Assert.Equal(4, stored.userData.countLevelRetry);
        Assert.Equal(LevelScene.Save.userData.coin, stored.userData.coin);
    }

    [Fact]
    public void A_slower_second_win_keeps_the_record_shows_no_badge_and_still_credits()
    {
        using var scene = Won(200f, 4, save: data =>
        {
            data.levelDataSaveArray[0].rank = 3;
            data.levelDataSaveArray[0].bestTime = 90f;
        });

        RunUntilOffered(scene);

        Assert.Equal((3, 90f), (LevelScene.Save.levelDataSaveArray[0].rank, LevelScene.Save.levelDataSaveArray[0].bestTime));
        Assert.False(LevelScene.Shown("UINewRecordResult"));
        Assert.Equal("01:30.00", LevelScene.LabelText("Best"));
        // The run is paid by its own time, not by the record: 200 seconds earn one star, so 4
        // crystals + 10 = 14.
        Assert.Equal(14, LevelScene.Save.userData.coin);
    }

    [Fact]
    public void A_first_win_without_stars_still_finishes_the_level_and_credits_nothing()
    {
        WinWatch? watch = null;
        using var scene = Won(250f, 0, extras: () => watch = new GameObject("Watch").AddComponent<WinWatch>());
        var start = Time.time;

        RunUntilOffered(scene);

        Assert.Equal(0, LevelScene.Save.levelDataSaveArray[0].rank);
        Assert.False(LevelScene.Save.levelDataSaveArray[1].locked);
        Assert.Equal((0, 0), (scene.Level.rank, LevelScene.Save.userData.coin));
        Assert.Equal("0", PanelScene.Made("CoinGetLabel").GetComponent<UILabel>()!.text);
        Assert.DoesNotContain(watch!.events, e => e.what == "stars" && e.at > start);
        // With no crystals and no bonus the credit steps drop out, and the share button comes at
        // 4.5 seconds instead of 9.5.
        Assert.Equal(4.5, Math.Round(watch.events.Single(e => e.what == "ButtonShareSet").at - start, 1));
    }

    [Fact]
    public void The_double_offer_shows_with_a_video_and_credits_the_run_once_more()
    {
        using var scene = Won(100f, 7, save: _ => PhoneAdverts.OnPhone(), extras: () => PhoneAdverts.Center());

        RunUntilOffered(scene);
        Assert.True(LevelScene.Shown("ButtonDoubleCoin"));
        scene.Level.OnPressDoubleCoin();
        // Checked before the host takes another step: the press itself has to hide the button, so
        // the offer cannot be taken twice.
        Assert.False(LevelScene.Shown("ButtonDoubleCoin"));
        scene.Host.Step();
        PhoneAdverts.WatchToTheEnd(scene.Host);

        Assert.Equal(1, PhoneAdverts.Count(scene.Host, "ADCenter: CloseVideoWithReward"));
        // The win stored 7 + 30 = 37, and the video pays the same sum again, bonus included, which
        // makes 74.
        Assert.Equal(74, LevelScene.Save.userData.coin);
        Assert.Equal("PanelGameOverWin", scene.Panels.currentPanelName);
    }

    [Fact]
    public void Without_a_video_the_double_offer_stays_hidden()
    {
        using var scene = Won(100f, 7, save: _ => PhoneAdverts.OnPhone(PhoneAdverts.Instant with { Fill = 0 }), extras: () => PhoneAdverts.Center());

        RunUntilOffered(scene);

        Assert.False(LevelScene.Shown("ButtonDoubleCoin"));
    }

    [Fact]
    public void Sharing_waits_for_the_share_sheet_credits_five_and_then_shows_the_continue_buttons()
    {
        SlowShare? share = null;
        using var scene = Won(100f, 7, extras: () => share = UIPanelControl.Instance!.gameObject.AddComponent<SlowShare>());
        RunUntilOffered(scene);
        var before = LevelScene.Save.userData.coin;

        scene.Level.OnPressShareResult();
        Assert.True(LevelScene.Shown("ShareResultSet"));
        Assert.False(LevelScene.Shown("ButtonShareSet"));
        scene.Host.RunFor(1.1);
        Assert.Equal(before + 5, LevelScene.Save.userData.coin);
        // The credit and the buttons are separate steps: 1.1 seconds in, the five crystals are
        // there but the continue buttons are not. They follow within the next 1.5 seconds.
        Assert.False(LevelScene.Shown("ButtonContinueSet"));
        scene.Host.RunFor(1.5);

        Assert.Equal(1, share!.shares);
        Assert.True(LevelScene.Shown("ButtonContinueSet"));
        Assert.False(LevelScene.Shown("ShareResultSet"));
    }

    /// <summary>
    /// Index 19 is the last level and has no next one. After index 9 the next level stays locked,
    /// as the three stars of this win are the only ones in the save. After index 0 the next level
    /// is open.
    /// </summary>
    [Theory]
    [InlineData(19, false, true)]
    [InlineData(9, true, true)]
    [InlineData(0, false, false)]
    public void Declining_the_share_shows_the_continue_buttons_with_a_grey_next_level_when_there_is_none(int levelNum, bool nextLocked, bool grey)
    {
        using var scene = Won(100f, 0, levelNum, save: data =>
        {
            for (var i = 0; i < data.levelDataSaveArray.Length; i++)
            {
                data.levelDataSaveArray[i].rank = i == levelNum ? -1 : 0;
            }
            if (nextLocked)
            {
                // the second ten need stars on top of the predecessor
                Array.ForEach(data.levelDataSaveArray, record => record.rank = Math.Min(record.rank, 0));
            }
        });
        RunUntilOffered(scene);

        scene.Level.OnPressShareResultNo();

        // The bound check keeps the last level from reading past the array. It makes the right
        // side false there, which is why that row has nextLocked false and still expects grey.
        Assert.Equal(nextLocked, levelNum + 1 < 20 && LevelScene.Save.levelDataSaveArray[levelNum + 1].locked);
        Assert.True(LevelScene.Shown("ButtonContinueSet"));
        var background = PanelScene.Made("Background").GetComponent<UISprite>()!.color;
        Assert.Equal(grey ? new Color(0.5f, 0.5f, 0.5f, 1f) : Color.white, background);
    }

    [Theory]
    [InlineData(0, 5, true)]
    [InlineData(0, 4, false)]
    public void Losing_in_chinese_shows_the_guide_after_the_fifth_retry(int language, int retries, bool guide)
    {
        using var scene = LevelScene.Start(save: data =>
        {
            data.settingData.language = language;
            data.userData.countLevelRetry = retries;
        });
        scene.RunToPlay();

        scene.Level.StartCoroutine(scene.Level.GameOver(false));
        scene.Host.Step();

        Assert.Equal("PanelGameOverLose", scene.Panels.currentPanelName);
        Assert.Equal(guide, LevelScene.Shown("ButtonGuideGameOver"));
        // The log repeats the number from the save, so the loss has not changed the count by the
        // time it decides about the guide.
        Assert.Contains("countLevelRetry = " + retries, scene.Log);
    }

    [Fact]
    public void The_level_ends_once_a_second_end_or_a_loss_during_the_win_does_nothing()
    {
        using var scene = Won(100f, 7);
        scene.Host.Step();

        scene.Level.StartCoroutine(scene.Level.GameOver(true));
        scene.Level.StartCoroutine(scene.Level.GameOver(false));
        RunUntilOffered(scene);

        Assert.Single(scene.Log, "GameOver");
        Assert.Equal("PanelGameOverWin", scene.Panels.currentPanelName);
        // A second credit would have made 74, so 37 shows that the repeated end paid nothing.
        Assert.Equal(37, LevelScene.Save.userData.coin);
    }
}
