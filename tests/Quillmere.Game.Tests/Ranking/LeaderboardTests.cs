/*
 * Checks the leaderboard panel from the drawing of its rivals to the rows, title, paging and
 * scrolling seen by the player. Most tests load a menu scene with prepared save data, open the
 * board through UIPanelControl and read the result back from the labels under the content mount.
 * OpenStart supplies the usual player and Rows turns the mount's children into text, so row
 * indexes in the checks are child indexes. The rival lists are also tested on their own, without a
 * scene.
 */
using Quillmere.Game.Data;
using Quillmere.Game.Menus.Ranking;
using Quillmere.Game.Tests.Menus;
using Quillmere.Game.UI.Panels;
using Quillmere.Toolkit.Languages;
using Quillmere.Toolkit.Widgets;

namespace Quillmere.Game.Tests.Ranking;

public sealed class LeaderboardTests
{
    /// <summary>
    /// Looked up anew at each use, because tests open different scenes and the mount is found only
    /// while it is active.
    /// </summary>
    static Leaderboard Board => GameObject.Find("LeaderboardContentMount")!.GetComponent<Leaderboard>()!;

    /// <summary>The rows as shown: rank, name, country, time; a separator as its dots.</summary>
    static List<string> Rows()
    {
        var rows = new List<string>();
        var mount = Board.transform;
        for (var i = 0; i < mount.childCount; i++)
        {
            var row = mount.GetChild(i).gameObject;
            // Labels that are missing or switched off are left out, so a separator row yields just
            // its dots and no empty columns.
            var shown = new[] { "0_Ranking", "1_ID", "2_Country", "3_Score" }
                .Select(name => MyTools.FindInChildren(row, name))
                .Where(label => label != null && label.activeSelf)
                .Select(label => label!.GetComponent<UILabel>()!.text);
            rows.Add(string.Join(" | ", shown));
        }
        return rows;
    }

    /// <summary>
    /// The player's row is told apart only by its orange background, so a change of that colour
    /// must be made here as well.
    /// </summary>
    static bool IsPlayerRow(int i) =>
        Board.transform.GetChild(i).GetComponent<UISprite>()!.color == new Color(1f, 0.57f, 0f, 1f);

    /// <summary>
    /// The caller's changes run after the defaults and can override them, as the title test does
    /// with the language.
    /// </summary>
    static MenuScene OpenStart(Action<GameData>? save = null) => MenuScene.Load("Start", data =>
    {
        data.settingData.language = 1;
        data.userData.id = "Quill";
        data.userData.country = "Norway";
        data.userData.neverSetID = false;
        save?.Invoke(data);
    });

    [Fact]
    public void A_level_never_finished_shows_ten_rivals_dots_the_last_place_and_the_player_without_a_rank()
    {
        using var scene = OpenStart();
        UIPanelControl.Instance!.ShowLeaderboard(0);

        var rows = Rows();

        // Ten rivals at 0 to 9, dots at 10, the last place at 11 and the player at 12.
        Assert.Equal(13, rows.Count);
        Assert.Equal("....................", rows[10]);
        Assert.StartsWith(Board.totalPlayerNum + " | ", rows[11]);
        Assert.Equal($"{Localization.Get("NoRanking")} | Quill | Norway | {Localization.Get("NotFinished")}", rows[12]);
        Assert.True(IsPlayerRow(12));
        Assert.Equal(Enumerable.Range(1, 10).Select(rank => rank.ToString()), rows.Take(10).Select(row => row.Split(" | ")[0]));
    }

    /// <summary>
    /// Each expected rank is the best time multiplied by 102 with the fraction cut off: 95.5 gives
    /// 9741, 300 gives 30600, and 3599.98 gives 367197.96, shown as 367197. The time reads minutes,
    /// seconds and hundredths, so 95.5 is 01:35.50.
    /// </summary>
    [Theory]
    [InlineData(95.5f, "9741", "01:35.50")]
    // finished, but slower than the last star: a rank all the same
    [InlineData(300f, "30600", "05:00.00")]
    // close to the no-record time: above any total a scene draws, shown as computed
    [InlineData(3599.98f, "367197", "59:59.98")]
    public void A_finished_level_places_the_player_by_the_best_time_between_the_rivals_and_the_last_place(float best, string rank, string time)
    {
        using var scene = OpenStart(data =>
        {
            // Saves three stars up to 120 seconds and none above, so the 300 and 3599.98 cases
            // show that a time without stars still earns a place.
            data.levelDataSaveArray[0].rank = best <= 120 ? 3 : 0;
            data.levelDataSaveArray[0].bestTime = best;
        });
        UIPanelControl.Instance!.ShowLeaderboard(0);

        var rows = Rows();

        // One row more than for an unfinished level: the player moves up to 11, between two
        // separators at 10 and 12, and the last place goes to 13.
        Assert.Equal(14, rows.Count);
        Assert.Equal($"{rank} | Quill | Norway | {time}", rows[11]);
        Assert.True(IsPlayerRow(11));
        Assert.Equal(("....................", "...................."), (rows[10], rows[12]));
        Assert.StartsWith(Board.totalPlayerNum + " | ", rows[13]);
    }

    [Fact]
    public void Rivals_are_the_fixed_lists_seeded_per_level_the_same_at_every_visit_and_different_between_levels()
    {
        using var host = Hosts.Start();
        var first = LeaderboardRivals.Draw(3);
        var again = LeaderboardRivals.Draw(3);
        var other = LeaderboardRivals.Draw(4);

        // Joins name and score, so a rival who keeps the name but gets another score counts as a
        // difference.
        static string[] Shown(LeaderboardLevel level) => level.lbList.Concat(level.lbEndList).Select(item => item.id + item.score).ToArray();
        Assert.Equal(Shown(first), Shown(again));
        Assert.NotEqual(Shown(first), Shown(other));
        // Sorted on both sides because the draw orders rivals by score: the names are fixed and
        // only their places vary.
        Assert.Equal(LeaderboardRivals.Top.Select(rival => rival.name).Order(), first.lbList.Select(item => item.id).Order());
        // A name used twice, within one list or across both, would lower this count.
        Assert.Equal(21, LeaderboardRivals.Top.Concat(LeaderboardRivals.End).Select(rival => rival.name).Distinct().Count());
        // Pairs each score with the next one; ties are allowed, but a falling score is not.
        Assert.True(first.lbList.Zip(first.lbList.Skip(1)).All(pair => pair.First.score <= pair.Second.score));
        Assert.All(first.lbList, item => Assert.InRange(item.score, 2f, 5f));
        Assert.All(first.lbEndList, item => Assert.InRange(item.score, 3500f, 3599f));
    }

    [Fact]
    public void The_same_level_shows_the_same_rivals_in_the_start_scene_and_in_a_level_and_counts_come_with_the_load()
    {
        // Declared outside the block because the first scene is disposed before the second is
        // loaded.
        List<string> shownInStart;
        using (var scene = OpenStart())
        {
            UIPanelControl.Instance!.ShowLeaderboard(2);
            shownInStart = Rows().Take(10).ToList();
            // The total is a factor from 97 to 107 times 3599.99, which gives 349199 to 385198
            // after the fraction is cut.
            Assert.InRange(Board.totalPlayerNum, (int)(97 * 3599.99), (int)(107 * 3599.99));
            Assert.Equal(Board.totalPlayerNum.ToString(), GameObject.Find("TotalPlayer_Num")!.GetComponent<UILabel>()!.text);
        }
        using (var scene = MenuScene.Load("Level0", data => data.settingData.language = 1))
        {
            UIPanelControl.Instance!.ShowLeaderboard(2);
            Assert.Equal(shownInStart, Rows().Take(10).ToList());
        }
    }

    /// <summary>
    /// Levels are counted from 0 in code and from 1 in the title, so index 19 is shown as level 20.
    /// The two cases are the first and the last level, where one of the neighbour buttons has to be
    /// switched off.
    /// </summary>
    [Theory]
    [InlineData(1, 0, "LEVEL 1  ", false, true)]
    [InlineData(0, 19, "第 20 关  ", true, false)]
    public void The_title_in_both_languages_and_the_buttons_to_the_neighbouring_levels(int language, int level, string heading, bool previous, bool next)
    {
        using var scene = OpenStart(data => data.settingData.language = language);
        FindObjectOfType<Quillmere.Game.UI.LocalizationInit>()?.UpdateLocalizationLanguage();
        UIPanelControl.Instance!.ShowLeaderboard(level);

        Assert.Equal(heading + Localization.Get("LevelName_" + level), GameObject.Find("LeaderboardIndex")!.GetComponent<UILabel>()!.text);
        Assert.Equal(previous, GameObject.Find("ButtonPreviousLeaderboard") != null);
        Assert.Equal(next, GameObject.Find("ButtonNextLeaderboard") != null);
    }

    static T? FindObjectOfType<T>() where T : Object => Object.FindObjectOfType<T>();

    [Fact]
    public void The_pages_stop_at_the_first_and_last_level_and_the_rows_scroll_with_the_wheel_and_the_keys()
    {
        using var scene = OpenStart();
        var panels = UIPanelControl.Instance!;
        panels.OnPressLeaderboard();
        scene.Settle();
        panels.OnPressPreviousLeaderboard();
        Assert.Equal(0, Board.leaderboardindex);
        // Twenty-five presses are more than the 20 levels need, so the extra ones show that the
        // index stays on the last page and does not wrap.
        for (var i = 0; i < 25; i++)
        {
            panels.OnPressNextLeaderboard();
        }
        Assert.Equal(SystemData.totalLevelNumber - 1, Board.leaderboardindex);

        var mount = Board.transform.parent!;
        // The height before any scrolling is the reference for the wheel, Home and Page Down
        // alike.
        var top = mount.localPosition.y;
        Board.GetComponentInParent<Quillmere.Toolkit.Scrolling.UIScrollView>()!.Scroll(-1f);
        // Gives the scroll time to take effect before the position is read.
        scene.Host.Step(30);
        var wheeled = mount.localPosition.y;
        scene.Host.PressKey(KeyCode.Home);
        scene.Host.Step(30);
        var home = mount.localPosition.y;
        scene.Host.PressKey(KeyCode.PageDown);
        scene.Host.Step(30);

        Assert.True(wheeled > top, "the wheel scrolls the rows up");
        // Compared to one decimal, since the rows need not come back to exactly the same value.
        Assert.Equal(top, home, 1);
        Assert.True(mount.localPosition.y > top, "Page Down scrolls the rows up");
    }

    [Theory]
    [InlineData("PanelGameOverWin", "ButtonLeaderboardWin")]
    [InlineData("PanelGameOverLose", "ButtonLeaderboardLose")]
    public void In_a_level_the_end_panels_button_opens_the_level_s_leaderboard_and_back_leads_to_that_panel(string endPanel, string button)
    {
        using var scene = MenuScene.Load("Level0", data => data.settingData.language = 1);
        scene.Settle();
        var panels = UIPanelControl.Instance!;
        panels.SetPanelActiveExclusively(endPanel);
        scene.Settle();

        Assert.True(scene.Tap(button));
        scene.Settle();
        // The board opens at index 0, the level being played, without the test choosing it.
        Assert.Equal(("PanelLeaderboardFake", 0), (panels.currentPanelName, Board.leaderboardindex));
        Assert.True(scene.Tap("ButtonExitLeaderboard"));

        // Read without settling: the name of the current panel changes with the tap itself, before
        // any fade has run.
        Assert.Equal(endPanel, panels.currentPanelName);
    }
}
