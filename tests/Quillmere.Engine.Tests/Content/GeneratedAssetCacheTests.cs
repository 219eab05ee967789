using Quillmere.Engine.Content;

namespace Quillmere.Engine.Tests.Content;

// The cache folder is process-wide: these tests point it at a folder of their own and switch it off again.
public sealed class GeneratedAssetCacheTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "quillmere-cache-test-" + Guid.NewGuid().ToString("N"));
    private int made;

    public GeneratedAssetCacheTests() => GeneratedAssetCache.Folder = folder;

    public void Dispose()
    {
        GeneratedAssetCache.Folder = null;
        if (Directory.Exists(folder))
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private float[] Make(float seed)
    {
        made++;
        return [seed, seed * 2f, -seed, float.Epsilon, 1e30f];
    }

    [Fact]
    public void An_asset_is_made_once_and_read_back_after_under_the_key_of_its_inputs()
    {
        var key = GeneratedAssetCache.Key(typeof(GeneratedAssetCacheTests), "sound", "Music/Intro", "2");
        var other = GeneratedAssetCache.Key(typeof(GeneratedAssetCacheTests), "sound", "Music/Intro", "1");

        var first = GeneratedAssetCache.GetOrMake(key, () => Make(3f));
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
        made = 0;

        var read = GeneratedAssetCache.GetOrMake(key, () => Make(1f));
        var readAgain = GeneratedAssetCache.GetOrMake(key, () => Make(1f));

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
        Assert.False(Directory.Exists(folder));
    }

    [Fact]
    public void A_cache_folder_that_cannot_be_written_only_costs_the_time()
    {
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
            File.Delete(folder);
        }
    }
}
