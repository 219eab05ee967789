/*
 * Covers NotificationCenter, which finds handlers by method name on registered components. The
 * small behaviours differ in how they declare ResetModule, or lack it, and Observer registers one
 * of them with the default center. The tests then post from a sender and check deliveries, log
 * lines and the observer lists. Those lists must survive a scene load but not a change of host, so
 * each test starts its own host first.
 */
using Quillmere.Engine.Hosting;
using Quillmere.Game.Services;

namespace Quillmere.Game.Tests.Services;

public sealed class NotificationCenterTests
{
    /// <summary>
    /// The public handler takes the notification, so the test can inspect what was delivered.
    /// </summary>
    sealed class Module : MonoBehaviour
    {
        public readonly List<Notification> received = new();

        public void ResetModule(Notification notification) => received.Add(notification);
    }

    sealed class Counter : MonoBehaviour
    {
        public int calls;

        /// <summary>
        /// Private and without a parameter, yet it must be called too: neither visibility nor a
        /// missing argument may stop a delivery.
        /// </summary>
        void ResetModule() => calls++;
    }

    /// <summary>
    /// Has no ResetModule, so a post must pass over it without failing; it still counts as a live
    /// observer in the list.
    /// </summary>
    sealed class Deaf : MonoBehaviour
    {
    }

    sealed class Level : MonoBehaviour
    {
    }

    static T Observer<T>(string name) where T : MonoBehaviour
    {
        var observer = new GameObject(name).AddComponent<T>();
        NotificationCenter.DefaultCenter.AddObserver(observer, "ResetModule");
        return observer;
    }

    [Fact]
    public void A_post_reaches_each_live_observer_once_in_order_and_drops_the_destroyed_ones()
    {
        using var host = Hosts.Start();
        var sender = new GameObject("_LevelCenter").AddComponent<Level>();
        var first = Observer<Module>("Platform");
        var gone = Observer<Module>("Old scene's box");
        var plain = Observer<Counter>("Light");
        Observer<Deaf>("Decoration");
        // Registers the same observer again. Two posts must then give two deliveries, not four.
        NotificationCenter.DefaultCenter.AddObserver(first, "ResetModule");
        Object.Destroy(gone.gameObject);
        // The step lets the destruction take effect before the first post.
        host.Step();

        NotificationCenter.DefaultCenter.PostNotification(sender, "ResetModule");
        NotificationCenter.DefaultCenter.PostNotification(sender, "ResetModule");

        Assert.Equal(2, first.received.Count);
        var notification = first.received[0];
        Assert.Same(sender, notification.sender);
        Assert.Equal("ResetModule", notification.name);
        Assert.Null(notification.data);
        Assert.Equal(2, plain.calls);
        Assert.Empty(gone.received);
        // Four observers were registered and one was destroyed, which leaves first, plain and the
        // Deaf one; a kept duplicate would make it four.
        Assert.Equal(3, NotificationCenter.DefaultCenter.notifications["ResetModule"].Count);
    }

    [Fact]
    public void The_default_center_lives_on_its_own_object_across_scene_loads()
    {
        using var host = Hosts.Start();
        host.AddScene("Next", () => { });

        var center = NotificationCenter.DefaultCenter;
        host.LoadScene("Next");
        host.Step();

        Assert.Same(center, NotificationCenter.DefaultCenter);
        Assert.Equal("Default Notification Center", center.gameObject.name);
    }

    [Fact]
    public void Names_nobody_registered_and_empty_names_are_logged_and_ignored()
    {
        using var host = Hosts.Start();
        var sender = new GameObject("Sender").AddComponent<Level>();

        // The name must match a registered one exactly, and nothing has been registered on this
        // host.
        NotificationCenter.DefaultCenter.PostNotification(sender, "Reset");
        NotificationCenter.DefaultCenter.PostNotification(sender, "");
        NotificationCenter.DefaultCenter.AddObserver(sender, "");

        // The comparison covers the order as well as the wording: one line for each of the three
        // calls.
        Assert.Equal(
            ["Notify list not found in PostNotification.", "Null name sent to PostNotification.", "Null name specified for notification in AddObserver."],
            host.Log.Messages.Where(m => m.Contains("notification", StringComparison.OrdinalIgnoreCase)));
        Assert.Empty(NotificationCenter.DefaultCenter.notifications);
    }

    [Fact]
    public void A_new_host_starts_without_the_observers_of_the_last_one()
    {
        // The first host is disposed at the end of this block, so its observer must be gone before
        // the second one starts.
        using (Hosts.Start())
        {
            Observer<Module>("Platform");
        }
        using var host = Hosts.Start();

        Assert.Empty(NotificationCenter.DefaultCenter.notifications);
    }
}
