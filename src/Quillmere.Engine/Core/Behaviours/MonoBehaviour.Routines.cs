using System.Collections;

namespace Quillmere.Engine;

public partial class MonoBehaviour
{
    /// <summary>Starts a routine: it runs at once up to its first yield, then resumes at each wait; it dies with the object or its deactivation.</summary>
    public Coroutine StartCoroutine(IEnumerator routine)
    {
        ArgumentNullException.ThrowIfNull(routine);
        return StartRoutine(routine, null);
    }

    /// <summary>Starts the routine returned by the method of that name (stoppable by name).</summary>
    public Coroutine StartCoroutine(string methodName) => StartCoroutine(methodName, null);

    /// <summary>Starts the routine returned by the method of that name, with one argument.</summary>
    public Coroutine StartCoroutine(string methodName, object? value)
    {
        var handler = MessageTable.Find(GetType(), methodName);
        var invoker = value is null ? handler?.WithoutArgument ?? handler?.WithArgument : handler?.WithArgument ?? handler?.WithoutArgument;
        if (invoker is null || invoker(this, value) is not IEnumerator routine)
        {
            throw new ArgumentException($"{GetType().Name} on \"{gameObject.GetPath()}\" has no routine method \"{methodName}\" returning IEnumerator.", nameof(methodName));
        }
        return StartRoutine(routine, methodName);
    }

    /// <summary>Stops a routine started by this behaviour.</summary>
    public void StopCoroutine(Coroutine? routine)
    {
        if (routine is not null)
        {
            Runtime.routines.Stop(routine);
        }
    }

    /// <summary>Stops the routine started with this enumerator.</summary>
    public void StopCoroutine(IEnumerator? routine)
    {
        if (routine is not null)
        {
            Runtime.routines.Stop(this, routine);
        }
    }

    /// <summary>Stops the routines started by method name.</summary>
    public void StopCoroutine(string methodName) => Runtime.routines.Stop(this, methodName);

    /// <summary>Stops every routine of this behaviour.</summary>
    public void StopAllCoroutines() => Runtime.routines.StopAll(this);

    private EngineRuntime Runtime => owner?.runtime ?? EngineRuntime.Current;

    private Coroutine StartRoutine(IEnumerator routine, string? methodName)
    {
        var scheduler = Runtime.routines;
        if (isDestroyed || isDying || owner is null || !owner.activeInHierarchy)
        {
            Debug.LogError($"Routine {methodName ?? routine.GetType().Name} could not be started: {GetType().Name} on \"{owner?.GetPath() ?? name}\" is inactive or destroyed.");
            var dead = new Coroutine(this, routine, methodName) { finished = true };
            return dead;
        }
        return scheduler.Start(this, routine, methodName);
    }
}
