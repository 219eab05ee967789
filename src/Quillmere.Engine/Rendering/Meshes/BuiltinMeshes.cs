using Quillmere.Engine.Content;

namespace Quillmere.Engine.Rendering.Meshes;

/// <summary>The engine's primitive meshes, made once on first use and found by resource path ("Meshes/Cube").</summary>
public static class BuiltinMeshes
{
    private static readonly GeneratedAssets<Mesh> Assets = new("built-in mesh", "built-in meshes", new(StringComparer.Ordinal)
    {
        ["Meshes/Cube"] = () => MeshBuilders.Box(Vector3.one),
        ["Meshes/BevelledCube"] = () => MeshBuilders.BevelledBox(Vector3.one, 0.06f),
        ["Meshes/Sphere"] = () => MeshBuilders.Sphere(0.5f, 32, 20),
        ["Meshes/Capsule"] = () => MeshBuilders.Capsule(0.5f, 2f, 32, 20),
        ["Meshes/Cylinder"] = () => MeshBuilders.Cylinder(0.5f, 2f, 32),
        ["Meshes/Cone"] = () => MeshBuilders.Cone(0.5f, 1f, 32),
        ["Meshes/Plane"] = () => MeshBuilders.Plane(10f, 10f, 10),
        ["Meshes/Quad"] = () => MeshBuilders.Quad(1f, 1f),
        ["Meshes/Torus"] = () => MeshBuilders.Torus(0.5f, 0.15f, 48, 16),
        ["Meshes/Wedge"] = () => MeshBuilders.Wedge(Vector3.one),
        ["Meshes/Pipe"] = () => MeshBuilders.Pipe(1f, 0.85f, 4f, 32, 360f),
        ["Meshes/HalfPipe"] = () => MeshBuilders.HalfPipe(1f, 0.85f, 4f, 24),
    });

    /// <summary>The resource paths of every built-in mesh.</summary>
    public static IEnumerable<string> paths => Assets.paths;

    /// <summary>The built-in mesh at a resource path, made on first use.</summary>
    public static Mesh Get(string path) => Assets.Get(path);
}
