using Vector3 = System.Numerics.Vector3;

namespace Quillmere.Desktop.Rendering;

/// <summary>Chooses which lights the shader gets: the strongest directional lights, and per object the local lights that reach it.</summary>
internal static class LightPicker
{
    /// <summary>Copies the strongest directional lights into chosen, strongest first; returns how many.</summary>
    public static int PickDirectional(ReadOnlySpan<GpuLight> lights, Span<GpuLight> chosen)
    {
        Span<float> scores = stackalloc float[chosen.Length];
        var count = 0;
        foreach (var light in lights)
        {
            if (light.Kind == GpuLightKind.Directional)
            {
                Insert(light, Brightness(light.Color), chosen, scores, ref count);
            }
        }

        return count;
    }

    /// <summary>
    /// Copies the point and spot lights whose range reaches a box (an object's bounds in the world, as centre
    /// and half sizes along the axes) into chosen, the most influential first.
    /// </summary>
    /// <remarks>
    /// A box, not a sphere round it: a wide flat floor has a sphere as wide as itself, which every lamp above
    /// or below the floor reaches, and every pixel of the floor pays for every lamp chosen.
    /// </remarks>
    public static int PickLocal(ReadOnlySpan<GpuLight> lights, Vector3 center, Vector3 extents, Span<GpuLight> chosen)
    {
        Span<float> scores = stackalloc float[chosen.Length];
        var count = 0;
        foreach (var light in lights)
        {
            if (light.Kind == GpuLightKind.Directional)
            {
                continue;
            }

            // from the light to the nearest point of the box
            var outside = Vector3.Max(Vector3.Abs(light.Position - center) - extents, Vector3.Zero);
            var gapSquared = outside.LengthSquared();
            var rangeSquared = light.Range * light.Range;
            if (gapSquared >= rangeSquared)
            {
                continue;
            }

            // how much of the light is left at the nearest point of the box, with the shader's falloff
            var share = 1 - (gapSquared / rangeSquared);
            Insert(light, Brightness(light.Color) * share * share, chosen, scores, ref count);
        }

        return count;
    }

    private static float Brightness(Vector3 color) => (0.3f * color.X) + (0.59f * color.Y) + (0.11f * color.Z);

    private static void Insert(in GpuLight light, float score, Span<GpuLight> chosen, Span<float> scores, ref int count)
    {
        if (chosen.Length == 0 || score <= 0)
        {
            return;
        }

        var at = count;
        while (at > 0 && scores[at - 1] < score)
        {
            at--;
        }

        if (at >= chosen.Length)
        {
            return;
        }

        var last = Math.Min(count, chosen.Length - 1);
        for (var i = last; i > at; i--)
        {
            chosen[i] = chosen[i - 1];
            scores[i] = scores[i - 1];
        }

        chosen[at] = light;
        scores[at] = score;
        count = Math.Min(count + 1, chosen.Length);
    }
}
