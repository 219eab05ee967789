/*
 * Computes menu pictures one pixel at a time, with y growing downwards. Sky gives a base colour;
 * the other layers take the colour already at the pixel as below and return it with their own
 * shape laid over, so layers chain from back to front by passing each result on. Most shapes
 * reduce to a distance that is positive inside and negative outside, which Canvas.Coverage turns
 * into the blend amount for Canvas.Over. Nothing is stored between calls.
 */
namespace Quillmere.Game.Presentation.Art;

/// <summary>The pieces the menus' pictures are composed of: skies, hills, floating islands, tiled
/// courses running to the horizon, lit marbles and glowing crystals.</summary>
static class MenuScenery
{
    /// <summary>
    /// Middle is reached at 55% of the way down, and rows past the horizon stay at low. With a
    /// horizon of 200, y = 110 gives middle exactly and y = 155 lies halfway between middle and
    /// low.
    /// </summary>
    public static Color Sky(float y, float horizon, Color top, Color middle, Color low)
    {
        var t = Math.Clamp(y / horizon, 0f, 1f);
        return t < 0.55f ? Color.Lerp(top, middle, t / 0.55f) : Color.Lerp(middle, low, (t - 0.55f) / 0.45f);
    }

    /// <summary>Stars in a night sky, fading towards the horizon.</summary>
    public static Color Stars(Color below, float x, float y, float horizon, float density)
    {
        // The sky is split into cells of 6 by 6 pixels holding at most one star each; a cell whose
        // noise exceeds density stays empty.
        var cx = (int)(x / 6f);
        var cy = (int)(y / 6f);
        var n = Canvas.Noise(cx, cy);
        if (n > density)
        {
            return below;
        }
        // The star is shifted off its cell's centre by noise, so that the stars don't show the
        // grid.
        var px = cx * 6f + 3f + (Canvas.Noise(cy, cx) - 0.5f) * 4f;
        var py = cy * 6f + 3f + (Canvas.Noise(cx + 7, cy + 3) - 0.5f) * 4f;
        var d = MathF.Sqrt((x - px) * (x - px) + (y - py) * (y - py));
        // Brightness reaches zero 1.2 pixels from the star's centre and also at the horizon; cells
        // with noise nearer to density shine more.
        var bright = Math.Clamp(1.2f - d, 0f, 1f) * (1f - Math.Clamp(y / horizon, 0f, 1f)) * (0.5f + n / density * 0.5f);
        // The added colour has zero alpha, so the alpha of below is kept.
        return below + new Color(1f, 1f, 0.95f, 0f) * bright;
    }

    /// <summary>
    /// The waves add up to at most 0.5 either way, so the result stays within 0.1 and 1.1.
    /// </summary>
    public static float Hills(float x, float phase) =>
        0.6f + 0.25f * MathF.Sin(x * 0.011f + phase) + 0.15f * MathF.Sin(x * 0.027f + 1.3f + phase) + 0.1f * MathF.Sin(x * 0.063f + 0.4f);

    /// <summary>
    /// The ridge lies above the baseline by amplitude times Hills: 10 to 110 pixels for an
    /// amplitude of 100. Everything under the ridge is filled.
    /// </summary>
    public static Color Hill(Color below, float x, float y, float baseline, float amplitude, float phase, Color color) =>
        Canvas.Over(below, color, Canvas.Coverage(y - (baseline - amplitude * Hills(x, phase))));

    /// <summary>A floating island: a grassy ellipse top over a rocky cone that narrows downwards.</summary>
    public static Color Island(Color below, float x, float y, float cx, float cy, float rx, Color grass, Color rock)
    {
        var dx = (x - cx) / rx;
        if (MathF.Abs(dx) > 1.05f)
        {
            return below;
        }
        var topEdge = cy - MathF.Sqrt(MathF.Max(0f, 1f - dx * dx)) * rx * 0.18f;
        // Stays above zero for every dx let through, which the division by depth below relies on.
        // The sine roughens the underside: with rx = 100 the middle is 54 to 90 deep.
        var depth = rx * (0.9f - 0.5f * dx * dx) * (0.8f + 0.2f * MathF.Sin(x * 0.09f));
        var bottomEdge = cy + depth * (1f - MathF.Abs(dx));
        var color = below;
        if (y > cy)
        {
            var shade = Color.Lerp(rock, rock * 0.55f, Math.Clamp((y - cy) / depth, 0f, 1f));
            // Scaling a colour scales its alpha too, so it is set back to opaque.
            shade.a = 1f;
            color = Canvas.Over(color, shade, Canvas.Coverage(MathF.Min(bottomEdge - y, (1f - MathF.Abs(dx)) * rx)));
        }
        var lit = Color.Lerp(grass, Color.Lerp(grass, Color.white, 0.3f), Math.Clamp(-dx, 0f, 1f) * 0.6f);
        lit.a = 1f;
        // The grass reaches slightly below cy and so covers the seam where the rock begins.
        var grassBand = MathF.Min(y - topEdge, cy + rx * 0.06f - y);
        return Canvas.Over(color, lit, Canvas.Coverage(MathF.Min(grassBand, (1f - MathF.Abs(dx)) * rx)));
    }

    /// <summary>A tiled course running from the bottom of the picture to a vanishing point.</summary>
    public static Color Course(Color below, float x, float y, float horizon, float bottom, float centreX, float nearHalfWidth, float bend, Color tile, Color line, Color edge)
    {
        if (y < horizon || y > bottom)
        {
            return below;
        }
        var depth = (y - horizon) / (bottom - horizon);
        // The course is still 6 pixels to each side at the horizon, which keeps the division below
        // away from zero.
        var halfWidth = 6f + nearHalfWidth * depth;
        // The squared term leaves the near end at centreX and moves the far end by the full bend;
        // halfway down, a quarter of it remains.
        var middle = centreX + bend * (1f - depth) * (1f - depth);
        var across = (x - middle) / halfWidth;
        var side = MathF.Abs(across);
        if (side > 1.08f)
        {
            return below;
        }
        // The reciprocal packs the cross lines together towards the horizon, as perspective does.
        // The 0.06 keeps it finite there: distance runs from about 16.7 down to 0.94.
        var distance = 1f / (depth + 0.06f);
        var along = distance * 1.4f - MathF.Floor(distance * 1.4f);
        // Maps -1 … 1 across the course to 0 … 5, giving five tiles side by side.
        var acrossTile = (across + 1f) * 2.5f - MathF.Floor((across + 1f) * 2.5f);
        var isLine = along < 0.08f || acrossTile < 0.04f * (1f + 2f * depth);
        var surface = isLine ? line : tile;
        var lit = Color.Lerp(surface * 0.7f, surface, depth);
        lit.a = 1f;
        if (side > 0.95f)
        {
            lit = edge;
        }
        return Canvas.Over(below, lit, Canvas.Coverage((1.08f - side) * halfWidth));
    }

    /// <summary>A lit marble with bands of <paramref name="band"/> over <paramref name="body"/>.</summary>
    public static Color Marble(Color below, float x, float y, float cx, float cy, float radius, Color body, Color band, float turn)
    {
        var dx = (x - cx) / radius;
        var dy = (y - cy) / radius;
        var r2 = dx * dx + dy * dy;
        var cover = Canvas.Coverage((1f - MathF.Sqrt(r2)) * radius);
        if (cover <= 0f)
        {
            return below;
        }
        // Height of the sphere's surface towards the viewer. The soft rim can have r2 just above
        // 1, hence the floor at zero before the root.
        var nz = MathF.Sqrt(MathF.Max(0f, 1f - r2));
        // Including nz makes the bands curve with the ball; raising turn moves them across it.
        var stripe = MathF.Sin((dx * 0.8f + dy * 0.45f + nz * 0.4f + turn) * 7f) > 0.2f;
        var surface = stripe ? band : body;
        // Points to the upper left and out of the picture, since negative y is up.
        var light = new Vector3(-0.45f, -0.6f, 0.66f).normalized;
        var diffuse = MathF.Max(0f, dx * light.x + dy * light.y + nz * light.z);
        var shaded = surface * (0.3f + 0.78f * diffuse);
        // Halfway between the light and the viewer; the highlight peaks where the surface faces
        // this way.
        var half = (light + Vector3.forward).normalized;
        var specular = MathF.Pow(MathF.Max(0f, dx * half.x + dy * half.y + nz * half.z), 60f);
        var rim = MathF.Pow(1f - nz, 3f) * 0.35f;
        shaded += new Color(1f, 1f, 1f, 0f) * (0.9f * specular) + new Color(0.5f, 0.7f, 1f, 0f) * rim;
        shaded.a = 1f;
        return Canvas.Over(below, shaded, cover);
    }

    /// <summary>A shadow under an object: a soft dark ellipse.</summary>
    public static Color Shadow(Color below, float x, float y, float cx, float cy, float rx, float ry, float strength)
    {
        var dx = (x - cx) / rx;
        var dy = (y - cy) / ry;
        var d = MathF.Sqrt(dx * dx + dy * dy);
        // Full strength over the inner two thirds of the ellipse, then a linear fade to nothing at
        // its edge.
        return Canvas.Over(below, new Color(0f, 0f, 0.05f, strength), Math.Clamp((1f - d) * 3f, 0f, 1f));
    }

    /// <summary>A glowing crystal: a tall diamond with a lit facet and a halo.</summary>
    public static Color Crystal(Color below, float x, float y, float cx, float cy, float size, Color tint)
    {
        var dx = MathF.Abs(x - cx);
        var dy = MathF.Abs(y - cy);
        var glow = MathF.Exp(-(dx * dx + dy * dy) / (size * size * 2.4f)) * 0.6f;
        var color = below + tint * glow;
        color.a = 1f;
        // A size of 100 gives a diamond reaching about 65 pixels sideways and 111 up and down.
        var diamond = size - (dx * 1.55f + dy * 0.9f);
        var facet = x < cx ? Color.Lerp(tint, Color.white, 0.6f) : tint * 0.8f;
        facet.a = 1f;
        return Canvas.Over(color, facet, Canvas.Coverage(diamond));
    }

    /// <summary>A forked bolt of lightning from the top of the picture.</summary>
    public static Color Lightning(Color below, float x, float y, float startX, float endY, float seed)
    {
        if (y > endY)
        {
            return below;
        }
        var t = y / endY;
        var path = startX + 40f * MathF.Sin(t * 9f + seed) + 18f * MathF.Sin(t * 23f + seed * 2f);
        var d = MathF.Abs(x - path);
        // The core's half width narrows from 2.2 pixels at the top to 0.88 at endY.
        var core = Canvas.Coverage(2.2f * (1f - t * 0.6f) - d);
        // The halo fades to nothing at endY, so no glow is cut off where the early return takes
        // over.
        var halo = MathF.Exp(-d * d / 300f) * 0.45f * (1f - t);
        var color = below + new Color(0.6f, 0.7f, 1f, 0f) * halo;
        color.a = 1f;
        return Canvas.Over(color, new Color(0.95f, 0.97f, 1f, 1f), core);
    }
}
