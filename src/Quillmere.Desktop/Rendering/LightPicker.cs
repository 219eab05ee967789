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

    /// <summary>Copies the point and spot lights whose range reaches a sphere into chosen, the most influential first.</summary>
    public static int PickLocal(ReadOnlySpan<GpuLight> lights, Vector3 center, float radius, Span<GpuLight> chosen)
    {
        Span<float> scores = stackalloc float[chosen.Length];
        var count = 0;
        foreach (var light in lights)
        {
            if (light.Kind == GpuLightKind.Directional)
            {
                continue;
            }

            var gap = Vector3.Distance(light.Position, center) - radius;
            if (gap >= light.Range)
            {
                continue;
            }

            // how much of the light is left at the nearest point of the sphere, with the shader's falloff
            var share = gap <= 0 ? 1 : 1 - (gap * gap / (light.Range * light.Range));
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
