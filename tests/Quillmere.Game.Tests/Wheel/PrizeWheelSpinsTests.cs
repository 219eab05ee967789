/*
 * Plays the prize wheel in the loaded menu scene against a clock that only the test moves. Open
 * loads the scene with that clock and, if given, a reloaded save; Spin presses the button and
 * checks the coins granted. Three spins are available, and once they are spent the next come a day
 * after the last one. The long test follows that wait through a save, a reload and a clock set
 * back. Label texts lag behind the state, so a frame is stepped before they are read.
 */
using System.Globalization;
using Quillmere.Game.Data;
using Quillmere.Game.Menus;
using Quillmere.Game.Menus.Wheel;
using Quillmere.Game.Tests.Menus;
using Quillmere.Toolkit.Widgets;

namespace Quillmere.Game.Tests.Wheel;

public sealed class PrizeWheelSpinsTests
{
    static readonly DateTime Morning = new(2027, 1, 2, 10, 0, 0);

    static SelectCenter Select => SelectCenter.Instance!;

    static PrizeWheel Wheel => Select.uiPrizeWheel!;

    static string Text(string name) => GameObject.Find(name)!.GetComponentInChildren<UILabel>()!.text;

    /// <summary>
    /// Language 1 makes the labels English, which the text checks rely on. The host callback puts
    /// in the test clock, and a reloaded save replaces the game data as a whole.
    /// </summary>
    static MenuScene Open(TestClock clock, GameData? reloaded = null) =>
        MenuScene.Load("Select", save => save.settingData.language = 1, host =>
        {
            host.Runtime.platform.Set<TimeProvider>(clock);
            if (reloaded != null)
            {
                GameDataControl.gameData = reloaded;
            }
        });

    /// <summary>Presses the spin button and plays the spin to its prize; the crystals it granted.</summary>
    static int Spin(MenuScene scene)
    {
        // Read before the press, because the cell is already drawn by then; the coins checked
        // below must match it.
        var prize = int.Parse(Wheel.prizeWheelCells[Wheel.endIndex].reward, CultureInfo.InvariantCulture);
        var before = GameDataControl.gameData.userData.coin;
        Assert.True(scene.Tap("ButtonStartPrizeWheel"));
        // The prize comes only when the needle has stopped, so the change in coins marks the end
        // of the spin.
        scene.Host.RunUntil(() => GameDataControl.gameData.userData.coin != before, 60 * 30);
        Assert.Equal(before + prize, GameDataControl.gameData.userData.coin);
        scene.Host.Step();
        return prize;
    }

    [Fact]
    public void A_fresh_game_has_three_spins_from_the_first_frames_and_the_sign_waits_on_the_level_page()
    {
        using var scene = Open(new TestClock(Morning));
        scene.Host.Step();

        Assert.Equal((true, 3), (Select.timeToGetGift, GameDataControl.gameData.userData.prizeWheelTimes));
        Assert.Equal("REMAINING SPINS: 3", Text("RemainingTimes"));
        Assert.NotNull(GameObject.Find("ButtonPrizeWheelSign"));
        // The count-down is hidden while spins are left.
        Assert.Null(GameObject.Find("TimeLeft_Set"));
    }

    [Fact]
    public void Three_spins_then_a_day_from_the_last_across_a_reload_and_a_clock_set_back_grants_nothing_early()
    {
        var clock = new TestClock(Morning);
        string saved;
        DateTime lastSpin;
        using (var scene = Open(clock))
        {
            scene.Host.Step();
            Select.OnPressEnterPrizeWheel();
            scene.Settle();
            Spin(scene);
            // the wait counts from the last spin, not the first
            clock.Advance(TimeSpan.FromMinutes(30));
            Spin(scene);
            Spin(scene);
            // The clock stands still between the test's own moves, so this is exactly the time of
            // the last two spins, half an hour after the first.
            lastSpin = clock.Local;
            Assert.False(Select.timeToGetGift);
            scene.Host.Step(90);
            Assert.Null(GameObject.Find("ButtonStartPrizeWheel"));
            clock.Advance(TimeSpan.FromSeconds(0.5));
            scene.Host.Step();
            // Half a second into the wait 23:59:59.5 are left, and the fraction is dropped. Only
            // the end of the text is compared, since other words come before it.
            Assert.EndsWith(" 23:59:59", Text("TimeLeft_Set"));
            Assert.Null(GameObject.Find("ButtonPrizeWheelSign"));
            Assert.Equal(lastSpin, GameDataControl.gameData.userData.lastSignTime);
            // Taken while the first scene is still open; the text is all that passes to the second
            // one.
            saved = XMLManager.ToText(GameDataControl.gameData);
        }

        // 1.5 s before the day is over, which shows as 00:00:01 with the spins still held back.
        clock.Set(lastSpin.AddSeconds(86400 - 1.5));
        using (var scene = Open(clock, XMLManager.FromText(saved)))
        {
            scene.Host.Step();
            Assert.Equal((false, 0), (Select.timeToGetGift, GameDataControl.gameData.userData.prizeWheelTimes));
            Assert.EndsWith(" 00:00:01", Text("TimeLeft_Set"));

            // the clock set back two hours: two more hours to wait
            clock.Advance(TimeSpan.FromHours(-2));
            scene.Host.Step();
            Assert.False(Select.timeToGetGift);
            Assert.EndsWith(" 02:00:01", Text("TimeLeft_Set"));

            // set back before the last spin: a whole day from now, never a wait longer than that
            clock.Set(lastSpin.AddDays(-1));
            scene.Host.Step();
            Assert.False(Select.timeToGetGift);
            Assert.EndsWith(" 24:00:00", Text("TimeLeft_Set"));
            var anchor = clock.Local;
            // The wait now runs from the moment the earlier clock was first seen, not from the
            // last spin, so 1.5 s before a day from there the spins must still be missing.
            clock.Set(anchor.AddSeconds(86400 - 1.5));
            scene.Host.Step();
            Assert.False(Select.timeToGetGift);

            // less than a second left: the spins come back in that frame, the count-down showing 00:00:00
            clock.Advance(TimeSpan.FromSeconds(0.7));
            scene.Host.Step();
            Assert.Equal((true, 3), (Select.timeToGetGift, GameDataControl.gameData.userData.prizeWheelTimes));
            Assert.EndsWith(" 00:00:00", Text("TimeLeft_Set"));
            // The spins came back in the frame before, but their label is read only after one
            // more.
            scene.Host.Step();
            Assert.Equal("REMAINING SPINS: 3", Text("RemainingTimes"));
        }
    }

    [Fact]
    public void Leaving_the_wheel_while_the_needle_turns_stops_it_with_the_spin_spent_and_no_prize()
    {
        using var scene = Open(new TestClock(Morning));
        scene.Host.Step();
        Select.OnPressEnterPrizeWheel();
        scene.Settle();
        var before = GameDataControl.gameData.userData.coin;
        Assert.True(scene.Tap("ButtonStartPrizeWheel"));
        // One second is well inside the spin, so the needle is still turning when the wheel is
        // left.
        scene.Host.RunFor(1.0);
        Assert.True(Wheel.running);

        Select.OnPressExitPrizeWheel();
        // Time enough for a spin that had secretly gone on to finish and pay its prize.
        scene.Host.RunFor(20.0);

        Assert.False(Wheel.running);
        // The needle is back in the middle of the first cell, 45 / 2 degrees.
        Assert.Equal(22.5f, Wheel.pointer!.transform.localEulerAngles.z, 3);
        // The spin is taken at the press and not given back, so two of three are left, while the
        // coins stay as they were.
        Assert.Equal((2, before), (GameDataControl.gameData.userData.prizeWheelTimes, GameDataControl.gameData.userData.coin));
    }
}
