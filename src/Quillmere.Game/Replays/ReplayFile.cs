/*
 * Turns a Replay into bytes and back, and moves those bytes to and from the disk. Write encodes
 * and swaps the finished file in; Read logs what TryRead refuses, and TryRead fetches the bytes
 * and hands them to Decode, which checks the format without touching the disk. Encode and Decode
 * share one byte layout through literal offsets, so a change to one needs the same change in the
 * other. Bad content comes back as null with a reason, while a failed write is thrown to the
 * caller.
 */
using System.Buffers.Binary;
using System.Globalization;

namespace Quillmere.Game.Replays;

/// <summary>The replay file (docs/replays.md): a 32-byte header, the events, the pose stream and a
/// CRC-32 of all before it, little-endian. Written atomically; read only after every check has passed.</summary>
public static class ReplayFile
{
    /// <summary>The first four bytes of every replay file.</summary>
    public static ReadOnlySpan<byte> Magic => "QMRP"u8;

    /// <summary>The format version this game writes and the newest it reads.</summary>
    public const ushort Version = 1;

    /// <summary>The largest replay file read; larger ones are refused unread.</summary>
    public const int MaxFileBytes = 8 * 1024 * 1024;

    /// <summary>The file name's ending.</summary>
    public const string Extension = ".qmreplay";

    /// <summary>
    /// Offsets: magic 0, version 4, level 6, won 8, step length 12, time 16, pose count 20, event
    /// count 24, pose byte count 28. Bytes 9 to 11 stay zero and Decode does not look at them.
    /// </summary>
    const int HeaderBytes = 32;
    /// <summary>
    /// Step 4 bytes, kind 1, time 4 and data 4, with no padding between them.
    /// </summary>
    const int EventBytes = 13;
    const int ChecksumBytes = 4;

    /// <summary>The file's bytes for <paramref name="replay"/>.</summary>
    public static byte[] Encode(Replay replay)
    {
        var length = HeaderBytes + (replay.events.Length * EventBytes) + replay.poseBytes.Length + ChecksumBytes;
        var bytes = new byte[length];
        var span = bytes.AsSpan();
        Magic.CopyTo(span);
        BinaryPrimitives.WriteUInt16LittleEndian(span[4..], Version);
        BinaryPrimitives.WriteUInt16LittleEndian(span[6..], (ushort)replay.levelNum);
        span[8] = replay.won ? (byte)1 : (byte)0;
        BinaryPrimitives.WriteSingleLittleEndian(span[12..], replay.stepSeconds);
        BinaryPrimitives.WriteSingleLittleEndian(span[16..], replay.time);
        BinaryPrimitives.WriteInt32LittleEndian(span[20..], replay.sampleCount);
        BinaryPrimitives.WriteInt32LittleEndian(span[24..], replay.events.Length);
        BinaryPrimitives.WriteInt32LittleEndian(span[28..], replay.poseBytes.Length);
        var at = HeaderBytes;
        foreach (var e in replay.events)
        {
            BinaryPrimitives.WriteInt32LittleEndian(span[at..], e.step);
            span[at + 4] = (byte)e.kind;
            BinaryPrimitives.WriteSingleLittleEndian(span[(at + 5)..], e.time);
            BinaryPrimitives.WriteInt32LittleEndian(span[(at + 9)..], e.data);
            at += EventBytes;
        }
        replay.poseBytes.CopyTo(span[at..]);
        at += replay.poseBytes.Length;
        // Here at stands 4 bytes before the end, so the sum covers header, events and poses but
        // not itself.
        BinaryPrimitives.WriteUInt32LittleEndian(span[at..], Crc32.Of(span[..at]));
        return bytes;
    }

    /// <summary>Writes <paramref name="replay"/> to <paramref name="path"/> atomically: a temporary file
    /// beside it, flushed to the disk, renamed over it. File-system errors reach the caller.</summary>
    public static void Write(string path, Replay replay)
    {
        // The full path gives a bare file name a folder too; a root path has none, hence the test
        // below.
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(folder))
        {
            Directory.CreateDirectory(folder);
        }
        // Staying in the target's folder lets the move be a rename on one volume, and a failure
        // before it leaves the previous replay untouched.
        var temporary = path + ".tmp";
        try
        {
            // The stream is opened unshared, so this block has to close it before the move below.
            using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(Encode(replay));
                stream.Flush(flushToDisk: true);
            }
            File.Move(temporary, path, overwrite: true);
        }
        catch
        {
            // TryDelete swallows its own file errors, so the caller sees the fault that stopped
            // the write and not one from the clean-up.
            TryDelete(temporary);
            throw;
        }
    }

    /// <summary>Reads the replay at <paramref name="path"/>, or refuses it: null, with the reason logged as
    /// "Replay refused: " and the path. A file for another level than <paramref name="levelNum"/> (when
    /// given) is refused as well.</summary>
    public static Replay? Read(string path, int? levelNum = null)
    {
        var replay = TryRead(path, levelNum, out var refusal);
        if (replay == null)
        {
            Debug.LogWarning(refusal);
        }
        return replay;
    }

    /// <summary>As <see cref="Read"/>, with the reason handed back instead of logged.</summary>
    public static Replay? TryRead(string path, int? levelNum, out string refusal)
    {
        byte[] bytes;
        try
        {
            var info = new FileInfo(path);
            if (!info.Exists)
            {
                refusal = "Replay refused: " + path + " does not exist.";
                return null;
            }
            if (info.Length > MaxFileBytes)
            {
                refusal = Refused(path, "is " + info.Length.ToString(CultureInfo.InvariantCulture) + " bytes; a replay file holds at most "
                    + MaxFileBytes.ToString(CultureInfo.InvariantCulture) + ". Delete it; the next run writes a new one.");
                return null;
            }
            // The one extra byte lets a file that grew, or reported no length, come back over the
            // limit, so that Decode refuses it instead of taking a silently shortened copy.
            bytes = ReadAtMost(path, MaxFileBytes + 1);
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            refusal = Refused(path, "could not be read (" + fault.Message + ").");
            return null;
        }
        return Decode(bytes, path, levelNum, out refusal);
    }

    /// <summary>The replay in <paramref name="bytes"/>, or null and the reason it is refused.</summary>
    public static Replay? Decode(ReadOnlySpan<byte> bytes, string path, int? levelNum, out string refusal)
    {
        if (bytes.Length > MaxFileBytes)
        {
            refusal = Refused(path, "is " + bytes.Length.ToString(CultureInfo.InvariantCulture) + " bytes; a replay file holds at most "
                + MaxFileBytes.ToString(CultureInfo.InvariantCulture) + ". Delete it; the next run writes a new one.");
            return null;
        }
        // Tested before the length, so a short foreign file is called foreign and not cut off.
        if (bytes.Length < Magic.Length || !bytes[..Magic.Length].SequenceEqual(Magic))
        {
            refusal = Refused(path, "is not a Quillmere replay (it does not begin with \"QMRP\").");
            return null;
        }
        // From 36 bytes on, the fixed header offsets read below lie inside the span.
        if (bytes.Length < HeaderBytes + ChecksumBytes)
        {
            refusal = Truncated(path, bytes.Length);
            return null;
        }
        // Judged before the lengths and checksum, because a newer format may lay these out
        // differently and would otherwise be reported as damaged.
        var version = BinaryPrimitives.ReadUInt16LittleEndian(bytes[4..]);
        if (version > Version)
        {
            refusal = Refused(path, "has format version " + version.ToString(CultureInfo.InvariantCulture) + "; this game reads versions up to "
                + Version.ToString(CultureInfo.InvariantCulture) + ". A newer Quillmere wrote it.");
            return null;
        }
        if (version == 0)
        {
            refusal = Refused(path, "has format version 0, which no Quillmere writes.");
            return null;
        }
        // These fields are read before the checksum has vouched for them, so until then the counts
        // serve only to work out the expected length.
        var level = BinaryPrimitives.ReadUInt16LittleEndian(bytes[6..]);
        var won = bytes[8] == 1;
        var stepSeconds = BinaryPrimitives.ReadSingleLittleEndian(bytes[12..]);
        var time = BinaryPrimitives.ReadSingleLittleEndian(bytes[16..]);
        var samples = BinaryPrimitives.ReadInt32LittleEndian(bytes[20..]);
        var eventCount = BinaryPrimitives.ReadInt32LittleEndian(bytes[24..]);
        var poseLength = BinaryPrimitives.ReadInt32LittleEndian(bytes[28..]);
        // The limits are the recorder's own, so a full recording still passes. The pose count has
        // no upper limit here; it is held against the pose bytes further down.
        if (samples < 0 || eventCount < 0 || eventCount > ReplayRecorder.MaxEvents || poseLength < 0 || poseLength > ReplayRecorder.MaxPoseBytes)
        {
            refusal = Damaged(path, "its header's counts are out of range");
            return null;
        }
        // For 2 events and 100 pose bytes this is 32 + 26 + 100 + 4 = 162, with the checksum at
        // 158. At the largest counts allowed it is 7,143,460, which fits the int cast below and
        // stays under MaxFileBytes.
        var expected = (long)HeaderBytes + ((long)eventCount * EventBytes) + poseLength + ChecksumBytes;
        if (bytes.Length < expected)
        {
            refusal = Truncated(path, bytes.Length);
            return null;
        }
        if (bytes.Length > expected)
        {
            refusal = Damaged(path, "it goes on past its end");
            return null;
        }
        var body = (int)expected - ChecksumBytes;
        if (Crc32.Of(bytes[..body]) != BinaryPrimitives.ReadUInt32LittleEndian(bytes[body..]))
        {
            refusal = Damaged(path, "its checksum does not match");
            return null;
        }
        // The step test is a negated range so that NaN, which fails both comparisons, is refused.
        // ReplayViewer divides by the step length, so zero must not get through.
        if (!(stepSeconds >= 0.0001f && stepSeconds <= 1f) || !float.IsFinite(time) || time < 0f)
        {
            refusal = Damaged(path, "its step or time is out of range");
            return null;
        }
        if (levelNum is { } wanted && wanted != level)
        {
            refusal = Refused(path, "is a replay of Level" + level.ToString(CultureInfo.InvariantCulture) + ", not of Level"
                + wanted.ToString(CultureInfo.InvariantCulture) + ".");
            return null;
        }
        var events = new ReplayEvent[eventCount];
        var at = HeaderBytes;
        for (var i = 0; i < eventCount; i++)
        {
            var kind = (ReplayEventKind)bytes[at + 4];
            var step = BinaryPrimitives.ReadInt32LittleEndian(bytes[at..]);
            // A step equal to the pose count is valid: the recorder stamps an event with the step
            // about to be recorded, so one marked after the last of 500 poses carries 500. Equal
            // steps may follow each other, but a step back is refused, since ReplayViewer stops
            // counting crystals at the first later event.
            if (!Enum.IsDefined(kind) || step < 0 || step > samples || (i > 0 && step < events[i - 1].step))
            {
                refusal = Damaged(path, "its events are out of order or of an unknown kind");
                return null;
            }
            events[i] = new ReplayEvent(step, kind, BinaryPrimitives.ReadSingleLittleEndian(bytes[(at + 5)..]), BinaryPrimitives.ReadInt32LittleEndian(bytes[(at + 9)..]));
            at += EventBytes;
        }
        // every pose takes at least one byte a value
        if ((long)samples * 8 > poseLength)
        {
            refusal = Damaged(path, "its pose stream is shorter than its poses");
            return null;
        }
        // After the loop at is the start of the pose stream. The stream is copied but not decoded
        // here; ReplayViewer.TryWatch tries that itself and refuses a replay whose poses do not
        // decode.
        var replay = new Replay(level, won, time, stepSeconds, samples, bytes.Slice(at, poseLength).ToArray(), events);
        refusal = "";
        return replay;
    }

    // a device or a pipe reports no length: the read stops one byte past the largest replay either way
    static byte[] ReadAtMost(string path, int limit)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
        // Sized to the file when its length is known, otherwise 64 KB to grow from.
        var buffer = new byte[Math.Min(limit, stream.CanSeek && stream.Length > 0 ? (int)Math.Min(stream.Length, limit) : 64 * 1024)];
        var count = 0;
        while (count < limit)
        {
            // A full buffer must grow before the next read, because a read of zero bytes returns 0
            // and would pass for the end. A 1000-byte file fills its buffer, grows it to 2000,
            // reads 0 and is trimmed back to 1000.
            if (count == buffer.Length)
            {
                Array.Resize(ref buffer, Math.Min(limit, buffer.Length * 2));
            }
            // A read may return fewer bytes than asked for, so only 0 ends the loop.
            var read = stream.Read(buffer, count, buffer.Length - count);
            if (read == 0)
            {
                break;
            }
            count += read;
        }
        return count == buffer.Length ? buffer : buffer[..count];
    }

    static string Refused(string path, string why) => "Replay refused: " + path + " " + why;

    static string Truncated(string path, int length) =>
        Refused(path, "ends early: it is cut off after " + length.ToString(CultureInfo.InvariantCulture) + " bytes. Delete it; the next run writes a new one.");

    static string Damaged(string path, string why) =>
        Refused(path, "is damaged: " + why + ". Delete it; the next run writes a new one.");

    static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning("The temporary replay file " + path + " could not be removed: " + fault.Message);
        }
    }
}
