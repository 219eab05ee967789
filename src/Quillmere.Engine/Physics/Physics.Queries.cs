namespace Quillmere.Engine.Physics;

public static partial class Physics
{
    /// <summary>Whether a ray hits any collider.</summary>
    public static bool Raycast(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal) =>
        Queries.Raycast(origin, direction, maxDistance, layerMask, queryTriggerInteraction, out _);

    /// <summary>Casts a ray; <paramref name="hitInfo"/> tells what it hit first.</summary>
    public static bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hitInfo, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal) =>
        Queries.Raycast(origin, direction, maxDistance, layerMask, queryTriggerInteraction, out hitInfo);

    /// <summary>Whether the ray hits any collider.</summary>
    public static bool Raycast(Ray ray, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal) =>
        Queries.Raycast(ray.origin, ray.direction, maxDistance, layerMask, queryTriggerInteraction, out _);

    /// <summary>Casts the ray; <paramref name="hitInfo"/> tells what it hit first.</summary>
    public static bool Raycast(Ray ray, out RaycastHit hitInfo, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal) =>
        Queries.Raycast(ray.origin, ray.direction, maxDistance, layerMask, queryTriggerInteraction, out hitInfo);

    /// <summary>Whether anything lies on the segment between two points.</summary>
    public static bool Linecast(Vector3 start, Vector3 end, int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal) =>
        Queries.Raycast(start, end - start, (end - start).magnitude, layerMask, queryTriggerInteraction, out _);

    /// <summary>Finds the first collider on the segment between two points.</summary>
    public static bool Linecast(Vector3 start, Vector3 end, out RaycastHit hitInfo, int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal) =>
        Queries.Raycast(start, end - start, (end - start).magnitude, layerMask, queryTriggerInteraction, out hitInfo);

    /// <summary>Every collider the ray passes, nearest first (a new array).</summary>
    public static RaycastHit[] RaycastAll(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal) =>
        Queries.RaycastAll(origin, direction, maxDistance, layerMask, queryTriggerInteraction);

    /// <summary>Every collider the ray passes, nearest first (a new array).</summary>
    public static RaycastHit[] RaycastAll(Ray ray, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal) =>
        Queries.RaycastAll(ray.origin, ray.direction, maxDistance, layerMask, queryTriggerInteraction);

    /// <summary>Sweeps a sphere along a ray; <paramref name="hitInfo"/> tells what it met first.</summary>
    public static bool SphereCast(Vector3 origin, float radius, Vector3 direction, out RaycastHit hitInfo, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal) =>
        Queries.SphereCast(origin, radius, direction, maxDistance, layerMask, queryTriggerInteraction, out hitInfo);

    /// <summary>Sweeps a sphere along the ray; <paramref name="hitInfo"/> tells what it met first.</summary>
    public static bool SphereCast(Ray ray, float radius, out RaycastHit hitInfo, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal) =>
        Queries.SphereCast(ray.origin, radius, ray.direction, maxDistance, layerMask, queryTriggerInteraction, out hitInfo);

    /// <summary>The colliders that touch or lie inside a sphere (a new array).</summary>
    public static Collider[] OverlapSphere(Vector3 position, float radius, int layerMask = AllLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal) =>
        Queries.OverlapSphere(position, radius, layerMask, queryTriggerInteraction);

    /// <summary>Fills <paramref name="results"/> with the colliders that touch or lie inside a sphere; returns how many were stored.</summary>
    public static int OverlapSphereNonAlloc(Vector3 position, float radius, Collider[] results, int layerMask = AllLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
    {
        return Queries.OverlapSphere(position, radius, layerMask, queryTriggerInteraction, results);
    }

    /// <summary>Whether any collider touches or lies inside a sphere.</summary>
    public static bool CheckSphere(Vector3 position, float radius, int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal) =>
        Queries.AnyOverlap(position, radius, layerMask, queryTriggerInteraction);
}
