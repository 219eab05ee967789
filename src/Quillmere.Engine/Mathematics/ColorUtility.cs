/*
 * Parses colour text and writes colours back as uppercase hex. Parsing tries the name table first
 * and only then reads hex digits, whose count decides the layout. Both directions of hex go
 * through Color32, so each channel has 256 steps and written values are limited to [0, 1].
 */
using System.Globalization;

namespace Quillmere.Engine.Mathematics;

/// <summary>Colours to and from HTML-style hex strings.</summary>
public static class ColorUtility
{
    /// <summary>Reads "#RGB", "#RGBA", "#RRGGBB", "#RRGGBBAA" (the '#' optional) or a colour name such as "red".</summary>
    public static bool TryParseHtmlString(string htmlString, out Color color)
    {
        // Set before any check, so a failed parse leaves the caller with transparent black.
        color = Color.clear;
        if (string.IsNullOrWhiteSpace(htmlString))
        {
            return false;
        }

        var text = htmlString.Trim();
        // Names are matched before the '#' is removed, so "#red" is not a name and fails as hex.
        var named = NamedColor(text);
        if (named is { } known)
        {
            color = known;
            return true;
        }

        var digits = text.StartsWith('#') ? text[1..] : text;
        if (!uint.TryParse(digits, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var value))
        {
            return false;
        }

        // The digit count has to come from the text because the number loses leading zeros: "00F"
        // and "00000F" both parse to 15.
        switch (digits.Length)
        {
            case 3:
            case 4:
            {
                var hasAlpha = digits.Length == 4;
                var shift = hasAlpha ? 12 : 8;
                // Multiplying by 17 doubles a hex digit, as 0xA * 17 = 0xAA, so "F80" gives the
                // bytes 255, 136 and 0.
                byte Nibble(int at) => (byte)(((value >> at) & 0xF) * 17);
                color = new Color32(Nibble(shift), Nibble(shift - 4), Nibble(shift - 8), hasAlpha ? Nibble(0) : (byte)255);
                return true;
            }

            case 6:
                // Each cast keeps the low 8 bits: for FF8000, value >> 8 is 0xFF80 and the byte is
                // 0x80.
                color = new Color32((byte)(value >> 16), (byte)(value >> 8), (byte)value, 255);
                return true;
            case 8:
                color = new Color32((byte)(value >> 24), (byte)(value >> 16), (byte)(value >> 8), (byte)value);
                return true;
            default:
                return false;
        }
    }

    /// <summary>"RRGGBB" (no '#').</summary>
    public static string ToHtmlStringRGB(Color color)
    {
        // The implicit conversion clamps and rounds, so 0.5 becomes 128 and prints as 80, while an
        // HDR 2.0 prints as FF.
        Color32 c = color;
        return $"{c.r:X2}{c.g:X2}{c.b:X2}";
    }

    /// <summary>"RRGGBBAA" (no '#').</summary>
    public static string ToHtmlStringRGBA(Color color)
    {
        Color32 c = color;
        return $"{c.r:X2}{c.g:X2}{c.b:X2}{c.a:X2}";
    }

    /// <summary>
    /// Some names differ from the Color property of the same name: "green" is half-strength and
    /// "lime" is Color.green, while "yellow" is pure (1, 1, 0). Null sends the caller on to hex
    /// parsing.
    /// </summary>
    private static Color? NamedColor(string name) => name.ToLowerInvariant() switch
    {
        "red" => Color.red,
        "cyan" => Color.cyan,
        "blue" => Color.blue,
        "darkblue" => new Color(0f, 0f, 160f / 255f),
        "lightblue" => new Color(173f / 255f, 216f / 255f, 230f / 255f),
        "purple" => new Color(128f / 255f, 0f, 128f / 255f),
        "yellow" => new Color(1f, 1f, 0f),
        "lime" => Color.green,
        "fuchsia" or "magenta" => Color.magenta,
        "white" => Color.white,
        "silver" => new Color(192f / 255f, 192f / 255f, 192f / 255f),
        "grey" or "gray" => new Color(128f / 255f, 128f / 255f, 128f / 255f),
        "black" => Color.black,
        "orange" => new Color(1f, 165f / 255f, 0f),
        "brown" => new Color(165f / 255f, 42f / 255f, 42f / 255f),
        "maroon" => new Color(128f / 255f, 0f, 0f),
        "green" => new Color(0f, 128f / 255f, 0f),
        "olive" => new Color(128f / 255f, 128f / 255f, 0f),
        "navy" => new Color(0f, 0f, 128f / 255f),
        "teal" => new Color(0f, 128f / 255f, 128f / 255f),
        "aqua" => Color.cyan,
        _ => null,
    };
}
