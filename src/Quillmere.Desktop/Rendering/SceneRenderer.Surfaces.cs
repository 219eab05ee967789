using Quillmere.Engine.Rendering.Frame;
using Raylib_cs;
using Quillmere.Engine.Rendering.Materials;
using Quillmere.Engine.Rendering.Meshes;
using BlendMode = Raylib_cs.BlendMode;
using EngineBlendMode = Quillmere.Engine.Rendering.Materials.BlendMode;
using EngineMaterial = Quillmere.Engine.Rendering.Materials.Material;
using GpuTexture = Raylib_cs.Texture2D;
using Matrix4x4 = System.Numerics.Matrix4x4;
using Vector3 = System.Numerics.Vector3;
using Vector4 = System.Numerics.Vector4;

namespace Quillmere.Desktop.Rendering;

internal sealed partial class SceneRenderer
{
    // queues up to this one are opaque; the sky goes behind them and before everything blended
    private const int LastOpaqueQueue = 2500;

    private readonly MeshDrawer meshDrawer = new();
    private SurfaceFrame surfaceFrame;
    private bool blending = true;

    private void PrepareSurfaces(in CameraView view, RenderSettingsState ambient)
    {
        var intensity = ambient.ambientIntensity;
        Vector3 sky;
        Vector3 ground;
        if (ambient.ambientMode == AmbientMode.Flat)
        {
            sky = Rgb(ambient.ambientSkyColor) * intensity;
            ground = sky;
        }
        else if (ambient.ambientMode == AmbientMode.Skybox)
        {
            // light from the camera's own sky: the upper gradient from above, the lower one from below
            sky = Vector3.Lerp(Rgb(view.skyTopColor), Rgb(view.skyHorizonColor), 0.4f) * intensity;
            ground = Vector3.Lerp(Rgb(view.skyBottomColor), Rgb(view.skyHorizonColor), 0.3f) * intensity;
        }
        else
        {
            sky = Rgb(ambient.ambientSkyColor) * intensity;
            // the shader blends sky and ground by the normal; the equator colour pulls the ground half up towards it
            ground = Vector3.Lerp(Rgb(ambient.ambientGroundColor), Rgb(ambient.ambientEquatorColor), 0.35f) * intensity;
        }

        // each program takes these the first time it draws for this camera
        surfaceFrame = new SurfaceFrame(surfaceFrame.Version + 1, GlSpace.ToNumerics(view.position), sky, ground, FogFrom(ambient));
    }

    private static FogSettings FogFrom(RenderSettingsState ambient)
    {
        if (!ambient.fog)
        {
            return default;
        }

        var color = Rgb(ambient.fogColor);
        if (ambient.fogMode == FogMode.Linear)
        {
            return new FogSettings(1, ambient.fogStartDistance, Math.Max(ambient.fogEndDistance, ambient.fogStartDistance + 0.01f), color);
        }

        // exponential fog, drawn as a linear ramp that reaches 95 % where the exponential one does
        var density = Math.Max(ambient.fogDensity, 0.0001f);
        var end = ambient.fogMode == FogMode.Exponential ? 3f / density : 1.73f / density;
        return new FogSettings(0.95f, 0, end, color);
    }

    private void DrawItems(in CameraView view, IReadOnlyList<DrawItem> items, in Matrix4x4 worldToCamera, in Matrix4x4 projection)
    {
        var mode = DrawState.None;
        var skyPending = view.clearFlags == CameraClearFlags.Skybox;
        for (var i = 0; i < items.Count; i++)
        {
            var item = items[i];
            if (skyPending && item.renderQueue > LastOpaqueQueue)
            {
                meshDrawer.End();
                EndSprites(ref mode);
                PaintSky(view, projection, worldToCamera);
                skyPending = false;
            }

            switch (item.kind)
            {
                case DrawKind.Mesh:
                    EndSprites(ref mode);
                    DrawMesh(item);
                    break;
                case DrawKind.Particles:
                    meshDrawer.End();
                    DrawParticles(item, worldToCamera, ref mode);
                    break;
                case DrawKind.Line:
                    meshDrawer.End();
                    DrawLine(item, view, ref mode);
                    break;
            }
        }

        meshDrawer.End();
        EndSprites(ref mode);
        if (skyPending)
        {
            PaintSky(view, projection, worldToCamera);
        }
    }

    private void DrawMesh(in DrawItem item)
    {
        var mesh = item.mesh;
        var material = item.material;
        if (mesh == null)
        {
            return;
        }

        var gpu = meshes.Get(mesh);
        if (gpu == null)
        {
            return;
        }

        var shader = material.shader;
        var textured = textures.TryGet(material.mainTexture, out var texture);
        var (strength, shininess) = Highlight(material);
        var model = GlSpace.ToRaylib(item.localToWorld);
        var localCount = shader.lit ? SelectLocalLights(mesh, model) : 0;
        var surface = shader.lit ? programs.Lit(textured, strength > 0, localCount) : programs.Unlit(textured);
        surface.SetFrame(surfaceFrame, directional.AsSpan(0, directionalCount));

        var emission = shader.emissive ? Rgb(material.emission) : Vector3.Zero;
        var scale = material.mainTextureScale;
        var offset = material.mainTextureOffset;
        surface.SetSurface(emission, strength, shininess, new Vector4(scale.x, scale.y, offset.x, offset.y), local.AsSpan(0, localCount));

        var blend = shader.blend;
        SetBlending(blend != EngineBlendMode.Opaque);
        if (blend != EngineBlendMode.Opaque)
        {
            Rlgl.SetBlendMode(blend == EngineBlendMode.Additive ? BlendMode.Additive : BlendMode.Alpha);
            Rlgl.DisableDepthMask();
        }

        var c = material.color;
        var color = Vector4.Clamp(new Vector4(c.r, c.g, c.b, c.a), Vector4.Zero, Vector4.One);
        meshDrawer.Draw(gpu, surface, color, textured ? texture.Id : Rlgl.GetTextureIdDefault(), model);
        DrawCalls++;
        Triangles += gpu.TriangleCount;

        if (blend != EngineBlendMode.Opaque)
        {
            Rlgl.SetBlendMode(BlendMode.Alpha);
            Rlgl.EnableDepthMask();
        }
    }

    // opaque surfaces replace what is behind them: with blending off software OpenGL neither reads the
    // picture under each pixel nor mixes it in (what raylib leaves on for every draw)
    private void SetBlending(bool on)
    {
        if (on == blending)
        {
            return;
        }

        // raylib's batch may still hold quads drawn under the old setting
        Rlgl.DrawRenderBatchActive();
        if (on)
        {
            Rlgl.EnableColorBlend();
        }
        else
        {
            Rlgl.DisableColorBlend();
        }

        blending = on;
    }

    // "_Glossiness" 0…1 sharpens the highlight; the strength follows "_SpecColor" when the material sets one;
    // materials without a highlight (or with a black one) are drawn by programs that have no highlight code
    private static (float Strength, float Shininess) Highlight(EngineMaterial material)
    {
        if (!material.shader.specular)
        {
            return (0, 1);
        }

        var gloss = material.HasProperty("_Glossiness") ? Math.Clamp(material.GetFloat("_Glossiness"), 0, 1) : 0.5f;
        var strength = 0.6f;
        if (material.HasProperty("_SpecColor"))
        {
            var s = material.GetColor("_SpecColor");
            strength = (s.r + s.g + s.b) / 3;
        }

        return (strength, 8 + (gloss * gloss * 120));
    }

    // chooses the point and spot lights that reach the mesh into local; returns how many
    private int SelectLocalLights(Quillmere.Engine.Rendering.Meshes.Mesh mesh, in Matrix4x4 model)
    {
        // the mesh's bounds in the world: the box round the turned and scaled local box
        var bounds = mesh.bounds;
        var center = GlSpace.ToNumerics(bounds.center);
        var extents = GlSpace.ToNumerics(bounds.extents);
        var worldCenter = new Vector3(
            (model.M11 * center.X) + (model.M12 * center.Y) + (model.M13 * center.Z) + model.M14,
            (model.M21 * center.X) + (model.M22 * center.Y) + (model.M23 * center.Z) + model.M24,
            (model.M31 * center.X) + (model.M32 * center.Y) + (model.M33 * center.Z) + model.M34);
        var worldExtents = new Vector3(
            (MathF.Abs(model.M11) * extents.X) + (MathF.Abs(model.M12) * extents.Y) + (MathF.Abs(model.M13) * extents.Z),
            (MathF.Abs(model.M21) * extents.X) + (MathF.Abs(model.M22) * extents.Y) + (MathF.Abs(model.M23) * extents.Z),
            (MathF.Abs(model.M31) * extents.X) + (MathF.Abs(model.M32) * extents.Y) + (MathF.Abs(model.M33) * extents.Z));
        return LightPicker.PickLocal(allLights.AsSpan(0, lightCount), worldCenter, worldExtents, local);
    }

    private enum DrawState
    {
        None,
        Sprites,
    }
}
