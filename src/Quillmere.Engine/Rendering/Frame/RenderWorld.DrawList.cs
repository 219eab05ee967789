/*
 * Turns the frame state stored by Prepare into one camera's sorted list of draws. GetDrawList
 * walks the renderer, particle and shadow registries, AddMesh tests meshes against the view, and
 * AddItem appends to the shared list, which is sorted at the end. Prepare has to run first, since
 * the drawn matrices, line points, particles and shadow discs read here are filled there.
 * Visibility flags are only ever raised here, so with several cameras a flag set for one stays set
 * when the next does not draw that object.
 */
using Quillmere.Engine.Rendering.Cameras;
using Quillmere.Engine.Rendering.Materials;
using Quillmere.Engine.Rendering.Meshes;
using Quillmere.Engine.Rendering.Particles;
using Quillmere.Engine.Rendering.Renderers;

namespace Quillmere.Engine.Rendering.Frame;

public sealed partial class RenderWorld
{
    private readonly List<DrawItem> drawList = new();

    /// <summary>
    /// What a camera draws this frame, culled by its layers and its view, in draw order. The list is reused: it is
    /// valid until the next GetDrawList or Prepare.
    /// </summary>
    public IReadOnlyList<DrawItem> GetDrawList(Camera camera)
    {
        drawList.Clear();
        var view = GetView(camera);
        // The product takes world space straight to clip space, so bounds can be tested in world
        // space.
        var frustum = new Frustum(view.projection * view.worldToCamera);
        var mask = camera.cullingMask;
        var eye = view.position;

        foreach (var renderer in rendererRegistry)
        {
            var layer = renderer.gameObject.layer;
            // Layer 3 tests bit 8, for example; a mask of -1 has every bit set and passes all
            // layers.
            if ((mask & (1 << layer)) == 0)
            {
                continue;
            }

            switch (renderer)
            {
                case MeshRenderer meshRenderer:
                    AddMesh(meshRenderer, layer, frustum, eye);
                    break;
                // A strip needs two points, so a shorter line matches no case and adds nothing.
                // Lines are not tested against the frustum.
                case LineRenderer line when line.renderPoints.Length >= 2:
                    AddItem(DrawKind.Line, line, null, line.sharedMaterial ?? DefaultMaterial, line.drawnMatrix, layer, line.bounds.center, eye, line.liveSequence, line: line);
                    line.isVisible = true;
                    break;
            }
        }

        foreach (var system in particleRegistry)
        {
            var layer = system.gameObject.layer;
            if (system.renderParticles.Length == 0 || (mask & (1 << layer)) == 0)
            {
                continue;
            }

            var particleRenderer = system.Renderer;
            // A system with no renderer component still draws, with the default material; one
            // whose renderer is present but not live is skipped.
            if (particleRenderer is not null && !particleRenderer.engineLive)
            {
                continue;
            }

            var material = particleRenderer?.sharedMaterial ?? DefaultParticleMaterial;
            AddItem(DrawKind.Particles, system, null, material, system.drawnMatrix, layer, system.drawnMatrix.GetPosition(), eye, system.liveSequence, particles: system);
            if (particleRenderer is not null)
            {
                particleRenderer.isVisible = true;
            }
        }

        foreach (var shadow in shadowRegistry)
        {
            var layer = shadow.gameObject.layer;
            // PrepareShadows decides drawnVisible and creates the material the first time a shadow
            // is visible.
            if (!shadow.drawnVisible || shadow.drawMaterial is null || (mask & (1 << layer)) == 0)
            {
                continue;
            }

            AddItem(DrawKind.Mesh, shadow, ShadowMesh, shadow.drawMaterial, shadow.discMatrix, layer, shadow.discMatrix.GetPosition(), eye, shadow.liveSequence);
            shadow.isVisible = true;
        }

        drawList.Sort(DrawOrder.Comparison);
        return drawList;
    }

    private void AddMesh(MeshRenderer renderer, int layer, in Frustum frustum, Vector3 eye)
    {
        var mesh = renderer.drawnMesh;
        if (mesh is null || mesh.vertexCount == 0)
        {
            return;
        }

        var matrix = renderer.drawnMatrix;
        var local = mesh.bounds;
        var center = matrix.MultiplyPoint3x4(local.center);
        // The matrix columns' lengths are the axis scales, and the largest one sizes a bounding
        // sphere: scale (1, 3, 2) with extents (3, 4, 0) gives a radius of 5 * 3 = 15.
        var scale = MathF.Max(
            MathF.Max(new Vector3(matrix.m00, matrix.m10, matrix.m20).magnitude, new Vector3(matrix.m01, matrix.m11, matrix.m21).magnitude),
            new Vector3(matrix.m02, matrix.m12, matrix.m22).magnitude);
        if (!frustum.Overlaps(center, local.extents.magnitude * scale))
        {
            return;
        }

        renderer.isVisible = true;
        var materials = renderer.materialSpan;
        if (materials.Length == 0)
        {
            AddItem(DrawKind.Mesh, renderer, mesh, DefaultMaterial, matrix, layer, center, eye, renderer.liveSequence);
            return;
        }

        // Every slot adds the whole mesh again at the same distance, so slots in the same queue
        // are ordered by slot number alone.
        for (var slot = 0; slot < materials.Length; slot++)
        {
            AddItem(DrawKind.Mesh, renderer, mesh, materials[slot] ?? DefaultMaterial, matrix, layer, center, eye, renderer.liveSequence, slot);
        }
    }

    private void AddItem(DrawKind kind, Component source, Mesh? mesh, Material material, in Matrix4x4 matrix, int layer, Vector3 center, Vector3 eye, int sequence, int slot = 0, ParticleSystem? particles = null, LineRenderer? line = null)
    {
        // Squared distance sorts like true distance without a root. In the tie-breaker, live
        // sequence 3 with slot 2 gives 50; slots beyond 15 count as 15, so sequence 3 ends at 63,
        // below the 64 where sequence 4 starts.
        drawList.Add(new DrawItem
        {
            kind = kind,
            source = source,
            mesh = mesh,
            material = material,
            localToWorld = matrix,
            renderQueue = material.renderQueue,
            layer = layer,
            distance = (center - eye).sqrMagnitude,
            particles = particles,
            line = line,
            // the sort is not stable: the order objects became live, then the material slot, settle ties
            sequence = sequence * 16 + Math.Min(slot, 15),
        });
    }
}
