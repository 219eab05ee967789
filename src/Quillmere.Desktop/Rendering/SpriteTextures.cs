/*
 * Computes four square white images on the CPU, with their shape held only in alpha, and uploads
 * them as GPU textures. The constructor runs a fade function of the distance from the centre
 * through Make, or the angle-based pattern through MakeRays; both end in Upload. It needs an open
 * window, since uploading requires an OpenGL context. The instance owns the textures until Dispose
 * unloads them.
 */
using Raylib_cs;
using Texture2D = Raylib_cs.Texture2D;
using Color = Raylib_cs.Color;

namespace Quillmere.Desktop.Rendering;

/// <summary>The small textures drawn by code that sprites use: a soft dot, a flare glow and rays, plain white.</summary>
internal sealed class SpriteTextures : IDisposable
{
    private const int Size = 64;

    public SpriteTextures()
    {
        // particles: a bright centre that fades smoothly, so overlapping sparks add up to a glow
        SoftDot = Make(r => Smooth(1 - r) * Smooth(1 - r));
        // flares: a hot core, a wide halo and faint rays
        Glow = Make(r => MathF.Min(1, (MathF.Exp(-r * r * 40) * 1.2f) + (MathF.Exp(-r * 4.5f) * 0.45f)) * Smooth(1 - r));
        Rays = MakeRays();
        White = Make(_ => 1);
    }

    public Texture2D SoftDot { get; }

    public Texture2D Glow { get; }

    public Texture2D Rays { get; }

    public Texture2D White { get; }

    public void Dispose()
    {
        Raylib.UnloadTexture(SoftDot);
        Raylib.UnloadTexture(Glow);
        Raylib.UnloadTexture(Rays);
        Raylib.UnloadTexture(White);
    }

    private static float Smooth(float t)
    {
        // The clamp makes the fades zero from radius 1 outward, so the corners (r up to about
        // 1.39) stay transparent.
        t = Math.Clamp(t, 0, 1);
        return t * t * (3 - (2 * t));
    }

    private static Texture2D Make(Func<float, float> alphaAtRadius)
    {
        var pixels = new Color[Size * Size];
        for (var y = 0; y < Size; y++)
        {
            for (var x = 0; x < Size; x++)
            {
                // Samples at pixel centres, mapped to −1..1: x = 0 gives −0.984 and x = 63 gives
                // 0.984, so the pattern is symmetric.
                var dx = ((x + 0.5f) / Size * 2) - 1;
                var dy = ((y + 0.5f) / Size * 2) - 1;
                var r = MathF.Sqrt((dx * dx) + (dy * dy));
                pixels[(y * Size) + x] = new Color((byte)255, (byte)255, (byte)255, (byte)(Math.Clamp(alphaAtRadius(r), 0, 1) * 255));
            }
        }

        return Upload(pixels);
    }

    private static Texture2D MakeRays()
    {
        var pixels = new Color[Size * Size];
        for (var y = 0; y < Size; y++)
        {
            for (var x = 0; x < Size; x++)
            {
                var dx = ((x + 0.5f) / Size * 2) - 1;
                var dy = ((y + 0.5f) / Size * 2) - 1;
                var r = MathF.Sqrt((dx * dx) + (dy * dy));
                var angle = MathF.Atan2(dy, dx);
                // The absolute cosine of three times the angle peaks every 60°, giving six rays;
                // the high power thins them. The second set is half as strong, thinner and turned
                // by 0.52 / 3 radians, about 10°.
                var ray = MathF.Pow(MathF.Abs(MathF.Cos(angle * 3)), 40) + (0.5f * MathF.Pow(MathF.Abs(MathF.Cos((angle * 3) + 0.52f)), 60));
                var a = ray * Smooth(1 - r) * Smooth(1 - r);
                pixels[(y * Size) + x] = new Color((byte)255, (byte)255, (byte)255, (byte)(Math.Clamp(a, 0, 1) * 255));
            }
        }

        return Upload(pixels);
    }

    private static unsafe Texture2D Upload(Color[] pixels)
    {
        // The array must stay pinned while raylib reads it through the pointer. The pixels are
        // managed memory, so the image must not go to UnloadImage.
        fixed (Color* data = pixels)
        {
            var image = new Image { Data = data, Width = Size, Height = Size, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            var texture = Raylib.LoadTextureFromImage(image);
            Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
            return texture;
        }
    }
}
