namespace Quillmere.Desktop.Rendering;

/// <summary>
/// The surface programs, one per case, each made the first time a surface needs it: lit or unlit, textured
/// or not, with a highlight or not, and for lit ones the number of point and spot lights (0 to 4).
/// </summary>
/// <remarks>
/// The number of local lights is compiled in rather than passed as a uniform: software OpenGL runs a loop
/// of unknown length at least once with every pixel masked off and then to the longest count, so a loop
/// over "up to four" lights costs nearly four lights on every pixel, also of surfaces no lamp reaches.
/// </remarks>
internal sealed class SurfacePrograms : IDisposable
{
    private const int LightCounts = LitShaderSource.MaxLocalLights + 1;

    private readonly SurfaceShader?[] lit = new SurfaceShader?[2 * 2 * LightCounts];
    private readonly SurfaceShader?[] unlit = new SurfaceShader?[2];

    public SurfaceShader Lit(bool textured, bool specular, int localLights)
    {
        var index = (((textured ? 1 : 0) * 2) + (specular ? 1 : 0)) * LightCounts + Math.Clamp(localLights, 0, LitShaderSource.MaxLocalLights);
        return lit[index] ??= SurfaceShader.Lit(textured, specular, index % LightCounts);
    }

    public SurfaceShader Unlit(bool textured) => unlit[textured ? 1 : 0] ??= SurfaceShader.Unlit(textured);

    public void Dispose()
    {
        foreach (var program in lit)
        {
            program?.Dispose();
        }

        foreach (var program in unlit)
        {
            program?.Dispose();
        }
    }
}
