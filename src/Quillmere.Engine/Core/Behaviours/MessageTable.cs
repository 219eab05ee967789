/*
 * Turns a method name into a call on a behaviour without repeating the reflection each time. Find
 * looks the type and name up in a shared cache, and on a miss Resolve searches the class chain and
 * Compile builds a delegate for each shape found, with no parameter or with one. Deliver picks the
 * shape that suits the message, calls it, and starts a returned enumerator as a routine on the
 * target. StartCoroutine by name uses Find directly and chooses the invoker itself.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Linq.Expressions;
using System.Reflection;

namespace Quillmere.Engine;

/// <summary>Calls behaviour methods by name: resolved once per (type, name) to compiled delegates.</summary>
internal static class MessageTable
{
    /// <summary>
    /// A null value records that the type has no such method, so repeated misses skip the search
    /// too.
    /// </summary>
    private static readonly ConcurrentDictionary<(Type Type, string Name), Handler?> Handlers = new();

    /// <summary>A resolved method: an invoker without argument and/or one with a single parameter.</summary>
    internal sealed class Handler
    {
        /// <summary>
        /// Takes the argument slot as well and ignores it, so both shapes share one delegate type.
        /// </summary>
        public Func<object, object?, object?>? WithoutArgument;
        public Func<object, object?, object?>? WithArgument;
        public Type? ParameterType;
        public string MethodName = "";
    }

    /// <summary>The handler named <paramref name="methodName"/> on the type, or null when it has none.</summary>
    public static Handler? Find(Type type, string methodName) =>
        Handlers.GetOrAdd((type, methodName), static key => Resolve(key.Type, key.Name));

    /// <summary>Calls the method on the behaviour; false when its type has no method of that name.</summary>
    public static bool Deliver(MonoBehaviour target, string methodName, object? value, bool hasValue)
    {
        var handler = Find(target.GetType(), methodName);
        if (handler is null)
        {
            return false;
        }
        Func<object, object?, object?>? invoker;
        if (hasValue && handler.WithArgument is not null)
        {
            // Null skips this check because the compiled invoker accepts it for any parameter
            // type.
            if (value is not null && !handler.ParameterType!.IsInstanceOfType(value))
            {
                Debug.LogError($"Message \"{methodName}\" to {target.GetType().Name} on \"{target.gameObject.GetPath()}\" carries a {value.GetType().Name}, but the method takes a {handler.ParameterType.Name}.");
                // True means that a method of that name exists, not that it ran.
                return true;
            }
            invoker = handler.WithArgument;
        }
        else
        {
            // Either shape can stand in for the other: a value is dropped if only the
            // parameterless method exists, and a lone one-parameter method gets null. Resolve
            // never returns a handler with both empty, so one is set.
            invoker = handler.WithoutArgument ?? handler.WithArgument;
        }
        try
        {
            if (invoker!(target, value) is IEnumerator routine)
            {
                target.StartCoroutine(routine);
            }
        }
        catch (Exception failure)
        {
            // A throwing receiver is logged and still counts as found, so the exception does not
            // reach the sender.
            Debug.LogException(failure, target);
        }
        return true;
    }

    private static Handler? Resolve(Type type, string methodName)
    {
        // DeclaredOnly makes each pass see a single class; reflection on the derived type alone
        // would omit private methods of its bases.
        const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        MethodInfo? withoutArgument = null;
        MethodInfo? withArgument = null;
        // Walk up to MonoBehaviour so private handlers of base classes are found, most derived first.
        for (var current = type; current is not null && current != typeof(object); current = current.BaseType)
        {
            foreach (var method in current.GetMethods(Declared))
            {
                if (method.Name != methodName || method.IsGenericMethodDefinition)
                {
                    continue;
                }
                var parameters = method.GetParameters();
                if (parameters.Length == 0)
                {
                    // The first match is kept, so a derived method wins over a base method of the
                    // same name and shape.
                    withoutArgument ??= method;
                }
                else if (parameters.Length == 1 && !parameters[0].ParameterType.IsByRef)
                {
                    withArgument ??= method;
                }
            }
        }
        if (withoutArgument is null && withArgument is null)
        {
            return null;
        }
        return new Handler
        {
            MethodName = methodName,
            WithoutArgument = withoutArgument is null ? null : Compile(withoutArgument),
            WithArgument = withArgument is null ? null : Compile(withArgument),
            ParameterType = withArgument?.GetParameters()[0].ParameterType,
        };
    }

    private static Func<object, object?, object?> Compile(MethodInfo method)
    {
        var target = Expression.Parameter(typeof(object), "target");
        var argument = Expression.Parameter(typeof(object), "argument");
        var instance = Expression.Convert(target, method.DeclaringType!);
        Expression call;
        var parameters = method.GetParameters();
        if (parameters.Length == 0)
        {
            call = Expression.Call(instance, method);
        }
        else
        {
            var parameterType = parameters[0].ParameterType;
            // A missing argument reaches a value-type parameter as its default, as the engine's users expect.
            Expression converted = parameterType.IsValueType
                ? Expression.Condition(
                    Expression.Equal(argument, Expression.Constant(null)),
                    Expression.Default(parameterType),
                    Expression.Unbox(argument, parameterType))
                : Expression.Convert(argument, parameterType);
            call = Expression.Call(instance, method, converted);
        }
        // Void calls yield null and value-type results are boxed, so each delegate returns an
        // object that callers can test for IEnumerator.
        Expression body = method.ReturnType == typeof(void)
            ? Expression.Block(call, Expression.Constant(null, typeof(object)))
            : Expression.Convert(call, typeof(object));
        return Expression.Lambda<Func<object, object?, object?>>(body, target, argument).Compile();
    }
}
