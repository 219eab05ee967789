/*
 * Gives Jitter's active contacts the friction and bounciness combined from their two colliders'
 * materials. It is hooked to PreSubStep, so it runs again for each substep.
 */
namespace Quillmere.Engine.Physics.Simulation;

internal sealed partial class PhysicsWorld
{
    /// <summary>Jitter gives one friction and bounciness per body; here each contact gets its two colliders' materials.</summary>
    private void ApplySurfaceMaterials(Jitter2.TimeStep timeStep)
    {
        var active = world.RawData.ActiveContacts;
        for (var i = 0; i < active.Length; i++)
        {
            // Taken by ref so the writes below reach Jitter's own contact, not a copy.
            ref var contact = ref active[i];
            // A contact with a shape missing from the table keeps the values it has.
            if (!shapes.TryGet(contact.Key.Key1, out var shape1) || !shapes.TryGet(contact.Key.Key2, out var shape2))
            {
                continue;
            }
            PhysicMaterial.Combine(((IColliderShape)shape1).Collider.sharedMaterial, ((IColliderShape)shape2).Collider.sharedMaterial, out var friction, out var bounce);
            contact.Friction = friction;
            contact.Restitution = bounce;
        }
    }
}
