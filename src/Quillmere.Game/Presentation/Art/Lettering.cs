/*
 * Turns a word into one shape function by placing letters from left to right and joining them.
 * Word asks Glyph for each character's drawing method and cell width, calls the method at the
 * current position, then moves on by the width and the gap. The letter methods share one signature
 * and work in the word's coordinates, with y growing downwards. Nothing is stored, so a caller can
 * set a word once just to measure it and again at its final place.
 */
using static Quillmere.Toolkit.Atlases.Shapes;

namespace Quillmere.Game.Presentation.Art;

/// <summary>Bold rounded capitals drawn from strokes, for the few words the game shows as pictures
/// (the count-down). Each letter fills a box <c>height</c> tall with strokes <c>stroke</c> wide.</summary>
static class Lettering
{
    public delegate Func<float, float, float> Letter(float left, float top, float height, float stroke);

    /// <summary>The shape of a word set from <paramref name="left"/>, and the width it took.</summary>
    public static (Func<float, float, float> shape, float width) Word(string text, float left, float top, float height, float stroke, float gap)
    {
        // The text needs at least one character, since the width below takes off one trailing gap.
        var parts = new List<Func<float, float, float>>();
        var x = left;
        foreach (var character in text)
        {
            var (letter, width) = Glyph(character, height, stroke);
            // The position is passed by value, so advancing x afterwards does not move letters
            // already placed.
            parts.Add(letter(x, top, height, stroke));
            x += width + gap;
        }
        // For "GO!" at height 190, stroke 46 and gap 16.1 the width is 167.2 + 167.2 + 55.2 + 2 ×
        // 16.1 = 421.8.
        return (Union([.. parts]), x - gap - left);
    }

    /// <summary>
    /// The width factors are repeated inside the letter methods, so change both together or the
    /// spacing no longer fits the drawing. Lower case and spaces throw.
    /// </summary>
    static (Letter letter, float width) Glyph(char character, float h, float t) => character switch
    {
        'R' => (R, h * 0.7f),
        'E' => (E, h * 0.58f),
        'A' => (A, h * 0.8f),
        'D' => (D, h * 0.74f),
        'Y' => (Y, h * 0.78f),
        'G' => (G, h * 0.88f),
        'O' => (O, h * 0.88f),
        '!' => (Bang, t * 1.2f),
        _ => throw new ArgumentOutOfRangeException(nameof(character), character, "The lettering has no such letter."),
    };

    /// <summary>
    /// End points sit half a stroke inside the box because the rounded ends reach that much
    /// further.
    /// </summary>
    static Func<float, float, float> Stem(float x, float top, float h, float t) => Segment(x + t / 2, top + t / 2, x + t / 2, top + h - t / 2, t);

    static Func<float, float, float> R(float x, float top, float h, float t)
    {
        var w = h * 0.7f;
        // Makes the bowl's outer height 0.56 of the letter: at height 150 and stroke 38 the radius
        // is 23. The stroke must stay below 0.56 h for the radius to be positive.
        var bowl = (h * 0.56f - t) / 2f;
        var cx = x + w - t / 2 - bowl;
        var mid = top + t / 2 + bowl * 2f;
        return Union(Stem(x, top, h, t),
            Segment(x + t / 2, top + t / 2, cx, top + t / 2, t),
            Segment(x + t / 2, mid, cx, mid, t),
            Arc(cx, top + t / 2 + bowl, bowl, t, -MathF.PI / 2, MathF.PI / 2),
            Segment(cx - t * 0.3f, mid, x + w - t / 2, top + h - t / 2, t));
    }

    static Func<float, float, float> E(float x, float top, float h, float t)
    {
        // The middle bar below stops 0.3 of a stroke short of this.
        var right = x + h * 0.58f - t / 2;
        return Union(Stem(x, top, h, t),
            Segment(x + t / 2, top + t / 2, right, top + t / 2, t),
            Segment(x + t / 2, top + h / 2, right - t * 0.3f, top + h / 2, t),
            Segment(x + t / 2, top + h - t / 2, right, top + h - t / 2, t));
    }

    static Func<float, float, float> A(float x, float top, float h, float t)
    {
        // The crossbar's ends lie within the strokes of the legs, so no gap shows at the joins.
        var w = h * 0.8f;
        var apex = x + w / 2;
        return Union(Segment(x + t / 2, top + h - t / 2, apex, top + t / 2, t),
            Segment(apex, top + t / 2, x + w - t / 2, top + h - t / 2, t),
            Segment(x + w * 0.3f, top + h * 0.68f, x + w * 0.7f, top + h * 0.68f, t * 0.85f));
    }

    static Func<float, float, float> D(float x, float top, float h, float t)
    {
        var w = h * 0.74f;
        // With this radius the arc ends exactly on the centre lines of the top and bottom bars.
        var r = h / 2 - t / 2;
        var cx = x + w - t / 2 - r;
        return Union(Stem(x, top, h, t),
            Segment(x + t / 2, top + t / 2, cx, top + t / 2, t),
            Segment(x + t / 2, top + h - t / 2, cx, top + h - t / 2, t),
            Arc(cx, top + h / 2, r, t, -MathF.PI / 2, MathF.PI / 2));
    }

    static Func<float, float, float> Y(float x, float top, float h, float t)
    {
        var w = h * 0.78f;
        // All three strokes meet at this point, just below half height.
        var fork = top + h * 0.52f;
        return Union(Segment(x + t / 2, top + t / 2, x + w / 2, fork, t),
            Segment(x + w - t / 2, top + t / 2, x + w / 2, fork, t),
            Segment(x + w / 2, fork, x + w / 2, top + h - t / 2, t));
    }

    static Func<float, float, float> G(float x, float top, float h, float t)
    {
        // A true circle of outer diameter h, so it reaches 0.06 h past its 0.88 h cell on either
        // side: 11.4 at height 190, less than the 16.1 gap. The arc stops 0.8 radians short of a
        // full turn, which leaves the opening above the bar.
        var r = h / 2 - t / 2;
        var cx = x + h * 0.44f;
        var cy = top + h / 2;
        // the arc runs clockwise on screen from the bar round the bottom, the left and the top
        return Union(Arc(cx, cy, r, t, 0f, MathF.Tau - 0.8f),
            Segment(cx + r * 0.15f, cy, cx + r, cy, t),
            Segment(cx + r, cy, cx + r, cy + r * 0.35f, t));
    }

    static Func<float, float, float> O(float x, float top, float h, float t)
    {
        // The ellipse follows the stroke's centre line, and Ring turns it into a band half a
        // stroke to each side, so the outer edge fills the cell.
        var ring = Ellipse(x + h * 0.44f, top + h / 2, h * 0.44f - t / 2, h / 2 - t / 2);
        return (px, py) => Ring(ring(px, py), t / 2);
    }

    static Func<float, float, float> Bang(float x, float top, float h, float t)
    {
        // Middle of the 1.2 t cell, which the dot of radius 0.6 t spans fully.
        var cx = x + t * 0.6f;
        return Union(Segment(cx, top + t / 2, cx, top + h * 0.62f, t * 1.05f), Circle(cx, top + h - t * 0.55f, t * 0.6f));
    }
}
