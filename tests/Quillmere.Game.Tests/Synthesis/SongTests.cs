using Quillmere.Game.Synthesis;
using Quillmere.Game.Synthesis.Instruments;

namespace Quillmere.Game.Tests.Synthesis;

public sealed class SongTests
{
    [Fact]
    public void A_note_ringing_past_the_loop_end_carries_on_at_its_start()
    {
        // one bar at 120 beats a minute is 2 s; a pad note placed on the last beat rings past the end
        var song = new Song(120f, 1, seed: 1);
        song.Note(new Pad(attack: 0.05f, release: 0.5f), 3.5, 1.0, 57, 0.5f, reverb: 0f);
        var samples = song.Finish(new Reverb(0.5f, 0.5f), 0f, null, 0f, 0.5f);

        var frames = samples.Length / 2;
        Assert.Equal(2 * Song.SampleRate, frames);
        // the note's second half lands in the loop's first quarter second, and the join is continuous
        Assert.True(samples.Take(Song.SampleRate / 4 * 2).Max(MathF.Abs) > 0.2f);
        Assert.True(MathF.Abs(samples[0] - samples[^2]) < 0.05f);
        Assert.Equal(0f, samples[Song.SampleRate * 2]);
    }

    [Theory]
    [InlineData("C4", 60)]
    [InlineData("A4", 69)]
    [InlineData("F#3", 54)]
    [InlineData("Bb5", 82)]
    [InlineData("C-1", 0)]
    public void Note_names_map_to_midi_numbers(string name, int midi) => Assert.Equal(midi, NoteName.ToMidi(name));

    [Theory]
    [InlineData("H4")]
    [InlineData("C")]
    [InlineData("Cx4")]
    public void A_misspelt_note_name_fails_and_says_how_to_write_one(string name)
    {
        var error = Assert.Throws<FormatException>(() => NoteName.ToMidi(name));

        Assert.Contains($"\"{name}\"", error.Message);
    }
}
