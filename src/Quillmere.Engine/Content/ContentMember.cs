using System.Reflection;
using System.Runtime.ExceptionServices;

namespace Quillmere.Engine.Content;

/// <summary>A field (or, on platform components, a settable property) that content files may set by name.</summary>
internal sealed class ContentMember
{
    private readonly FieldInfo? field;
    private readonly PropertyInfo? property;

    public ContentMember(FieldInfo field)
    {
        this.field = field;
        Name = field.Name;
        Type = field.FieldType;
    }

    public ContentMember(PropertyInfo property)
    {
        this.property = property;
        Name = property.Name;
        Type = property.PropertyType;
    }

    public string Name { get; }

    public Type Type { get; }

    public object? Get(object target)
    {
        if (field is not null)
        {
            return field.GetValue(target);
        }
        return property!.CanRead ? Unwrap(() => property.GetValue(target)) : null;
    }

    public void Set(object target, object? value)
    {
        if (field is not null)
        {
            field.SetValue(target, value);
            return;
        }
        Unwrap(() =>
        {
            property!.SetValue(target, value);
            return null;
        });
    }

    // a property setter's own exception is the fault worth reporting, not the reflection wrapper around it
    private static object? Unwrap(Func<object?> call)
    {
        try
        {
            return call();
        }
        catch (TargetInvocationException wrapped) when (wrapped.InnerException is not null)
        {
            ExceptionDispatchInfo.Capture(wrapped.InnerException).Throw();
            throw;
        }
    }
}
