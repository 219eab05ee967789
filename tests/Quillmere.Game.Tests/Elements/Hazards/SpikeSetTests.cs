/*
 * Checks the timing, direction and end points of spikes that rise, wait, sink and wait again.
 * Spikes builds a tilted set, and Cycle steps the stage and turns the changes between moving and
 * still into a list of times that the theory compares with amplitude over speed. The last theory
 * calls the static SpikeSet.Step directly, without a stage, to pin down when a step counts as
 * arriving.
 */
using Quillmere.Game.Elements.Hazards;

namespace Quillmere.Game.Tests.Elements.Hazards;

public sealed class SpikeSetTests
{
    const float Frame = 1f / 60f;

    /// <summary>A spike set at <paramref name="at"/>, tilted so its up axis is not the world's.</summary>
    static SpikeSet Spikes(Vector3 at, Action<SpikeSet>? setUp = null)
    {
        var holder = new GameObject("SpikeSet");
        holder.SetActive(false);
        // A quarter turn about x takes the up axis (0, 1, 0) to (0, 0, 1), so movement along the
        // set's own axis shows up in z.
        holder.transform.SetPositionAndRotation(at, Quaternion.Euler(90f, 0f, 0f));
        var spikes = holder.AddComponent<SpikeSet>();
        // Settings go in before activation, so they are in place when the component starts.
        setUp?.Invoke(spikes);
        holder.SetActive(true);
        return spikes;
    }

    /// <summary>The moments the spikes arrive up, leave, arrive down and leave again, in game seconds
    /// from their start, and whether they stood exactly on their end points in between.</summary>
    static (float[] times, bool exact) Cycle(SpikeSet spikes, ElementStage stage)
    {
        var times = new List<float>();
        var exact = true;
        var start = Time.time;
        var previous = spikes.transform.position;
        // The caller must already have stepped the spikes into motion; a still first frame would
        // be recorded as an arrival.
        var moving = true;
        while (times.Count < 5)
        {
            stage.Host.Step();
            var position = spikes.transform.position;
            var movingNow = position != previous;
            if (movingNow != moving)
            {
                // A departure is noticed after the first step that moved, so that frame is taken
                // off again. An arrival is noticed on the first still step, about a frame late,
                // which the caller's tolerance of 2.5 frames covers.
                times.Add(Time.time - start - (movingNow ? Frame : 0f));
                // At either change previous is a resting place: the one just reached or the one
                // being left.
                exact &= previous == spikes.startPos || previous == spikes.endPos;
                moving = movingNow;
            }
            previous = position;
        }
        return (times.ToArray(), exact);
    }

    /// <summary>
    /// The last two numbers are amplitude over speed: 1.5 / 10 = 0.15 and 1.5 / 5 = 0.3, then 3 / 6
    /// = 0.5 and 3 / 2 = 1.5.
    /// </summary>
    [Theory]
    [InlineData(1.5f, 10f, 5f, 0.15f, 0.3f)]
    [InlineData(3f, 6f, 2f, 0.5f, 1.5f)]
    public void Spikes_rise_stay_up_a_second_sink_and_rest_a_second_on_their_own_up_axis(float amplitude, float up, float down, float rise, float sink)
    {
        using var stage = new ElementStage();
        var spikes = Spikes(new Vector3(2f, 0f, 0f), s => (s.amplitude, s.speedUp, s.speedDown) = (amplitude, up, down));
        stage.Host.Step();
        // tilted forward by a quarter turn, the spikes' up axis is the world's forward axis
        Assert.True(Vector3.Distance(new Vector3(2f, 0f, up * Frame), spikes.transform.position) < 1e-5f);
        Assert.True(Vector3.Distance(new Vector3(2f, 0f, amplitude), spikes.endPos) < 1e-5f);

        var (times, exact) = Cycle(spikes, stage);

        // For the first row 0.15, 1.15, 1.45, 2.45 and 2.6 seconds; the fifth is the second
        // arrival at the top, which shows that the cycle repeats.
        float[] expected = [rise, rise + 1f, rise + 1f + sink, rise + 2f + sink, 2f * rise + 2f + sink];
        for (var i = 0; i < expected.Length; i++)
        {
            Assert.InRange(times[i], expected[i] - 2.5f * Frame, expected[i] + 2.5f * Frame);
        }
        Assert.True(exact, "the spikes stop exactly on their end points");
    }

    [Fact]
    public void Spikes_wait_before_their_first_rise()
    {
        using var stage = new ElementStage();
        var spikes = Spikes(Vector3.zero, s => s.waitTimeBeforeStart = 0.5f);
        stage.Host.RunFor(0.45);
        Assert.Equal(Vector3.zero, spikes.transform.position);
        stage.Host.RunFor(0.1);
        Assert.True(spikes.transform.position.z > 0f);
    }

    /// <summary>
    /// Each step covers 1 × 0.1 = 0.1. From 1.4 a full step ends at 1.5 but does not yet count as
    /// arrived; from 1.45 only 0.05 is left, so the step is cut short and arrives; from 1.5 it
    /// arrives without moving.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, false, 0.1f)]
    [InlineData(1.4f, 1f, false, 1.5f)]
    [InlineData(1.45f, 1f, true, 1.5f)]
    [InlineData(1.5f, 1f, true, 1.5f)]
    public void A_step_moves_at_its_speed_until_the_end_point_is_within_it(float from, float speed, bool arrives, float to)
    {
        var position = SpikeSet.Step(new Vector3(0f, from, 0f), new Vector3(0f, 1.5f, 0f), Vector3.up, speed, 0.1f, out var arrived);
        Assert.Equal(arrives, arrived);
        Assert.Equal(to, position.y, 5);
    }
}
