namespace Quillmere.Engine;

/// <summary>Components of these types are added first when the marked component is added.</summary>
[AttributeUsage(AttributeTargets.Class, AllowMultiple = true, Inherited = true)]
public sealed class RequireComponentAttribute : Attribute
{
    /// <summary>Requires one component type.</summary>
    public RequireComponentAttribute(Type requiredComponent) => RequiredTypes = [requiredComponent];

    /// <summary>Requires two component types.</summary>
    public RequireComponentAttribute(Type requiredComponent, Type requiredComponent2) => RequiredTypes = [requiredComponent, requiredComponent2];

    /// <summary>The required component types.</summary>
    public IReadOnlyList<Type> RequiredTypes { get; }
}
