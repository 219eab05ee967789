namespace Quillmere.Engine;

/// <summary>An object can carry at most one component of the marked type.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = true)]
public sealed class DisallowMultipleComponentAttribute : Attribute
{
}
