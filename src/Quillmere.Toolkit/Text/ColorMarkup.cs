namespace Quillmere.Toolkit.Text;

/// <summary>
/// Inline colour markup of label texts: "[RRGGBB]" (or "[RRGGBBAA]") starts a colour, "[-]" returns to the
/// colour before it. Anything else in brackets is ordinary text.
/// </summary>
public static class ColorMarkup
{
    /// <summary>The colour of text outside any markup: white, multiplied by the label's own colour when drawn.</summary>
    public const uint White = 0xFFFFFFFF;

    private const int MaxDepth = 16;

    /// <summary>
    /// Writes the visible characters of <paramref name="text"/> with their colours (0xRRGGBBAA) into the
    /// buffers, which grow as needed; returns the number of characters written.
    /// </summary>
    public static int Parse(string text, bool encoding, ref int[] codepoints, ref uint[] colors)
    {
        Span<uint> stack = stackalloc uint[MaxDepth];
        int depth = 0;
        uint color = White;
        int count = 0;
        for (int i = 0; i < text.Length; i++)
        {
            if (encoding && text[i] == '[')
            {
                int length = MarkupLength(text, i, out uint parsed, out bool pop);
                if (length > 0)
                {
                    if (pop)
                    {
                        if (depth > 0)
                        {
                            color = stack[--depth];
                        }
                    }
                    else
                    {
                        if (depth < MaxDepth)
                        {
                            stack[depth++] = color;
                        }

                        color = parsed;
                    }

                    i += length - 1;
                    continue;
                }
            }

            int codepoint = Codepoints.Read(text, ref i);
            if (count == codepoints.Length)
            {
                Array.Resize(ref codepoints, Math.Max(16, count * 2));
                Array.Resize(ref colors, codepoints.Length);
            }

            codepoints[count] = codepoint;
            colors[count] = color;
            count++;
        }

        return count;
    }

    /// <summary>The text without its markup (for measuring or logs).</summary>
    public static string Strip(string text)
    {
        int[] codepoints = new int[text.Length];
        uint[] colors = new uint[text.Length];
        int count = Parse(text, true, ref codepoints, ref colors);
        var builder = new System.Text.StringBuilder(count);
        for (int i = 0; i < count; i++)
        {
            builder.Append(char.ConvertFromUtf32(codepoints[i]));
        }

        return builder.ToString();
    }

    /// <summary>Length of the markup at <paramref name="start"/>, or 0 when the bracket starts ordinary text.</summary>
    internal static int MarkupLength(string text, int start, out uint color, out bool pop)
    {
        color = White;
        pop = false;
        if (start + 2 < text.Length && text[start + 1] == '-' && text[start + 2] == ']')
        {
            pop = true;
            return 3;
        }

        foreach (int digits in stackalloc int[] { 6, 8 })
        {
            if (start + digits + 1 < text.Length && text[start + digits + 1] == ']'
                && TryParseHex(text.AsSpan(start + 1, digits), out uint value))
            {
                color = digits == 6 ? value << 8 | 0xFF : value;
                return digits + 2;
            }
        }

        return 0;
    }

    private static bool TryParseHex(ReadOnlySpan<char> digits, out uint value)
    {
        value = 0;
        foreach (char c in digits)
        {
            int nibble = c switch
            {
                >= '0' and <= '9' => c - '0',
                >= 'a' and <= 'f' => c - 'a' + 10,
                >= 'A' and <= 'F' => c - 'A' + 10,
                _ => -1,
            };
            if (nibble < 0)
            {
                return false;
            }

            value = value << 4 | (uint)nibble;
        }

        return true;
    }
}
