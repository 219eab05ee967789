namespace Quillmere.Engine.Mathematics;

/// <summary>Colours and alphas over 0…1, keyed separately; white and opaque without keys.</summary>
public sealed class Gradient
{
    private GradientColorKey[] colorKeyData = [new GradientColorKey(Color.white, 0f), new GradientColorKey(Color.white, 1f)];
    private GradientAlphaKey[] alphaKeyData = [new GradientAlphaKey(1f, 0f), new GradientAlphaKey(1f, 1f)];

    /// <summary>How values between keys are found.</summary>
    public GradientMode mode { get; set; } = GradientMode.Blend;

    /// <summary>The colour keys, sorted by time.</summary>
    public GradientColorKey[] colorKeys
    {
        get => (GradientColorKey[])colorKeyData.Clone();
        set
        {
            var copy = (GradientColorKey[])value.Clone();
            Array.Sort(copy, (a, b) => a.time.CompareTo(b.time));
            colorKeyData = copy;
        }
    }

    /// <summary>The alpha keys, sorted by time.</summary>
    public GradientAlphaKey[] alphaKeys
    {
        get => (GradientAlphaKey[])alphaKeyData.Clone();
        set
        {
            var copy = (GradientAlphaKey[])value.Clone();
            Array.Sort(copy, (a, b) => a.time.CompareTo(b.time));
            alphaKeyData = copy;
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
        c.a = EvaluateAlpha(time);
        return c;
    }

    private Color EvaluateColor(float time)
    {
        var keys = colorKeyData;
        if (keys.Length == 0)
        {
            return Color.white;
        }

        if (time <= keys[0].time)
        {
            return keys[0].color;
        }

        for (var i = 1; i < keys.Length; i++)
        {
            if (time <= keys[i].time)
            {
                if (mode == GradientMode.Fixed)
                {
                    return keys[i].color;
                }

                var span = keys[i].time - keys[i - 1].time;
                var t = span > 0f ? (time - keys[i - 1].time) / span : 1f;
                return Color.LerpUnclamped(keys[i - 1].color, keys[i].color, t);
            }
        }

        return keys[^1].color;
    }

    private float EvaluateAlpha(float time)
    {
        var keys = alphaKeyData;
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
