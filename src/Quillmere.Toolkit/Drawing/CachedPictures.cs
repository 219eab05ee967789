using System.Buffers.Binary;
using Quillmere.Engine.Content;

namespace Quillmere.Toolkit.Drawing;

/// <summary>
/// Pictures drawn by code, kept between runs in the generated-asset cache so a start reads them instead of drawing
/// them again. A set of pictures is one cache entry; a set that is not there (or no longer readable) is drawn on
/// the thread pool, one picture per worker, and stored.
/// </summary>
/// <remarks>The entry's key names the drawing code's type and assembly, the set and its pictures' names, so a rebuilt
/// drawing never meets the pictures of the old one. With the cache off (tests, tools) every set is drawn.</remarks>
public static class CachedPictures
{
    private const int HeaderSize = 8;

    /// <summary>
    /// The pictures <paramref name="names"/>, in that order, as <paramref name="draw"/> draws them: read from the
    /// cache, or drawn side by side on the thread pool and stored. <paramref name="draw"/> must be safe to call from
    /// several threads at once (each call draws one picture of its own).
    /// </summary>
    public static UIImage[] GetOrDrawAll(Type generator, string set, IReadOnlyList<string> names, Func<string, UIImage> draw)
    {
        ArgumentNullException.ThrowIfNull(generator);
        ArgumentNullException.ThrowIfNull(names);
        ArgumentNullException.ThrowIfNull(draw);
        UIImage[]? pictures = null;
        var key = GeneratedAssetCache.Key(generator, ["picture set", set, .. names]);
        GeneratedAssetCache.GetOrMakeBytes(
            key,
            () => Encode(pictures = DrawAll(names, draw)),
            stored => (pictures = Decode(stored, names)) != null);
        return pictures!;
    }

    private static UIImage[] DrawAll(IReadOnlyList<string> names, Func<string, UIImage> draw)
    {
        var pictures = new UIImage[names.Count];
        Parallel.For(0, names.Count, i => pictures[i] = draw(names[i]));
        return pictures;
    }

    // per picture: width and height (little-endian 32-bit), then its RGBA rows
    private static byte[] Encode(UIImage[] pictures)
    {
        var length = 0;
        foreach (var picture in pictures)
        {
            length += HeaderSize + picture.pixels.Length;
        }

        var bytes = new byte[length];
        var at = 0;
        foreach (var picture in pictures)
        {
            BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(at), picture.width);
            BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(at + 4), picture.height);
            picture.pixels.CopyTo(bytes, at + HeaderSize);
            at += HeaderSize + picture.pixels.Length;
        }

        return bytes;
    }

    // null unless the bytes hold exactly one picture of a sane size for each name
    private static UIImage[]? Decode(byte[] bytes, IReadOnlyList<string> names)
    {
        var pictures = new UIImage[names.Count];
        var at = 0;
        for (var i = 0; i < names.Count; i++)
        {
            if (bytes.Length - at < HeaderSize)
            {
                return null;
            }

            var width = BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(at));
            var height = BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(at + 4));
            if (width is <= 0 or > 8192 || height is <= 0 or > 8192 || (long)width * height * 4 > bytes.Length - at - HeaderSize)
            {
                return null;
            }

            var picture = new UIImage(names[i], width, height);
            bytes.AsSpan(at + HeaderSize, picture.pixels.Length).CopyTo(picture.pixels);
            pictures[i] = picture;
            at += HeaderSize + picture.pixels.Length;
        }

        return at == bytes.Length ? pictures : null;
    }
}
