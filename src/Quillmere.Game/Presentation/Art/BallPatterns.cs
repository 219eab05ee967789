/*
 * Computes ball textures texel by texel, without reading any image. Each public method allocates
 * through Create, samples at texel centres (the + 0.5f), forces alpha to 1, and calls Apply once
 * after the loops before returning the texture. Marble and WoodGrain draw their irregularity from
 * TileableTurbulence, which blends two samples of Turbulence; Facets hashes cell numbers, while
 * Stripes and Panels are pure arithmetic. No state is kept between calls. Any new term in u has to
 * give the same value at u = 0 and u = 1, or a seam shows on the ball.
 */
using Quillmere.Engine.Rendering.Textures;

namespace Quillmere.Game.Presentation.Art;

/// <summary>The patterns of the ball textures, drawn into textures that wrap a sphere.</summary>
public static class BallPatterns
{
    // ball textures wrap a sphere: u goes once around, v from pole to pole, so patterns must join at u = 0 and 1

    /// <summary>Bands running from pole to pole in two colours, with a thin light border between them.</summary>
    public static Texture2D Stripes(int width, int height, Color a, Color b, int stripes = 6)
    {
        var texture = Create(width, height, "Stripes");
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                var t = (x + 0.5f) / width * stripes;
                var f = t - MathF.Floor(t);
                // Even bands take a, odd ones b. An even count keeps the alternation across the
                // seam: with 6, band 5 is b and meets band 0 in a.
                var c = ((int)MathF.Floor(t) & 1) == 0 ? a : b;
                var border = MathF.Min(f, 1f - f);
                // White at a band's edge, reaching the full colour 1/18 of a band width inside it.
                c = Color.Lerp(Color.white, c, Mathf.SmoothStep(0f, 1f, border * 18f));

                // a band around the equator so the roll about every axis shows
                var v = (y + 0.5f) / height;
                var band = MathF.Abs(v - 0.5f);
                if (band < 0.06f)
                {
                    // At most 85 % white, so the stripes still show through: full strength up to
                    // 0.035 from the equator, fading to nothing at 0.06.
                    c = Color.Lerp(c, Color.white, Mathf.SmoothStep(0f, 1f, (0.06f - band) * 40f) * 0.85f);
                }

                c.a = 1f;
                texture.SetPixel(x, y, c);
            }
        }

        texture.Apply();
        return texture;
    }

    /// <summary>Marble: a base colour with soft turbulent veins.</summary>
    public static Texture2D Marble(int width, int height, Color baseColor, Color vein, float scale = 4f, int seed = 3)
    {
        var texture = Create(width, height, "Marble");
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                var u = (x + 0.5f) / width;
                var v = (y + 0.5f) / height;
                // Halving v evens out the noise, since v spans half a turn of the sphere while u
                // spans a whole one.
                var turbulence = TileableTurbulence(u, v * 0.5f, scale, seed);
                // The absolute sine repeats whenever its bracket grows by 1, so u must keep a
                // whole multiplier: 3 gives three repeats that meet at the seam.
                var pattern = MathF.Abs(MathF.Sin((u * 3f + v * 2f + turbulence * 2.2f) * MathF.PI));
                // The sixth power keeps veins thin: a pattern of 0 gives 1, 0.1 gives about 0.53
                // and 0.5 only about 0.016.
                var veinAmount = MathF.Pow(1f - pattern, 6f);
                var c = Color.Lerp(baseColor, vein, veinAmount);
                c = c * (0.92f + 0.08f * turbulence);
                c.a = 1f;
                texture.SetPixel(x, y, c);
            }
        }

        texture.Apply();
        return texture;
    }

    /// <summary>Panels: a grid of rounded patches in two colours with dark seams, like a sports ball.</summary>
    public static Texture2D Panels(int width, int height, Color panel, Color alternate, Color seam, int columns = 6, int rows = 4)
    {
        var texture = Create(width, height, "Panels");
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                var fx = (x + 0.5f) / width * columns;
                var fy = (y + 0.5f) / height * rows;
                var cx = (int)MathF.Floor(fx);
                var cy = (int)MathF.Floor(fy);

                // offset every other row by half a panel, like stitched leather
                if ((cy & 1) == 1)
                {
                    fx += 0.5f;
                    // The column is taken again after the shift, so lx stays within 0 to 1. At the
                    // right end it can equal columns.
                    cx = (int)MathF.Floor(fx);
                }

                var lx = fx - cx;
                var ly = fy - cy;
                var edge = MathF.Min(MathF.Min(lx, 1f - lx), MathF.Min(ly, 1f - ly));
                // The modulo joins the two halves of a shifted panel: with 6 columns, column 6 at
                // the right end counts as 0 and gets the colour of the half panel at the left end.
                var c = ((cx % columns) + cy) % 3 == 0 ? alternate : panel;
                var shade = 0.9f + 0.1f * Mathf.SmoothStep(0f, 1f, edge * 5f);
                c = c * shade;
                // Pure seam colour up to 0.02 from a panel's edge, pure panel colour from about
                // 0.053.
                c = Color.Lerp(seam, c, Mathf.SmoothStep(0f, 1f, (edge - 0.02f) * 30f));
                c.a = 1f;
                texture.SetPixel(x, y, c);
            }
        }

        texture.Apply();
        return texture;
    }

    /// <summary>Wood grain: growth rings bent by noise, in a light and a dark tone.</summary>
    public static Texture2D WoodGrain(int width, int height, Color light, Color dark, float rings = 9f, int seed = 5)
    {
        var texture = Create(width, height, "WoodGrain");
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                var u = (x + 0.5f) / width;
                var v = (y + 0.5f) / height;
                var warp = TileableTurbulence(u, v, 3f, seed);
                // Rings follow v, so they circle the poles; the sine makes one whole period around
                // the ball and therefore joins at the seam.
                var ring = (v + warp * 0.18f + MathF.Sin(u * MathF.PI * 2f) * 0.03f) * rings;
                var f = ring - MathF.Floor(ring);
                // The sine is 0 at both ends of a ring, so f jumping from 1 to 0 leaves a dark
                // line without a step. The power below 1 widens the light part.
                var grain = MathF.Pow(MathF.Abs(MathF.Sin(f * MathF.PI)), 0.6f);
                // Noise far denser in v than in u gives fine streaks along the rings.
                var fibre = 0.94f + 0.06f * TileableTurbulence(u, v * 8f, 24f, seed + 1);
                var c = Color.Lerp(dark, light, grain) * fibre;
                c.a = 1f;
                texture.SetPixel(x, y, c);
            }
        }

        texture.Apply();
        return texture;
    }

    /// <summary>Facets: a cell pattern of flat shades around a base colour, like a cut gem.</summary>
    public static Texture2D Facets(int width, int height, Color baseColor, Color highlight, int cellsAround = 10, int seed = 7)
    {
        var texture = Create(width, height, "Facets");
        var cellsDown = Math.Max(2, cellsAround / 2);
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                var px = (x + 0.5f) / width * cellsAround;
                var py = (y + 0.5f) / height * cellsDown;
                var nearest = float.MaxValue;
                var second = float.MaxValue;
                var cellShade = 0f;
                var ix = (int)MathF.Floor(px);
                var iy = (int)MathF.Floor(py);
                for (var oy = -1; oy <= 1; oy++)
                {
                    for (var ox = -1; ox <= 1; ox++)
                    {
                        var cx = ix + ox;
                        var cy = iy + oy;
                        // The hash sees the wrapped column while the position below keeps the
                        // unwrapped one: with 10 cells, column -1 hashes as 9 but lies left of
                        // column 0, so both sides of the seam see the same points.
                        var wrappedX = ((cx % cellsAround) + cellsAround) % cellsAround;
                        var sx = cx + 0.15f + 0.7f * TextureGenerators.Hash(wrappedX, cy, seed);
                        var sy = cy + 0.15f + 0.7f * TextureGenerators.Hash(wrappedX, cy, seed + 11);
                        var d = (sx - px) * (sx - px) + (sy - py) * (sy - py);
                        if (d < nearest)
                        {
                            // The old nearest has to move down before it is overwritten, or the
                            // runner-up distance is lost.
                            second = nearest;
                            nearest = d;
                            cellShade = TextureGenerators.Hash(wrappedX, cy, seed + 23);
                        }
                        else if (d < second)
                        {
                            second = d;
                        }
                    }
                }

                var c = Color.Lerp(baseColor * 0.75f, highlight, cellShade * 0.8f);
                // Zero where two cell points are equally near, which is the facet's border. Roots
                // are needed here, though squared distances suffice for the comparisons above.
                var edge = MathF.Sqrt(second) - MathF.Sqrt(nearest);
                c = Color.Lerp(highlight, c, Mathf.SmoothStep(0f, 1f, edge * 12f));
                c.a = 1f;
                texture.SetPixel(x, y, c);
            }
        }

        texture.Apply();
        return texture;
    }

    // fractal noise that joins seamlessly at u = 0 and u = 1 (blended with the copy one period over)
    private static float TileableTurbulence(float u, float v, float scale, int seed)
    {
        // At u = 0 only a counts and at u = 1 only b, and both then sample x = 0, so the ends
        // match for any scale. This relies on u staying within 0 to 1.
        var a = Turbulence(u * scale, v * scale, seed);
        var b = Turbulence((u - 1f) * scale, v * scale, seed);
        return Mathf.LerpUnclamped(a, b, u);
    }

    private static float Turbulence(float x, float y, int seed)
    {
        var sum = 0f;
        var amplitude = 0.5f;
        var frequency = 1f;
        for (var octave = 0; octave < 4; octave++)
        {
            sum += amplitude * Mathf.PerlinNoise(x * frequency + seed * 17.3f, y * frequency + seed * 5.1f);
            amplitude *= 0.5f;
            frequency *= 2f;
        }

        // The four amplitudes add up to 0.5 + 0.25 + 0.125 + 0.0625 = 0.9375; dividing by that
        // keeps the noise's own range, so the divisor must change with the octave count.
        return sum / 0.9375f;
    }

    private static Texture2D Create(int width, int height, string name) => new(width, height) { name = name };
}
