using Quillmere.Engine.Physics.Simulation;

namespace Quillmere.Engine.Physics;

/// <summary>The shape of an object for collisions, triggers and ray casts.</summary>
/// <remarks>
/// A collider belongs to the nearest <see cref="Rigidbody"/> on its object or above it; without one it is static.
/// Static boxes and meshes are merged into one triangle mesh per world so that balls roll over seams without bumps.
/// </remarks>
public abstract class Collider : Component
{
    [SerializeField]
    private bool enabledFlag = true;
    [SerializeField]
    private bool isTriggerFlag;
    [SerializeField]
    private PhysicMaterial? sharedMaterialValue;
    private bool ownsMaterial;

    /// <summary>The world this collider is registered with, or null while it is not live.</summary>
    internal PhysicsWorld? physics;

    /// <summary>The body whose shapes hold this collider; null while it is part of the merged static mesh.</summary>
    internal PhysicsBody? body;

    /// <summary>Part of the merged static mesh.</summary>
    internal bool baked;

    /// <summary>Lost a face against a neighbour in the merged mesh: taking it out means rebuilding the mesh.</summary>
    internal bool touchesMergedNeighbour;

    /// <summary>Was switched off after it had been merged; it stays a body of its own when it comes back, so toggling it does not rebuild the mesh.</summary>
    internal bool keepSeparate;

    /// <summary>A number unique within the world, for pair keys.</summary>
    internal int physicsId;

    /// <summary>The collider's transform, kept while it is registered so the per-step checks skip the lookups.</summary>
    internal Transform? cachedTransform;

    /// <summary>The transform version when the collider's shapes were last placed.</summary>
    internal int transformVersion;

    /// <summary>The collider's pose relative to its body when its shapes were built.</summary>
    internal Vector3 builtLocalPosition;
    internal Quaternion builtLocalRotation;

    /// <summary>Shapes of this collider in its body (one for convex colliders, the triangles for a mesh).</summary>
    internal readonly List<Jitter2.Collision.Shapes.RigidBodyShape> shapes = new(1);

    /// <summary>Disabled colliders take no part in collisions, triggers or queries.</summary>
    public bool enabled
    {
        get => enabledFlag;
        set
        {
            if (enabledFlag == value)
            {
                return;
            }
            enabledFlag = value;
            RefreshEngineLive();
        }
    }

    /// <summary>A trigger reports overlaps through OnTriggerEnter/Stay/Exit instead of stopping bodies.</summary>
    public bool isTrigger
    {
        get => isTriggerFlag;
        set
        {
            if (isTriggerFlag == value)
            {
                return;
            }
            isTriggerFlag = value;
            physics?.OnColliderKindChanged(this);
        }
    }

    /// <summary>The surface material shared with other colliders; null means the default surface.</summary>
    public PhysicMaterial? sharedMaterial
    {
        get => sharedMaterialValue;
        set
        {
            sharedMaterialValue = value;
            ownsMaterial = false;
        }
    }

    /// <summary>This collider's own material: the first read makes a copy of the shared one, so changes stay local.</summary>
    public PhysicMaterial material
    {
        get
        {
            if (!ownsMaterial)
            {
                var copy = sharedMaterialValue is null ? new PhysicMaterial("Default (Instance)") : (PhysicMaterial)sharedMaterialValue.CloneAsset();
                if (sharedMaterialValue is not null)
                {
                    copy.name = sharedMaterialValue.name + " (Instance)";
                }
                sharedMaterialValue = copy;
                ownsMaterial = true;
            }
            return sharedMaterialValue!;
        }
        set => sharedMaterial = value;
    }

    /// <summary>The rigidbody this collider moves with, or null when it is static.</summary>
    public Rigidbody? attachedRigidbody => body?.rigidbody;

    /// <summary>The world-space box around the collider.</summary>
    public Bounds bounds => ComputeWorldBounds();

    internal override bool EngineEnabledSelf => enabledFlag;

    internal override void OnEngineEnable() => World.AddCollider(this);

    internal override void OnEngineDisable() => physics?.RemoveCollider(this);

    internal override void OnEngineParentChanged() => physics?.OnColliderParentChanged(this);

    /// <summary>Boxes and meshes without a rigidbody can be merged into the static triangle mesh.</summary>
    internal virtual bool CanMerge => false;

    /// <summary>Whether the collider can be turned into convex shapes for a body.</summary>
    internal virtual bool IsConvex => true;

    /// <summary>The collider's convex shape in its own axes, scaled, centred on its own origin.</summary>
    internal abstract Jitter2.Collision.Shapes.RigidBodyShape CreateShape(Vector3 scale);

    /// <summary>The shape's offset from the transform's origin in the transform's (scaled) axes.</summary>
    internal abstract Vector3 ScaledCenter(Vector3 scale);

    /// <summary>A turn of the shape inside the collider's axes (capsules along x or z).</summary>
    internal virtual Quaternion ShapeRotation => Quaternion.identity;

    /// <summary>Adds the collider's surface as world-space triangles, front faces wound clockwise seen from outside.</summary>
    internal virtual void AppendWorldTriangles(List<Vector3> corners)
    {
    }

    /// <summary>The world-space box around the collider, from its transform.</summary>
    internal abstract Bounds ComputeWorldBounds();

    /// <summary>Tells the world that the collider's size or shape changed.</summary>
    internal void ShapeChanged() => physics?.OnColliderShapeChanged(this);

    private PhysicsWorld World => owner?.runtime?.physicsWorld
        ?? throw new InvalidOperationException($"The collider on \"{owner?.GetPath()}\" has no runtime; colliders work on objects of a live scene.");
}
