namespace Quillmere.Engine.Mathematics;

/// <summary>A curve through keyframes with Hermite segments; flat before the first and after the last key.</summary>
[Serializable]
public sealed class AnimationCurve
{
    // content files set the keys directly, in any order: they are sorted when first evaluated
    [SerializeField]
    private Keyframe[] keyframes;

    [NonSerialized]
    private Keyframe[]? sortedKeys;

    /// <summary>A curve without keys (evaluates to 0).</summary>
    public AnimationCurve()
    {
        keyframes = [];
    }

    /// <summary>A curve through the given keys (sorted by time).</summary>
    public AnimationCurve(params Keyframe[] keys)
    {
        keyframes = Sorted(keys);
    }

    /// <summary>The keys, in time order; setting them sorts a copy.</summary>
    public Keyframe[] keys
    {
        get => (Keyframe[])KeyData.Clone();
        set => keyframes = Sorted(value);
    }

    /// <summary>Number of keys.</summary>
    public int length => KeyData.Length;

    /// <summary>Key by index.</summary>
    public Keyframe this[int index] => KeyData[index];

    /// <summary>A straight line between two points.</summary>
    public static AnimationCurve Linear(float timeStart, float valueStart, float timeEnd, float valueEnd)
    {
        var slope = timeEnd != timeStart ? (valueEnd - valueStart) / (timeEnd - timeStart) : 0f;
        return new AnimationCurve(new Keyframe(timeStart, valueStart, 0f, slope), new Keyframe(timeEnd, valueEnd, slope, 0f));
    }

    /// <summary>A curve easing in and out between two points.</summary>
    public static AnimationCurve EaseInOut(float timeStart, float valueStart, float timeEnd, float valueEnd) =>
        new(new Keyframe(timeStart, valueStart), new Keyframe(timeEnd, valueEnd));

    /// <summary>A flat curve.</summary>
    public static AnimationCurve Constant(float timeStart, float timeEnd, float value) =>
        new(new Keyframe(timeStart, value), new Keyframe(timeEnd, value));

    /// <summary>Adds a key and returns its index.</summary>
    public int AddKey(float time, float value) => AddKey(new Keyframe(time, value));

    /// <summary>Adds a key and returns its index.</summary>
    public int AddKey(Keyframe key)
    {
        var list = new List<Keyframe>(KeyData) { key };
        keyframes = Sorted(list.ToArray());
        return Array.FindIndex(keyframes, k => k.time == key.time && k.value == key.value);
    }

    /// <summary>The curve's value at time; 0 for a curve without keys.</summary>
    public float Evaluate(float time)
    {
        var keysNow = KeyData;
        if (keysNow.Length == 0)
        {
            return 0f;
        }

        if (time <= keysNow[0].time)
        {
            return keysNow[0].value;
        }

        var last = keysNow[^1];
        if (time >= last.time)
        {
            return last.value;
        }

        var i = 1;
        while (keysNow[i].time < time)
        {
            i++;
        }

        var a = keysNow[i - 1];
        var b = keysNow[i];
        var dt = b.time - a.time;
        if (dt <= 0f)
        {
            return b.value;
        }

        var t = (time - a.time) / dt;
        var t2 = t * t;
        var t3 = t2 * t;
        var h00 = 2f * t3 - 3f * t2 + 1f;
        var h10 = t3 - 2f * t2 + t;
        var h01 = -2f * t3 + 3f * t2;
        var h11 = t3 - t2;
        return h00 * a.value + h10 * dt * a.outTangent + h01 * b.value + h11 * dt * b.inTangent;
    }

    private Keyframe[] KeyData
    {
        get
        {
            if (!ReferenceEquals(sortedKeys, keyframes))
            {
                keyframes ??= [];
                Array.Sort(keyframes, (x, y) => x.time.CompareTo(y.time));
                sortedKeys = keyframes;
            }

            return keyframes;
        }
    }

    private static Keyframe[] Sorted(Keyframe[] keys)
    {
        ArgumentNullException.ThrowIfNull(keys);
        var copy = (Keyframe[])keys.Clone();
        Array.Sort(copy, (x, y) => x.time.CompareTo(y.time));
        return copy;
    }
}
