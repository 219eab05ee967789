namespace Quillmere.Engine;

/// <summary>The shared random generator of the current runtime; deterministic for a seed on every machine.</summary>
public static class Random
{
    /// <summary>The generator's full state, to save and restore a sequence.</summary>
    public readonly record struct State(uint s0, uint s1, uint s2, uint s3);

    private static RandomGenerator Generator => EngineRuntime.Current.random;

    /// <summary>Restarts the sequence from a seed.</summary>
    public static void InitState(int seed) => Generator.InitState(seed);

    /// <summary>The generator's state; setting it resumes a saved sequence.</summary>
    public static State state
    {
        get => Generator.State;
        set => Generator.State = value;
    }

    /// <summary>A float in [0, 1], both ends included.</summary>
    public static float value => Generator.NextFloatInclusive();

    /// <summary>A float in [min, max], both ends included.</summary>
    public static float Range(float minInclusive, float maxInclusive) => Generator.Range(minInclusive, maxInclusive);

    /// <summary>An int in [min, max), the upper end excluded; min when the two are equal.</summary>
    public static int Range(int minInclusive, int maxExclusive) => Generator.Range(minInclusive, maxExclusive);

    /// <summary>A point inside (or on) the sphere of radius 1, uniformly distributed.</summary>
    public static Vector3 insideUnitSphere
    {
        get
        {
            var generator = Generator;
            while (true)
            {
                var point = new Vector3(generator.Range(-1f, 1f), generator.Range(-1f, 1f), generator.Range(-1f, 1f));
                if (point.sqrMagnitude <= 1f)
                {
                    return point;
                }
            }
        }
    }

    /// <summary>A point on the sphere of radius 1, uniformly distributed.</summary>
    public static Vector3 onUnitSphere
    {
        get
        {
            var generator = Generator;
            while (true)
            {
                var point = new Vector3(generator.Range(-1f, 1f), generator.Range(-1f, 1f), generator.Range(-1f, 1f));
                var lengthSquared = point.sqrMagnitude;
                if (lengthSquared is <= 1f and > 1e-6f)
                {
                    return point / MathF.Sqrt(lengthSquared);
                }
            }
        }
    }

    /// <summary>A point inside (or on) the circle of radius 1, uniformly distributed.</summary>
    public static Vector2 insideUnitCircle
    {
        get
        {
            var generator = Generator;
            while (true)
            {
                var point = new Vector2(generator.Range(-1f, 1f), generator.Range(-1f, 1f));
                if (point.sqrMagnitude <= 1f)
                {
                    return point;
                }
            }
        }
    }

    /// <summary>A uniformly distributed random rotation.</summary>
    public static Quaternion rotation
    {
        get
        {
            // Shoemake's method: three uniform numbers give a uniform unit quaternion.
            var generator = Generator;
            var u1 = generator.NextFloatInclusive();
            var u2 = generator.NextFloatInclusive() * 2f * MathF.PI;
            var u3 = generator.NextFloatInclusive() * 2f * MathF.PI;
            var a = MathF.Sqrt(1f - u1);
            var b = MathF.Sqrt(u1);
            return new Quaternion(a * MathF.Sin(u2), a * MathF.Cos(u2), b * MathF.Sin(u3), b * MathF.Cos(u3));
        }
    }

    /// <summary>Same as <see cref="rotation"/>.</summary>
    public static Quaternion rotationUniform => rotation;
}
