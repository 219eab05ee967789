namespace Quillmere.Engine;

/// <summary>Marks a non-public field as part of the component's saved state: scene files set it and Instantiate copies it.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class SerializeFieldAttribute : Attribute
{
}
