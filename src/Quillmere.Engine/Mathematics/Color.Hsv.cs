/*
 * Converts between RGB and hue, saturation and value, with hue as a fraction of a full turn. Both
 * directions split that turn into six sectors: one way finds the position from the strongest
 * channel, the other rebuilds the channels from sector and fraction. Alpha is dropped on the way
 * to HSV and comes back as 1.
 */
namespace Quillmere.Engine.Mathematics;

public partial struct Color
{
    /// <summary>Hue, saturation and value of an RGB colour, each in [0, 1].</summary>
    public static void RGBToHSV(Color rgbColor, out float H, out float S, out float V)
    {
        var max = rgbColor.maxColorComponent;
        var min = MathF.Min(MathF.Min(rgbColor.r, rgbColor.g), rgbColor.b);
        var delta = max - min;
        V = max;
        S = max > 0f ? delta / max : 0f;
        // Greys have no hue, and leaving here keeps delta from being a zero divisor below.
        if (delta <= 0f)
        {
            H = 0f;
            return;
        }

        float hue;
        if (max == rgbColor.r)
        {
            hue = (rgbColor.g - rgbColor.b) / delta;
        }
        else if (max == rgbColor.g)
        {
            hue = 2f + (rgbColor.b - rgbColor.r) / delta;
        }
        else
        {
            hue = 4f + (rgbColor.r - rgbColor.g) / delta;
        }

        hue /= 6f;
        // Red with more blue than green gives a negative hue: (1, 0, 0.5) yields -0.5 / 6, wrapped
        // to about 0.917.
        H = hue < 0f ? hue + 1f : hue;
    }

    /// <summary>An opaque colour from hue, saturation and value in [0, 1], clamped to [0, 1].</summary>
    public static Color HSVToRGB(float H, float S, float V) => HSVToRGB(H, S, V, true);

    /// <summary>An opaque colour from hue, saturation and value; with hdr, values above 1 stay above 1.</summary>
    public static Color HSVToRGB(float H, float S, float V, bool hdr)
    {
        if (S <= 0f)
        {
            return Clamp(new Color(V, V, V), hdr);
        }

        // Hue wraps, so 1.25 acts as 0.25: 1.5 after scaling, sector 1 and f 0.5, which for S = V
        // = 1 gives (0.5, 1, 0).
        var hue = Mathf.Repeat(H, 1f) * 6f;
        var sector = (int)MathF.Floor(hue);
        var f = hue - sector;
        var p = V * (1f - S);
        var q = V * (1f - S * f);
        var t = V * (1f - S * (1f - f));
        var color = sector switch
        {
            0 => new Color(V, t, p),
            1 => new Color(q, V, p),
            2 => new Color(p, V, t),
            3 => new Color(p, q, V),
            4 => new Color(t, p, V),
            _ => new Color(V, p, q),
        };
        return Clamp(color, hdr);
    }

    private static Color Clamp(Color color, bool hdr) =>
        hdr ? color : new Color(Mathf.Clamp01(color.r), Mathf.Clamp01(color.g), Mathf.Clamp01(color.b), 1f);
}
