/*
 * Checks calling methods by name, either at once through the SendMessage family or after a delay
 * through Invoke and InvokeRepeating. Receiver handlers add a text to a list, so each test can see
 * which objects were reached, with what value and how often. Calls that find no suitable method
 * are judged by the errors in the host's log. The delayed calls run on game time, so those tests
 * step the host frame by frame and count on frames of 0.02 seconds.
 */
using System.Collections;
using Quillmere.Engine.Tests.Fixtures;

namespace Quillmere.Engine.Tests.Core;

public class MessageTests
{
    [Fact]
    public void SendMessage_to_an_object_without_the_handler_is_no_error_unless_a_receiver_is_required()
    {
        using var host = Hosts.OneFixedStepPerFrame();
        var plain = new GameObject("Plain");
        // The object needs a behaviour without the handler, so that the search has something to
        // look through and still finds nothing.
        plain.AddComponent<Recorder>();

        plain.SendMessage("OnPressRetry");
        plain.SendMessage("OnPressRetry", 3);
        // Checks all entries and not just errors, so a mere warning would fail too.
        Assert.Empty(host.Log.Entries);

        plain.SendMessage("OnPressRetry", SendMessageOptions.RequireReceiver);
        var error = Assert.Single(host.Log.Errors);
        Assert.Equal("SendMessage \"OnPressRetry\" to \"Plain\" has no receiver: no behaviour on the object has a method of that name.", error.Message);
    }

    [Fact]
    public void SendMessage_reaches_every_behaviour_of_the_object_including_private_base_and_disabled_handlers()
    {
        using var host = Hosts.OneFixedStepPerFrame();
        var target = new GameObject("Target");
        var first = target.AddComponent<Receiver>();
        var second = target.AddComponent<DerivedReceiver>();
        // Disabling stops the update callbacks but not messages, so this receiver must still get
        // all three.
        second.enabled = false;

        target.SendMessage("OnPressStart");
        target.SendMessage("OnValue", 7);
        // The handler takes an int but no value is sent, so it is called with the default, logged
        // as "value 0".
        target.SendMessage("OnValue");

        Assert.Equal(["start", "value 7", "value 0"], first.received);
        // The handlers are private to the base class. A reflection lookup on the derived type
        // alone would miss them, so the search has to cover base types.
        Assert.Equal(["start", "value 7", "value 0"], second.received);
    }

    [Fact]
    public void A_zero_parameter_handler_is_called_when_a_value_is_sent_and_a_wrong_type_is_logged()
    {
        using var host = Hosts.OneFixedStepPerFrame();
        var receiver = new GameObject("Target").AddComponent<Receiver>();
        // A surplus value is dropped for a handler without parameters. In the next call the types
        // conflict, so the handler is not run and one error is logged.
        receiver.SendMessage("OnPressStart", "ignored");
        receiver.SendMessage("OnValue", "seven");
        Assert.Equal(["start"], receiver.received);
        Assert.Contains("carries a String, but the method takes a Int32", Assert.Single(host.Log.Errors).Message);
    }

    [Fact]
    public void BroadcastMessage_reaches_active_descendants_and_skips_inactive_ones()
    {
        using var host = Hosts.OneFixedStepPerFrame();
        var root = new GameObject("Root").AddComponent<Receiver>();
        var active = new GameObject("Active").AddComponent<Receiver>();
        var inactive = new GameObject("Inactive").AddComponent<Receiver>();
        active.transform.SetParent(root.transform);
        inactive.transform.SetParent(root.transform);
        // Root and Active stay reachable, and only the inactive child is passed over by the
        // broadcast.
        inactive.gameObject.SetActive(false);

        root.BroadcastMessage("OnPressStart");

        Assert.Single(root.received);
        Assert.Single(active.received);
        Assert.Empty(inactive.received);
    }

    [Fact]
    public void SendMessageUpwards_reaches_the_object_and_its_ancestors_only()
    {
        using var host = Hosts.OneFixedStepPerFrame();
        var root = new GameObject("Root").AddComponent<Receiver>();
        var middle = new GameObject("Middle").AddComponent<Receiver>();
        var leaf = new GameObject("Leaf").AddComponent<Receiver>();
        middle.transform.SetParent(root.transform);
        leaf.transform.SetParent(middle.transform);

        // Sending from the middle of the chain separates the directions: root is above and gets
        // the value, leaf is below and must not.
        middle.SendMessageUpwards("OnValue", 2);
        middle.SendMessageUpwards("OnMissing", SendMessageOptions.RequireReceiver);

        Assert.Equal(["value 2"], root.received);
        Assert.Equal(["value 2"], middle.received);
        Assert.Empty(leaf.received);
        // The missing handler is reported once for the whole climb, not once per object visited.
        Assert.Single(host.Log.Errors);
    }

    [Fact]
    public void A_handler_that_returns_a_routine_is_started_as_one()
    {
        using var host = Hosts.OneFixedStepPerFrame();
        var receiver = new GameObject("Target").AddComponent<Receiver>();
        receiver.SendMessage("Sequence");
        // Calling an iterator method by itself runs none of its body. This entry therefore shows
        // that the returned enumerator was started as a routine, up to its first yield.
        Assert.Equal(["sequence 1"], receiver.received);
        host.Step(1);
        Assert.Equal(["sequence 1", "sequence 2"], receiver.received);
    }

    [Fact]
    public void Invoke_calls_after_game_time_and_InvokeRepeating_repeats_until_cancelled()
    {
        using var host = Hosts.OneFixedStepPerFrame();
        var receiver = new GameObject("Target").AddComponent<Receiver>();
        receiver.Invoke("OnPressStart", 0.1f);
        receiver.InvokeRepeating("OnTick", 0f, 0.2f);
        Assert.True(receiver.IsInvoking("OnTick"));

        // Four frames make 0.08 seconds, short of the 0.1 second delay. The fifth frame reaches
        // it.
        host.Step(4);
        Assert.DoesNotContain("start", receiver.received);
        host.Step(1);
        Assert.Contains("start", receiver.received);
        host.Step(15);
        // After 20 frames game time is 0.4 seconds, so ticks fell due at 0, 0.2 and 0.4.
        Assert.Equal(3, receiver.received.Count(entry => entry == "tick"));

        receiver.CancelInvoke("OnTick");
        host.Step(20);
        Assert.Equal(3, receiver.received.Count(entry => entry == "tick"));
        // Without a name the query covers every pending call. The single Invoke has already fired
        // and the repeating one is cancelled.
        Assert.False(receiver.IsInvoking());
    }

    [Fact]
    public void Invokes_stand_still_at_time_scale_zero_and_die_with_deactivation()
    {
        using var host = Hosts.OneFixedStepPerFrame();
        var receiver = new GameObject("Target").AddComponent<Receiver>();
        receiver.Invoke("OnPressStart", 0.1f);
        Time.timeScale = 0f;
        // Twenty frames would be 0.4 seconds at normal scale, well past the delay, but game time
        // does not move.
        host.Step(20);
        Assert.Empty(receiver.received);
        Time.timeScale = 1f;
        // Deactivation drops the pending call and reactivation does not bring it back, even though
        // game time runs again.
        receiver.gameObject.SetActive(false);
        receiver.gameObject.SetActive(true);
        host.Step(20);
        Assert.Empty(receiver.received);
    }

    [Fact]
    public void Invoke_of_a_missing_method_logs_an_error_naming_it()
    {
        using var host = Hosts.OneFixedStepPerFrame();
        var receiver = new GameObject("Target").AddComponent<Receiver>();
        receiver.Invoke("NoSuchMethod", 0f);
        // The error is there before any frame is stepped, so the name is checked when Invoke is
        // called and not when the call falls due.
        Assert.Contains("\"NoSuchMethod\"", Assert.Single(host.Log.Errors).Message);
    }

    private class Receiver : MonoBehaviour
    {
        public readonly List<string> received = new();

        private void OnPressStart() => received.Add("start");

        private void OnValue(int value) => received.Add($"value {value}");

        private void OnTick() => received.Add("tick");

        private IEnumerator Sequence()
        {
            received.Add("sequence 1");
            yield return null;
            received.Add("sequence 2");
        }
    }

    /// <summary>
    /// Left empty so that its handlers exist only as private methods of the base class.
    /// </summary>
    private sealed class DerivedReceiver : Receiver
    {
    }
}
