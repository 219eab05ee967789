using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Quillmere.Engine.Physics.Simulation;

internal sealed partial class ContactDispatcher
{
    /// <summary>Turns Jitter's contacts into touching collider pairs with their contact points.</summary>
    /// <remarks>
    /// Jitter keeps speculative contacts for surfaces that are about to meet; only points closer than the contact
    /// offset count, or points whose contact pushed the bodies apart in this step. A ball on the merged mesh touches several triangles of one box: their points gather under the
    /// pair of colliders, which is what the messages are about.
    /// </remarks>
    private void CollectContacts()
    {
        var data = world.RawData;
        var active = data.ActiveContacts;
        for (var i = 0; i < active.Length; i++)
        {
            CollectContact(ref active[i], sleeping: false);
        }
        var inactive = data.InactiveContacts;
        for (var i = 0; i < inactive.Length; i++)
        {
            CollectContact(ref inactive[i], sleeping: true);
        }
    }

    private void CollectContact(ref ContactData contact, bool sleeping)
    {
        if (!shapes.TryGet(contact.Key.Key1, out var shape1) || !shapes.TryGet(contact.Key.Key2, out var shape2))
        {
            return;
        }
        var collider1 = ((IColliderShape)shape1).Collider;
        var collider2 = ((IColliderShape)shape2).Collider;
        ContactPair? pair = null;
        // bits 0-3: slots valid now; bits 4-7: slots the solver used in this step, even if they broke afterwards
        var mask = contact.UsageMask | (contact.UsageMask >> 4);
        if ((mask & ContactData.MaskContact0) != 0)
        {
            pair = AddPoint(pair, ref contact.Contact0, shape1, shape2, collider1, collider2, sleeping);
        }
        if ((mask & ContactData.MaskContact1) != 0)
        {
            pair = AddPoint(pair, ref contact.Contact1, shape1, shape2, collider1, collider2, sleeping);
        }
        if ((mask & ContactData.MaskContact2) != 0)
        {
            pair = AddPoint(pair, ref contact.Contact2, shape1, shape2, collider1, collider2, sleeping);
        }
        if ((mask & ContactData.MaskContact3) != 0)
        {
            AddPoint(pair, ref contact.Contact3, shape1, shape2, collider1, collider2, sleeping);
        }
    }

    private ContactPair? AddPoint(ContactPair? pair, ref ContactData.Contact point, RigidBodyShape shape1, RigidBodyShape shape2, Collider collider1, Collider collider2, bool sleeping)
    {
        var body1 = shape1.RigidBody;
        var body2 = shape2.RigidBody;
        var on1 = body1.Position + point.RelativePosition1;
        var on2 = body2.Position + point.RelativePosition2;
        // the normal points from the first body to the second
        var normal = point.Normal;
        var separation = JVector.Dot(on2 - on1, normal);
        // a speculative contact that pushed in this step is a collision even though Jitter stopped the bodies short
        if (separation > ContactOffset && point.Impulse <= 0f)
        {
            return pair;
        }
        if (pair is null)
        {
            if (!live.IsLive(collider1) || !live.IsLive(collider2))
            {
                return null;
            }
            pair = Touch(collider1, collider2, trigger: false, sleeping);
            var velocity1 = VelocityBeforeStep(collider1);
            var velocity2 = VelocityBeforeStep(collider2);
            pair.CollisionFor(collider1).relativeVelocity = velocity2 - velocity1;
            pair.CollisionFor(collider2).relativeVelocity = velocity1 - velocity2;
        }
        var middle = ((on1 + on2) * 0.5f).ToEngine();
        var towardsSecond = normal.ToEngine();
        pair.CollisionFor(collider1).points.Add(new ContactPoint(middle, -towardsSecond, separation, collider1, collider2));
        pair.CollisionFor(collider2).points.Add(new ContactPoint(middle, towardsSecond, separation, collider2, collider1));
        return pair;
    }

    private static Vector3 VelocityBeforeStep(Collider collider) => collider.body?.velocityBeforeStep ?? Vector3.zero;
}
