using Quillmere.Toolkit.Drawing;
using Quillmere.Toolkit.Text;
using Raylib_cs;
using Color = Raylib_cs.Color;
using Texture2D = Raylib_cs.Texture2D;
using BlendMode = Raylib_cs.BlendMode;

namespace Quillmere.Desktop.Interface;

/// <summary>
/// Draws the interface toolkit's widgets after the 3D pass: builds the toolkit's draw list for the
/// window, uploads atlas and glyph pages when their version changes, and draws the quads with
/// scissor clipping per panel.
/// </summary>
internal sealed class InterfaceRenderer : IDisposable
{
    private readonly UIDrawList list = new();
    private readonly Dictionary<UIImage, UploadedTexture> textures = new(ReferenceEqualityComparer.Instance);
    private readonly TextLayout textLayout = new();

    /// <summary>The draw list of the last frame (for the developer overlay and tests).</summary>
    public UIDrawList drawList => list;

    /// <summary>Draws this frame's interface over the 3D image; the window is open and drawing has begun.</summary>
    public void Draw(int screenWidth, int screenHeight)
    {
        if (!Application.isPlaying)
        {
            return;
        }

        list.Build(screenWidth, screenHeight);
        if (list.quadCount == 0)
        {
            return;
        }

        // whatever the 3D pass left queued is drawn first, then the interface on top without depth or culling
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthTest();
        Rlgl.DisableBackfaceCulling();
        Rlgl.SetBlendMode(Raylib_cs.BlendMode.Alpha);
        var vertices = list.vertexSpan;
        foreach (var call in list.drawCalls)
        {
            if (call.clipped)
            {
                if (call.clipWidth <= 0 || call.clipHeight <= 0)
                {
                    continue;
                }

                Raylib.BeginScissorMode(call.clipX, call.clipY, call.clipWidth, call.clipHeight);
            }

            var texture = TextureFor(call.texture);
            Rlgl.SetTexture(texture.Id);
            Rlgl.Begin(DrawMode.Quads);
            int end = call.firstVertex + call.quadCount * 4;
            for (int v = call.firstVertex; v < end; v += 4)
            {
                Rlgl.CheckRenderBatchLimit(4);
                // raylib's quads go top-left, bottom-left, bottom-right, top-right
                Emit(vertices[v]);
                Emit(vertices[v + 3]);
                Emit(vertices[v + 2]);
                Emit(vertices[v + 1]);
            }

            Rlgl.End();
            Rlgl.SetTexture(0);
            if (call.clipped)
            {
                Raylib.EndScissorMode();
            }
        }

        // the rest of the frame is 2D (overlay, capture): depth testing stays off, culling goes back to raylib's default
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }

    /// <summary>Draws a text in the interface's font into a box of the window (pixels, y down): wrapped at the box's
    /// width, shrunk until it fits, centred vertically; for the player's own overlays drawn over the interface.</summary>
    public void DrawText(string text, Rectangle box, int pixelSize, Color color, TextAlignment alignment)
    {
        textLayout.Layout(text, UIFont.Default, Math.Max(1, pixelSize), 1f, box.Width, box.Height, TextOverflow.ShrinkContent,
            alignment, true, 0, 0f, 0f, false);
        var top = box.Y + ((box.Height - textLayout.printedHeight) / 2);
        Rlgl.DrawRenderBatchActive();
        var glyphs = textLayout.glyphs;
        for (var i = 0; i < textLayout.glyphCount; i++)
        {
            ref var glyph = ref glyphs[i];
            var page = glyph.glyph.page;
            if (page is null)
            {
                continue;
            }

            var metrics = glyph.glyph.metrics;
            var x0 = box.X + glyph.x + metrics.offsetX;
            var y0 = top + glyph.baseline + metrics.offsetY;
            var u0 = glyph.glyph.pageX / (float)page.width;
            var v0 = glyph.glyph.pageY / (float)page.height;
            var u1 = (glyph.glyph.pageX + metrics.width) / (float)page.width;
            var v1 = (glyph.glyph.pageY + metrics.height) / (float)page.height;
            Rlgl.SetTexture(TextureFor(page).Id);
            Rlgl.Begin(DrawMode.Quads);
            Rlgl.Color4ub(color.R, color.G, color.B, color.A);
            Rlgl.TexCoord2f(u0, v0);
            Rlgl.Vertex2f(x0, y0);
            Rlgl.TexCoord2f(u0, v1);
            Rlgl.Vertex2f(x0, y0 + metrics.height);
            Rlgl.TexCoord2f(u1, v1);
            Rlgl.Vertex2f(x0 + metrics.width, y0 + metrics.height);
            Rlgl.TexCoord2f(u1, v0);
            Rlgl.Vertex2f(x0 + metrics.width, y0);
            Rlgl.End();
            Rlgl.SetTexture(0);
        }

        Rlgl.DrawRenderBatchActive();
    }

    /// <summary>Frees every uploaded texture; called before the window closes.</summary>
    public void Dispose()
    {
        foreach (var uploaded in textures.Values)
        {
            Raylib.UnloadTexture(uploaded.texture);
        }

        textures.Clear();
    }

    private static void Emit(in UIVertex vertex)
    {
        Rlgl.Color4ub(vertex.color.r, vertex.color.g, vertex.color.b, vertex.color.a);
        Rlgl.TexCoord2f(vertex.u, vertex.v);
        Rlgl.Vertex2f(vertex.x, vertex.y);
    }

    private Texture2D TextureFor(UIImage image)
    {
        if (textures.TryGetValue(image, out var uploaded))
        {
            if (uploaded.version == image.version)
            {
                return uploaded.texture;
            }

            if (uploaded.width == image.width && uploaded.height == image.height)
            {
                Update(uploaded.texture, image);
                textures[image] = uploaded with { version = image.version };
                return uploaded.texture;
            }

            Raylib.UnloadTexture(uploaded.texture);
        }

        var texture = Upload(image);
        textures[image] = new UploadedTexture(texture, image.version, image.width, image.height);
        return texture;
    }

    private static unsafe Texture2D Upload(UIImage image)
    {
        fixed (byte* data = image.pixels)
        {
            var picture = new Image { Data = data, Width = image.width, Height = image.height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            var texture = Raylib.LoadTextureFromImage(picture);
            Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
            Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
            return texture;
        }
    }

    private static unsafe void Update(Texture2D texture, UIImage image)
    {
        fixed (byte* data = image.pixels)
        {
            Raylib.UpdateTexture(texture, data);
        }
    }

    private readonly record struct UploadedTexture(Texture2D texture, int version, int width, int height);
}
