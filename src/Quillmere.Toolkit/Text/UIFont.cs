namespace Quillmere.Toolkit.Text;

/// <summary>
/// A dynamic font: glyphs are rasterised on demand at each pixel size into glyph pages that the renderer
/// uploads. One face serves Latin and Chinese. Safe to share between hosts on different threads.
/// </summary>
public sealed class UIFont : Object
{
    private static readonly object DefaultLock = new();
    private static UIFont? defaultFont;

    private readonly IGlyphRasterizer rasterizer;
    private readonly Dictionary<long, GlyphInfo> glyphs = new();
    private readonly List<GlyphPage> pages = new();
    private readonly object gate = new();
    private byte[] scratch = new byte[64 * 64];

    internal UIFont(IGlyphRasterizer rasterizer, string name)
    {
        this.rasterizer = rasterizer;
        this.name = name;
    }

    /// <summary>The interface font: the system font found by <see cref="FontLocator"/>, or the built-in fallback with a logged error.</summary>
    public static UIFont Default
    {
        get
        {
            lock (DefaultLock)
            {
                return defaultFont ??= CreateDefault();
            }
        }
    }

    /// <summary>Which face renders this font, for logs.</summary>
    public string description => rasterizer.Description;

    /// <summary>True when this font uses the built-in fallback face because no system font was found.</summary>
    public bool isFallback => rasterizer is FallbackGlyphRasterizer;

    /// <summary>The first glyph texture (the one prepared characters go to while it has room).</summary>
    public UIImage texture
    {
        get
        {
            lock (gate)
            {
                if (pages.Count == 0)
                {
                    pages.Add(new GlyphPage(0));
                }

                return pages[0].image;
            }
        }
    }

    /// <summary>Every glyph texture so far.</summary>
    public int pageCount
    {
        get
        {
            lock (gate)
            {
                return pages.Count;
            }
        }
    }

    /// <summary>Loads the face at a path (a .ttc's face by index) as a font.</summary>
    public static UIFont FromFile(string path, int faceIndex = 0, string? family = null) =>
        new(new StbGlyphRasterizer(path, faceIndex, family ?? Path.GetFileNameWithoutExtension(path)), family ?? Path.GetFileNameWithoutExtension(path));

    /// <summary>A font with the built-in fallback face (deterministic; for tests and machines without fonts).</summary>
    public static UIFont CreateFallback() => new(new FallbackGlyphRasterizer(), "Fallback");

    /// <summary>True when the face has a real glyph for the character.</summary>
    public bool HasCharacter(int codepoint) => rasterizer.HasGlyph(codepoint);

    /// <summary>The text size prepared when a caller gives none: body text.</summary>
    public const int DefaultSize = 24;

    /// <summary>
    /// Rasterises every character of <paramref name="characters"/> now, so text laid out afterwards finds them ready; a size
    /// of 0 prepares body text at the current window's scale.
    /// </summary>
    public void RequestCharactersInTexture(string characters, int pixelSize = 0)
    {
        if (pixelSize <= 0)
        {
            var roots = Application.isPlaying ? UIRoot.list : null;
            float scale = roots is { Count: > 0 } ? roots[0].screen.scale : 1f;
            pixelSize = Math.Max(1, (int)MathF.Round(DefaultSize * scale));
        }

        for (int i = 0; i < characters.Length; i++)
        {
            int codepoint = Codepoints.Read(characters, ref i);
            if (codepoint > 32)
            {
                GetGlyph(codepoint, pixelSize);
            }
        }
    }

    /// <summary>Ascent, descent (negative) and line gap in pixels at a pixel size.</summary>
    public void GetLineMetrics(int pixelSize, out float ascent, out float descent, out float lineGap) =>
        rasterizer.GetLineMetrics(pixelSize, out ascent, out descent, out lineGap);

    /// <summary>Extra advance between two characters at a pixel size.</summary>
    public float GetKerning(int first, int second, int pixelSize) => rasterizer.Kerning(first, second, pixelSize);

    /// <summary>The glyph of a character at a pixel size, rasterised on first use.</summary>
    public GlyphInfo GetGlyph(int codepoint, int pixelSize)
    {
        long key = (long)pixelSize << 32 | (uint)codepoint;
        lock (gate)
        {
            if (glyphs.TryGetValue(key, out var known))
            {
                return known;
            }

            var glyph = Rasterize(codepoint, pixelSize);
            glyphs.Add(key, glyph);
            return glyph;
        }
    }

    private GlyphInfo Rasterize(int codepoint, int pixelSize)
    {
        bool resolved = rasterizer.HasGlyph(codepoint) || codepoint <= 32;
        var metrics = rasterizer.Measure(codepoint, pixelSize);
        if (metrics.width == 0 || metrics.height == 0)
        {
            return new GlyphInfo(metrics, null, 0, 0, resolved);
        }

        int size = metrics.width * metrics.height;
        if (scratch.Length < size)
        {
            scratch = new byte[size * 2];
        }

        var coverage = scratch.AsSpan(0, size);
        coverage.Clear();
        rasterizer.Rasterize(codepoint, pixelSize, coverage, metrics.width, metrics.height);
        if (pages.Count == 0)
        {
            pages.Add(new GlyphPage(0));
        }

        var page = pages[^1];
        if (!page.TryPlace(metrics.width, metrics.height, out int x, out int y))
        {
            page = new GlyphPage(pages.Count);
            pages.Add(page);
            if (!page.TryPlace(metrics.width, metrics.height, out x, out y))
            {
                throw new InvalidOperationException($"Glyph U+{codepoint:X4} at {pixelSize} px ({metrics.width}×{metrics.height}) is larger than a glyph page of {GlyphPage.Width}×{GlyphPage.MaxHeight}; use a smaller text size.");
            }
        }

        page.Write(x, y, coverage, metrics.width, metrics.height);
        return new GlyphInfo(metrics, page.image, x, y, resolved);
    }

    private static UIFont CreateDefault()
    {
        FontLocation? location;
        try
        {
            location = FontLocator.Locate();
        }
        catch (FileNotFoundException missing)
        {
            Debug.LogError(missing.Message);
            location = null;
        }

        if (location is null)
        {
            Debug.LogWarning(FontLocator.MissingFontMessage);
            Notices.PlayerNotices.Show(FontLocator.LatinOnlyNotice);
            // Latin text in a real font, not boxes; only Chinese text lacks its glyphs
            if (FontLocator.LocateLatin() is { } latin)
            {
                try
                {
                    var font = FromFile(latin.path, latin.faceIndex, latin.family);
                    Debug.Log($"The interface uses the Latin font {latin.family} ({latin.path}) until a font with Chinese glyphs is installed.");
                    return font;
                }
                catch (Exception broken) when (broken is IOException or InvalidDataException or UnauthorizedAccessException)
                {
                    Debug.LogWarning($"The Latin font '{latin.path}' could not be read either ({broken.Message}).");
                }
            }

            return CreateFallback();
        }

        try
        {
            return FromFile(location.path, location.faceIndex, location.family);
        }
        catch (Exception broken) when (broken is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            Debug.LogError($"The interface font '{location.path}' could not be read ({broken.Message}). {FontLocator.MissingFontMessage}");
            return CreateFallback();
        }
    }
}
