/*
 * Builds one short seeded song and returns its finished samples, so that a test can render it
 * twice and compare. Notes are placed by beat, and Finish comes last because it turns them into
 * the output.
 */
using Quillmere.Game.Synthesis;
using Quillmere.Game.Synthesis.Instruments;

namespace Quillmere.Game.Tests.Synthesis;

/// <summary>Four bars with every kind of instrument and both effects: enough to show determinism quickly.</summary>
internal static class SongFixture
{
    public static float[] Render()
    {
        var song = new Song(140f, 4, seed: 5);
        for (var beat = 0; beat < 16; beat++)
        {
            // The remainder runs through the drum kinds 0 to 7 twice over the sixteen beats.
            song.Note(new DrumKit((DrumKind)(beat % 8)), beat, 0.5, 40, 0.6f);
            song.Note(new Bass(), beat + 0.5, 0.4, 36 + beat % 5, 0.5f, reverb: 0.1f);
        }
        song.Melody(new Lead(breath: 0.3f), 0, 0.5, "C5 E5 G5:2 -:2 Bb4:3", 0.3f, delay: 0.4f);
        song.Chord(new Pad(), 0, 16, [48, 55, 60], 0.2f);
        song.Chord(new ElectricPiano(), 4, 2, [60, 64, 67], 0.3f);
        song.Note(new Bell(), 8, 1, 84, 0.3f, delay: 0.3f);
        song.Note(new Pluck(), 12, 1, 72, 0.3f);
        song.Note(new Riser(), 12, 4, 60, 0.2f);
        return song.Finish(new Reverb(0.7f, 0.5f), 0.5f, new PingPongDelay(9000, 0.4f, 3000f), 0.4f, 0.5f);
    }
}
