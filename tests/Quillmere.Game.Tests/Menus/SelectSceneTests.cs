/*
 * Drives the level selection scene from prepared saves: the lambda given to MenuScene.Load changes
 * a fresh save before the scene reads it, then taps go through the hit test and the tests read
 * back panel names, text keys and the save. Levels are counted from 0 in the save and from 1 on
 * the buttons, and with ten slots a page, level index i sits on page i / 10 in slot i % 10. A rank
 * of -1 means never finished, 0 finished without a star, and higher ranks count stars.
 * LinkedContent supplies a content folder that lacks one scene.
 */
using System.Globalization;
using Quillmere.Game.Data;
using Quillmere.Game.Menus;
using Quillmere.Game.Tests.Panels;
using Quillmere.Game.UI;
using Quillmere.Toolkit.Widgets;

namespace Quillmere.Game.Tests.Menus;

public sealed class SelectSceneTests
{
    static SelectCenter Select => SelectCenter.Instance!;

    /// <summary>
    /// The button is the child put into slot k of the current page. A slot without a level has no
    /// child, so this must not be called for one.
    /// </summary>
    static GameObject Slot(int k) => Select.levelButtons[k].transform.GetChild(0).gameObject;

    /// <summary>
    /// Reads a button as the player sees it. The lock and the number are judged by whether their
    /// widgets are enabled, the row by its first star, and a star counts as lit when it is active
    /// and has the active colour.
    /// </summary>
    static (bool locked, bool numberShown, int lit, bool starsShown) ButtonState(int k)
    {
        var button = Slot(k);
        var stars = button.GetComponentInChildren<ElementControl>()!;
        var lit = 0;
        foreach (var star in stars.elements)
        {
            if (star.activeSelf && star.GetComponent<UISprite>()!.color == stars.activeColor)
            {
                lit++;
            }
        }
        return (MyTools.FindInChildren(button, "Lock")!.GetComponent<UISprite>()!.enabled,
            MyTools.FindInChildren(button, "Index")!.GetComponent<UILabel>()!.enabled, lit, stars.elements[0].activeSelf);
    }

    [Fact]
    public void Buttons_show_their_numbers_locks_and_star_rows_and_the_total_of_stars()
    {
        using var scene = MenuScene.Load("Select", save =>
        {
            save.levelDataSaveArray[0].rank = 3;
            save.levelDataSaveArray[1].rank = 0;
        });
        // Twenty levels in ten slots fill pages 0 and 1, and page 2, the highest, holds no levels.
        Assert.Equal(("PanelSelectLevel", 2, 10), (scene.Panels.currentPanelName, Select.maxLevelPage, Select.levelButtons.Length));
        Assert.Equal("3", GameObject.Find("TotalStar")!.GetComponent<UILabel>()!.text);
        Assert.Equal((false, true, 3, true), ButtonState(0));
        // finished slower than the last star: the row shows, unlit
        Assert.Equal((false, true, 0, true), ButtonState(1));
        // open, never finished: the number, no row
        Assert.Equal((false, true, 0, false), ButtonState(2));
        // Level index 2 has not been finished, so index 3 stays locked. Its label already holds
        // the text 4 although it is not drawn.
        Assert.Equal((true, false, 0, false), ButtonState(3));
        Assert.Equal("4", MyTools.FindInChildren(Slot(3), "Index")!.GetComponent<UILabel>()!.text);
        Assert.False(GameObject.Find("ButtonPreviousLevelPage") != null);
        Assert.NotNull(GameObject.Find("ButtonNextLevelPage"));
    }

    [Theory]
    [InlineData(10, "NeedStars_1")]
    [InlineData(4, "NeedPassPreviousLevel")]
    public void A_locked_level_explains_itself_for_three_seconds(int index, string key)
    {
        // Index 10 gives page 1 and slot 0, index 4 gives page 0 and slot 4. In a fresh save the
        // first asks for stars and the second for the level before it.
        using var scene = MenuScene.Load("Select", save => save.userData.levelPageIndex = index / 10);
        // Tap returns false when something else lies under the finger, so the panel has to come to
        // rest first. The same goes for the other Settle calls before a tap.
        scene.Settle();
        Assert.True(scene.Tap(Slot(index % 10)));
        Assert.Equal(("PanelMessage", key), (scene.Panels.currentPanelName, PanelScene.Key("PanelMessageLabel")));
        // The message lasts three seconds, and the extra tenth carries the clock past its end.
        scene.Host.RunFor(3.1);
        Assert.Equal("PanelSelectLevel", scene.Panels.currentPanelName);
    }

    [Fact]
    public void An_open_level_whose_course_is_not_built_says_more_levels_are_coming()
    {
        // every course is built; a content folder without the last one stands for a game that lacks it
        using var content = ContentWithout("Level19");
        // Declared after the content folder, the scene is disposed before it, so the folder
        // outlives the host that reads it.
        using var scene = MenuScene.Load("Select", save =>
        {
            // Ranks for indexes 0 to 18 open index 19, the last level, which is slot 9 of page 1.
            // Without them the tap would meet the lock and give another message.
            for (var i = 0; i < 19; i++)
            {
                save.levelDataSaveArray[i].rank = 1;
            }
            save.userData.levelPageIndex = 1;
        }, host => host.Runtime.UseContentFolder(content.Path));
        // Makes sure the linked folder is really in use before the message is put down to it.
        Assert.False(SelectCenter.LevelBuilt(19));
        scene.Settle();
        Assert.True(scene.Tap(Slot(9)));
        Assert.Equal(("PanelMessage", "MoreLevels"), (scene.Panels.currentPanelName, PanelScene.Key("PanelMessageLabel")));
    }

    [Theory]
    [InlineData(3999, false)]
    [InlineData(4000, true)]
    public void Unlocking_all_levels_needs_the_full_price(int crystals, bool unlocks)
    {
        using var scene = MenuScene.Load("Select", save => save.userData.coin = crystals);
        scene.Settle();
        Assert.True(scene.Tap("ButtonUnlockAllLevels"));
        if (!unlocks)
        {
            Assert.Equal(("PanelNoti", "NotEnoughCoin"), (scene.Panels.currentPanelName, PanelScene.Key("LabelNoti")));
            // A refused purchase leaves the levels locked, and the notice only needs to be
            // dismissed.
            Assert.True(MenuScene.Save.levelDataSaveArray[1].locked);
            scene.Settle();
            Assert.True(scene.Tap("ButtonNoti"));
            Assert.Equal("PanelSelectLevel", scene.Panels.currentPanelName);
            return;
        }
        Assert.Equal(("PanelConfirm", "ConfirmUnlockAllLevels"), (scene.Panels.currentPanelName, PanelScene.Key("LabelConfirm")));
        scene.Settle();
        Assert.True(scene.Tap("ButtonConfirmYes"));
        // The price is 4000, so a purse of exactly that much ends at zero.
        Assert.Equal(0, MenuScene.Save.userData.coin);
        Assert.All(MenuScene.Save.levelDataSaveArray, level => Assert.False(level.locked));
        Assert.Null(GameObject.Find("ButtonUnlockAllLevels"));
        // Buying opens the levels without finishing them: the number shows and there is still no
        // star row.
        Assert.Equal((false, true, 0, false), ButtonState(9));
        // the spend is in the file at once
        Assert.Contains("<coin>0</coin>", File.ReadAllText(Path.Combine(Application.persistentDataPath, "SaveData.xml")));
    }

    [Fact]
    public void The_page_after_the_levels_is_never_the_page_the_scene_opens_on()
    {
        using (var scene = MenuScene.Load("Select"))
        {
            scene.Settle();
            Assert.True(scene.Tap("ButtonNextLevelPage"));
            scene.Settle();
            Assert.True(scene.Tap("ButtonNextLevelPage"));
            // The notice page is stored like any other while the player is on it, and only the
            // next opening of the scene corrects it.
            Assert.Equal(2, MenuScene.Save.userData.levelPageIndex);
            Assert.True(GameObject.Find("MoreLevels")!.activeSelf);
            Assert.Null(GameObject.Find("ButtonNextLevelPage"));
            // Children are counted directly here because Slot would fail on the empty slots.
            Assert.Equal(0, Select.levelButtons.Count(slot => slot.transform.childCount > 0));
            Select.OnPressMainMenu();
            scene.Host.Step();
            Assert.Equal("Start", MenuScene.ActiveScene);
            // Loading again in the same host keeps the save in memory, with page 2 still stored.
            // It is brought back to 1, whose first button is index 10, shown as 11.
            scene.Host.LoadScene("Select");
            scene.Host.Step();
            Assert.Equal(1, MenuScene.Save.userData.levelPageIndex);
            Assert.Equal("11", MyTools.FindInChildren(Slot(0), "Index")!.GetComponent<UILabel>()!.text);
        }
    }

    [Fact]
    public void A_save_with_a_page_or_ball_out_of_range_opens_the_menus_and_says_so()
    {
        using var scene = MenuScene.Load("Select", save =>
        {
            save.userData.levelPageIndex = 9;
            save.userData.ballIndex = 42;
        });
        // Both values go to the nearest valid end: page 9 to 1, the last page with levels, and
        // ball 42 to 7, the last ball.
        Assert.Equal((1, 7), (MenuScene.Save.userData.levelPageIndex, MenuScene.Save.userData.ballIndex));
        Assert.Contains(scene.Log, line => line.StartsWith("The saved level page 9 is out of range", StringComparison.Ordinal));
        Assert.Contains(scene.Log, line => line.StartsWith("The saved ball 42 is out of range", StringComparison.Ordinal));
        scene.Settle();
        // The first slot of page 1 is locked in a fresh save, so the test goes back to page 0,
        // where it holds the open first level.
        Assert.True(scene.Tap("ButtonPreviousLevelPage"));
        Assert.True(scene.Tap(Slot(0)));
        Assert.Equal("PanelSelectBall", scene.Panels.currentPanelName);
        // Description keys count from 1, so ball index 7 reads Ball08.
        Assert.Equal("Ball08_Description", GameObject.Find("BallDescription")!.GetComponentInChildren<Quillmere.Toolkit.Languages.UILocalize>()!.key);
        // a fresh save reports its missing file; nothing else may go wrong
        Assert.DoesNotContain(scene.Host.Log.Errors, entry => entry.Type == LogType.Exception || !entry.Message.Contains("File Doesn't exist", StringComparison.Ordinal));
    }

    [Fact]
    public void The_first_level_opens_the_ball_panel_and_its_start_loads_level0_with_the_chosen_ball()
    {
        using var scene = MenuScene.Load("Select", save =>
        {
            save.settingData.loadingDisplay = false;
            save.ballDataSaveArray[2].locked = false;
            save.ballDataSaveArray[2].life = 5;
        });
        scene.Settle();
        Assert.True(scene.Tap(Slot(0)));
        Assert.Equal(("PanelSelectBall", 0), (scene.Panels.currentPanelName, Select.levelIndex));
        scene.Settle();
        // Two presses lead from ball 0 to ball 2, the one unlocked above.
        Assert.True(scene.Tap("ButtonNextBall"));
        Assert.True(scene.Tap("ButtonNextBall"));
        Assert.Equal(2, MenuScene.Save.userData.ballIndex);
        Assert.True(scene.Tap("ButtonStart"));
        // The level's controller appears before its ball does, so the two are awaited separately,
        // the ball with a far larger frame limit.
        scene.Host.RunUntil(() => Quillmere.Game.Level.LevelCenter.Instance != null, maxFrames: 30);
        Assert.Equal("Level0", MenuScene.ActiveScene);
        scene.Host.RunUntil(() => Quillmere.Game.Level.LevelCenter.Instance!.player != null, maxFrames: 1500);
        var player = Quillmere.Game.Level.LevelCenter.Instance!.player!;
        // Only the beginning is compared, as the name of the ball in play may carry more than its
        // template's name.
        Assert.StartsWith(BallDatabase.Instance!.ballTemplates[2].name, player.name, StringComparison.Ordinal);
        // The ball was saved with five lives, and the level shows four once it is in play.
        Assert.Equal(4, Quillmere.Game.Level.LevelCenter.Instance.life);
    }

    internal static string Number(int n) => n.ToString(CultureInfo.InvariantCulture);

    // the game's content folder seen through links, less one scene file
    static LinkedContent ContentWithout(string scene) => new(scene);

    /// <summary>
    /// A temporary content folder made of symbolic links. Scenes is a real directory filled file by
    /// file, because a link to the whole directory would bring the left-out scene back. Dispose
    /// must run to remove the folder.
    /// </summary>
    sealed class LinkedContent : IDisposable
    {
        public LinkedContent(string leftOut)
        {
            var source = Quillmere.Engine.Content.ContentRoot.Directory;
            // The property Path hides the class of that name in here, hence the spelled-out
            // System.IO.Path. The random part keeps folders of different runs apart.
            Path = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "quillmere-content-" + Guid.NewGuid().ToString("N"));
            Directory.CreateDirectory(System.IO.Path.Combine(Path, "Scenes"));
            foreach (var entry in Directory.EnumerateFileSystemEntries(source))
            {
                var name = System.IO.Path.GetFileName(entry);
                if (name != "Scenes")
                {
                    Link(entry, System.IO.Path.Combine(Path, name));
                }
            }
            foreach (var file in Directory.EnumerateFiles(System.IO.Path.Combine(source, "Scenes")))
            {
                var name = System.IO.Path.GetFileName(file);
                var copy = System.IO.Path.Combine(Path, "Scenes", name);
                if (name == "BuildOrder.txt")
                {
                    // The build order is written as a new file, since a change made through a link
                    // would land in the source folder. Lines are compared whole after trimming, so
                    // leaving out Level1 would keep Level19.
                    File.WriteAllLines(copy, File.ReadAllLines(file).Where(line => line.Trim() != leftOut));
                }
                else if (name != leftOut + ".scene.json")
                {
                    File.CreateSymbolicLink(copy, file);
                }
            }
        }

        public string Path { get; }

        static void Link(string target, string link)
        {
            // Some platforms, Windows among them, distinguish links to directories from links to
            // files, so the kind has to match the target.
            if (Directory.Exists(target))
            {
                Directory.CreateSymbolicLink(link, target);
            }
            else
            {
                File.CreateSymbolicLink(link, target);
            }
        }

        /// <summary>
        /// A recursive delete removes the links themselves and does not follow them into the source
        /// folder.
        /// </summary>
        public void Dispose() => Directory.Delete(Path, recursive: true);
    }
}
