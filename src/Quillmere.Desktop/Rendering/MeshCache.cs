using System.Runtime.InteropServices;
using Quillmere.Engine.Rendering.Meshes;
using EngineMesh = Quillmere.Engine.Rendering.Meshes.Mesh;
using Vector2 = System.Numerics.Vector2;
using Vector3 = System.Numerics.Vector3;
using Vector4 = System.Numerics.Vector4;

namespace Quillmere.Desktop.Rendering;

/// <summary>The GPU copies of the engine's meshes, uploaded again when a mesh's version changes.</summary>
internal sealed class MeshCache : IDisposable
{
    // a mesh nobody drew for this many frames gives its GPU memory back; drawing it again uploads it again
    private const int IdleFramesBeforeRelease = 600;

    /// <summary>How often the meshes of live renderers are marked used, out of view or not; well under the release age.</summary>
    public const int KeepAliveFrames = IdleFramesBeforeRelease / 2;

    private readonly Dictionary<EngineMesh, Entry> entries = new(ReferenceEqualityComparer.Instance);
    private readonly List<EngineMesh> released = new();
    private int frame;

    public int Count => entries.Count;

    /// <summary>The mesh on the GPU, or null when it has no triangles to draw.</summary>
    public GpuMesh? Get(EngineMesh mesh)
    {
        if (entries.TryGetValue(mesh, out var entry) && entry.Version == mesh.version)
        {
            entry.LastUsed = frame;
            return entry.Gpu;
        }

        entry?.Gpu?.Dispose();
        var gpu = Upload(mesh);
        entries[mesh] = new Entry { Gpu = gpu, Version = mesh.version, LastUsed = frame };
        return gpu;
    }

    /// <summary>Called once per frame: frees meshes that were destroyed or have not been drawn for a while.</summary>
    public void EndFrame()
    {
        frame++;
        if (frame % 120 != 0)
        {
            return;
        }

        foreach (var (mesh, entry) in entries)
        {
            if (!mesh || frame - entry.LastUsed > IdleFramesBeforeRelease)
            {
                released.Add(mesh);
            }
        }

        foreach (var mesh in released)
        {
            entries[mesh].Gpu?.Dispose();
            entries.Remove(mesh);
        }

        released.Clear();
    }

    public void Dispose()
    {
        foreach (var entry in entries.Values)
        {
            entry.Gpu?.Dispose();
        }

        entries.Clear();
    }

    private static GpuMesh? Upload(EngineMesh mesh)
    {
        var triangles = mesh.triangleSpan;
        var vertices = mesh.vertexSpan;
        if (triangles.Length < 3 || vertices.Length == 0)
        {
            return null;
        }

        foreach (var index in triangles)
        {
            if ((uint)index >= (uint)vertices.Length)
            {
                throw new InvalidOperationException(
                    $"Mesh \"{mesh.name}\" cannot be drawn: a triangle uses vertex {index}, but the mesh has {vertices.Length} vertices.");
            }
        }

        // the engine's vectors and colours are plain floats in the same order as System.Numerics'
        return GpuMesh.Upload(
            MemoryMarshal.Cast<Quillmere.Engine.Mathematics.Vector3, Vector3>(vertices),
            MemoryMarshal.Cast<Quillmere.Engine.Mathematics.Vector3, Vector3>(mesh.normalSpan),
            MemoryMarshal.Cast<Quillmere.Engine.Mathematics.Vector2, Vector2>(mesh.uvSpan),
            MemoryMarshal.Cast<Quillmere.Engine.Mathematics.Color, Vector4>(mesh.colorSpan),
            triangles);
    }

    private sealed class Entry
    {
        public GpuMesh? Gpu;
        public int Version;
        public int LastUsed;
    }
}
