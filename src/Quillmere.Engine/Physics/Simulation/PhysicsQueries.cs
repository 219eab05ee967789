/*
 * Answers ray, sphere-sweep and sphere-overlap queries against the Jitter tree of one world. A
 * query starts in BeginQuery, which checks the input, has the scene bring its bodies up to date
 * and stores the layer mask and trigger choice in fields that Accepts reads for each proxy. Ray
 * casts and overlaps then gather candidates from the tree and test them one by one, while sphere
 * casts leave the search to Jitter's sweep and its two filters. The fields, lists and probe sphere
 * are shared between calls, so queries on one instance must not overlap or nest.
 */
using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Quillmere.Engine.Physics.Simulation;

/// <summary>
/// Ray casts, sphere casts and sphere overlaps against a world's shapes, with layer masks and the choice whether
/// triggers count. Each query first has the world bring its bodies in line with the transforms.
/// </summary>
internal sealed class PhysicsQueries
{
    private readonly World world;
    private readonly IQueryScene scene;
    private readonly List<IDynamicTreeProxy> candidates = new(64);
    private readonly List<RaycastHit> hitBuffer = new(16);
    private readonly List<Collider> overlapBuffer = new(16);
    /// <summary>
    /// Each overlap sets the radius before it uses the probe, so the 0.5 given here never decides a
    /// result.
    /// </summary>
    private readonly SphereShape probe = new(0.5f);
    private readonly DynamicTree.SweepCastFilterPre sweepPre;
    private readonly DynamicTree.SweepCastFilterPost sweepPost;
    private int queryMask;
    private bool queryTriggers;

    public PhysicsQueries(World world, IQueryScene scene)
    {
        this.world = world;
        this.scene = scene;
        // the filters read the query's mask from fields, so one delegate each serves every sweep without allocating
        sweepPre = proxy => Accepts(proxy);
        // Refuses hits at distance zero, so a shape met right at the start does not end the sweep.
        sweepPost = static result => result.Lambda > 0f;
    }

    /// <summary>Queries report triggers unless told otherwise.</summary>
    public bool queriesHitTriggers { get; set; } = true;

    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, QueryTriggerInteraction triggers, out RaycastHit hit)
    {
        hit = default;
        if (!BeginQuery(direction, maxDistance, layerMask, triggers, out var unit))
        {
            return false;
        }
        var start = origin.ToJitter();
        GatherRayCandidates(start, unit);
        Collider? nearest = null;
        // Starting at maxDistance lets one comparison check both range and nearness. With a limit
        // of 10 and hits at 12, 7, 4 and 5, the 12 is refused, 7 and then 4 are taken, and 5 is
        // refused. A hit at exactly the limit counts.
        var best = maxDistance;
        var bestNormal = JVector.Zero;
        foreach (var proxy in candidates)
        {
            if (CastAgainst(proxy, start, unit, out var collider, out var normal, out var lambda) && lambda <= best)
            {
                nearest = collider;
                best = lambda;
                bestNormal = normal;
            }
        }
        candidates.Clear();
        if (nearest is null)
        {
            return false;
        }
        hit = new RaycastHit(nearest, origin + unit.ToEngine() * best, bestNormal.ToEngine(), best);
        return true;
    }

    /// <summary>Every collider along the ray, nearest first, one hit each.</summary>
    public RaycastHit[] RaycastAll(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, QueryTriggerInteraction triggers)
    {
        if (!BeginQuery(direction, maxDistance, layerMask, triggers, out var unit))
        {
            return [];
        }
        var start = origin.ToJitter();
        GatherRayCandidates(start, unit);
        hitBuffer.Clear();
        foreach (var proxy in candidates)
        {
            if (!CastAgainst(proxy, start, unit, out var collider, out var normal, out var lambda) || lambda > maxDistance)
            {
                continue;
            }
            var hit = new RaycastHit(collider, origin + unit.ToEngine() * lambda, normal.ToEngine(), lambda);
            // A collider can own many shapes, such as the triangles of a mesh, and so be hit more
            // than once. Its entry keeps the smallest distance: a hit at 6 followed by one at 3
            // becomes 3.
            var known = IndexOfCollider(hitBuffer, collider);
            if (known < 0)
            {
                hitBuffer.Add(hit);
            }
            else if (hitBuffer[known].distance > lambda)
            {
                hitBuffer[known] = hit;
            }
        }
        candidates.Clear();
        // Candidates come in the tree's order, not by distance, so sorting has to wait until all
        // are tested. The sort is not stable: hits at equal distances come in no fixed order.
        hitBuffer.Sort(static (a, b) => a.distance.CompareTo(b.distance));
        var result = hitBuffer.ToArray();
        hitBuffer.Clear();
        return result;
    }

    /// <summary>
    /// The tree query gets no maximum distance, so candidates may lie beyond it; both callers
    /// compare lambda with the limit themselves.
    /// </summary>
    private void GatherRayCandidates(JVector start, JVector unit)
    {
        candidates.Clear();
        var collector = new ProxyCollector(candidates);
        world.DynamicTree.Query(ref collector, in start, in unit);
    }

    /// <summary>
    /// Casts against one shape. Triangles get a test of their own that counts their edges as inside: Jitter's misses
    /// rays through the shared diagonal of two triangles, which is where rays aimed at a box's centre go.
    /// Rays that start inside a shape, or meet a triangle from behind, pass through it.
    /// </summary>
    private bool CastAgainst(IDynamicTreeProxy proxy, JVector start, JVector unit, [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out Collider? collider, out JVector normal, out float lambda)
    {
        collider = null;
        normal = JVector.Zero;
        lambda = 0f;
        if (proxy is not RigidBodyShape shape || !Accepts(proxy))
        {
            return false;
        }
        if (shape is TriangleShape triangle)
        {
            if (!RayMeetsTriangle(triangle, start, unit, out normal, out lambda))
            {
                return false;
            }
        }
        else if (!shape.RayCast(in start, in unit, out normal, out lambda) || lambda <= 0f || normal.LengthSquared() == 0f)
        {
            return false;
        }
        // A shape kind that Accepts lets through must also implement IColliderShape, or this cast
        // throws.
        collider = ((IColliderShape)shape).Collider;
        return true;
    }

    /// <summary>
    /// Finds where the ray crosses the triangle's plane, then tests whether that point lies inside.
    /// For a = (0,0,0), ab = (1,0,0) and ac = (0,1,0), face is (0,0,1); a ray from (0.25,0.25,2)
    /// along (0,0,-1) has facing -1 and distance -2 / -1 = 2, and meets the plane at (0.25,0.25,0),
    /// which is inside.
    /// </summary>
    private static bool RayMeetsTriangle(TriangleShape triangle, JVector start, JVector unit, out JVector normal, out float lambda)
    {
        const float Tolerance = 1e-5f;
        triangle.GetWorldVertices(out var a, out var b, out var c);
        normal = JVector.Zero;
        lambda = 0f;
        var ab = b - a;
        var ac = c - a;
        var face = JVector.Cross(ab, ac);
        var facing = JVector.Dot(face, unit);
        // Zero means the ray runs parallel to the plane or the triangle has no area; leaving here
        // also keeps the division below from dividing by zero.
        if (facing >= 0f)
        {
            return false;
        }
        var toStart = start - a;
        // The face vector is not normalised yet: its length appears above and below the division
        // and cancels out.
        var distance = -JVector.Dot(face, toStart) / facing;
        if (distance <= 0f)
        {
            return false;
        }
        if (!TriangleTest.Contains(toStart + unit * distance, ab, ac, Tolerance))
        {
            return false;
        }
        lambda = distance;
        normal = JVector.Normalize(face);
        return true;
    }

    public bool SphereCast(Vector3 origin, float radius, Vector3 direction, float maxDistance, int layerMask, QueryTriggerInteraction triggers, out RaycastHit hit)
    {
        hit = default;
        // The negated comparison also refuses a NaN radius, and a bad radius returns before the
        // scene does any work.
        if (!(radius > 0f) || !BeginQuery(direction, maxDistance, layerMask, triggers, out var unit))
        {
            return false;
        }
        var start = origin.ToJitter();
        var found = float.IsPositiveInfinity(maxDistance)
            ? world.DynamicTree.SweepCastSphere(radius, in start, in unit, sweepPre, sweepPost, out var proxy, out _, out var pointB, out var normal, out var lambda)
            : world.DynamicTree.SweepCastSphere(radius, in start, in unit, maxDistance, sweepPre, sweepPost, out proxy, out _, out pointB, out normal, out lambda);
        if (!found || ShapeTable.ColliderOf(proxy) is not { } collider)
        {
            return false;
        }
        // Jitter's normal points from the swept sphere to what it hit; a hit normal faces back towards the caster
        var facing = normal.ToEngine();
        // A positive dot product means the normal runs along the cast: casting along (0,-1,0) with
        // normal (0,-1,0) gives 1, so the normal becomes (0,1,0).
        if (Vector3.Dot(facing, unit.ToEngine()) > 0f)
        {
            facing = -facing;
        }
        // The distance is how far the sphere's centre travelled, not how far the hit point lies
        // from the origin.
        hit = new RaycastHit(collider, pointB.ToEngine(), facing.normalized, lambda);
        return true;
    }

    /// <summary>Fills <paramref name="results"/> with the colliders that overlap the sphere; returns their number.</summary>
    public int OverlapSphere(Vector3 position, float radius, int layerMask, QueryTriggerInteraction triggers, List<Collider> results)
    {
        // Clearing comes before the checks, so refused input leaves an empty list rather than old
        // results.
        results.Clear();
        // An overlap has no direction or range; up and infinity are there only to pass the checks
        // in BeginQuery.
        if (!(radius > 0f) || !BeginQuery(Vector3.up, float.PositiveInfinity, layerMask, triggers, out _))
        {
            return 0;
        }
        var center = position.ToJitter();
        var reach = new JVector(radius, radius, radius);
        // The box only narrows the search, as its corners reach past the sphere: with radius 1,
        // the point (0.9,0.9,0.9) is inside the box but about 1.56 from the centre.
        // NarrowPhase.Overlap below decides.
        var box = new JBoundingBox(center - reach, center + reach);
        candidates.Clear();
        var collector = new ProxyCollector(candidates);
        world.DynamicTree.Query(ref collector, in box);
        probe.Radius = radius;
        var sphere = (RigidBodyShape)probe;
        var still = JQuaternion.Identity;
        foreach (var proxy in candidates)
        {
            if (proxy is not RigidBodyShape shape || !Accepts(proxy))
            {
                continue;
            }
            var collider = ((IColliderShape)shape).Collider;
            // Lists a collider with several shapes once, and spares its other shapes the narrow
            // test after one has overlapped.
            if (results.Contains(collider))
            {
                continue;
            }
            var body = shape.RigidBody;
            var turn = body.Orientation;
            var at = body.Position;
            if (NarrowPhase.Overlap(in sphere, in shape, in still, in turn, in center, in at))
            {
                results.Add(collider);
            }
        }
        candidates.Clear();
        return results.Count;
    }

    /// <summary>The colliders overlapping a sphere, as a new array.</summary>
    public Collider[] OverlapSphere(Vector3 position, float radius, int layerMask, QueryTriggerInteraction triggers)
    {
        OverlapSphere(position, radius, layerMask, triggers, overlapBuffer);
        var result = overlapBuffer.ToArray();
        overlapBuffer.Clear();
        return result;
    }

    /// <summary>Copies the overlapping colliders into <paramref name="results"/>, as many as fit.</summary>
    public int OverlapSphere(Vector3 position, float radius, int layerMask, QueryTriggerInteraction triggers, Collider[] results)
    {
        OverlapSphere(position, radius, layerMask, triggers, overlapBuffer);
        // With 5 overlaps and room for 3, this returns 3, so a full array may mean that more were
        // found. Entries past the count keep their old contents.
        var count = Math.Min(overlapBuffer.Count, results.Length);
        overlapBuffer.CopyTo(0, results, 0, count);
        overlapBuffer.Clear();
        return count;
    }

    /// <summary>
    /// Runs the whole overlap and counts the result; it does not stop at the first collider found.
    /// </summary>
    public bool AnyOverlap(Vector3 position, float radius, int layerMask, QueryTriggerInteraction triggers)
    {
        var any = OverlapSphere(position, radius, layerMask, triggers, overlapBuffer) > 0;
        overlapBuffer.Clear();
        return any;
    }

    /// <summary>
    /// Returns false for a zero direction, a distance that is not positive, NaN in either, or a
    /// world that is gone; callers then report no hits. The scene is asked last, so bad input costs
    /// no update.
    /// </summary>
    private bool BeginQuery(Vector3 direction, float maxDistance, int layerMask, QueryTriggerInteraction triggers, out JVector unit)
    {
        unit = default;
        var length = direction.magnitude;
        if (!(length > 0f) || !(maxDistance > 0f) || !scene.PrepareForQuery())
        {
            return false;
        }
        // Unit length makes lambda a distance in world units: (0,3,4) has length 5 and becomes
        // (0,0.6,0.8).
        unit = (direction / length).ToJitter();
        queryMask = layerMask;
        queryTriggers = triggers switch
        {
            QueryTriggerInteraction.Collide => true,
            QueryTriggerInteraction.Ignore => false,
            _ => queriesHitTriggers,
        };
        return true;
    }

    private static int IndexOfCollider(List<RaycastHit> hits, Collider collider)
    {
        for (var i = 0; i < hits.Count; i++)
        {
            if (hits[i].collider == collider)
            {
                return i;
            }
        }
        return -1;
    }

    /// <summary>
    /// Liveness is checked before the layer because the layer is read through owner, which is taken
    /// to be set. For the mask, layer 3 gives 1 &lt;&lt; 3 = 8, so a mask of 8 or 12 accepts it and
    /// a mask of 4 does not.
    /// </summary>
    private bool Accepts(IDynamicTreeProxy proxy)
    {
        if (ShapeTable.ColliderOf(proxy) is not { } collider || !scene.IsLive(collider))
        {
            return false;
        }
        if (collider.isTrigger && !queryTriggers)
        {
            return false;
        }
        return (queryMask & (1 << collider.owner!.layer)) != 0;
    }
}
