/*
 * Checks that the light rig shows either its directional light or its spotlight, and that the
 * spotlight follows the ball only while it is lit. Rig builds the two lights under an inactive
 * parent, and Level puts a ball into the static LevelCenter.Instance that the test goes on to
 * change. The test then alternates one change with one host step, because the rig's reaction is
 * read after a step.
 */
using Quillmere.Game.Elements.Hazards;
using Quillmere.Game.Level;

namespace Quillmere.Game.Tests.Elements.Hazards;

public sealed class LightControlTests
{
    static LightControl Rig()
    {
        var rig = new GameObject("LightRig");
        // Held inactive until the lights and the component are in place, so that the component
        // wakes with both children already there.
        rig.SetActive(false);
        rig.transform.position = new Vector3(5f, 20f, 0f);
        foreach (var name in new[] { "Directional light", "Spot light" })
        {
            var light = new GameObject(name);
            light.AddComponent<Light>();
            light.transform.SetParent(rig.transform, false);
        }
        rig.transform.Find("Spot light")!.gameObject.SetActive(false);
        var control = rig.AddComponent<LightControl>();
        rig.SetActive(true);
        return control;
    }

    static GameObject Level(Vector3 ball)
    {
        var holder = new GameObject("_LevelCenter");
        // The holder stays inactive, so LevelCenter's own start-up does not run; Instance and
        // player are set by hand instead.
        holder.SetActive(false);
        LevelCenter.Instance = holder.AddComponent<LevelCenter>();
        var player = new GameObject("Ball") { tag = "Player" };
        player.transform.position = ball;
        LevelCenter.Instance.player = player;
        return player;
    }

    [Fact]
    public void The_rig_swaps_its_lights_and_the_spotlight_hangs_above_the_ball_only_while_it_is_on()
    {
        using var stage = new ElementStage();
        var rig = Rig();
        var ball = Level(new Vector3(1f, 0.5f, 2f));
        stage.Host.Step();
        Assert.Equal("Directional light", rig.directionalLight!.name);
        Assert.Equal("Spot light", rig.spotLight!.name);
        var resting = rig.spotLight.transform.position;

        rig.SwitchLight(false);
        stage.Host.Step();
        Assert.False(rig.directionalLight.gameObject.activeSelf);
        Assert.True(rig.spotLight.gameObject.activeSelf);
        // Two units above the ball: 0.5 + 2 = 2.5, with x and z taken over unchanged.
        Assert.Equal(new Vector3(1f, 2.5f, 2f), rig.spotLight.transform.position);

        ball.transform.position = new Vector3(-3f, 4f, 7f);
        stage.Host.Step();
        Assert.Equal(new Vector3(-3f, 6f, 7f), rig.spotLight.transform.position);

        // Without a player the spotlight keeps its last place, although the ball object itself
        // moves to the origin.
        LevelCenter.Instance!.player = null;
        ball.transform.position = Vector3.zero;
        stage.Host.Step();
        Assert.Equal(new Vector3(-3f, 6f, 7f), rig.spotLight.transform.position);

        // The ball is back in the level, at the origin, but the spotlight is now off; following it
        // would give (0, 2, 0).
        rig.SwitchLight(true);
        LevelCenter.Instance.player = ball;
        stage.Host.Step();
        Assert.True(rig.directionalLight.gameObject.activeSelf);
        Assert.False(rig.spotLight.gameObject.activeSelf);
        Assert.Equal(new Vector3(-3f, 6f, 7f), rig.spotLight.transform.position);
        Assert.NotEqual(resting, rig.spotLight.transform.position);
    }
}
