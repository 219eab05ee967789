using System.Runtime.InteropServices;
using Raylib_cs;
using Quillmere.Engine.Rendering.Textures;
using EngineTexture = Quillmere.Engine.Rendering.Textures.Texture;
using EngineTexture2D = Quillmere.Engine.Rendering.Textures.Texture2D;
using GpuTexture = Raylib_cs.Texture2D;

namespace Quillmere.Desktop.Rendering;

/// <summary>The GPU copies of the engine's textures, uploaded again when a texture's version changes.</summary>
internal sealed class TextureCache : IDisposable
{
    private const int IdleFramesBeforeRelease = 600;

    // OpenGL's GL_LINEAR_MIPMAP_NEAREST: bilinear within the nearer mipmap level only
    private const int LinearMipmapNearest = 0x2701;
    private const int MinFilter = 0x2801;

    private readonly Dictionary<EngineTexture, Entry> entries = new(ReferenceEqualityComparer.Instance);
    private readonly bool software;
    private readonly List<EngineTexture> released = new();
    private int frame;

    /// <summary>On software OpenGL textures read one mipmap level, not two blended ones: half the texel reads.</summary>
    public TextureCache(bool software) => this.software = software;

    /// <summary>The texture on the GPU; false for textures that hold no pixels the renderer can read.</summary>
    public bool TryGet(EngineTexture? texture, out GpuTexture gpu)
    {
        gpu = default;
        if (texture is not EngineTexture2D picture || !picture || picture.width <= 0 || picture.height <= 0)
        {
            return false;
        }

        if (entries.TryGetValue(picture, out var entry) && entry.Version == picture.version)
        {
            entry.LastUsed = frame;
            gpu = entry.Gpu;
            return true;
        }

        if (entry != null)
        {
            Raylib.UnloadTexture(entry.Gpu);
        }

        gpu = Upload(picture, software);
        entries[picture] = new Entry { Gpu = gpu, Version = picture.version, LastUsed = frame };
        return true;
    }

    public void EndFrame()
    {
        frame++;
        if (frame % 120 != 0)
        {
            return;
        }

        foreach (var (texture, entry) in entries)
        {
            if (!texture || frame - entry.LastUsed > IdleFramesBeforeRelease)
            {
                released.Add(texture);
            }
        }

        foreach (var texture in released)
        {
            Raylib.UnloadTexture(entries[texture].Gpu);
            entries.Remove(texture);
        }

        released.Clear();
    }

    public void Dispose()
    {
        foreach (var entry in entries.Values)
        {
            Raylib.UnloadTexture(entry.Gpu);
        }

        entries.Clear();
    }

    // the engine keeps row 0 at the bottom, which is where OpenGL puts texture coordinate v = 0: no flip
    private static unsafe GpuTexture Upload(EngineTexture2D picture, bool software)
    {
        var point = picture.filterMode == Quillmere.Engine.Rendering.Textures.FilterMode.Point;
        var bytes = MemoryMarshal.AsBytes(picture.pixels);
        // tiled floors seen at a grazing angle shimmer without mipmaps; the levels are made here, not by the driver
        ReadOnlySpan<byte> levels = point ? bytes : MipChain.Build(bytes, picture.width, picture.height);
        GpuTexture gpu;
        fixed (byte* data = levels)
        {
            var image = new Image
            {
                Data = data,
                Width = picture.width,
                Height = picture.height,
                Mipmaps = point ? 1 : MipChain.LevelCount(picture.width, picture.height),
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            gpu = Raylib.LoadTextureFromImage(image);
        }

        Raylib.SetTextureFilter(gpu, point ? TextureFilter.Point : TextureFilter.Trilinear);
        if (!point && software)
        {
            Rlgl.TextureParameters(gpu.Id, MinFilter, LinearMipmapNearest);
        }

        Raylib.SetTextureWrap(gpu, picture.wrapMode == Quillmere.Engine.Rendering.Textures.TextureWrapMode.Clamp ? TextureWrap.Clamp : TextureWrap.Repeat);
        return gpu;
    }

    private sealed class Entry
    {
        public GpuTexture Gpu;
        public int Version;
        public int LastUsed;
    }
}
