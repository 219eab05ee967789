/*
 * Keeps delayed by-name method calls in one list and fires those that are due on each Run.
 * Schedule resolves the name to a delegate up front and queues it with a due time on the game
 * clock. Cancel and one-shot calls only mark an entry through Drop, and Run removes the marked
 * entries after its loop, so the list never shrinks while it is being walked. The behaviour's
 * pendingInvokes rises in Schedule and falls in Drop, which lets Cancel and IsInvoking skip the
 * search at zero.
 */
namespace Quillmere.Engine;

/// <summary>Calls behaviour methods by name after a delay of game time, once or repeatedly (Invoke, InvokeRepeating).</summary>
/// <remarks>Invokes run after Update, before the routines; they keep running while the behaviour is disabled and are
/// cancelled when its object is deactivated or destroyed.</remarks>
internal sealed class InvokeScheduler(EngineRuntime runtime)
{
    private static readonly Predicate<Invocation> IsCancelled = static invocation => invocation.cancelled;

    private readonly List<Invocation> pending = new();
    private bool anyCancelled;

    private sealed class Invocation(MonoBehaviour owner, string methodName, Func<object, object?, object?> call, double due, double repeatRate)
    {
        public readonly MonoBehaviour owner = owner;
        public readonly string methodName = methodName;
        public readonly Func<object, object?, object?> call = call;
        public double due = due;
        public readonly double repeatRate = repeatRate;
        public bool cancelled;
    }

    public void Schedule(MonoBehaviour owner, string methodName, float delay, float repeatRate)
    {
        var handler = MessageTable.Find(owner.GetType(), methodName);
        // WithoutArgument is preferred; when only WithArgument exists, Run passes null as its
        // argument.
        var call = handler?.WithoutArgument ?? handler?.WithArgument;
        if (call is null)
        {
            Debug.LogError($"Invoke of \"{methodName}\" on {owner.GetType().Name} at \"{owner.gameObject.GetPath()}\" failed: the type has no method of that name.");
            return;
        }
        if (!owner.gameObject.activeInHierarchy)
        {
            Debug.LogError($"Invoke of \"{methodName}\" on \"{owner.gameObject.GetPath()}\" was refused: the object is inactive.");
            return;
        }
        owner.pendingInvokes++;
        // A negative delay counts as zero. A repeatRate of zero or less makes the entry fire once,
        // because Run repeats only rates above zero.
        pending.Add(new Invocation(owner, methodName, call, runtime.time.gameTime + Math.Max(0f, delay), repeatRate));
    }

    public void Cancel(MonoBehaviour owner, string? methodName)
    {
        if (owner.pendingInvokes == 0)
        {
            return;
        }
        foreach (var invocation in pending)
        {
            if (!invocation.cancelled && ReferenceEquals(invocation.owner, owner) && (methodName is null || invocation.methodName == methodName))
            {
                Drop(invocation);
            }
        }
    }

    public void CancelAll(MonoBehaviour owner) => Cancel(owner, null);

    public bool IsInvoking(MonoBehaviour owner, string? methodName)
    {
        if (owner.pendingInvokes == 0)
        {
            return false;
        }
        foreach (var invocation in pending)
        {
            if (!invocation.cancelled && ReferenceEquals(invocation.owner, owner) && (methodName is null || invocation.methodName == methodName))
            {
                return true;
            }
        }
        return false;
    }

    public void Run()
    {
        var now = runtime.time.gameTime + TimeState.WaitTolerance;
        // Invokes scheduled by the calls below land beyond count and wait for the next Run, even
        // with zero delay.
        var count = pending.Count;
        for (var i = 0; i < count; i++)
        {
            var invocation = pending[i];
            // A repeating invoke fires at most once per frame; a long frame does not replay the missed calls.
            if (invocation.cancelled || invocation.due > now)
            {
                continue;
            }
            if (invocation.repeatRate > 0)
            {
                // With due 1.0 and rate 0.5, a run at 1.2 sets due to 1.5 and keeps the rhythm; a
                // run at 3.0 sets it to 3.0, so the next call comes in the following frame and the
                // rhythm restarts from there.
                invocation.due = Math.Max(invocation.due + invocation.repeatRate, runtime.time.gameTime);
            }
            else
            {
                // Dropped before the call, so the method sees itself as no longer pending, can
                // schedule itself again, and cannot lower pendingInvokes twice by cancelling.
                Drop(invocation);
            }
            try
            {
                invocation.call(invocation.owner, null);
            }
            catch (Exception failure)
            {
                Debug.LogException(failure, invocation.owner);
            }
        }
        if (anyCancelled)
        {
            anyCancelled = false;
            pending.RemoveAll(IsCancelled);
        }
    }

    private void Drop(Invocation invocation)
    {
        invocation.cancelled = true;
        invocation.owner.pendingInvokes--;
        anyCancelled = true;
    }
}
