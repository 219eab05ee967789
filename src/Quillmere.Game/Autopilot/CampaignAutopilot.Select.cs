using Quillmere.Game.Data;
using Quillmere.Game.Menus;
using Quillmere.Game.Player;

namespace Quillmere.Game.Autopilot;

// The selection screen as the campaign plays it: the prize wheel while spins wait, the page of the first
// open level not won yet, its button, then on the ball panel a purchase when the crystals suffice and the
// best unlocked ball.
public sealed partial class CampaignAutopilot
{
    /// <summary>Spins of the prize wheel pressed so far.</summary>
    public int wheelSpins;

    /// <summary>Crystals the prize wheel granted so far.</summary>
    public int wheelCrystals;

    // the balance before the spin that is turning, or −1
    int coinBeforeSpin = -1;

    void OnSelectScreen(string? panel)
    {
        if (SelectCenter.Instance is not { } select)
        {
            return;
        }
        CountSpinPrize(select);
        switch (panel)
        {
            case "PanelSelectLevel" when select.timeToGetGift:
                Press(GameObject.Find("ButtonPrizeWheel"));
                break;
            case "PanelSelectLevel":
                PickLevel(select);
                break;
            case "PanelPrizeWheel":
                SpinWheel(select);
                break;
            case "PanelSelectBall":
                PickBall(select);
                break;
            case "PanelNoti":
                Press(GameObject.Find("ButtonNoti"));
                break;
            case "PanelConfirm":
                // a reminder: not now
                Press(GameObject.Find("ButtonConfirmNo"));
                break;
        }
    }

    /// <summary>The first level whose course is built, that is open and not won yet; −1 when all are won.</summary>
    public static int NextLevel()
    {
        var levels = GameDataControl.gameData.levelDataSaveArray;
        for (var i = 0; i < levels.Length; i++)
        {
            if (SelectCenter.LevelBuilt(i) && !levels[i].locked && levels[i].rank < 0)
            {
                return i;
            }
        }
        return -1;
    }

    /// <summary>The ball to buy now: the cheapest locked one the crystals pay for, or −1.</summary>
    public static int BallToBuy(GameObject[] templates)
    {
        var data = GameDataControl.gameData;
        var best = -1;
        var bestPrice = int.MaxValue;
        for (var i = 0; i < templates.Length && i < data.ballDataSaveArray.Length; i++)
        {
            var price = templates[i].GetComponent<MarbleControl>()?.unlockPrice ?? int.MaxValue;
            if (data.ballDataSaveArray[i].locked && price <= data.userData.coin && price < bestPrice)
            {
                best = i;
                bestPrice = price;
            }
        }
        return best;
    }

    /// <summary>The best unlocked ball for a run: the one with the most lives, the earliest of equals,
    /// as a spare life is what most often saves a run.</summary>
    public static int BestBall(int ballCount)
    {
        var balls = GameDataControl.gameData.ballDataSaveArray;
        var best = -1;
        for (var i = 0; i < ballCount && i < balls.Length; i++)
        {
            if (!balls[i].locked && (best < 0 || balls[i].life > balls[best].life))
            {
                best = i;
            }
        }
        return Math.Max(0, best);
    }

    void PickLevel(SelectCenter select)
    {
        var level = NextLevel();
        if (level < 0)
        {
            Finish(true);
            return;
        }
        var slots = select.levelButtons.Length;
        var page = level / Math.Max(1, slots);
        var shown = GameDataControl.gameData.userData.levelPageIndex;
        if (shown != page)
        {
            Press(GameObject.Find(shown < page ? "ButtonNextLevelPage" : "ButtonPreviousLevelPage"));
            return;
        }
        var slot = select.levelButtons[level % slots];
        if (slot != null && slot.transform.childCount > 0)
        {
            Press(slot.transform.GetChild(0).gameObject);
        }
    }

    void SpinWheel(SelectCenter select)
    {
        if (select.uiPrizeWheel is not { } wheel || wheel.running || wheel.isResultPending || coinBeforeSpin >= 0)
        {
            return;
        }
        if (!select.timeToGetGift)
        {
            Press(GameObject.Find("ButtonExitPrizeWheel"));
            return;
        }
        var balance = GameDataControl.gameData.userData.coin;
        if (Press(GameObject.Find("ButtonStartPrizeWheel")))
        {
            coinBeforeSpin = balance;
        }
    }

    // the prize is granted a second after the needle stops, with the reward message
    void CountSpinPrize(SelectCenter select)
    {
        if (coinBeforeSpin < 0 || select.uiPrizeWheel is not { } wheel || wheel.running || wheel.isResultPending)
        {
            return;
        }
        // a press that did not reach the button turned nothing and granted nothing
        var prize = GameDataControl.gameData.userData.coin - coinBeforeSpin;
        if (prize > 0)
        {
            wheelSpins++;
            wheelCrystals += prize;
        }
        coinBeforeSpin = -1;
    }

    void PickBall(SelectCenter select)
    {
        var templates = BallDatabase.Instance != null ? BallDatabase.Instance.ballTemplates : BallDatabase.LoadTemplates();
        var shown = GameDataControl.gameData.userData.ballIndex;
        var buy = BallToBuy(templates);
        var wanted = buy >= 0 ? buy : BestBall(templates.Length);
        if (shown != wanted)
        {
            Press(GameObject.Find(shown < wanted ? "ButtonNextBall" : "ButtonPreviousBall"));
            return;
        }
        Press(GameObject.Find(buy >= 0 ? "ButtonUnlockBall" : "ButtonStart"));
    }
}
