using System.Collections.Concurrent;
using System.Reflection;

namespace Quillmere.Engine;

/// <summary>Answers, once per (type, method), whether a behaviour type overrides one of the engine's virtual messages.</summary>
internal static class OverrideTable
{
    private static readonly ConcurrentDictionary<(Type Type, string Method), bool> Answers = new();
    private static readonly ConcurrentDictionary<Type, LifecycleMethods> Lifecycles = new();
    private static readonly ConcurrentDictionary<Type, int> Orders = new();

    /// <summary>True when <paramref name="type"/> (or a base below MonoBehaviour) overrides the virtual <paramref name="methodName"/>.</summary>
    public static bool Overrides(Type type, string methodName) =>
        Answers.GetOrAdd((type, methodName), static key => Resolve(key.Type, key.Method));

    /// <summary>The set of lifecycle methods the type overrides.</summary>
    public static LifecycleMethods LifecycleOf(Type type) => Lifecycles.GetOrAdd(type, static type =>
    {
        var methods = LifecycleMethods.None;
        foreach (var flag in Enum.GetValues<LifecycleMethods>())
        {
            if (flag != LifecycleMethods.None && Overrides(type, flag.ToString()))
            {
                methods |= flag;
            }
        }
        return methods;
    });

    /// <summary>The type's DefaultExecutionOrder, 0 when it has none.</summary>
    public static int ExecutionOrderOf(Type type) => Orders.GetOrAdd(type, static type =>
        type.GetCustomAttribute<DefaultExecutionOrderAttribute>(true)?.order ?? 0);

    private static bool Resolve(Type type, string methodName)
    {
        const BindingFlags Instance = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        foreach (var method in type.GetMethods(Instance))
        {
            if (method.Name == methodName && method.IsVirtual && method.DeclaringType != method.GetBaseDefinition().DeclaringType)
            {
                return true;
            }
        }
        return false;
    }
}
