/*
 * Sends replays through the file format and back, both sound and deliberately spoiled. TryRead
 * hands its refusal back to the caller, while Read returns null and logs a line beginning "Replay
 * refused:", so the tests of Read start a host to have a log to look in. Refusals pairs each fault
 * with the reason expected, and Spoil applies that fault to the encoded bytes.
 */
using Quillmere.Game.Replays;
using Quillmere.Game.Tests.Data;

namespace Quillmere.Game.Tests.Replays;

/// <summary>The replay file: what is written is read back whole; a file that is broken, cut off, newer than
/// this game, too large, not a replay or of another level is refused with a line that says so, and
/// nothing throws.</summary>
public sealed class ReplayFileTests
{
    [Fact]
    public void A_written_replay_reads_back_whole_and_leaves_no_temporary_file()
    {
        using var folder = new SaveFolder();
        var path = Path.Combine(folder.Path, "Replays", "Level2.best" + ReplayFile.Extension);
        var written = new RecordedRun().Replay();

        ReplayFile.Write(path, written);
        var read = ReplayFile.TryRead(path, 2, out var refusal);

        Assert.NotNull(read);
        Assert.Equal("", refusal);
        Assert.Equal((written.levelNum, written.won, written.time, written.stepSeconds, written.sampleCount),
            (read.levelNum, read.won, read.time, read.stepSeconds, read.sampleCount));
        Assert.Equal(written.events, read.events);
        Assert.Equal(written.poseBytes, read.poseBytes);
        Assert.Equal(written.DecodePoses(), read.DecodePoses());
        // The folder must list exactly this one name, so a temporary file left by Write would show
        // up as a second entry.
        Assert.Equal([Path.GetFileName(path)], Directory.GetFiles(Path.GetDirectoryName(path)!).Select(Path.GetFileName));
    }

    /// <summary>
    /// The first string selects the damage in Spoil, the second is a piece of the logged reason.
    /// "other level" has no case in Spoil: its bytes stay sound and only the level number differs.
    /// </summary>
    public static TheoryData<string, string> Refusals() => new()
    {
        { "broken", "is damaged: its checksum does not match" },
        { "truncated", "ends early: it is cut off after" },
        { "header only", "ends early: it is cut off after 20 bytes" },
        { "future version", "has format version 2; this game reads versions up to 1" },
        { "oversized", "bytes; a replay file holds at most 8388608" },
        { "foreign", "is not a Quillmere replay (it does not begin with \"QMRP\")" },
        { "other level", "is a replay of Level3, not of Level2" },
        { "empty", "is not a Quillmere replay" },
        { "counts out of range", "is damaged: its header's counts are out of range" },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void A_file_that_is_not_a_sound_replay_of_the_level_is_refused_with_its_reason(string fault, string reason)
    {
        using var folder = new SaveFolder();
        using var host = Hosts.Start();
        var path = Path.Combine(folder.Path, "Level2.best" + ReplayFile.Extension);
        // For "other level" the replay is made for level 3 and then read as level 2.
        File.WriteAllBytes(path, Spoil(ReplayFile.Encode(new RecordedRun(steps: 300).Replay(levelNum: fault == "other level" ? 3 : 2)), fault));

        var read = ReplayFile.Read(path, levelNum: 2);

        Assert.Null(read);
        // Exactly one line may name this path, so a refusal logged twice fails too.
        var line = Assert.Single(host.Log.Messages, m => m.StartsWith("Replay refused: " + path + " ", StringComparison.Ordinal));
        Assert.Contains(reason, line, StringComparison.Ordinal);
    }

    [Fact]
    public void A_file_with_no_end_is_read_no_further_than_a_replay_can_be_long()
    {
        // a device reports no length; a path given on the command line may name one
        using var host = Hosts.Start();

        // This device yields zeros without end, so the read must stop by itself. One byte over the
        // limit, 8388608 + 1 = 8388609, is enough to know the file is too large.
        Assert.Null(ReplayFile.Read("/dev/zero", levelNum: 2));

        Assert.Contains(host.Log.Messages, m => m.StartsWith("Replay refused: /dev/zero is 8388609 bytes; a replay file holds at most 8388608", StringComparison.Ordinal));
    }

    static byte[] Spoil(byte[] bytes, string fault)
    {
        switch (fault)
        {
            case "broken":
                // Flipping a single bit keeps the length, so the damage has to be found by
                // checksum.
                bytes[bytes.Length / 2] ^= 0x40;
                return bytes;
            case "truncated":
                return bytes[..^37];
            case "header only":
                return bytes[..20];
            case "future version":
                // Byte 4 comes right after the four letters "QMRP" and carries the format version.
                bytes[4] = 2;
                return bytes;
            case "oversized":
                // Padding by the full limit puts the total over it however short the replay itself
                // is.
                return [.. bytes, .. new byte[ReplayFile.MaxFileBytes]];
            // Only the first four bytes change; the rest is still a replay, so the opening letters
            // alone must decide.
            case "foreign":
                "RIFF"u8.CopyTo(bytes);
                return bytes;
            case "empty":
                return [];
            case "counts out of range":
                // Puts a negative number in the four bytes from offset 20; the reason expected
                // names the counts, not the checksum.
                BitConverter.GetBytes(-5).CopyTo(bytes, 20);
                return bytes;
            default:
                return bytes;
        }
    }
}
