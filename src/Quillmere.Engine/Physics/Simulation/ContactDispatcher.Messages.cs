/*
 * Drains the event queue that Collect fills, so Collect has to run first for a step's messages to
 * exist. Deliver walks the queue in order and hands each pair to Send once per side; Send picks
 * the message and the objects to address, SendTo finds the behaviours that want it, and Invoke
 * makes the call. Handlers may destroy colliders midway, so pairs go back to the pool only after
 * the whole queue is done.
 */
namespace Quillmere.Engine.Physics.Simulation;

internal sealed partial class ContactDispatcher
{
    /// <summary>
    /// Used as a stack: each SendTo appends its matches, works on that tail and cuts it off again,
    /// leaving earlier entries alone.
    /// </summary>
    private readonly List<MonoBehaviour> receivers = new(16);

    /// <summary>
    /// Sends the step's messages: both sides of each pair, on the collider's object and on its rigidbody's object.
    /// Before each call both colliders are checked again, so nothing reaches an object that an earlier handler
    /// destroyed or switched off.
    /// </summary>
    public void Deliver()
    {
        // While this is set, Drop marks pairs as dropped but does not release them; otherwise a
        // handler could send a pair to the pool while later events still refer to it.
        delivering = true;
        try
        {
            for (var i = 0; i < events.Count; i++)
            {
                var (pair, kind) = events[i];
                // An ended pair has already left the pairs table, so Drop cannot mark it; for Exit
                // events the liveness checks do that work.
                if (pair.dropped || !live.IsLive(pair.first) || !live.IsLive(pair.second))
                {
                    continue;
                }
                Send(pair.first, pair.second, pair, kind);
                if (pair.dropped || !live.IsLive(pair.first) || !live.IsLive(pair.second))
                {
                    continue;
                }
                Send(pair.second, pair.first, pair, kind);
            }
        }
        finally
        {
            // Cleared before the release, so no queued event is left pointing at a pooled pair.
            events.Clear();
            delivering = false;
            ReleaseEndedPairs();
        }
    }

    private void Send(Collider receiver, Collider other, ContactPair pair, PairEventKind kind)
    {
        var message = (pair.isTrigger, kind) switch
        {
            (true, PairEventKind.Enter) => PhysicsMessages.TriggerEnter,
            (true, PairEventKind.Stay) => PhysicsMessages.TriggerStay,
            (true, _) => PhysicsMessages.TriggerExit,
            (false, PairEventKind.Enter) => PhysicsMessages.CollisionEnter,
            (false, PairEventKind.Stay) => PhysicsMessages.CollisionStay,
            _ => PhysicsMessages.CollisionExit,
        };
        var target = receiver.gameObject;
        SendTo(target, message, other, pair, receiver);
        // A rigidbody on the collider's own object is skipped, or its behaviours would get the
        // message twice.
        if (receiver.attachedRigidbody is { } rigidbody && rigidbody.gameObject != target && live.IsLive(receiver))
        {
            SendTo(rigidbody.gameObject, message, other, pair, receiver);
        }
    }

    private void SendTo(GameObject target, PhysicsMessages message, Collider other, ContactPair pair, Collider receiver)
    {
        // With 3 entries present and 2 matches, start is 3, the loop visits 3 and 4, and the
        // cleanup removes those two.
        var start = receivers.Count;
        var components = target.components;
        for (var i = 0; i < components.Count; i++)
        {
            // Matches are copied out before any handler runs, so handlers can change the component
            // list without disturbing the calls.
            if (components[i] is MonoBehaviour behaviour && (behaviour.physicsMessages & message) != 0)
            {
                receivers.Add(behaviour);
            }
        }
        try
        {
            for (var i = start; i < receivers.Count; i++)
            {
                var behaviour = receivers[i];
                // messages reach disabled behaviours too, so a behaviour can switch itself on in response
                if (behaviour.isDestroyed || behaviour.destroyRequested || !live.IsLive(receiver) || !live.IsLive(other))
                {
                    continue;
                }
                try
                {
                    Invoke(behaviour, message, other, pair.isTrigger ? null : pair.CollisionFor(receiver));
                }
                catch (Exception exception)
                {
                    // A throwing handler is logged here and the remaining receivers still get
                    // their message.
                    Debug.LogException(exception, behaviour);
                }
            }
        }
        finally
        {
            receivers.RemoveRange(start, receivers.Count - start);
        }
    }

    private static void Invoke(MonoBehaviour behaviour, PhysicsMessages message, Collider other, Collision? collision)
    {
        switch (message)
        {
            case PhysicsMessages.TriggerEnter:
                behaviour.OnTriggerEnter(other);
                break;
            case PhysicsMessages.TriggerStay:
                behaviour.OnTriggerStay(other);
                break;
            case PhysicsMessages.TriggerExit:
                behaviour.OnTriggerExit(other);
                break;
            case PhysicsMessages.CollisionEnter:
                behaviour.OnCollisionEnter(collision!);
                break;
            case PhysicsMessages.CollisionStay:
                behaviour.OnCollisionStay(collision!);
                break;
            default:
                behaviour.OnCollisionExit(collision!);
                break;
        }
    }
}
