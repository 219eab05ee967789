namespace Quillmere.Toolkit.Text;

/// <summary>One glyph texture of a dynamic font, filled shelf by shelf; it grows taller before a new page is opened.</summary>
internal sealed class GlyphPage
{
    internal const int Width = 1024;
    internal const int StartHeight = 256;
    internal const int MaxHeight = 2048;
    // a transparent gap around each glyph keeps bilinear filtering from bleeding neighbours in
    private const int Gap = 2;

    private int shelfX;
    private int shelfY;
    private int shelfHeight;

    public GlyphPage(int number)
    {
        image = new UIImage($"glyphs{number}", Width, StartHeight);
        // white everywhere: glyph quads take their colour from the vertices and their shape from alpha
        var pixels = image.pixels;
        for (int i = 0; i < pixels.Length; i += 4)
        {
            pixels[i] = pixels[i + 1] = pixels[i + 2] = 255;
        }
    }

    public UIImage image { get; }

    /// <summary>Finds room for a box; false when this page is full even at its largest size.</summary>
    public bool TryPlace(int width, int height, out int x, out int y)
    {
        int w = width + Gap;
        int h = height + Gap;
        if (shelfX + w > Width)
        {
            shelfY += shelfHeight;
            shelfX = 0;
            shelfHeight = 0;
        }

        while (shelfY + h > image.height)
        {
            if (image.height >= MaxHeight)
            {
                x = y = 0;
                return false;
            }

            int oldHeight = image.height;
            image.GrowHeight(Math.Min(MaxHeight, oldHeight * 2));
            var pixels = image.pixels;
            for (int i = oldHeight * Width * 4; i < pixels.Length; i += 4)
            {
                pixels[i] = pixels[i + 1] = pixels[i + 2] = 255;
            }
        }

        x = shelfX + 1;
        y = shelfY + 1;
        shelfX += w;
        shelfHeight = Math.Max(shelfHeight, h);
        return true;
    }

    /// <summary>Copies a coverage bitmap into the page's alpha channel.</summary>
    public void Write(int x, int y, ReadOnlySpan<byte> coverage, int width, int height)
    {
        var pixels = image.pixels;
        for (int row = 0; row < height; row++)
        {
            int target = ((y + row) * Width + x) * 4 + 3;
            int source = row * width;
            for (int column = 0; column < width; column++)
            {
                pixels[target + column * 4] = coverage[source + column];
            }
        }

        image.MarkChanged();
    }
}
