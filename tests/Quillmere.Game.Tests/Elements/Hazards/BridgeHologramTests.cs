/*
 * Checks the timed sequence that SetEnable starts on a bridge hologram: the camera and effect come
 * on at once, the bridge follows its final state, and the camera closes at the end. Bridge builds
 * the parts, and the test steps frame by frame, noting whether the bridge ever appeared and when
 * the camera went off.
 */
using Quillmere.Game.Elements.Hazards;

namespace Quillmere.Game.Tests.Elements.Hazards;

public sealed class BridgeHologramTests
{
    static BridgeHologram Bridge()
    {
        var holder = new GameObject("BridgeHologram");
        holder.SetActive(false);
        var bridge = holder.AddComponent<BridgeHologram>();
        bridge.bridge = new GameObject("Bridge");
        bridge.cam = new GameObject("BridgeCamera");
        var fx = new GameObject("FX_Active").AddComponent<ParticleSystem>();
        // With automatic play off, the later isPlaying check can only pass because SetEnable
        // started the effect.
        fx.main.playOnAwake = false;
        bridge.fxActive = fx;
        holder.SetActive(true);
        return bridge;
    }

    [Theory]
    [InlineData(true, null, true)]
    [InlineData(true, false, false)]
    [InlineData(false, true, true)]
    public void The_last_of_two_quick_switches_decides_and_the_view_closes_after_its_whole_sequence(bool first, bool? second, bool shown)
    {
        using var stage = new ElementStage();
        var bridge = Bridge();
        stage.Host.Step();
        Assert.False(bridge.bridge!.activeSelf);
        Assert.False(bridge.cam!.activeSelf);

        bridge.SetEnable(first);
        Assert.True(bridge.cam.activeSelf);
        Assert.True(bridge.fxActive!.isPlaying);
        if (second is { } then)
        {
            stage.Host.RunFor(0.1);
            bridge.SetEnable(then);
        }
        // Time counts from the last call, so a second switch must restart the sequence.
        var lastCall = Time.time;
        var everShown = false;
        float? closed = null;
        // The three-second cap ends the loop if the camera stays on; closed is then null and the
        // test fails.
        while (closed is null && Time.time - lastCall < 3f)
        {
            stage.Host.Step();
            everShown |= bridge.bridge.activeSelf;
            if (!bridge.cam.activeSelf)
            {
                closed = Time.time - lastCall;
            }
        }

        Assert.Equal(shown, bridge.bridge.activeSelf);
        // For true followed by false, the bridge must not appear even for one frame.
        Assert.Equal(shown, everShown);
        // The sequence lasts 2.3 s, with two and a half frames allowed for stepping.
        Assert.InRange(closed!.Value, 2.3f, 2.3f + 2.5f / 60f);
    }
}
