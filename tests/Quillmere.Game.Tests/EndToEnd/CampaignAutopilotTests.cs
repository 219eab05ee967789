using System.Xml.Linq;
using Quillmere.Engine.Hosting;
using Quillmere.Game.Autopilot;
using Quillmere.Game.Data;
using Quillmere.Game.Menus;
using Quillmere.Game.Tests.Data;

namespace Quillmere.Game.Tests.EndToEnd;

/// <summary>From the first scene and a fresh save, the campaign autopilot plays through the menus and
/// wins every built course in order; the save it leaves agrees with its report.</summary>
public sealed class CampaignAutopilotTests
{
    [Fact]
    public void The_campaign_wins_every_built_course_in_order_and_the_save_agrees_with_the_report()
    {
        using var folder = new SaveFolder();
        using var host = Hosts.Start(new HeadlessHostOptions { DataFolder = folder.Path });
        try
        {
            var first = host.Runtime.scenes.SceneNames[0];
            Assert.Equal("Splash", first);
            var campaign = CampaignAutopilot.Play();
            host.LoadScene(first);
            host.RunUntil(() => campaign.result != null, maxFrames: 60 * 60 * 40);
            var result = campaign.result!;
            host.Quit();

            // a course opens with a win of the one before, so the campaign reaches the built courses up to the first one not built
            var built = Enumerable.Range(0, SystemData.totalLevelNumber).TakeWhile(SelectCenter.LevelBuilt).ToArray();
            Assert.True(result.finished, result.ToJson());
            Assert.Equal(built.Select(i => "Level" + i), result.runs.Select(run => run.scene));
            Assert.All(result.runs, run => Assert.True(run.won, run.ToJson()));
            Assert.Equal(["Splash", "Story", "Start", "Select"], result.scenes.Take(4));
            Assert.Equal(built.Length, result.levelsWon);

            var file = XDocument.Load(Path.Combine(folder.Path, "SaveData.xml"));
            var levels = file.Descendants("LevelDataSave").ToArray();
            var ranks = levels.Select(level => (int)level.Element("rank")!).ToArray();
            Assert.All(built, i => Assert.InRange(ranks[i], 0, 3));
            Assert.Equal(result.stars, ranks.Where(rank => rank > 0).Sum());
            // the level after the last course won is open, unless every course was won
            Assert.True(built.Length == levels.Length || (string)levels[built.Length].Element("locked")! == "false");
            Assert.Equal(SystemData.totalLevelNumber, levels.Length);
            Assert.Equal(result.crystals, (int)file.Descendants("coin").Single());
            // a fresh game's three spins of the prize wheel, each worth at least the smallest cell
            Assert.Equal(3, result.wheelSpins);
            Assert.InRange(result.wheelCrystals, 3 * 10, 3 * 500);
            // every crystal came from a level, the ten picked up and the rank's bonus, or from the wheel, less the balls bought
            var earned = result.wheelCrystals + result.runs.Sum(run => run.crystals + Quillmere.Game.Level.LevelRules.RankByTime(run.time).bonus);
            var templates = BallDatabase.LoadTemplates();
            var spent = file.Descendants("BallDataSave").Select((ball, i) => (ball, i)).Skip(1)
                .Where(pair => (string)pair.ball.Element("locked")! == "false")
                .Sum(pair => templates[pair.i].GetComponent<Quillmere.Game.Player.MarbleControl>()!.unlockPrice);
            Assert.Equal(earned - spent, result.crystals);
        }
        finally
        {
            GameDataControl.ForgetLiveTree();
        }
    }
}
