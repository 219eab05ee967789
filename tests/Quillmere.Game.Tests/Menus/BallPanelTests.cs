/*
 * Works the ball selection panel of the Select scene by tapping its buttons, and checks the
 * labels, the shown widgets and the save data together. OpenBallPanel loads the scene, optionally
 * with altered save data, and taps the first level to reach the panel. SelectCenter holds the ball
 * on show and the stand it rests on. Settle is called before taps that follow a change of panel,
 * and some effects, such as hiding or showing the stand, are checked only after a further frame.
 */
using Quillmere.Game.Menus;
using Quillmere.Game.Tests.Panels;
using Quillmere.Game.UI;
using Quillmere.Toolkit.Languages;
using Quillmere.Toolkit.Widgets;

namespace Quillmere.Game.Tests.Menus;

public sealed class BallPanelTests
{
    /// <summary>
    /// Looked up anew at each use, so it follows whichever scene a test has loaded.
    /// </summary>
    static SelectCenter Select => SelectCenter.Instance!;

    static MenuScene OpenBallPanel(Action<Quillmere.Game.Data.GameData>? save = null)
    {
        var scene = MenuScene.Load("Select", save);
        scene.Settle();
        // The tap goes to the first child of the level button. Tap's result is asserted here and
        // below, so a button that can't be pressed fails at that point.
        Assert.True(scene.Tap(Select.levelButtons[0].transform.GetChild(0).gameObject));
        scene.Settle();
        return scene;
    }

    /// <summary>
    /// Relies on Find not returning a hidden object, so a widget that is missing altogether also
    /// counts as not shown.
    /// </summary>
    static bool Shown(string name) => GameObject.Find(name) != null;

    static string Text(string name) => GameObject.Find(name)!.GetComponent<UILabel>()!.text;

    [Fact]
    public void Browsing_shows_each_ball_with_its_grades_and_a_locked_one_without_start_or_lives()
    {
        using var scene = OpenBallPanel();
        Assert.Equal(("1/8", false, true), (Text("UnlockedBallCount"), Shown("ButtonPreviousBall"), Shown("ButtonStart")));
        Assert.Equal("x3", Text("MaxLife"));
        Assert.True(scene.Tap("ButtonNextBall"));
        // Read after the tap, because browsing changes the current ball. The expected price and
        // grade come from the ball itself, so changing those numbers does not break the test.
        var marble = Select.currentBall!.GetComponent<Quillmere.Game.Player.MarbleControl>()!;
        Assert.Equal((false, false, true), (Shown("ButtonStart"), Shown("MaxLifeSet"), Shown("UnlockBall")));
        Assert.Equal(marble.unlockPrice.ToString(System.Globalization.CultureInfo.InvariantCulture), Text("Unlock_Ball_Price"));
        // Counts the elements painted in the active colour, which must be as many as the ball's
        // acceleration grade.
        var lit = GameObject.Find("ParaAccel")!.GetComponent<ElementControl>()!.elements.Count(e => e.GetComponent<UISprite>()!.color == GameObject.Find("ParaAccel")!.GetComponent<ElementControl>()!.activeColor);
        Assert.Equal(marble.accelGrade, lit);
        Assert.Equal("Ball02_Description", GameObject.Find("BallDescription")!.GetComponentInChildren<UILocalize>()!.key);
        // The ball on show must stay put on its stand, so physics may not move it.
        Assert.True(Select.currentBall.GetComponent<Rigidbody>()!.isKinematic);
        // One tap has already reached index 1; six more reach index 7, the last of eight, where
        // the next button disappears.
        for (var i = 0; i < 6; i++)
        {
            Assert.True(scene.Tap("ButtonNextBall"));
        }
        Assert.Equal((7, false), (MenuScene.Save.userData.ballIndex, Shown("ButtonNextBall")));

        // the shown ball is the saved choice: the next visit shows it again, still locked
        Assert.True(scene.Tap("ButtonSelectLevel"));
        Assert.False(Select.ballBase!.activeSelf);
        scene.Settle();
        Assert.True(scene.Tap(Select.levelButtons[0].transform.GetChild(0).gameObject));
        Assert.Equal((7, false), (MenuScene.Save.userData.ballIndex, Shown("ButtonStart")));
        // The stand comes back only with the next frame, whereas leaving the panel hid it at once.
        scene.Host.Step();
        Assert.True(Select.ballBase.activeSelf);
    }

    [Fact]
    public void Unlocking_a_ball_spends_its_price_and_shows_its_start_button_at_once()
    {
        using var scene = OpenBallPanel();
        Assert.True(scene.Tap("ButtonNextBall"));
        var price = Select.currentBall!.GetComponent<Quillmere.Game.Player.MarbleControl>()!.unlockPrice;
        // Sets the crystals to the price plus 50, so that the 50 left over proves exactly the
        // price was taken.
        MenuScene.Save.userData.coin = price + 50;
        scene.Settle();
        Assert.True(scene.Tap("ButtonUnlockBall"));
        Assert.Equal(50, MenuScene.Save.userData.coin);
        Assert.False(MenuScene.Save.ballDataSaveArray[1].locked);
        Assert.Equal((true, true, false, "2/8"), (Shown("ButtonStart"), Shown("MaxLifeSet"), Shown("UnlockBall"), Text("UnlockedBallCount")));
    }

    [Fact]
    public void Lives_cost_a_thousand_each_and_a_third_purchase_short_of_crystals_shows_the_notice()
    {
        // 2500 crystals pay for two lives at 1000 each: lives go from 3 to 5 and 500 remain. The
        // third tap finds too little and must change neither number.
        using var scene = OpenBallPanel(save => save.userData.coin = 2500);
        Assert.True(scene.Tap("ButtonAddMaxLife"));
        Assert.True(scene.Tap("ButtonAddMaxLife"));
        Assert.Equal((5, 500, "x5"), (MenuScene.Save.ballDataSaveArray[0].life, MenuScene.Save.userData.coin, Text("MaxLife")));
        Assert.True(scene.Tap("ButtonAddMaxLife"));
        Assert.Equal(("PanelNoti", "NotEnoughCoin"), (scene.Panels.currentPanelName, PanelScene.Key("LabelNoti")));
        Assert.Equal((5, 500), (MenuScene.Save.ballDataSaveArray[0].life, MenuScene.Save.userData.coin));
        // the stand hides behind the notice, and the notice's button returns to the ball panel
        scene.Host.Step();
        Assert.False(Select.ballBase!.activeSelf);
        scene.Settle();
        Assert.True(scene.Tap("ButtonNoti"));
        Assert.Equal("PanelSelectBall", scene.Panels.currentPanelName);
    }

    /// <summary>
    /// The amount is put into the sentence of the chosen language: 1 gives English and 0 Chinese.
    /// </summary>
    [Theory]
    [InlineData(1, "You've got 10 crystals!")]
    [InlineData(0, "恭喜您获得10个水晶！")]
    public void A_granted_reward_adds_the_crystals_and_announces_them_for_three_seconds(int language, string text)
    {
        using var scene = MenuScene.Load("Select", save => save.settingData.language = language);
        // The amount is passed as text, and the second argument names the panel that follows the
        // message. The crystals are added at once, before the message ends.
        Select.ShowGetReward("10", "PanelSelectLevel");
        Assert.Equal(10, MenuScene.Save.userData.coin);
        Assert.Equal(("PanelMessage", text), (scene.Panels.currentPanelName, Text("PanelMessageLabel")));
        // Just past the three seconds the message stays.
        scene.Host.RunFor(3.1);
        Assert.Equal("PanelSelectLevel", scene.Panels.currentPanelName);
        Assert.Equal("10", Text("CoinSetLabel"));
    }
}
