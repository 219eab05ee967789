/*
 * Calls the static choice methods of CampaignAutopilot directly on the live save tree, with no
 * scene loaded. Each step edits that tree and asks again, so later assertions rest on earlier
 * edits.
 */
using Quillmere.Game.Autopilot;
using Quillmere.Game.Data;

namespace Quillmere.Game.Tests.EndToEnd;

/// <summary>What the campaign picks on the selection screen: the next level to play, the ball to buy, the
/// ball to play with.</summary>
public sealed class CampaignChoiceTests
{
    [Fact]
    public void It_plays_the_first_open_level_not_won_buys_the_cheapest_affordable_ball_and_plays_the_one_with_most_lives()
    {
        using var game = new GameHost();
        var templates = BallDatabase.LoadTemplates();
        game.Registry.ballTemplates = templates;
        var data = GameDataControl.gameData;
        // A rank above zero marks level 0 as won, so the search passes it and stops at level 1,
        // just unlocked.
        data.levelDataSaveArray[0].rank = 2;
        data.levelDataSaveArray[1].locked = false;
        Assert.Equal(1, CampaignAutopilot.NextLevel());

        var prices = templates.Select(t => t.GetComponent<Quillmere.Game.Player.MarbleControl>()!.unlockPrice).ToArray();
        // Ball 0 is left out of the search; equal prices resolve to the lowest index because
        // OrderBy is stable.
        var cheapest = Enumerable.Range(1, prices.Length - 1).OrderBy(i => prices[i]).First();
        data.userData.coin = prices[cheapest] - 1;
        Assert.Equal(-1, CampaignAutopilot.BallToBuy(templates));
        data.userData.coin = prices[cheapest];
        Assert.Equal(cheapest, CampaignAutopilot.BallToBuy(templates));

        Assert.Equal(0, CampaignAutopilot.BestBall(templates.Length));
        // Unlocking alone does not change the choice; raising the life count to 4 does.
        data.ballDataSaveArray[cheapest].locked = false;
        Assert.Equal(0, CampaignAutopilot.BestBall(templates.Length));
        data.ballDataSaveArray[cheapest].life = 4;
        Assert.Equal(cheapest, CampaignAutopilot.BestBall(templates.Length));
    }
}
