using Quillmere.Engine.Hosting;
using Quillmere.Game.Data;
using Quillmere.Game.Elements.Hazards;
using Quillmere.Game.Elements.Platforms;
using Quillmere.Game.Level;
using Quillmere.Game.Level.Triggers;
using Quillmere.Game.Tests.Data;
using Quillmere.Game.UI.Panels;

namespace Quillmere.Game.Tests.EndToEnd;

/// <summary>In the content scene Level4, a ball lost on any hazard comes back at the active checkpoint,
/// also when the hazard that took it is switched off while the next ball is on its way.</summary>
public sealed class Level4HazardDeathTests
{
    [Theory]
    [InlineData("Laser1")]
    [InlineData("Laser2")]
    [InlineData("Gate0/Beams/BeamLow")]
    [InlineData("Gate0/Beams/BeamHigh")]
    [InlineData("Gate1/Beams/BeamLow")]
    [InlineData("Gate1/Beams/BeamHigh")]
    [InlineData("Gate2/Beams/Beam1")]
    [InlineData("Gate2/Beams/Beam2")]
    [InlineData("Gate2/Beams/Beam3")]
    [InlineData("SpikesSide1")]
    [InlineData("SpikesRow1A")]
    [InlineData("SpikesLastB")]
    public void A_ball_lost_on_a_hazard_comes_back_at_the_checkpoint(string hazard)
    {
        using var folder = new SaveFolder();
        var host = Hosts.Start(new HeadlessHostOptions { DataFolder = folder.Path });
        try
        {
            GameDataControl.gameData.settingData.helpDisplay = false;
            host.LoadScene("Level4");
            host.Step(5);
            host.ClickMouseButton(0);
            host.RunUntil(() => LevelCenter.Instance!.gameState == GameState.InGame, maxFrames: 1200);
            host.RunUntil(() => UIPanelControl.Instance!.currentPanelName == "PanelInGame", maxFrames: 600);
            var level = LevelCenter.Instance!;
            var element = GameObject.Find("Elements")!.transform.Find(hazard)!;
            var laser = element.GetComponentInChildren<Laser>(true);
            var touch = element.GetComponentInChildren<TouchThenDead>(true);

            // hold the ball in the hazard's way until it takes it (a gate's beams may be between flashes)
            host.RunUntil(() =>
            {
                if (level.life < 2 || level.player == null)
                {
                    return true;
                }
                var lr = laser != null ? laser.lr : null;
                var at = lr != null ? lr.transform.position + lr.transform.forward * 1.5f : touch!.transform.position;
                level.player.transform.position = at;
                level.player.GetComponent<Rigidbody>()!.velocity = Vector3.zero;
                return false;
            }, maxFrames: 600);
            Assert.Equal(1, level.life);
            // whatever the level does with the hazard meanwhile, here its holder lets go of it at once
            if (element.GetComponentInParent<Holder>() is { } holder)
            {
                holder.SetLeave(true);
            }
            else
            {
                element.gameObject.SetActive(false);
            }
            host.RunFor(LevelCenter.RespawnDelay + 0.5);

            var checkpoint = SpawnPoint.currentSpawnPoint!;
            Assert.NotNull(level.player);
            var placed = level.player!.transform.position - checkpoint.transform.position;
            Assert.True(new Vector2(placed.x, placed.z).magnitude < 0.5f && placed.y > 0f, $"the new ball came {placed} from {checkpoint.name}");
            Assert.Equal((GameState.InGame, "x1"), (level.gameState, GameObject.Find("Life")!.GetComponent<Quillmere.Toolkit.Widgets.UILabel>()!.text));
        }
        finally
        {
            host.Dispose();
            GameDataControl.ForgetLiveTree();
        }
    }
}
