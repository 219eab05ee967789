using System.Collections.Concurrent;
using System.Linq.Expressions;
using System.Reflection;

namespace Quillmere.Toolkit.Events;

/// <summary>
/// Calls a handler by name on every behaviour of an object, the way widget events and receivers are
/// delivered: a handler taking the argument's type gets it, one taking nothing is called without it,
/// a missing handler is skipped. Each (type, name, argument type) is resolved once to a compiled call,
/// so delivering an event allocates nothing.
/// </summary>
public static class UIEventSender
{
    private static readonly ConcurrentDictionary<(Type type, string name, Type argument), Delegate?> Handlers = new();
    [ThreadStatic] private static List<MonoBehaviour>?[]? pool;
    [ThreadStatic] private static int nesting;

    /// <summary>Calls <paramref name="handler"/>() on the object's behaviours.</summary>
    public static void Send(GameObject? target, string? handler) => Send(target, handler, NoArgument.Value);

    /// <summary>Calls <paramref name="handler"/>(<paramref name="argument"/>) on the object's behaviours (or the handler without the argument).</summary>
    public static void Send<T>(GameObject? target, string? handler, T argument)
    {
        // like messages of the engine, events do not reach objects that are switched off
        if (target is null || !target || string.IsNullOrEmpty(handler) || !target.activeInHierarchy)
        {
            return;
        }

        // a handler may send further events: each nesting level has its own list
        var lists = pool ??= new List<MonoBehaviour>?[8];
        if (nesting == lists.Length)
        {
            Array.Resize(ref pool, nesting * 2);
            lists = pool;
        }

        var behaviours = lists[nesting] ??= new List<MonoBehaviour>(8);
        nesting++;
        try
        {
            target.GetComponents(behaviours);
            for (int i = 0; i < behaviours.Count; i++)
            {
                var behaviour = behaviours[i];
                if (behaviour is null || !behaviour)
                {
                    continue;
                }

                switch (Resolve(behaviour.GetType(), handler, typeof(T)))
                {
                    case Action<MonoBehaviour, T> withArgument:
                        withArgument(behaviour, argument);
                        break;
                    case Action<MonoBehaviour> withoutArgument:
                        withoutArgument(behaviour);
                        break;
                }
            }
        }
        finally
        {
            nesting--;
            behaviours.Clear();
        }
    }

    /// <summary>True when some behaviour of the object has a handler of that name.</summary>
    public static bool HasHandler(GameObject? target, string? handler)
    {
        if (target is null || string.IsNullOrEmpty(handler))
        {
            return false;
        }

        foreach (var behaviour in target.GetComponents<MonoBehaviour>())
        {
            if (FindMethod(behaviour.GetType(), handler, null) is not null)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Resolves now, for every behaviour the object has, what <see cref="Send(GameObject?, string?)"/> with this handler calls, so the first event in play compiles nothing.</summary>
    public static void Prepare(GameObject? target, string? handler) => Prepare(target, handler, typeof(NoArgument));

    /// <summary>Resolves now what <see cref="Send{T}(GameObject?, string?, T)"/> with this handler and argument type calls.</summary>
    public static void Prepare<T>(GameObject? target, string? handler) => Prepare(target, handler, typeof(T));

    private static void Prepare(GameObject? target, string? handler, Type argument)
    {
        if (target is null || !target || string.IsNullOrEmpty(handler))
        {
            return;
        }

        foreach (var behaviour in target.GetComponents<MonoBehaviour>())
        {
            Resolve(behaviour.GetType(), handler, argument);
        }
    }

    private static Delegate? Resolve(Type type, string name, Type argument) =>
        Handlers.GetOrAdd((type, name, argument), static key => Build(key.type, key.name, key.argument));

    private static Delegate? Build(Type type, string name, Type argument)
    {
        var self = Expression.Parameter(typeof(MonoBehaviour), "self");
        if (argument != typeof(NoArgument))
        {
            var method = FindMethod(type, name, argument);
            if (method is not null)
            {
                var value = Expression.Parameter(argument, "value");
                var call = Expression.Call(Expression.Convert(self, type), method, Expression.Convert(value, method.GetParameters()[0].ParameterType));
                return Expression.Lambda(typeof(Action<,>).MakeGenericType(typeof(MonoBehaviour), argument), call, self, value).Compile();
            }
        }

        var plain = FindMethod(type, name, typeof(void));
        if (plain is null)
        {
            return null;
        }

        var plainCall = Expression.Call(Expression.Convert(self, type), plain);
        return Expression.Lambda<Action<MonoBehaviour>>(plainCall, self).Compile();
    }

    // argument null: any one-parameter or parameterless method; typeof(void): parameterless only
    private static MethodInfo? FindMethod(Type type, string name, Type? argument)
    {
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        for (var t = type; t is not null && t != typeof(MonoBehaviour); t = t.BaseType)
        {
            foreach (var method in t.GetMethods(flags))
            {
                if (method.Name != name || method.IsGenericMethodDefinition)
                {
                    continue;
                }

                var parameters = method.GetParameters();
                if (argument is null && parameters.Length <= 1)
                {
                    return method;
                }

                if (argument == typeof(void) && parameters.Length == 0)
                {
                    return method;
                }

                if (argument is not null && argument != typeof(void) && parameters.Length == 1 && parameters[0].ParameterType.IsAssignableFrom(argument))
                {
                    return method;
                }
            }
        }

        return null;
    }

    private readonly struct NoArgument
    {
        public static readonly NoArgument Value = default;
    }
}
