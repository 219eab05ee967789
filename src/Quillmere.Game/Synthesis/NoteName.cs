/*
 * Parses a written note in three steps, letter, optional accidental, then octave, and throws
 * FormatException when one does not fit; Song.Melody relies on it for its tokens.
 */
namespace Quillmere.Game.Synthesis;

/// <summary>Note names such as "C4", "F#3" or "Bb5" as MIDI numbers (C4 = 60).</summary>
internal static class NoteName
{
    public static int ToMidi(string name)
    {
        if (name.Length < 2)
        {
            throw new FormatException($"\"{name}\" is not a note name; write a letter, an optional # or b, and an octave (\"F#3\").");
        }
        var semitone = char.ToUpperInvariant(name[0]) switch
        {
            'C' => 0,
            'D' => 2,
            'E' => 4,
            'F' => 5,
            'G' => 7,
            'A' => 9,
            'B' => 11,
            _ => throw new FormatException($"\"{name}\" is not a note name: the letter must be A to G."),
        };
        // Only from the second character on does "b" mean flat, so "b4" is the note B and "bb4" is
        // B flat.
        var rest = name.AsSpan(1);
        if (rest[0] == '#')
        {
            semitone++;
            rest = rest[1..];
        }
        else if (rest[0] == 'b')
        {
            semitone--;
            rest = rest[1..];
        }
        if (!int.TryParse(rest, out var octave))
        {
            throw new FormatException($"\"{name}\" is not a note name: it needs an octave number after the letter.");
        }
        // "Bb4" gives (4 + 1) * 12 + 10 = 70; "Cb4" has semitone -1 and correctly lands on 59, in
        // the octave below.
        return (octave + 1) * 12 + semitone;
    }
}
