/*
 * Paints the render world's flares as pairs of additive sprites in window coordinates, glow first
 * and wider rays over it. DrawWorld calls DrawFlares after the last camera, once the viewport
 * spans the window again and depth testing is off, so the depth buffer hides no flare. Each
 * position is projected through the chosen camera view and placed inside that camera's pixel
 * rectangle.
 */
using Quillmere.Engine.Rendering.Frame;
using Raylib_cs;
using BlendMode = Raylib_cs.BlendMode;
using Color = Raylib_cs.Color;
using Rectangle = Raylib_cs.Rectangle;
using Vector2 = System.Numerics.Vector2;

namespace Quillmere.Desktop.Rendering;

internal sealed partial class SceneRenderer
{
    // a flare at full brightness spans this share of the window's height
    private const float FlareSize = 0.42f;

    private void DrawFlares(RenderWorld world, in CameraView view, int screenHeight)
    {
        var flares = world.flares;
        if (flares.Count == 0)
        {
            return;
        }

        var clip = Raymath.MatrixMultiply(GlSpace.ToRaylib(view.worldToCamera), GlSpace.ToRaylib(view.projection));
        var rect = view.pixelRect;
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetBlendMode(BlendMode.Additive);
        for (var i = 0; i < flares.Count; i++)
        {
            var flare = flares[i];
            if (flare.brightness <= 0.001f)
            {
                continue;
            }

            var p = GlSpace.Transform(clip, GlSpace.ToNumerics(flare.position));
            // Points behind a perspective camera have negative W; dividing by it would mirror them
            // into the picture.
            if (p.W <= 0.0001f)
            {
                continue;
            }

            var ndcX = p.X / p.W;
            var ndcY = p.Y / p.W;
            // The margin past ±1 keeps a flare whose centre lies just outside the picture but
            // whose sprite still reaches in.
            if (ndcX is < -1.2f or > 1.2f || ndcY is < -1.2f or > 1.2f)
            {
                continue;
            }

            var x = rect.x + ((ndcX + 1) * 0.5f * rect.width);
            // Pixel rectangles count from the bottom, sprites from the top: with a full 720-pixel
            // view, ndcY 0.5 gives 720 - 540 = 180.
            var y = screenHeight - (rect.y + ((ndcY + 1) * 0.5f * rect.height));
            var size = FlareSize * screenHeight * Math.Clamp(flare.brightness, 0, 2);
            var c = flare.color;
            var glow = new Color(ToByte(c.r), ToByte(c.g), ToByte(c.b), (byte)230);
            var rays = new Color(ToByte(c.r), ToByte(c.g), ToByte(c.b), (byte)120);
            Sprite(sprites.Glow, x, y, size, glow);
            Sprite(sprites.Rays, x, y, size * 1.6f, rays);
            DrawCalls += 2;
        }

        Rlgl.DrawRenderBatchActive();
        Rlgl.SetBlendMode(BlendMode.Alpha);
    }

    private static void Sprite(Raylib_cs.Texture2D texture, float x, float y, float size, Color color) =>
        Raylib.DrawTexturePro(texture, new Rectangle(0, 0, texture.Width, texture.Height), new Rectangle(x, y, size, size), new Vector2(size / 2, size / 2), 0, color);
}
