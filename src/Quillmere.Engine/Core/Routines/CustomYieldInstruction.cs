using System.Collections;

namespace Quillmere.Engine;

/// <summary>A wait of one's own: the routine resumes in the first frame in which <see cref="keepWaiting"/> is false.</summary>
public abstract class CustomYieldInstruction : IEnumerator
{
    /// <summary>True while the routine must keep waiting; asked once per frame after Update.</summary>
    public abstract bool keepWaiting { get; }

    /// <summary>Not used by the engine's routines; present so the wait can be walked as an enumerator.</summary>
    public object? Current => null;

    /// <summary>Continues while <see cref="keepWaiting"/> is true.</summary>
    public bool MoveNext() => keepWaiting;

    /// <summary>Nothing to reset.</summary>
    public virtual void Reset()
    {
    }
}
