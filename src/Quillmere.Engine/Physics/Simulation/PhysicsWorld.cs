using Jitter2;
using Jitter2.Dynamics;

namespace Quillmere.Engine.Physics.Simulation;

/// <summary>
/// The physics of one runtime: a Jitter world and the bodies made from rigidbodies and colliders, stepped with the
/// rigidbodies' forces and drag. Three parts of its own do the rest: the <see cref="StaticMeshBaker"/> (the merged
/// static mesh), the <see cref="PhysicsQueries"/> (ray casts and overlaps) and the <see cref="ContactDispatcher"/>
/// (the pairs that touch, and the messages about them).
/// </summary>
/// <remarks>
/// Each fixed step: structure and transform changes reach the bodies, the rigidbodies' forces and drag become
/// velocities, fast bodies get the contacts Jitter would miss, Jitter steps, moved bodies write their poses back, then
/// the dispatcher compares trigger overlaps and contacts with the last step's and sends the messages.
/// </remarks>
internal sealed partial class PhysicsWorld : IQueryScene, IDisposable
{
    /// <summary>Jitter substeps per fixed step; two make 100 Hz solving at the default 50 Hz fixed rate.</summary>
    internal const int Substeps = 2;

    private readonly World world;
    private readonly List<PhysicsBody> bodies = new(64);
    private readonly ShapeTable shapes = new();
    private readonly StaticMeshBaker baker;
    private readonly ContactDispatcher contacts;
    private readonly PairFilter pairs;
    private readonly List<Collider> scratchColliders = new(16);
    private int nextColliderId;
    private bool disposed;

    public PhysicsWorld()
    {
        pairs = new PairFilter(layers);
        world = new World
        {
            SubstepCount = Substeps,
            // the regular solver takes new contacts in the order of Jitter's pair hash set, whose hash is seeded
            // afresh in every process, so the same run rolled differently from one process to the next
            SolveMode = Jitter2.SolveMode.Deterministic,
            Gravity = new Jitter2.LinearMath.JVector(0f, -9.81f, 0f),
            NarrowPhaseFilter = new SeamContactFilter(),
            BroadPhaseFilter = pairs,
        };
        world.DynamicTree.Filter = PairFilter.InTree;
        world.PreSubStep += ApplySurfaceMaterials;
        baker = new StaticMeshBaker(world, shapes, SeparateFromMergedMesh);
        queries = new PhysicsQueries(world, this);
        contacts = new ContactDispatcher(world, shapes, bodies, this);
    }

    /// <summary>Which layers collide with which.</summary>
    internal LayerCollisionMatrix layers { get; } = new();

    /// <summary>Ray casts, sphere casts and overlaps against this world.</summary>
    internal PhysicsQueries queries { get; }

    /// <summary>Number of colliders in the merged static mesh.</summary>
    internal int MergedColliderCount => baker.ColliderCount;

    /// <summary>Number of triangles of the merged static mesh.</summary>
    internal int MergedTriangleCount => baker.TriangleCount;

    /// <summary>The acceleration of gravity on rigidbodies that use it.</summary>
    public Vector3 gravity
    {
        get => world.Gravity.ToEngine();
        set => world.Gravity = value.ToJitter();
    }

    public void AddCollider(Collider collider)
    {
        if (collider.physics == this)
        {
            return;
        }
        collider.physics = this;
        collider.cachedTransform = collider.transform;
        collider.physicsId = ++nextColliderId;
        if (collider.isTrigger)
        {
            contacts.AddTrigger(collider);
        }
        Place(collider);
    }

    public void RemoveCollider(Collider collider)
    {
        if (collider.physics != this)
        {
            return;
        }
        contacts.Drop(collider);
        if (collider.isTrigger)
        {
            contacts.RemoveTrigger(collider);
        }
        Unplace(collider, switchedOff: true);
        collider.physics = null;
    }

    public void AddRigidbody(Rigidbody rigidbody)
    {
        if (rigidbody.body is not null)
        {
            return;
        }
        var body = CreateBody(rigidbody, rigidbody.transform);
        rigidbody.body = body;
        rigidbody.physics = this;
        rigidbody.ApplySettingsToBody();
        // colliders below this rigidbody that were static (or belonged to a rigidbody further up) now move with it
        rigidbody.GetComponentsInChildren(false, scratchColliders);
        foreach (var collider in scratchColliders)
        {
            if (collider.physics == this && collider.body != body && FindRigidbody(collider) == rigidbody)
            {
                Unplace(collider, switchedOff: false);
                Attach(collider, body);
            }
        }
        scratchColliders.Clear();
    }

    public void RemoveRigidbody(Rigidbody rigidbody)
    {
        if (rigidbody.body is not { } body)
        {
            return;
        }
        rigidbody.CaptureStateFromBody();
        rigidbody.body = null;
        rigidbody.physics = null;
        scratchColliders.AddRange(body.colliders);
        DestroyBody(body);
        foreach (var collider in scratchColliders)
        {
            collider.body = null;
            collider.shapes.Clear();
            // colliders going away with their rigidbody (a destroyed ball) are not worth placing as static ones
            if (collider.physics == this && collider.WantsEngineLive)
            {
                Place(collider);
            }
        }
        scratchColliders.Clear();
    }

    public void OnColliderParentChanged(Collider collider)
    {
        var current = collider.body?.rigidbody;
        var wanted = FindRigidbody(collider);
        if (current != wanted)
        {
            Unplace(collider, switchedOff: false);
            Place(collider);
        }
        else if (collider.body is { } body)
        {
            body.shapesDirty = true;
        }
    }

    public void OnColliderKindChanged(Collider collider)
    {
        RemoveCollider(collider);
        AddCollider(collider);
    }

    public void OnColliderShapeChanged(Collider collider)
    {
        if (collider.baked)
        {
            baker.MarkDirty();
        }
        else if (collider.body is { } body)
        {
            body.shapesDirty = true;
        }
    }

    public void OnRigidbodyChanged(Rigidbody rigidbody)
    {
        if (rigidbody.body is { } body)
        {
            body.shapesDirty = true;
        }
    }

    public void Dispose()
    {
        if (disposed)
        {
            return;
        }
        disposed = true;
        world.Dispose();
    }

    /// <summary>The nearest live rigidbody on the collider's object or above it.</summary>
    private static Rigidbody? FindRigidbody(Collider collider)
    {
        for (var node = collider.transform; node is not null; node = node.parent)
        {
            if (node.gameObject.GetComponent<Rigidbody>() is { body: not null } rigidbody)
            {
                return rigidbody;
            }
        }
        return null;
    }

    private void Place(Collider collider)
    {
        if (FindRigidbody(collider) is { body: { } body })
        {
            Attach(collider, body);
        }
        else if (collider.CanMerge && !collider.isTrigger && !collider.keepSeparate)
        {
            baker.Add(collider);
        }
        else
        {
            Attach(collider, CreateBody(null, collider.transform));
        }
    }

    private void Unplace(Collider collider, bool switchedOff)
    {
        if (collider.baked)
        {
            baker.Remove(collider, switchedOff);
            return;
        }
        if (collider.body is not { } body)
        {
            return;
        }
        RemoveShapes(collider);
        body.colliders.Remove(collider);
        collider.body = null;
        if (body.rigidbody is null && body.colliders.Count == 0)
        {
            DestroyBody(body);
        }
        else
        {
            body.shapesDirty = true;
        }
    }

    // a static collider of the merged mesh that was moved: the baker has taken it out, it stands alone from now on
    private void SeparateFromMergedMesh(Collider collider) => Attach(collider, CreateBody(null, collider.transform));

    private static void Attach(Collider collider, PhysicsBody body)
    {
        body.colliders.Add(collider);
        collider.body = body;
        body.shapesDirty = true;
    }

    private PhysicsBody CreateBody(Rigidbody? rigidbody, Transform transform)
    {
        var jitter = world.CreateRigidBody();
        // drag is applied by this layer, with the rigidbody's meaning
        jitter.Damping = (0f, 0f);
        var body = new PhysicsBody(jitter, rigidbody, transform);
        if (rigidbody is null)
        {
            jitter.MotionType = MotionType.Static;
        }
        body.index = bodies.Count;
        bodies.Add(body);
        return body;
    }

    private void DestroyBody(PhysicsBody body)
    {
        foreach (var collider in body.colliders)
        {
            RemoveShapes(collider);
        }
        world.Remove(body.jitter);
        var last = bodies[^1];
        bodies[body.index] = last;
        last.index = body.index;
        bodies.RemoveAt(bodies.Count - 1);
        body.index = -1;
    }

    private void RemoveShapes(Collider collider)
    {
        if (collider.body is { } body)
        {
            foreach (var shape in collider.shapes)
            {
                shapes.Remove(shape);
                if (shape.RigidBody == body.jitter)
                {
                    body.jitter.RemoveShape(shape, MassInertiaUpdateMode.Preserve);
                }
            }
        }
        collider.shapes.Clear();
    }

    /// <inheritdoc/>
    public bool PrepareForQuery()
    {
        if (disposed)
        {
            return false;
        }
        PrepareBodies();
        return true;
    }

    /// <inheritdoc/>
    public bool IsLive(Collider collider)
    {
        if (collider.physics != this || collider.isDestroyed || collider.destroyRequested || collider.owner is not { } owner)
        {
            return false;
        }
        for (var node = owner.transform; node is not null; node = node.parentTransform)
        {
            var gameObject = node.gameObject;
            if (gameObject.destroyRequested || gameObject.isDying || gameObject.isDestroyed)
            {
                return false;
            }
        }
        return true;
    }
}
