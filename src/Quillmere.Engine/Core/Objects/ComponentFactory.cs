/*
 * Builds a bare instance for GameObject.AddComponent, which sets its owner only afterwards, and
 * turns reflection failures into errors naming the type and object path.
 */
using System.Reflection;

namespace Quillmere.Engine;

/// <summary>Creates components through their parameterless constructors.</summary>
internal static class ComponentFactory
{
    public static Component Create(Type componentType, string objectPath)
    {
        try
        {
            // A private or protected constructor works too, because nonPublic is true.
            return (Component)Activator.CreateInstance(componentType, nonPublic: true)!;
        }
        catch (MissingMethodException)
        {
            throw new ArgumentException($"Cannot add {componentType.Name} to \"{objectPath}\": the type has no parameterless constructor.");
        }
        catch (TargetInvocationException failure) when (failure.InnerException is not null)
        {
            // Reflection wraps whatever the constructor throws, so the real cause is taken out and
            // kept as the inner exception.
            throw new InvalidOperationException($"The constructor of {componentType.Name} failed while it was added to \"{objectPath}\": {failure.InnerException.Message}", failure.InnerException);
        }
    }
}
