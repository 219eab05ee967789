using System.Runtime.CompilerServices;

namespace Quillmere.Engine;

/// <summary>Base of everything the engine owns: scene objects, components and assets.</summary>
/// <remarks>
/// A destroyed object compares equal to null (through <c>==</c>, <c>Equals</c> and the bool conversion), so
/// game code tests for absent objects the way the engine's users expect; <c>is null</c> still sees the reference.
/// </remarks>
public partial class Object
{
    private static int nextInstanceId;

    private int instanceId = Interlocked.Increment(ref nextInstanceId);
    private string objectName = "";

    /// <summary>True once the object has been destroyed (at the end of the frame of its Destroy call).</summary>
    internal bool isDestroyed;

    /// <summary>The object's name; for components, the name of their game object.</summary>
    public virtual string name
    {
        get => objectName;
        set => objectName = value ?? "";
    }

    /// <summary>A number unique to this object for the life of the process.</summary>
    public int GetInstanceID() => instanceId;

    /// <summary>True when the reference is set and the object has not been destroyed.</summary>
    internal static bool IsAlive([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] Object? candidate) =>
        candidate is not null && !candidate.isDestroyed;

    /// <summary>Compares two objects, treating destroyed objects as null.</summary>
    public static bool operator ==(Object? left, Object? right)
    {
        if (ReferenceEquals(left, right))
        {
            return true;
        }
        if (left is null)
        {
            return right!.isDestroyed;
        }
        if (right is null)
        {
            return left.isDestroyed;
        }
        return false;
    }

    /// <summary>Compares two objects, treating destroyed objects as null.</summary>
    public static bool operator !=(Object? left, Object? right) => !(left == right);

    /// <summary>True when the object exists and has not been destroyed.</summary>
    public static implicit operator bool(Object? exists) => IsAlive(exists);

    /// <summary>Equal to the same object, and to null once destroyed.</summary>
    public override bool Equals(object? other) => other switch
    {
        null => isDestroyed,
        Object engineObject => this == engineObject,
        _ => false,
    };

    /// <summary>Identity hash; stable across destruction.</summary>
    public override int GetHashCode() => RuntimeHelpers.GetHashCode(this);

    /// <summary>The name and the type, as logs show objects.</summary>
    public override string ToString() => $"{name} ({GetType().Name})";

    /// <summary>Makes a copy of an asset; scene objects are cloned by <see cref="Instantiate{T}(T)"/> instead.</summary>
    internal virtual Object CloneAsset()
    {
        var copy = (Object)MemberwiseClone();
        copy.instanceId = Interlocked.Increment(ref nextInstanceId);
        copy.isDestroyed = false;
        return copy;
    }
}
