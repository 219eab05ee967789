/*
 * Checks the random number generator both directly and through the static Random class, which
 * draws from the state of the current host. Exact sequences are pinned for a fixed seed, and
 * ranges and shapes are tested by drawing 2000 samples.
 */
using Quillmere.Engine.Hosting;
using Quillmere.Engine.Tests.Fixtures;

namespace Quillmere.Engine.Tests.Core;

public class RandomTests
{
    [Fact]
    public void A_seed_gives_the_same_xorshift128_sequence_everywhere()
    {
        var generator = new RandomGenerator(42);
        // These values fix the algorithm and its seeding. A change to either alters every seeded
        // sequence and fails here.
        Assert.Equal([4076870683u, 2922739962u, 1700172395u], new[] { generator.NextUInt(), generator.NextUInt(), generator.NextUInt() });

        using var host = Hosts.OneFixedStepPerFrame();
        Random.InitState(42);
        Assert.Equal([0, -1, 2, 4, 1], Enumerable.Range(0, 5).Select(_ => Random.Range(-3, 7)).ToArray());
    }

    [Fact]
    public void The_state_can_be_saved_and_restored_and_hosts_do_not_share_a_generator()
    {
        using var first = new HeadlessHost(new HeadlessHostOptions { Seed = 7 });
        // The state is taken before the draw, so putting it back must replay the same value.
        var saved = Random.state;
        var a = Random.value;
        Random.state = saved;
        Assert.Equal(a, Random.value);

        // The first host is still open and has already drawn. Getting its first value again shows
        // that the new host begins with its own generator.
        using var second = new HeadlessHost(new HeadlessHostOptions { Seed = 7 });
        Assert.Equal(a, Random.value);
    }

    [Theory]
    [InlineData(0, 3)]
    [InlineData(-5, 5)]
    [InlineData(5, 2)]
    [InlineData(4, 4)]
    public void Integer_ranges_exclude_the_maximum_and_reversed_ranges_count_down_from_the_minimum(int min, int max)
    {
        using var host = Hosts.OneFixedStepPerFrame();
        var seen = new HashSet<int>();
        for (var i = 0; i < 2000; i++)
        {
            seen.Add(Random.Range(min, max));
        }
        // The minimum is included and the maximum is not, in both directions: (5, 2) yields 3, 4
        // and 5. Equal bounds yield that one number. With at most ten candidates, 2000 draws all
        // but surely hit each.
        var expected = min == max ? [min]
            : min < max ? Enumerable.Range(min, max - min).ToHashSet()
            : Enumerable.Range(max + 1, min - max).ToHashSet();
        Assert.Equal(expected.Order(), seen.Order());
    }

    [Fact]
    public void Float_values_stay_inside_their_closed_ranges_and_shapes()
    {
        using var host = Hosts.OneFixedStepPerFrame();
        for (var i = 0; i < 2000; i++)
        {
            var value = Random.value;
            Assert.InRange(value, 0f, 1f);
            Assert.InRange(Random.Range(2f, 3f), 2f, 3f);
            Assert.True(Random.insideUnitSphere.sqrMagnitude <= 1f);
            Assert.True(Random.insideUnitCircle.sqrMagnitude <= 1f);
            // Unit length is subject to float rounding, hence the small tolerance here and for the
            // quaternion below.
            Assert.InRange(Random.onUnitSphere.magnitude, 0.999f, 1.001f);
            var rotation = Random.rotation;
            Assert.InRange(rotation.x * rotation.x + rotation.y * rotation.y + rotation.z * rotation.z + rotation.w * rotation.w, 0.999f, 1.001f);
        }
        Assert.Equal(1f, new RandomGenerator(0).Range(1f, 1f));
    }
}
