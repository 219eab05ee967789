/*
 * Draws a small set of named pictures through CachedPictures more than once and counts the drawing
 * callbacks to tell a read from a fresh drawing. Each test starts with a new, empty folder, so its
 * first request has nothing to read and must draw. Draw gives the same picture for the same name
 * each time, which lets stored pixels be compared with drawn ones.
 */
using Quillmere.Engine.Content;

namespace Quillmere.Toolkit.Tests.Drawing;

// The cache folder is process-wide: these tests point it at a folder of their own and switch it off again.
public sealed class CachedPicturesTests : IDisposable
{
    private static readonly string[] Names = ["Wide", "Tall", "Dot"];
    private readonly string folder = Path.Combine(Path.GetTempPath(), "quillmere-pictures-test-" + Guid.NewGuid().ToString("N"));
    private int drawn;

    public CachedPicturesTests() => GeneratedAssetCache.Folder = folder;

    public void Dispose()
    {
        GeneratedAssetCache.Folder = null;
        if (Directory.Exists(folder))
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private UIImage Draw(string name)
    {
        // The atomic increment keeps the count exact even if the callback runs on several threads.
        Interlocked.Increment(ref drawn);
        var (width, height) = name switch { "Wide" => (5, 2), "Tall" => (1, 4), _ => (1, 1) };
        var picture = new UIImage(name, width, height);
        for (var i = 0; i < picture.pixels.Length; i++)
        {
            // The cast keeps the low eight bits: for "Wide" at index 7, 7 * 37 + 4 = 263 is stored
            // as 7.
            picture.pixels[i] = (byte)(i * 37 + name.Length);
        }
        return picture;
    }

    [Fact]
    public void A_set_is_drawn_once_in_order_and_read_back_the_same_on_the_next_start()
    {
        var first = CachedPictures.GetOrDrawAll(typeof(CachedPicturesTests), "set", Names, Draw);
        var read = CachedPictures.GetOrDrawAll(typeof(CachedPicturesTests), "set", Names, Draw);

        // Three for two requests: one drawing per name in the first, none in the second.
        Assert.Equal(3, drawn);
        Assert.Equal(Names, read.Select(picture => picture.name));
        Assert.Equal(first.Select(p => (p.width, p.height)), read.Select(p => (p.width, p.height)));
        Assert.Equal(first.SelectMany(p => p.pixels), read.SelectMany(p => p.pixels));
    }

    [Fact]
    public void A_set_whose_stored_pictures_do_not_fit_its_names_is_drawn_again()
    {
        CachedPictures.GetOrDrawAll(typeof(CachedPicturesTests), "set", Names, Draw);
        // The key has to be built from the same parts the set is stored under, or the short entry
        // would land beside the set instead of replacing it.
        var key = GeneratedAssetCache.Key(typeof(CachedPicturesTests), ["picture set", "set", .. Names]);
        // a whole, checksummed entry under the set's key, but holding only two pictures' worth of bytes
        GeneratedAssetCache.GetOrMakeBytes(key, () => new byte[8 + 40 + 8 + 16], _ => false);
        drawn = 0;

        var pictures = CachedPictures.GetOrDrawAll(typeof(CachedPicturesTests), "set", Names, Draw);
        CachedPictures.GetOrDrawAll(typeof(CachedPicturesTests), "set", Names, Draw);

        // The first request refuses the short entry and draws all three; the second reads what
        // that stored, otherwise this would be 6.
        Assert.Equal(3, drawn);
        Assert.Equal(new[] { (5, 2), (1, 4), (1, 1) }, pictures.Select(p => (p.width, p.height)));
    }
}
