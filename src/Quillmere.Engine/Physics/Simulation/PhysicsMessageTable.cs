/*
 * Tests each flag's name against the type's overrides on first request, then answers from a
 * concurrent cache.
 */
using System.Collections.Concurrent;

namespace Quillmere.Engine.Physics.Simulation;

/// <summary>Answers which physics messages a behaviour type handles.</summary>
internal static class PhysicsMessageTable
{
    private static readonly ConcurrentDictionary<Type, PhysicsMessages> Handled = new();

    public static PhysicsMessages Of(Type type) => Handled.GetOrAdd(type, static type =>
    {
        var messages = PhysicsMessages.None;
        foreach (var flag in Enum.GetValues<PhysicsMessages>())
        {
            // Flag names double as method names: TriggerEnter is looked up as "OnTriggerEnter", so
            // renaming a flag changes which method is sought.
            if (flag != PhysicsMessages.None && OverrideTable.Overrides(type, "On" + flag))
            {
                messages |= flag;
            }
        }
        return messages;
    });
}
