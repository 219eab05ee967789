using Quillmere.Toolkit.Drawing;
using Raylib_cs;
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
