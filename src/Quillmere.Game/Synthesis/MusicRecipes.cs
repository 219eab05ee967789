/*
 * Composes the game's looping music as code. Each recipe creates a Song, sets up its instruments,
 * places notes bar by bar on a grid of four beats, and ends with Finish, which renders the
 * recorded notes, applies echo and reverb and returns the samples. Nothing sounds before Finish,
 * so notes must be placed ahead of it. Song seeds each note's noise from the count of notes
 * already placed, so adding or reordering calls also alters the noise of later notes.
 */
using Quillmere.Game.Synthesis.Instruments;

namespace Quillmere.Game.Synthesis;

/// <summary>The three music loops, composed here note by note. Each returns interleaved stereo at 44.1 kHz.</summary>
internal static class MusicRecipes
{
    // music peaks well below the effects, which are normalised higher
    private const float MusicPeak = 0.5f;

    /// <summary>Calm and inviting: electric piano and pad in F major at 84 beats a minute, 16 bars (45.7 s).</summary>
    public static float[] Intro()
    {
        var song = new Song(84f, 16, seed: 11);
        // Chords and bass roots are MIDI numbers in parallel arrays, both indexed by bar % 4; the
        // progression repeats every four bars, and a change to one array needs its match in the
        // other.
        int[][] chords = [[53, 57, 60, 64], [50, 57, 60, 65], [46, 53, 57, 62], [48, 55, 60, 65]];
        int[] roots = [41, 38, 34, 36];
        var piano = new ElectricPiano(brightness: 1.3f);
        var pad = new Pad(cutoff: 700f, attack: 0.8f, release: 1.5f);
        var bass = new Bass(snap: 0.15f, sustain: 0.8f);
        var bell = new Bell(ring: 0.7f, ratio: 3.5f, modulation: 1.2f);
        var flute = new Lead(squareShare: 0f, cutoff: 2200f, breath: 0.35f);
        var shaker = new DrumKit(DrumKind.Shaker);
        var kick = new DrumKit(DrumKind.Kick);
        var rim = new DrumKit(DrumKind.Rim);
        for (var bar = 0; bar < 16; bar++)
        {
            var beat = bar * 4.0;
            var chord = chords[bar % 4];
            // The pad is held for the full bar and releases for 1.5 s under the next chord; in bar
            // 15 that release wraps round to the loop's start, which hides the join.
            song.Chord(pad, beat, 4, chord, 0.10f, spread: 0.7f, reverb: 0.5f);
            song.Chord(piano, beat, 1.4, chord, 0.22f, reverb: 0.35f);
            // The later strikes leave out the lowest chord note, keeping the low range clear for
            // the bass.
            song.Chord(piano, beat + 1.5, 1.0, chord.AsSpan(1), 0.15f, reverb: 0.35f);
            song.Chord(piano, beat + 3, 0.9, chord.AsSpan(1), 0.13f, reverb: 0.35f);
            if (bar % 4 == 3)
            {
                // the suspension resolves to the major third before the turn back to F
                song.Note(piano, beat + 2.5, 1.4, 64, 0.14f, 0.2f, 0.35f);
            }
            song.Note(bass, beat, 1.6, roots[bar % 4], 0.45f, 0f, 0.1f);
            // The bass answers its root with the fifth, 7 semitones up, then the octave, 12 up:
            // 41, 48, 53 in the first bar.
            song.Note(bass, beat + 2.5, 0.9, roots[bar % 4] + 7, 0.35f, 0f, 0.1f);
            song.Note(bass, beat + 3.5, 0.45, roots[bar % 4] + 12, 0.27f, 0f, 0.1f);
            if (bar >= 4)
            {
                int[] order = [0, 1, 2, 3, 2, 1, 3, 2];
                for (var step = 0; step < 8; step++)
                {
                    // The lowest chord note goes up two octaves and the others one, which keeps
                    // the figure in a narrow high range: 53, 57, 60, 64 becomes 77, 69, 72, 76,
                    // 72, 69, 76, 72.
                    var note = chord[order[step]] + (order[step] == 0 ? 24 : 12);
                    song.Note(bell, beat + step * 0.5, 0.4, note, step % 2 == 0 ? 0.13f : 0.09f,
                        pan: step % 2 == 0 ? -0.35f : 0.35f, reverb: 0.4f, delay: 0.35f);
                    song.Note(shaker, beat + step * 0.5, 0.1, 60, step % 2 == 0 ? 0.05f : 0.09f, pan: 0.3f, reverb: 0.15f);
                }
            }
            if (bar >= 8)
            {
                song.Note(kick, beat, 0.5, 31, 0.35f, 0f, 0.05f);
                song.Note(kick, beat + 2.5, 0.5, 31, 0.25f, 0f, 0.05f);
                song.Note(rim, beat + 3, 0.2, 60, 0.08f, -0.2f, 0.3f);
            }
        }
        // One string per bar. The lengths in each must add up to 8 half-beat steps, rests
        // included, such as 3 + 1 + 2 + 2; Melody does not check this, and a longer line would run
        // into the next bar.
        string[] melody =
        [
            "A4:3 C5 E5:2 D5:2", "C5:4 A4:2 F4:2", "D5:3 C5 Bb4:2 A4:2", "G4:6 -:2",
            "A4:2 C5:2 F5:3 E5", "D5:2 C5:2 A4:4", "Bb4:2 D5:2 C5:2 Bb4:2", "A4:2 G4:2 -:4",
        ];
        for (var bar = 0; bar < 8; bar++)
        {
            // The flute enters at bar 8 together with the kick and plays to the loop's end.
            song.Melody(flute, (8 + bar) * 4.0, 0.5, melody[bar], 0.24f, pan: 0.1f, reverb: 0.45f, delay: 0.25f);
        }
        return song.Finish(new Reverb(roomSize: 0.8f, damping: 0.4f), 0.9f,
            new PingPongDelay(DelayFrames(song, 0.75), feedback: 0.4f, toneCutoff: 3000f), 0.5f, MusicPeak);
    }

    /// <summary>Upbeat: four-on-the-floor drums, bouncing bass and a bright lead in C major at 124 beats a minute, 24 bars (46.5 s).</summary>
    public static float[] Level1()
    {
        var song = new Song(124f, 24, seed: 23);
        // The chords are voiced close together, so the upper parts move little while the roots
        // leap below. All have three notes, which the arpeggio's indices 0 to 2 rely on.
        int[][] chords = [[60, 64, 67], [59, 62, 67], [60, 64, 69], [60, 65, 69]];
        int[] roots = [36, 43, 45, 41];
        var bass = new Bass(snap: 0.9f, sustain: 0.6f);
        var stab = new Pluck(decay: 0.12f, brightness: 10f);
        var pad = new Pad(cutoff: 1200f, attack: 0.3f, release: 0.8f);
        var arp = new Bell(ring: 0.35f, ratio: 2f, modulation: 1.5f);
        var lead = new Lead(squareShare: 0.65f, cutoff: 3200f);
        var kick = new DrumKit(DrumKind.Kick);
        var clap = new DrumKit(DrumKind.Clap);
        var snare = new DrumKit(DrumKind.Snare);
        var hat = new DrumKit(DrumKind.ClosedHat);
        var openHat = new DrumKit(DrumKind.OpenHat);
        for (var bar = 0; bar < 24; bar++)
        {
            var beat = bar * 4.0;
            var chord = chords[bar % 4];
            var root = roots[bar % 4];
            song.Chord(pad, beat, 4, chord, 0.09f, spread: 0.8f, reverb: 0.4f);
            // Semitone offsets from the root, one per half beat; 12 is the octave bounce.
            int[] bassLine = [0, 0, 12, 0, 0, 12, 0, 12];
            for (var step = 0; step < 8; step++)
            {
                song.Note(bass, beat + step * 0.5, 0.4, root + bassLine[step], step % 2 == 0 ? 0.45f : 0.34f, 0f, 0.05f);
            }
            for (var quarter = 0; quarter < 4; quarter++)
            {
                song.Note(kick, beat + quarter, 0.4, 33, 0.6f, 0f, 0.02f);
                song.Note(hat, beat + quarter + 0.5, 0.1, 60, 0.28f, 0.3f, 0.05f);
                song.Note(hat, beat + quarter + 0.25, 0.1, 60, 0.09f, 0.3f, 0.05f);
                song.Note(hat, beat + quarter + 0.75, 0.1, 60, 0.09f, 0.3f, 0.05f);
                // Quarters count from 0, so the claps fall on the second and fourth beats.
                if (quarter % 2 == 1)
                {
                    song.Note(clap, beat + quarter, 0.2, 60, 0.5f, 0f, 0.25f);
                }
                if (bar >= 8)
                {
                    song.Chord(stab, beat + quarter + 0.5, 0.25, chord, 0.17f, spread: 0.5f, reverb: 0.2f, delay: 0.15f);
                }
            }
            if (bar % 2 == 1)
            {
                song.Note(openHat, beat + 3.5, 0.4, 60, 0.22f, -0.3f, 0.1f);
            }
            // The arpeggio plays in the first and last eight bars and rests in the middle eight,
            // where the lead's first phrase enters.
            if (bar < 8 || bar >= 16)
            {
                int[] order = [0, 1, 2, 1, 2, 0, 1, 2];
                for (var step = 0; step < 8; step++)
                {
                    song.Note(arp, beat + step * 0.5, 0.3, chord[order[step]] + 12, 0.09f,
                        pan: step % 2 == 0 ? -0.4f : 0.4f, reverb: 0.3f, delay: 0.2f);
                }
            }
        }
        // a snare roll into the loop's return
        for (var step = 0; step < 8; step++)
        {
            // Eight quarter-beat hits fill the last two beats, 94 to 95.75 of 96, growing from
            // 0.15 to 0.43. The position is written for 24 bars and must move if the length
            // changes.
            song.Note(snare, 23 * 4 + 2 + step * 0.25, 0.2, 60, 0.15f + step * 0.04f, 0f, 0.2f);
        }
        string[] phraseA =
        [
            "G4 C5 E5 G5:2 E5 D5 C5", "D5:3 B4 D5:2 G5:2", "E5 C5 A4 C5 E5:2 A5:2", "G5:2 F5 E5 F5:2 -:2",
            "G4 C5 E5 G5:2 E5 D5 C5", "D5:3 E5 D5:2 B4:2", "C5:2 E5:2 D5:2 C5:2", "A4:2 G4:2 C5:4",
        ];
        string[] phraseB =
        [
            "C6:2 B5 G5 E5:2 G5:2", "B5:2 A5 G5 D5:4", "C6:2 B5 A5 E5:2 A5:2", "A5:3 G5 F5:2 E5:2",
            "E5 G5 C6 G5 E5 G5 C6 E6", "D6:3 B5 G5:2 D5:2", "E5:2 A5:2 C6:2 B5:2", "A5:2 G5:2 F5 E5 D5 -",
        ];
        for (var bar = 0; bar < 8; bar++)
        {
            // One pass places both halves: phraseA in bars 8 to 15 and phraseB in 16 to 23. Each
            // string must again total 8 steps.
            song.Melody(lead, (8 + bar) * 4.0, 0.5, phraseA[bar], 0.2f, pan: -0.05f, reverb: 0.25f, delay: 0.3f, legato: 0.85f);
            song.Melody(lead, (16 + bar) * 4.0, 0.5, phraseB[bar], 0.19f, pan: 0.05f, reverb: 0.25f, delay: 0.3f, legato: 0.85f);
        }
        return song.Finish(new Reverb(roomSize: 0.55f, damping: 0.5f), 0.6f,
            new PingPongDelay(DelayFrames(song, 0.75), feedback: 0.35f, toneCutoff: 3500f), 0.45f, MusicPeak);
    }

    /// <summary>Tense: a pulsing bass, dark chords and a nagging bell motif in D minor at 100 beats a minute, 20 bars (48 s).</summary>
    public static float[] Level2()
    {
        var song = new Song(100f, 20, seed: 37);
        int[][] chords = [[50, 57, 62, 65], [46, 58, 62, 65], [43, 58, 62, 67], [45, 57, 61, 64]];
        int[] roots = [38, 34, 31, 33];
        // One four-note figure per chord, in the same order as the chords and roots.
        int[][] ostinato = [[62, 69, 65, 69], [58, 65, 62, 65], [55, 62, 58, 62], [57, 64, 61, 64]];
        var bass = new Bass(snap: 0.55f, sustain: 0.5f);
        var pad = new Pad(cutoff: 550f, attack: 0.4f, release: 1.2f);
        var pluck = new Pluck(decay: 0.16f, brightness: 6f);
        var bell = new Bell(ring: 1.1f, ratio: 3.5f, modulation: 2.6f);
        var riser = new Riser(200f, 4500f);
        var kick = new DrumKit(DrumKind.Kick);
        var snare = new DrumKit(DrumKind.Snare);
        var hat = new DrumKit(DrumKind.ClosedHat);
        var tom = new DrumKit(DrumKind.Tom);
        for (var bar = 0; bar < 20; bar++)
        {
            var beat = bar * 4.0;
            var chord = chords[bar % 4];
            song.Chord(pad, beat, 4, chord, 0.11f, spread: 0.8f, reverb: 0.5f);
            for (var step = 0; step < 16; step++)
            {
                // Three levels shape the sixteenth-note pulse: strongest on the beat, medium on
                // the half beat, weakest between. The hat stresses the half beat instead, so the
                // two interlock.
                var accent = step % 4 == 0 ? 0.44f : step % 2 == 0 ? 0.29f : 0.22f;
                song.Note(bass, beat + step * 0.25, 0.17, roots[bar % 4], accent, 0f, 0.04f);
                song.Note(hat, beat + step * 0.25, 0.05, 60, step % 4 == 2 ? 0.16f : 0.07f, 0.35f, 0.06f);
            }
            if (bar >= 4)
            {
                song.Note(kick, beat, 0.4, 30, 0.6f, 0f, 0.03f);
                song.Note(kick, beat + 0.75, 0.4, 30, 0.36f, 0f, 0.03f);
                song.Note(kick, beat + 2.5, 0.4, 30, 0.48f, 0f, 0.03f);
                song.Note(snare, beat + 2, 0.3, 60, 0.45f, 0f, 0.3f);
                for (var step = 0; step < 8; step++)
                {
                    var line = ostinato[bar % 4];
                    // The figure is played twice a bar, the second time an octave higher: 62, 69,
                    // 65, 69, then 74, 81, 77, 81.
                    song.Note(pluck, beat + step * 0.5, 0.3, line[step % 4] + (step >= 4 ? 12 : 0), 0.16f,
                        pan: step % 2 == 0 ? -0.3f : 0.3f, reverb: 0.3f, delay: 0.2f);
                }
                // A falling tom fill closes each four-bar group from bar 7 on, moving from right
                // to left.
                if (bar % 4 == 3)
                {
                    song.Note(tom, beat + 3, 0.25, 45, 0.4f, 0.3f, 0.2f);
                    song.Note(tom, beat + 3.25, 0.25, 42, 0.4f, 0f, 0.2f);
                    song.Note(tom, beat + 3.5, 0.5, 38, 0.45f, -0.3f, 0.2f);
                }
            }
            // The motif sounds every second bar, alternating its two phrases: the first in bars 8,
            // 12 and 16, the second in 10, 14 and 18.
            if (bar >= 8 && bar % 2 == 0)
            {
                song.Melody(bell, beat, 0.5, bar % 4 == 0 ? "A5:2 Bb5:2 A5:4" : "F5:2 E5:2 C#5:4", 0.14f,
                    pan: 0.2f, reverb: 0.5f, delay: 0.4f);
            }
        }
        // Eight beats from bar 18 end exactly at the loop's end, so the sweep peaks as the music
        // returns to its start.
        song.Note(riser, 18 * 4, 8, 60, 0.1f, 0f, 0.3f);
        return song.Finish(new Reverb(roomSize: 0.75f, damping: 0.55f), 0.7f,
            new PingPongDelay(DelayFrames(song, 0.75), feedback: 0.45f, toneCutoff: 2500f), 0.5f, MusicPeak);
    }

    /// <summary>
    /// Turns an echo time in beats into whole frames, so repeats stay on the rhythm at any tempo:
    /// 0.75 beats at 84 beats a minute is 23625 frames. The result sizes the delay lines and must
    /// be at least 1.
    /// </summary>
    private static int DelayFrames(Song song, double beats) => (int)Math.Round(beats * song.beatSeconds * Song.SampleRate);
}
