using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Quillmere.Game.Services;

/// <summary>Finds an observer's handler by the notification's name, once per (type, name), as a
/// compiled delegate, and calls it.</summary>
static class NotificationHandlers
{
    delegate void Handler(Component observer, Notification notification);

    static readonly ConcurrentDictionary<(Type Type, string Name), Handler?> Cache = new();

    static readonly MethodInfo BindMethod =
        typeof(NotificationHandlers).GetMethod(nameof(Bind), BindingFlags.NonPublic | BindingFlags.Static)!;

    /// <summary>Calls the handler named after the notification on that one observer; an observer
    /// without one is skipped. A failing handler is logged and does not stop the others.</summary>
    public static void Deliver(Component observer, Notification notification)
    {
        var handler = Cache.GetOrAdd((observer.GetType(), notification.name), static key => Resolve(key.Type, key.Name));
        if (handler is null)
        {
            return;
        }
        try
        {
            handler(observer, notification);
        }
        catch (Exception failure)
        {
            Debug.LogException(failure, observer);
        }
    }

    // The most derived declaration wins; one that takes the notification is preferred to one
    // without parameters.
    static Handler? Resolve(Type type, string name)
    {
        const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        for (var current = type; current is not null && current != typeof(object); current = current.BaseType)
        {
            MethodInfo? withoutArgument = null;
            MethodInfo? withArgument = null;
            foreach (var method in current.GetMethods(Declared))
            {
                if (method.Name != name || method.IsGenericMethodDefinition)
                {
                    continue;
                }
                var parameters = method.GetParameters();
                if (parameters.Length == 1 && parameters[0].ParameterType.IsAssignableFrom(typeof(Notification)))
                {
                    withArgument ??= method;
                }
                else if (parameters.Length == 0)
                {
                    withoutArgument ??= method;
                }
            }
            if ((withArgument ?? withoutArgument) is { } found)
            {
                return (Handler)BindMethod.MakeGenericMethod(current).Invoke(null, [found])!;
            }
        }
        return null;
    }

    static Handler Bind<T>(MethodInfo method) where T : Component
    {
        var takesNotification = method.GetParameters().Length == 1;
        if (typeof(IEnumerator).IsAssignableFrom(method.ReturnType))
        {
            // a routine handler runs as a routine of its observer, as messages by name do
            if (takesNotification)
            {
                var routine = method.CreateDelegate<Func<T, Notification, IEnumerator>>();
                return (observer, notification) => StartRoutine(observer, routine((T)observer, notification));
            }
            var plainRoutine = method.CreateDelegate<Func<T, IEnumerator>>();
            return (observer, _) => StartRoutine(observer, plainRoutine((T)observer));
        }
        if (method.ReturnType != typeof(void))
        {
            return (observer, notification) => method.Invoke(observer, takesNotification ? [notification] : null);
        }
        if (takesNotification)
        {
            var call = method.CreateDelegate<Action<T, Notification>>();
            return (observer, notification) => call((T)observer, notification);
        }
        var plainCall = method.CreateDelegate<Action<T>>();
        return (observer, _) => plainCall((T)observer);
    }

    static void StartRoutine(Component observer, IEnumerator routine)
    {
        if (observer is MonoBehaviour behaviour)
        {
            behaviour.StartCoroutine(routine);
        }
    }
}
