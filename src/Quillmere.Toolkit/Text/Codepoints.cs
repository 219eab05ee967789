namespace Quillmere.Toolkit.Text;

/// <summary>Reads codepoints out of UTF-16 text without failing on lone surrogates.</summary>
internal static class Codepoints
{
    /// <summary>The codepoint at <paramref name="index"/>; advances the index past a surrogate pair.</summary>
    public static int Read(string text, ref int index)
    {
        char c = text[index];
        if (char.IsHighSurrogate(c) && index + 1 < text.Length && char.IsLowSurrogate(text[index + 1]))
        {
            index++;
            return char.ConvertToUtf32(c, text[index]);
        }

        return c;
    }

    /// <summary>Wide scripts (CJK and full-width forms) may break between any two characters.</summary>
    public static bool IsWide(int codepoint) => codepoint >= 0x2E80 && codepoint <= 0xFFEF;
}
