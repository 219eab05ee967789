using System.Collections;

namespace Quillmere.Engine;

/// <summary>A running routine; yield it from another routine to wait until it ends.</summary>
public sealed class Coroutine : YieldInstruction
{
    internal readonly MonoBehaviour owner;
    internal readonly IEnumerator root;
    internal readonly string? methodName;
    internal readonly List<IEnumerator> stack = new(2);
    internal RoutineWait wait;
    internal double waitUntil;
    internal object? waitTarget;
    internal int yieldFrame;
    internal long yieldSequence;
    internal bool finished;
    internal List<Coroutine>? waiters;

    internal Coroutine(MonoBehaviour owner, IEnumerator root, string? methodName)
    {
        this.owner = owner;
        this.root = root;
        this.methodName = methodName;
        stack.Add(root);
    }

    /// <summary>True once the routine has run to its end or was stopped.</summary>
    public bool isDone => finished;
}
