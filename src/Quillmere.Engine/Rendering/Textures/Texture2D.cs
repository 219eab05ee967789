namespace Quillmere.Engine.Rendering.Textures;

/// <summary>A 2D picture of RGBA pixels, row 0 at the bottom; changes reach the renderer at Apply.</summary>
public sealed class Texture2D : Texture
{
    private int widthValue;
    private int heightValue;
    private Color32[] data;

    /// <summary>An RGBA texture of the given size; its pixels are clear until set.</summary>
    public Texture2D(int width, int height)
        : this(width, height, TextureFormat.RGBA32, false)
    {
    }

    /// <summary>A texture of the given size; the format is kept for reference, pixels are always RGBA.</summary>
    public Texture2D(int width, int height, TextureFormat textureFormat, bool mipChain)
    {
        if (width <= 0 || height <= 0)
        {
            throw new ArgumentOutOfRangeException(nameof(width), $"A texture needs a positive size; got {width}×{height}.");
        }

        widthValue = width;
        heightValue = height;
        format = textureFormat;
        mipmapCount = mipChain ? 1 + (int)MathF.Floor(MathF.Log2(Math.Max(width, height))) : 1;
        data = new Color32[width * height];
        version = 1;
    }

    /// <inheritdoc />
    public override int width => widthValue;

    /// <inheritdoc />
    public override int height => heightValue;

    /// <summary>The format the texture was created with.</summary>
    public TextureFormat format { get; private set; }

    /// <summary>Mip levels the renderer should generate (1 = none).</summary>
    public int mipmapCount { get; private set; }

    /// <summary>The pixels as the renderer uploads them: row by row from the bottom, left to right.</summary>
    public ReadOnlySpan<Color32> pixels => data;

    /// <summary>Sets one pixel; outside the texture it follows wrapMode.</summary>
    public void SetPixel(int x, int y, Color color) => data[Index(x, y)] = color;

    /// <summary>One pixel; outside the texture it follows wrapMode.</summary>
    public Color GetPixel(int x, int y) => data[Index(x, y)];

    /// <summary>The colour at normalized coordinates, bilinearly filtered, following wrapMode.</summary>
    public Color GetPixelBilinear(float u, float v)
    {
        var fx = u * widthValue - 0.5f;
        var fy = v * heightValue - 0.5f;
        var x0 = (int)MathF.Floor(fx);
        var y0 = (int)MathF.Floor(fy);
        var tx = fx - x0;
        var ty = fy - y0;
        var bottom = Color.LerpUnclamped(GetPixel(x0, y0), GetPixel(x0 + 1, y0), tx);
        var top = Color.LerpUnclamped(GetPixel(x0, y0 + 1), GetPixel(x0 + 1, y0 + 1), tx);
        return Color.LerpUnclamped(bottom, top, ty);
    }

    /// <summary>Sets all pixels, row by row from the bottom.</summary>
    public void SetPixels(Color[] colors)
    {
        CheckLength(colors.Length);
        for (var i = 0; i < data.Length; i++)
        {
            data[i] = colors[i];
        }
    }

    /// <summary>Sets all pixels, row by row from the bottom.</summary>
    public void SetPixels32(Color32[] colors)
    {
        CheckLength(colors.Length);
        Array.Copy(colors, data, data.Length);
    }

    /// <summary>Sets a block of pixels, row by row from the bottom of the block.</summary>
    public void SetPixels(int x, int y, int blockWidth, int blockHeight, Color[] colors)
    {
        if (x < 0 || y < 0 || blockWidth < 0 || blockHeight < 0 || x + blockWidth > widthValue || y + blockHeight > heightValue)
        {
            throw new ArgumentOutOfRangeException(nameof(x), $"Block {x},{y} {blockWidth}×{blockHeight} does not fit texture \"{name}\" of {widthValue}×{heightValue}.");
        }

        if (colors.Length < blockWidth * blockHeight)
        {
            throw new ArgumentException($"Block of {blockWidth}×{blockHeight} needs {blockWidth * blockHeight} colours; got {colors.Length}.", nameof(colors));
        }

        for (var row = 0; row < blockHeight; row++)
        {
            for (var column = 0; column < blockWidth; column++)
            {
                data[(y + row) * widthValue + x + column] = colors[row * blockWidth + column];
            }
        }
    }

    /// <summary>A copy of all pixels, row by row from the bottom.</summary>
    public Color[] GetPixels()
    {
        var result = new Color[data.Length];
        for (var i = 0; i < data.Length; i++)
        {
            result[i] = data[i];
        }

        return result;
    }

    /// <summary>A copy of all pixels, row by row from the bottom.</summary>
    public Color32[] GetPixels32() => (Color32[])data.Clone();

    /// <summary>Copies a rectangle of the screen (pixels, origin bottom-left) to (destX, destY) of this texture.</summary>
    public void ReadPixels(Rect source, int destX, int destY, bool recalculateMipMaps = true)
    {
        var screen = EngineRuntime.Current.rendering.screenReader?.Invoke();
        if (screen is null)
        {
            Debug.LogWarning($"ReadPixels into \"{name}\": there is no drawn screen to read (headless run), so the pixels stay black.");
        }

        var x0 = (int)source.x;
        var y0 = (int)source.y;
        var w = (int)source.width;
        var h = (int)source.height;
        for (var y = 0; y < h; y++)
        {
            var ty = destY + y;
            if ((uint)ty >= (uint)heightValue)
            {
                continue;
            }

            for (var x = 0; x < w; x++)
            {
                var tx = destX + x;
                if ((uint)tx >= (uint)widthValue)
                {
                    continue;
                }

                var sx = x0 + x;
                var sy = y0 + y;
                var black = new Color32(0, 0, 0, 255);
                if (screen is not null && (uint)sx < (uint)screen.width && (uint)sy < (uint)screen.height)
                {
                    data[ty * widthValue + tx] = screen.data[sy * screen.widthValue + sx];
                }
                else
                {
                    data[ty * widthValue + tx] = black;
                }
            }
        }
    }

    /// <summary>Makes the pixel changes visible to the renderer.</summary>
    public void Apply() => version++;

    /// <summary>Makes the pixel changes visible; the arguments are accepted for compatibility.</summary>
    public void Apply(bool updateMipmaps, bool makeNoLongerReadable = false) => version++;

    /// <summary>Changes the size; the pixels become clear.</summary>
    public bool Reinitialize(int width, int height)
    {
        if (width <= 0 || height <= 0)
        {
            return false;
        }

        widthValue = width;
        heightValue = height;
        data = new Color32[width * height];
        version++;
        return true;
    }

    /// <summary>Fills every pixel with one colour.</summary>
    public void Fill(Color color)
    {
        Array.Fill(data, (Color32)color);
    }

    /// <inheritdoc />
    internal override Object CloneAsset()
    {
        var copy = (Texture2D)base.CloneAsset();
        copy.data = (Color32[])data.Clone();
        return copy;
    }

    private int Index(int x, int y) => Wrap(y, heightValue) * widthValue + Wrap(x, widthValue);

    private int Wrap(int coordinate, int size)
    {
        if ((uint)coordinate < (uint)size)
        {
            return coordinate;
        }

        switch (wrapMode)
        {
            case TextureWrapMode.Repeat:
                var wrapped = coordinate % size;
                return wrapped < 0 ? wrapped + size : wrapped;
            case TextureWrapMode.Mirror:
                var period = size * 2;
                var m = coordinate % period;
                if (m < 0)
                {
                    m += period;
                }

                return m < size ? m : period - 1 - m;
            default:
                return Math.Clamp(coordinate, 0, size - 1);
        }
    }

    private void CheckLength(int length)
    {
        if (length != data.Length)
        {
            throw new ArgumentException($"Texture \"{name}\" of {widthValue}×{heightValue} needs {data.Length} pixels; got {length}.");
        }
    }
}
