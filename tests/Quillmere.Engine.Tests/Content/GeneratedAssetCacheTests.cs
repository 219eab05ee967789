/*
 * Checks that generated assets are kept on disk under a key made from their inputs, and made again
 * whenever the stored entry cannot be used. Each test goes through GetOrMake, GetOrMakeBytes or
 * CachedTextures with a maker function, then compares the result and, in most cases, the number of
 * times a maker ran. The constructor turns the cache on by setting its static folder and Dispose
 * turns it off, so tests that change this setting must not run in parallel with others that use
 * the cache.
 */
using Quillmere.Engine.Content;
using Quillmere.Engine.Rendering.Textures;

namespace Quillmere.Engine.Tests.Content;

// The cache folder is process-wide: these tests point it at a folder of their own and switch it off again.
public sealed class GeneratedAssetCacheTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "quillmere-cache-test-" + Guid.NewGuid().ToString("N"));
    /// <summary>
    /// Counts the calls of both Make functions, including those an assert makes to build its
    /// expected value, so expected totals must include these.
    /// </summary>
    private int made;

    public GeneratedAssetCacheTests() => GeneratedAssetCache.Folder = folder;

    public void Dispose()
    {
        // The cache is switched off before the delete, so that it no longer points at a folder
        // being removed.
        GeneratedAssetCache.Folder = null;
        if (Directory.Exists(folder))
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private float[] Make(float seed)
    {
        made++;
        // The smallest positive float and a very large one are included because a round trip
        // through text or rounding could lose them; the asserts compare exact values.
        return [seed, seed * 2f, -seed, float.Epsilon, 1e30f];
    }

    [Fact]
    public void An_asset_is_made_once_and_read_back_after_under_the_key_of_its_inputs()
    {
        var key = GeneratedAssetCache.Key(typeof(GeneratedAssetCacheTests), "sound", "Music/Intro", "2");
        var other = GeneratedAssetCache.Key(typeof(GeneratedAssetCacheTests), "sound", "Music/Intro", "1");

        var first = GeneratedAssetCache.GetOrMake(key, () => Make(3f));
        // Seed 99 gives the maker away: had it run, the result would start with 99 instead of 3.
        var again = GeneratedAssetCache.GetOrMake(key, () => Make(99f));
        var changedInput = GeneratedAssetCache.GetOrMake(other, () => Make(5f));

        Assert.NotEqual(key, other);
        Assert.Equal(Make(3f), first);
        Assert.Equal(first, again);
        Assert.Equal(Make(5f), changedInput);
        Assert.Equal(4, made); // two made by the cache, two by the asserts
        Assert.True(File.Exists(GeneratedAssetCache.PathOf(key)));
    }

    public static TheoryData<string> Damage => ["truncated", "payload flipped", "checksum flipped", "other key", "empty", "other version"];

    [Theory]
    [MemberData(nameof(Damage))]
    public void A_broken_or_foreign_entry_is_made_again_and_written_whole(string damage)
    {
        var key = GeneratedAssetCache.Key(typeof(GeneratedAssetCacheTests), "sound", "a");
        var foreign = GeneratedAssetCache.Key(typeof(GeneratedAssetCacheTests), "sound", "b");
        GeneratedAssetCache.GetOrMake(key, () => Make(1f));
        GeneratedAssetCache.GetOrMake(foreign, () => Make(2f));
        var path = GeneratedAssetCache.PathOf(key)!;
        // The damage is done by offset into the raw file, so a change of the entry layout can
        // shift which field the indexes 4 and 50 hit. XOR with a non-zero value changes the byte
        // whatever it held.
        var bytes = File.ReadAllBytes(path);
        switch (damage)
        {
            case "truncated":
                bytes = bytes[..^7];
                break;
            case "payload flipped":
                bytes[50] ^= 0x40;
                break;
            case "checksum flipped":
                bytes[^1] ^= 0x01;
                break;
            case "other key":
                // a whole, valid entry, but of other inputs, under this key's name
                bytes = File.ReadAllBytes(GeneratedAssetCache.PathOf(foreign)!);
                break;
            case "empty":
                bytes = [];
                break;
            case "other version":
                bytes[4] ^= 0x7F;
                break;
        }
        File.WriteAllBytes(path, bytes);
        // The two setup calls above are dropped from the count, so that only the calls below are
        // measured.
        made = 0;

        var read = GeneratedAssetCache.GetOrMake(key, () => Make(1f));
        var readAgain = GeneratedAssetCache.GetOrMake(key, () => Make(1f));

        // Seed 1 starts the array with 1, while the foreign entry starts with 2, so accepting the
        // wrong key's entry would fail here.
        Assert.Equal(Make(1f), read);
        Assert.Equal(read, readAgain);
        Assert.Equal(2, made); // made again once, then read; the assert makes the other
    }

    [Fact]
    public void With_the_cache_off_nothing_is_written_and_everything_is_made()
    {
        GeneratedAssetCache.Folder = null;
        var key = GeneratedAssetCache.Key(typeof(GeneratedAssetCacheTests), "sound", "a");

        GeneratedAssetCache.GetOrMake(key, () => Make(1f));
        GeneratedAssetCache.GetOrMake(key, () => Make(1f));

        Assert.Equal(2, made);
        Assert.Null(GeneratedAssetCache.PathOf(key));
        // Setting the folder in the constructor does not create it, so it is still absent when
        // nothing has been stored.
        Assert.False(Directory.Exists(folder));
    }

    [Fact]
    public void A_cache_folder_that_cannot_be_written_only_costs_the_time()
    {
        // A plain file occupies the path, so no directory can be created there and storing fails.
        File.WriteAllText(folder, "a file where the folder should be");
        try
        {
            var key = GeneratedAssetCache.Key(typeof(GeneratedAssetCacheTests), "sound", "a");
            Assert.Equal(Make(1f), GeneratedAssetCache.GetOrMake(key, () => Make(1f)));
            Assert.Equal(Make(1f), GeneratedAssetCache.GetOrMake(key, () => Make(1f)));
            Assert.Equal(4, made); // both asked for were made: nothing could be kept
        }
        finally
        {
            // Dispose looks for a directory only and would leave this file behind.
            File.Delete(folder);
        }
    }

    [Fact]
    public void Stored_bytes_the_reader_refuses_are_made_again_and_replaced()
    {
        var key = GeneratedAssetCache.Key(typeof(GeneratedAssetCacheTests), "picture set", "a");
        GeneratedAssetCache.GetOrMakeBytes(key, () => [1, 2, 3], _ => true);

        // The stored entry has three bytes, so the check for length 2 refuses it and the maker's
        // two bytes replace it. The next call accepts those, so its own maker's 9 must not appear.
        var refused = GeneratedAssetCache.GetOrMakeBytes(key, () => [4, 5], stored => stored.Length == 2);
        var readBack = GeneratedAssetCache.GetOrMakeBytes(key, () => [9], stored => stored.Length == 2);

        Assert.Equal([4, 5], refused);
        Assert.Equal([4, 5], readBack);
    }

    [Fact]
    public void A_cached_texture_comes_back_with_its_pixels_size_and_sampling()
    {
        // Hides the class's Make inside this test but adds to the same counter.
        Texture2D Make()
        {
            made++;
            var texture = new Texture2D(3, 2, TextureFormat.RGB24, true)
            {
                filterMode = FilterMode.Point,
                wrapMode = TextureWrapMode.Clamp,
                anisoLevel = 4,
            };
            for (var i = 0; i < 6; i++)
            {
                // i % 3 is the column and i / 3 the row, so i = 4 writes (1, 1) and the six steps
                // fill the 3 by 2 picture. The values differ per pixel, so swapped or shifted
                // pixels would show.
                texture.SetPixel(i % 3, i / 3, new Color32((byte)(40 * i), 7, (byte)(255 - i), 200));
            }
            texture.Apply();
            return texture;
        }

        var first = CachedTextures.GetOrMake(typeof(GeneratedAssetCacheTests), "Tiles", Make, "input");
        var read = CachedTextures.GetOrMake(typeof(GeneratedAssetCacheTests), "Tiles", Make, "input");
        var otherInput = CachedTextures.GetOrMake(typeof(GeneratedAssetCacheTests), "Tiles", Make, "other");

        // One make for each distinct input; the second call with "input" was read back. The pixels
        // for "other" are the same, so only this count shows that it was made separately.
        Assert.Equal(2, made);
        Assert.NotSame(first, read);
        // Make sets no name, so this one comes from the name passed to the cache.
        Assert.Equal("Tiles", read.name);
        Assert.Equal((3, 2, first.mipmapCount), (read.width, read.height, read.mipmapCount));
        Assert.Equal((first.format, first.filterMode, first.wrapMode, first.anisoLevel), (read.format, read.filterMode, read.wrapMode, read.anisoLevel));
        Assert.Equal(first.pixels.ToArray(), read.pixels.ToArray());
        Assert.Equal(first.pixels.ToArray(), otherInput.pixels.ToArray());
    }
}
