/*
 * Pins how the clock relates real time, scaled game time and fixed steps. Tests step a headless
 * host with a chosen frame length and compare the Time values with what a FixedCounter gathered in
 * its FixedUpdate calls.
 */
using Quillmere.Engine.Hosting;
using Quillmere.Engine.Tests.Fixtures;

namespace Quillmere.Engine.Tests.Core;

public class TimeTests
{
    [Theory]
    [InlineData(1.0 / 60.0, 60, 50)]
    [InlineData(1.0 / 144.0, 144, 50)]
    [InlineData(0.05, 20, 50)]
    public void Fixed_steps_follow_game_time_at_any_frame_rate(double frameSeconds, int frames, int expectedSteps)
    {
        using var host = new HeadlessHost(new HeadlessHostOptions { FrameDeltaTime = frameSeconds });
        var counter = new GameObject("Counter").AddComponent<FixedCounter>();
        host.Step(frames);
        // One second holds 50 steps of 0.02 s, but rounding in the summed frame times can leave
        // the last step just short, so 49 passes too.
        Assert.InRange(counter.steps, expectedSteps - 1, expectedSteps);
        Assert.Equal(frames, Time.frameCount);
        Assert.Equal(1f, Time.time, 3);
    }

    [Fact]
    public void A_long_frame_counts_at_most_the_maximum_delta_of_game_time_but_all_of_its_real_time()
    {
        using var host = Hosts.OneFixedStepPerFrame();
        var counter = new GameObject("Counter").AddComponent<FixedCounter>();
        host.AdvanceRealTime(5.0);
        Assert.Equal(5.0, Time.realtimeSinceStartupAsDouble, 6);
        host.Step(1);
        // The 5 s advanced by hand and the 0.02 s frame add up to 5.02 s.
        Assert.Equal(5.02f, Time.unscaledDeltaTime, 4);
        Assert.Equal(Time.maximumDeltaTime, Time.deltaTime, 5);
        // Sixteen steps cover 0.32 s of the capped frame; the full 5.02 s would have needed 251.
        Assert.Equal(16, counter.steps);
    }

    [Fact]
    public void Time_scale_scales_game_time_and_leaves_real_time_alone()
    {
        using var host = Hosts.OneFixedStepPerFrame();
        var counter = new GameObject("Counter").AddComponent<FixedCounter>();
        Time.timeScale = 0.5f;
        host.Step(10);
        Assert.Equal(0.1f, Time.time, 4);
        Assert.Equal(0.2f, Time.unscaledTime, 4);
        // Ten frames of 0.02 s at half speed give 0.1 s of game time, which is five steps.
        Assert.Equal(5, counter.steps);
        Time.timeScale = 0f;
        host.Step(10);
        Assert.Equal(0f, Time.deltaTime);
        Assert.Equal(5, counter.steps);
        Assert.Throws<ArgumentOutOfRangeException>(() => Time.timeScale = -1f);
    }

    [Fact]
    public void Inside_FixedUpdate_time_and_delta_are_the_fixed_step_values()
    {
        using var host = new HeadlessHost(new HeadlessHostOptions { FrameDeltaTime = 0.05 });
        var counter = new GameObject("Counter").AddComponent<FixedCounter>();
        host.Step(1);
        // A 0.05 s frame fits two steps of 0.02 s. The 0.01 s left over is half a step, hence the
        // interpolation of 0.5 below.
        Assert.Equal([0.02f, 0.02f], counter.deltas);
        Assert.Equal(0.04f, counter.lastTime, 4);
        Assert.Equal(0.05f, Time.time, 4);
        Assert.Equal(0.5f, host.Runtime.FixedStepInterpolation, 3);
    }

    private sealed class FixedCounter : MonoBehaviour
    {
        public int steps;
        public float lastTime;
        public List<float> deltas = new();

        public override void FixedUpdate()
        {
            steps++;
            // Sampled inside the step, where Time.time is the step's own time: 0.04 in the second
            // step, although the frame ends at 0.05.
            lastTime = Time.time;
            deltas.Add(Time.deltaTime);
        }
    }
}
