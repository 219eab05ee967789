/*
 * Compares two names in step, taking a run of ASCII digits on both sides as one number and
 * anything else char by char. The first difference decides. Comparison is ordinal, so the order
 * does not depend on the culture.
 */
namespace Quillmere.Engine.Content;

/// <summary>Orders names with numbers by their value: "Level2" before "Level10".</summary>
internal static class NaturalOrder
{
    public static int Compare(string? left, string? right)
    {
        if (left is null || right is null)
        {
            return string.CompareOrdinal(left, right);
        }
        int i = 0, j = 0;
        while (i < left.Length && j < right.Length)
        {
            if (char.IsAsciiDigit(left[i]) && char.IsAsciiDigit(right[j]))
            {
                var startLeft = i;
                var startRight = j;
                while (i < left.Length && char.IsAsciiDigit(left[i]))
                {
                    i++;
                }
                while (j < right.Length && char.IsAsciiDigit(right[j]))
                {
                    j++;
                }
                // Without leading zeros the longer run is the larger number, so nothing is parsed
                // and long runs cannot overflow: "007" against "10" becomes "7" against "10",
                // length 1 before 2.
                var numberLeft = left.AsSpan(startLeft, i - startLeft).TrimStart('0');
                var numberRight = right.AsSpan(startRight, j - startRight).TrimStart('0');
                var byLength = numberLeft.Length.CompareTo(numberRight.Length);
                if (byLength != 0)
                {
                    return byLength;
                }
                var byDigits = numberLeft.SequenceCompareTo(numberRight);
                if (byDigits != 0)
                {
                    return byDigits;
                }
                continue;
            }
            if (left[i] != right[j])
            {
                return left[i].CompareTo(right[j]);
            }
            i++;
            j++;
        }
        var byRest = (left.Length - i).CompareTo(right.Length - j);
        // Names equal by value still need a fixed order: "a01" comes before "a1". Zero is left for
        // identical strings.
        return byRest != 0 ? byRest : string.CompareOrdinal(left, right);
    }
}
