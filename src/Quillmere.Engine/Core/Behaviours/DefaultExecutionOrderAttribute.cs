namespace Quillmere.Engine;

/// <summary>Orders the updates of behaviour types: lower values run first, 0 is the default; equal values run in creation order.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = true)]
public sealed class DefaultExecutionOrderAttribute(int order) : Attribute
{
    /// <summary>The order value.</summary>
    public int order { get; } = order;
}
