using System.Collections;

namespace Quillmere.Engine.Rendering.Frame;

/// <summary>A read-only view of one of the world's reused lists; <c>foreach</c> over it allocates nothing.</summary>
public readonly struct FrameList<T> : IReadOnlyList<T>
{
    private readonly List<T> items;

    internal FrameList(List<T> items)
    {
        this.items = items;
    }

    /// <summary>Number of entries.</summary>
    public int Count => items.Count;

    /// <summary>Entry by index.</summary>
    public T this[int index] => items[index];

    /// <summary>A struct enumerator, so foreach does not box.</summary>
    public List<T>.Enumerator GetEnumerator() => items.GetEnumerator();

    /// <inheritdoc />
    IEnumerator<T> IEnumerable<T>.GetEnumerator() => items.GetEnumerator();

    /// <inheritdoc />
    IEnumerator IEnumerable.GetEnumerator() => items.GetEnumerator();
}
