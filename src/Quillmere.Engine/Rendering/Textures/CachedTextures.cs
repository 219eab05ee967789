using System.Buffers.Binary;
using System.Runtime.InteropServices;
using Quillmere.Engine.Content;

namespace Quillmere.Engine.Rendering.Textures;

/// <summary>
/// Textures that code makes, kept between runs in the generated-asset cache, so a start reads them instead of
/// making them again; a missing or unreadable entry is made afresh and stored.
/// </summary>
/// <remarks>The entry's key names the making code's type and assembly and the inputs the caller lists (the texture's
/// path, and anything else it depends on, such as a font), so a changed recipe never meets an old picture.
/// With the cache off (tests, tools) every texture is made.</remarks>
public static class CachedTextures
{
    // width, height, format, mip levels, filter, wrap, anisotropy: seven little-endian 32-bit numbers
    private const int HeaderSize = 7 * 4;

    /// <summary>The texture named <paramref name="name"/> that <paramref name="make"/> makes from <paramref name="inputs"/>,
    /// read from the cache when it is there.</summary>
    public static Texture2D GetOrMake(Type generator, string name, Func<Texture2D> make, params string[] inputs)
    {
        ArgumentNullException.ThrowIfNull(generator);
        ArgumentNullException.ThrowIfNull(make);
        Texture2D? texture = null;
        GeneratedAssetCache.GetOrMakeBytes(
            GeneratedAssetCache.Key(generator, ["texture", name, .. inputs]),
            () => Encode(texture = make()),
            stored => (texture = Decode(stored)) != null);
        texture!.name = name;
        return texture;
    }

    private static byte[] Encode(Texture2D texture)
    {
        var pixels = MemoryMarshal.AsBytes(texture.pixels);
        var bytes = new byte[HeaderSize + pixels.Length];
        Span<int> header =
        [
            texture.width, texture.height, (int)texture.format, texture.mipmapCount,
            (int)texture.filterMode, (int)texture.wrapMode, texture.anisoLevel,
        ];
        for (var i = 0; i < header.Length; i++)
        {
            BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(i * 4), header[i]);
        }

        pixels.CopyTo(bytes.AsSpan(HeaderSize));
        return bytes;
    }

    // null unless the bytes hold one texture of a sane size, whole
    private static Texture2D? Decode(byte[] bytes)
    {
        if (bytes.Length < HeaderSize)
        {
            return null;
        }

        int Read(int field) => BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(field * 4));
        var width = Read(0);
        var height = Read(1);
        if (width is <= 0 or > 16384 || height is <= 0 or > 16384 || (long)width * height * 4 != bytes.Length - HeaderSize
            || !Enum.IsDefined((TextureFormat)Read(2)) || !Enum.IsDefined((FilterMode)Read(4)) || !Enum.IsDefined((TextureWrapMode)Read(5)))
        {
            return null;
        }

        var texture = new Texture2D(width, height, (TextureFormat)Read(2), Read(3) > 1)
        {
            filterMode = (FilterMode)Read(4),
            wrapMode = (TextureWrapMode)Read(5),
            anisoLevel = Read(6),
        };
        var pixels = new Color32[width * height];
        bytes.AsSpan(HeaderSize).CopyTo(MemoryMarshal.AsBytes(pixels.AsSpan()));
        texture.SetPixels32(pixels);
        texture.Apply();
        return texture;
    }
}
