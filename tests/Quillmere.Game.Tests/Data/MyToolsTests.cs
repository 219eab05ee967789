/*
 * Covers the general helpers of MyTools: the network check, the real-time wait, the search by name
 * and the number conversions. Tests that touch the engine start a headless host first, because the
 * helpers read its platform, clock, log and objects. The wait is checked twice, as a coroutine
 * over simulated frames and as a bare enumerator stepped by hand.
 */
using Quillmere.Engine.Hosting;
using Quillmere.Engine.Platform;
using Quillmere.Game.Data;

namespace Quillmere.Game.Tests.Data;

public sealed class MyToolsTests
{
    sealed class Waiter : MonoBehaviour
    {
        public float seconds;
        public double? endedAt;
        public HeadlessHost host = null!;

        public override void Start() => StartCoroutine(Wait());

        /// <summary>
        /// Runs as a coroutine from Start and records the host's real time once the wait is over;
        /// endedAt stays null until then, which is what the test polls.
        /// </summary>
        System.Collections.IEnumerator Wait()
        {
            yield return MyTools.WaitForRealSeconds(seconds);
            endedAt = host.RealTime;
        }
    }

    [Theory]
    [InlineData(NetworkReachability.ReachableViaLocalAreaNetwork, true)]
    [InlineData(NetworkReachability.ReachableViaCarrierDataNetwork, true)]
    [InlineData(NetworkReachability.NotReachable, false)]
    public void The_network_counts_as_available_for_any_reachability(NetworkReachability reachability, bool available)
    {
        using var host = Hosts.Start();
        host.Runtime.platform.Reachability = new FixedReachability(reachability);

        Assert.Equal(available, MyTools.NetAvailable());
        // The log line is expected only when the network is unreachable, so a reachable network
        // must leave the log without it.
        Assert.Equal(!available, host.Log.Messages.Contains("No Internet Connection!!"));
    }

    [Fact]
    public void A_real_time_wait_runs_on_while_the_game_is_paused()
    {
        using var host = Hosts.Start(new HeadlessHostOptions { FrameDeltaTime = 0.1 });
        var waiter = new GameObject("Waiter").AddComponent<Waiter>();
        // The fields are set after AddComponent, which works because Start, and with it the
        // coroutine, runs no earlier than the next frame.
        waiter.seconds = 2f;
        waiter.host = host;
        Time.timeScale = 0f;
        var started = host.RealTime;

        host.RunUntil(() => waiter.endedAt is not null, 100);

        // At 0.1 s a frame the 2 s wait should take about 20 frames; the upper bound leaves room
        // for two more.
        Assert.InRange(waiter.endedAt!.Value - started, 2.0, 2.25);
    }

    [Fact]
    public void A_real_time_wait_of_nothing_ends_at_once()
    {
        using var host = Hosts.Start();

        // A first MoveNext of false means the enumerator yields nothing, so a zero or negative
        // wait costs no frame.
        Assert.False(MyTools.WaitForRealSeconds(0f).MoveNext());
        Assert.False(MyTools.WaitForRealSeconds(-1f).MoveNext());
        Assert.True(MyTools.WaitForRealSeconds(0.5f).MoveNext());
    }

    [Fact]
    public void The_search_by_name_walks_switched_on_children_depth_first_with_the_object_first()
    {
        using var host = Hosts.Start();
        var root = new GameObject("Panel");
        GameObject Child(GameObject parent, string name, bool active = true)
        {
            var child = new GameObject(name);
            child.transform.SetParent(parent.transform, false);
            child.SetActive(active);
            return child;
        }
        // The Label below this switched-off child comes first in the tree but must be passed over.
        // The search then goes down into First before it looks at the root's own Label, so deep is
        // the match.
        var hidden = Child(root, "Hidden", active: false);
        Child(hidden, "Label");
        var first = Child(root, "First");
        var deep = Child(first, "Label");
        Child(root, "Label");

        Assert.Same(root, MyTools.FindInChildren(root, "Panel"));
        Assert.Same(deep, MyTools.FindInChildren(root, "Label"));
        // Names match by exact case, and a switched-off object is not found even by its own name.
        Assert.Null(MyTools.FindInChildren(root, "label"));
        Assert.Null(MyTools.FindInChildren(root, "Hidden"));
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void Booleans_and_numbers_convert_both_ways(bool value, int number)
    {
        Assert.Equal(number, MyTools.BoolToInt(value));
        Assert.Equal(value, MyTools.IntToBool(number));
        Assert.True(MyTools.IntToBool(-7));
    }
}
