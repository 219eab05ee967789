using System.Runtime.InteropServices;
using System.Security.Cryptography;
using System.Text;

namespace Quillmere.Engine.Content;

/// <summary>
/// Keeps generated assets (sounds, music, pictures) on disk between runs, each under a hash of what it is made from,
/// so a start-up reads them instead of making them again. An entry that is missing, cut short, damaged or made from
/// other inputs is made afresh and written again; a cache that cannot be read or written only costs the time.
/// </summary>
/// <remarks>
/// An entry is one file: a header (magic, format version, the key's hash, the payload's length), the payload, and the
/// SHA-256 of the payload. It is written to a temporary file and renamed into place, so a reader never meets half an
/// entry. The cache stays off (<see cref="Folder"/> null) until the player turns it on: tests and tools make
/// everything afresh and never touch the user's cache folder.
/// </remarks>
public static class GeneratedAssetCache
{
    private const uint Magic = 0x43_4D_51_47; // "GQMC"
    private const int FormatVersion = 1;
    private const int HashSize = 32;
    private const int HeaderSize = 4 + 4 + HashSize + 8;

    private static volatile string? folder;

    /// <summary>The folder the entries live in, or null for no disk cache (the default).</summary>
    public static string? Folder
    {
        get => folder;
        set => folder = string.IsNullOrWhiteSpace(value) ? null : Path.GetFullPath(value);
    }

    /// <summary>The user's cache folder for the game: $XDG_CACHE_HOME/Quillmere, else ~/.cache/Quillmere.</summary>
    public static string DefaultFolder(Func<string, string?> variable)
    {
        // XDG says a relative XDG_CACHE_HOME is invalid and must be ignored
        var cacheHome = variable("XDG_CACHE_HOME");
        if (!string.IsNullOrWhiteSpace(cacheHome) && Path.IsPathRooted(cacheHome))
        {
            return Path.Combine(cacheHome, EngineInfo.ProductName);
        }
        var home = variable("HOME");
        if (string.IsNullOrWhiteSpace(home))
        {
            home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        }
        return Path.Combine(home, ".cache", EngineInfo.ProductName);
    }

    /// <summary>
    /// A key naming everything an asset is made from: its kind and name, its parameters, and the identity of the
    /// assembly whose code makes it (a rebuilt generator makes new keys, so an old entry is never taken for a new one).
    /// </summary>
    public static string Key(Type generator, params string[] inputs)
    {
        var text = new StringBuilder();
        text.Append(generator.Assembly.ManifestModule.ModuleVersionId.ToString("N")).Append('\n');
        text.Append(generator.FullName).Append('\n');
        foreach (var input in inputs)
        {
            text.Append(input.Length).Append(':').Append(input).Append('\n');
        }
        return Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(text.ToString())));
    }

    /// <summary>The samples stored under <paramref name="key"/>, or those <paramref name="make"/> makes, which are then stored.</summary>
    /// <remarks>Safe from any thread; two threads asking for one key at once may both make it, and the last write wins.</remarks>
    public static float[] GetOrMake(string key, Func<float[]> make)
    {
        ArgumentNullException.ThrowIfNull(make);
        var path = PathOf(key);
        if (path is null)
        {
            return make();
        }
        if (TryRead(path, key, out var stored) && stored.Length % sizeof(float) == 0)
        {
            return MemoryMarshal.Cast<byte, float>(stored).ToArray();
        }
        var made = make();
        TryWrite(path, key, MemoryMarshal.AsBytes(made.AsSpan()));
        return made;
    }

    /// <summary>
    /// The bytes stored under <paramref name="key"/> if <paramref name="readable"/> takes them; otherwise those
    /// <paramref name="make"/> makes, which are then stored in their place.
    /// </summary>
    /// <remarks>Safe from any thread, as <see cref="GetOrMake(string, Func{float[]})"/>.</remarks>
    public static byte[] GetOrMakeBytes(string key, Func<byte[]> make, Func<byte[], bool> readable)
    {
        ArgumentNullException.ThrowIfNull(make);
        ArgumentNullException.ThrowIfNull(readable);
        var path = PathOf(key);
        if (path is null)
        {
            return make();
        }
        if (TryRead(path, key, out var stored))
        {
            if (readable(stored))
            {
                return stored;
            }
            Discard(path);
        }
        var made = make();
        TryWrite(path, key, made);
        return made;
    }

    /// <summary>Where the entry for <paramref name="key"/> is kept, or null while the cache is off.</summary>
    public static string? PathOf(string key)
    {
        var root = folder;
        if (root is null)
        {
            return null;
        }
        if (key.Length != HashSize * 2 || !key.All(Uri.IsHexDigit))
        {
            throw new ArgumentException($"\"{key}\" is not a cache key; make one with {nameof(GeneratedAssetCache)}.{nameof(Key)}.", nameof(key));
        }
        return Path.Combine(root, key[..2], key + ".bin");
    }

    private static bool TryRead(string path, string key, out byte[] payload)
    {
        payload = [];
        try
        {
            if (!File.Exists(path))
            {
                return false;
            }
            var bytes = File.ReadAllBytes(path);
            if (bytes.Length < HeaderSize + HashSize
                || BitConverter.ToUInt32(bytes, 0) != Magic
                || BitConverter.ToInt32(bytes, 4) != FormatVersion
                || !bytes.AsSpan(8, HashSize).SequenceEqual(Convert.FromHexString(key))
                || BitConverter.ToInt64(bytes, 8 + HashSize) != bytes.Length - HeaderSize - HashSize)
            {
                return Discard(path);
            }
            var body = bytes.AsSpan(HeaderSize, bytes.Length - HeaderSize - HashSize);
            if (!SHA256.HashData(body).AsSpan().SequenceEqual(bytes.AsSpan(bytes.Length - HashSize)))
            {
                return Discard(path);
            }
            payload = body.ToArray();
            return true;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    // a damaged or foreign entry is removed, so the one made now takes its place
    private static bool Discard(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            // the write that follows replaces it, or the asset is made again next time
        }
        return false;
    }

    private static void TryWrite(string path, string key, ReadOnlySpan<byte> payload)
    {
        var temporary = path + "." + Guid.NewGuid().ToString("N") + ".tmp";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            using (var file = new FileStream(temporary, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                Span<byte> header = stackalloc byte[HeaderSize];
                BitConverter.TryWriteBytes(header, Magic);
                BitConverter.TryWriteBytes(header[4..], FormatVersion);
                Convert.FromHexString(key).CopyTo(header[8..]);
                BitConverter.TryWriteBytes(header[(8 + HashSize)..], (long)payload.Length);
                file.Write(header);
                file.Write(payload);
                file.Write(SHA256.HashData(payload));
            }
            File.Move(temporary, path, overwrite: true);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            try
            {
                File.Delete(temporary);
            }
            catch (Exception cleanup) when (cleanup is IOException or UnauthorizedAccessException)
            {
                // a stray temporary file is never read: entries are only taken under their own names
            }
        }
    }
}
