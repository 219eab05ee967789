/*
 * Draws a camera's particle systems and lines as textured sprite batches between its meshes.
 * DrawItems passes one DrawState through the whole item list: the first sprite item switches the
 * GPU state, later ones reuse it, and EndSprites restores it before a mesh, the sky or the end of
 * the list. Within an item the order is state, blend mode, batch, because the blend mode is chosen
 * per material.
 */
using Quillmere.Engine.Rendering.Frame;
using Raylib_cs;
using Quillmere.Engine.Rendering.Materials;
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
    private void DrawParticles(in DrawItem item, in Matrix4x4 worldToCamera, ref DrawState mode)
    {
        var system = item.particles;
        if (system == null)
        {
            return;
        }

        // Leaving before BeginSprites means an empty system neither changes the GPU state nor
        // counts as a draw call.
        var particles = system.renderParticles;
        if (particles.Length == 0)
        {
            return;
        }

        BeginSprites(ref mode);
        // the camera's axes in the world are the first two rows of its world-to-camera matrix
        var right = Vector3.Normalize(new Vector3(worldToCamera.M11, worldToCamera.M12, worldToCamera.M13));
        var up = Vector3.Normalize(new Vector3(worldToCamera.M21, worldToCamera.M22, worldToCamera.M23));
        var tint = Tint(item.material);
        SetSpriteBlend(item.material, EngineBlendMode.Additive);
        SpriteBatch3D.Begin(SpriteTexture(item.material, sprites.SoftDot));
        foreach (var particle in particles)
        {
            var c = particle.color;
            // The material's colour multiplies the particle's, alpha included: 0.5 under a tint of
            // 0.5 gives 0.25.
            var color = new Vector4(c.r, c.g, c.b, c.a) * tint;
            // Rotation is held in degrees and passed in radians, so 90 becomes about 1.571.
            SpriteBatch3D.Billboard(GlSpace.ToNumerics(particle.position), particle.size, particle.rotation * (MathF.PI / 180), color, right, up);
        }

        SpriteBatch3D.End();
        DrawCalls++;
    }

    private void DrawLine(in DrawItem item, in CameraView view, ref DrawState mode)
    {
        var line = item.line;
        if (line == null)
        {
            return;
        }

        var points = line.renderPoints;
        if (points.Length < 2)
        {
            return;
        }

        BeginSprites(ref mode);
        var eye = GlSpace.ToNumerics(view.position);
        var tint = Tint(item.material);
        SetSpriteBlend(item.material, EngineBlendMode.AlphaBlend);
        SpriteBatch3D.Begin(SpriteTexture(item.material, sprites.White));
        // An open line of 4 points has 3 segments; a loop has 4, the modulo below joining point 3
        // back to point 0.
        var segments = line.loop ? points.Length : points.Length - 1;
        for (var i = 0; i < segments; i++)
        {
            var a = points[i];
            var b = points[(i + 1) % points.Length];
            SpriteBatch3D.Segment(
                GlSpace.ToNumerics(a.position),
                GlSpace.ToNumerics(b.position),
                a.width,
                b.width,
                new Vector4(a.color.r, a.color.g, a.color.b, a.color.a) * tint,
                new Vector4(b.color.r, b.color.g, b.color.b, b.color.a) * tint,
                eye);
        }

        SpriteBatch3D.End();
        DrawCalls++;
    }

    // sprites blend over what is drawn, test depth without writing it, and show both faces
    private void BeginSprites(ref DrawState mode)
    {
        if (mode == DrawState.Sprites)
        {
            return;
        }

        SetBlending(true);
        // Quads still queued must go out under the old depth and culling state, since those
        // switches apply to whatever is flushed after them.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        mode = DrawState.Sprites;
    }

    /// <summary>
    /// Flushes the sprites before restoring the state meshes expect. Colour blending itself stays
    /// on, and the next mesh or the sky sets it through SetBlending.
    /// </summary>
    private static void EndSprites(ref DrawState mode)
    {
        if (mode != DrawState.Sprites)
        {
            return;
        }

        Rlgl.DrawRenderBatchActive();
        Rlgl.SetBlendMode(BlendMode.Alpha);
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
        mode = DrawState.None;
    }

    private static void SetSpriteBlend(EngineMaterial? material, EngineBlendMode fallback)
    {
        var blend = material?.shader.blend ?? fallback;
        // An opaque shader, like a missing material, takes the caller's fallback: additive for
        // particles, alpha for lines.
        if (blend == EngineBlendMode.Opaque)
        {
            blend = fallback;
        }

        Rlgl.SetBlendMode(blend == EngineBlendMode.Additive ? BlendMode.Additive : BlendMode.Alpha);
    }

    private GpuTexture SpriteTexture(EngineMaterial? material, GpuTexture fallback) =>
        textures.TryGet(material?.mainTexture, out var texture) ? texture : fallback;

    /// <summary>
    /// No material gives white, which leaves the particle or point colours unchanged when
    /// multiplied.
    /// </summary>
    private static Vector4 Tint(EngineMaterial? material)
    {
        if (material == null)
        {
            return Vector4.One;
        }

        var c = material.color;
        return new Vector4(c.r, c.g, c.b, c.a);
    }
}
