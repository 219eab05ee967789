using System.Collections.Concurrent;
using Quillmere.Engine.Rendering.Meshes;

namespace Quillmere.Engine.Rendering.Meshes;

/// <summary>
/// Builds a parametrised mesh when its object is created (before any Awake), for content files: it fills the
/// object's MeshFilter and MeshCollider (when they have none yet) and is what a MeshRenderer without a
/// MeshFilter draws. Objects with the same parameters share one mesh.
/// </summary>
public sealed class ProceduralMesh : Component
{
    private static readonly ConcurrentDictionary<Parameters, Mesh> SharedMeshes = new();

    /// <summary>The shape to build.</summary>
    public ProceduralShape shape = ProceduralShape.Box;

    /// <summary>Size of boxes, wedges, planes and quads; height (y) of cylinders, cones and capsules; length (z) of pipes.</summary>
    public Vector3 size = Vector3.one;

    /// <summary>Chamfer width of a bevelled box.</summary>
    public float bevel = 0.06f;

    /// <summary>Vertex shade of a bevelled box's flat faces (the bevels stay 1, so they read lighter).</summary>
    public float faceShade = 0.82f;

    /// <summary>Radius of round shapes; outer radius of pipes.</summary>
    public float radius = 0.5f;

    /// <summary>Inner radius of pipes; tube radius of a torus.</summary>
    public float innerRadius = 0.4f;

    /// <summary>Segments around round shapes.</summary>
    public int segments = 32;

    /// <summary>Rings from pole to pole of spheres and capsules; subdivisions of planes.</summary>
    public int rings = 20;

    /// <summary>Part of the circle a pipe covers, degrees.</summary>
    public float arc = 360f;

    private Mesh? built;

    /// <summary>The mesh built from the parameters (built on first use when the object was not created yet).</summary>
    public Mesh mesh => built ??= Build();

    /// <summary>Builds the mesh again from the current parameters and hands it to the MeshFilter and MeshCollider.</summary>
    public void Rebuild()
    {
        built = Build();
        var filter = GetComponent<MeshFilter>();
        if (filter is not null)
        {
            filter.sharedMesh = built;
        }

        GetComponent<Quillmere.Engine.Physics.MeshCollider>()?.SetTriangles(built.vertexSpan, built.triangleSpan);
    }

    /// <summary>The mesh for a set of parameters, shared between everything that asks for the same.</summary>
    public static Mesh BuildShared(ProceduralShape shape, Vector3 size, float bevel, float faceShade, float radius, float innerRadius, int segments, int rings, float arc) =>
        SharedMeshes.GetOrAdd(new Parameters(shape, size, bevel, faceShade, radius, innerRadius, segments, rings, arc), static p => p.Create());

    /// <inheritdoc />
    internal override void OnEngineAttach()
    {
        built = Build();
        var filter = GetComponent<MeshFilter>();
        if (filter is not null && filter.sharedMesh is null)
        {
            filter.sharedMesh = built;
        }

        // the collision surface follows the drawn one unless the file gave the collider its own triangles
        var collider = GetComponent<Quillmere.Engine.Physics.MeshCollider>();
        if (collider is not null && collider.triangleCount == 0)
        {
            collider.SetTriangles(built.vertexSpan, built.triangleSpan);
        }
    }

    private Mesh Build() => BuildShared(shape, size, bevel, faceShade, radius, innerRadius, segments, rings, arc);

    private readonly record struct Parameters(ProceduralShape Shape, Vector3 Size, float Bevel, float FaceShade, float Radius, float InnerRadius, int Segments, int Rings, float Arc)
    {
        public Mesh Create()
        {
            var mesh = Shape switch
            {
                ProceduralShape.Box => MeshBuilders.Box(Size),
                ProceduralShape.BevelledBox => MeshBuilders.BevelledBox(Size, Bevel, FaceShade),
                ProceduralShape.Sphere => MeshBuilders.Sphere(Radius, Segments, Rings),
                ProceduralShape.Capsule => MeshBuilders.Capsule(Radius, Size.y, Segments, Rings),
                ProceduralShape.Cylinder => MeshBuilders.Cylinder(Radius, Size.y, Segments),
                ProceduralShape.Cone => MeshBuilders.Cone(Radius, Size.y, Segments),
                ProceduralShape.Wedge => MeshBuilders.Wedge(Size),
                ProceduralShape.Torus => MeshBuilders.Torus(Radius, InnerRadius, Segments, Math.Max(3, Rings)),
                ProceduralShape.Plane => MeshBuilders.Plane(Size.x, Size.z, Math.Max(1, Rings)),
                ProceduralShape.Quad => MeshBuilders.Quad(Size.x, Size.y),
                ProceduralShape.Pipe => MeshBuilders.Pipe(Radius, InnerRadius, Size.z, Segments, Arc),
                _ => MeshBuilders.Pipe(Radius, InnerRadius, Size.z, Segments, 180f),
            };
            mesh.name = $"Procedural {Shape}";
            return mesh;
        }
    }
}
