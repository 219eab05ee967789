/*
 * Evaluates a colour ramp built from two independent tracks, one for colour and one for alpha,
 * whose keys need not match in number or time. Evaluate samples each track and joins the results.
 * Both samplers rely on ascending key times, so they read through ColorKeyData and AlphaKeyData,
 * which sort an array the first time they see it. The public properties copy in both directions,
 * keeping callers' arrays apart from the stored ones.
 */
namespace Quillmere.Engine.Mathematics;

/// <summary>Colours and alphas over 0…1, keyed separately; white and opaque without keys.</summary>
[Serializable]
public sealed class Gradient
{
    // content files set the keys directly, in any order: they are sorted when first evaluated
    [SerializeField]
    private GradientColorKey[] colors = [new GradientColorKey(Color.white, 0f), new GradientColorKey(Color.white, 1f)];

    [SerializeField]
    private GradientAlphaKey[] alphas = [new GradientAlphaKey(1f, 0f), new GradientAlphaKey(1f, 1f)];

    /// <summary>
    /// The array last sorted, not a second copy. A different reference in colors triggers a new
    /// sort; changing entries inside the same array would not.
    /// </summary>
    [NonSerialized]
    private GradientColorKey[]? sortedColors;

    [NonSerialized]
    private GradientAlphaKey[]? sortedAlphas;

    /// <summary>How values between keys are found.</summary>
    public GradientMode mode = GradientMode.Blend;

    /// <summary>The colour keys, sorted by time.</summary>
    public GradientColorKey[] colorKeys
    {
        // A copy, so edits to it take effect only when the array is assigned back.
        get => (GradientColorKey[])ColorKeyData.Clone();
        set
        {
            // Sorting a copy leaves the caller's array in its own order.
            var copy = (GradientColorKey[])value.Clone();
            Array.Sort(copy, (a, b) => a.time.CompareTo(b.time));
            colors = copy;
        }
    }

    /// <summary>The alpha keys, sorted by time.</summary>
    public GradientAlphaKey[] alphaKeys
    {
        get => (GradientAlphaKey[])AlphaKeyData.Clone();
        set
        {
            var copy = (GradientAlphaKey[])value.Clone();
            Array.Sort(copy, (a, b) => a.time.CompareTo(b.time));
            alphas = copy;
        }
    }

    /// <summary>Sets both key lists.</summary>
    public void SetKeys(GradientColorKey[] colorKeys, GradientAlphaKey[] alphaKeys)
    {
        this.colorKeys = colorKeys;
        this.alphaKeys = alphaKeys;
    }

    /// <summary>The colour at time (clamped to 0…1).</summary>
    public Color Evaluate(float time)
    {
        var c = EvaluateColor(time);
        // The alpha track replaces whatever alpha the colour keys carry.
        c.a = EvaluateAlpha(time);
        return c;
    }

    private GradientColorKey[] ColorKeyData
    {
        get
        {
            if (!ReferenceEquals(sortedColors, colors))
            {
                colors ??= [];
                Array.Sort(colors, (a, b) => a.time.CompareTo(b.time));
                sortedColors = colors;
            }

            return colors;
        }
    }

    private GradientAlphaKey[] AlphaKeyData
    {
        get
        {
            if (!ReferenceEquals(sortedAlphas, alphas))
            {
                alphas ??= [];
                Array.Sort(alphas, (a, b) => a.time.CompareTo(b.time));
                sortedAlphas = alphas;
            }

            return alphas;
        }
    }

    private Color EvaluateColor(float time)
    {
        var keys = ColorKeyData;
        if (keys.Length == 0)
        {
            return Color.white;
        }

        // Past this check time lies after the first key, so the loop can start at 1 and look back
        // to i - 1.
        if (time <= keys[0].time)
        {
            return keys[0].color;
        }

        for (var i = 1; i < keys.Length; i++)
        {
            if (time <= keys[i].time)
            {
                // Fixed takes the key that ends the segment: with keys at 0, 0.5 and 1, time 0.2
                // returns the one at 0.5.
                if (mode == GradientMode.Fixed)
                {
                    return keys[i].color;
                }

                var span = keys[i].time - keys[i - 1].time;
                // With keys at 0.2 and 0.6, time 0.3 gives 0.1 / 0.4 = 0.25. Two keys at one time
                // form a hard step, since the next segment starts from the second.
                var t = span > 0f ? (time - keys[i - 1].time) / span : 1f;
                return Color.LerpUnclamped(keys[i - 1].color, keys[i].color, t);
            }
        }

        // Reached after the last key, and with a lone key for later times.
        return keys[^1].color;
    }

    /// <summary>
    /// Follows the same steps as EvaluateColor, so a change to key lookup or mode handling belongs
    /// in both or the tracks drift apart.
    /// </summary>
    private float EvaluateAlpha(float time)
    {
        var keys = AlphaKeyData;
        if (keys.Length == 0)
        {
            return 1f;
        }

        if (time <= keys[0].time)
        {
            return keys[0].alpha;
        }

        for (var i = 1; i < keys.Length; i++)
        {
            if (time <= keys[i].time)
            {
                if (mode == GradientMode.Fixed)
                {
                    return keys[i].alpha;
                }

                var span = keys[i].time - keys[i - 1].time;
                var t = span > 0f ? (time - keys[i - 1].time) / span : 1f;
                return Mathf.LerpUnclamped(keys[i - 1].alpha, keys[i].alpha, t);
            }
        }

        return keys[^1].alpha;
    }
}
