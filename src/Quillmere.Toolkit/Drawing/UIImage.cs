namespace Quillmere.Toolkit.Drawing;

/// <summary>A picture in memory (RGBA, 8 bits a channel, rows top to bottom) that the renderer uploads when its version changes.</summary>
public sealed class UIImage
{
    /// <summary>Creates a transparent picture of the given size.</summary>
    public UIImage(string name, int width, int height)
    {
        if (width <= 0 || height <= 0)
        {
            throw new ArgumentOutOfRangeException(nameof(width), $"Picture '{name}' needs a positive size, got {width}×{height}.");
        }

        this.name = name;
        this.width = width;
        this.height = height;
        pixels = new byte[width * height * 4];
    }

    /// <summary>A name for logs and the renderer's diagnostics.</summary>
    public string name { get; }

    /// <summary>Width in pixels.</summary>
    public int width { get; private set; }

    /// <summary>Height in pixels.</summary>
    public int height { get; private set; }

    /// <summary>RGBA bytes, row after row from the top.</summary>
    public byte[] pixels { get; private set; }

    /// <summary>Grows by one each time the pixels change; the renderer re-uploads on a new version.</summary>
    public int version { get; private set; }

    /// <summary>Tells the renderer that the pixels changed.</summary>
    public void MarkChanged() => version++;

    /// <summary>Makes the picture taller, keeping its rows where they are (glyph pages grow this way).</summary>
    public void GrowHeight(int newHeight)
    {
        if (newHeight <= height)
        {
            return;
        }

        var grown = new byte[width * newHeight * 4];
        Buffer.BlockCopy(pixels, 0, grown, 0, pixels.Length);
        pixels = grown;
        height = newHeight;
        MarkChanged();
    }

    /// <summary>The RGBA value of one pixel as 0xRRGGBBAA.</summary>
    public uint GetPixel(int x, int y)
    {
        int i = (y * width + x) * 4;
        return (uint)(pixels[i] << 24 | pixels[i + 1] << 16 | pixels[i + 2] << 8 | pixels[i + 3]);
    }
}
