namespace Quillmere.Game.Services.Sharing;

public partial class ShareCenter
{
    public const int MaxSharedSide = 1200;

    /// <summary>A copy whose longer side is at most 1200 pixels; smaller pictures keep their size but
    /// are still resampled.</summary>
    public static Texture2D CompressTexture(Texture2D tex)
    {
        var (width, height) = CompressedSize(tex.width, tex.height);
        return ScaleTexture(tex, width, height);
    }

    /// <summary>The size CompressTexture gives: both sides scaled by 1200 over the longer one (never up),
    /// truncated, and at least one pixel so a thin strip still makes a picture.</summary>
    public static (int width, int height) CompressedSize(int width, int height)
    {
        var longer = Math.Max(width, height);
        if (longer <= MaxSharedSide)
        {
            return (width, height);
        }
        // integer arithmetic truncates the exact product; a float factor can land a hair below a whole number
        return (Math.Max(1, (int)((long)width * MaxSharedSide / longer)),
                Math.Max(1, (int)((long)height * MaxSharedSide / longer)));
    }

    /// <summary>Resamples bilinearly at the corner of each target pixel, in the source's format, with mipmaps.</summary>
    public static Texture2D ScaleTexture(Texture2D source, int targetWidth, int targetHeight)
    {
        var result = new Texture2D(targetWidth, targetHeight, source.format, true);
        var colors = new Color[targetWidth * targetHeight];
        for (var i = 0; i < colors.Length; i++)
        {
            var x = i % targetWidth;
            var y = i / targetWidth;
            colors[i] = source.GetPixelBilinear((float)x / targetWidth, (float)y / targetHeight);
        }
        result.SetPixels(colors);
        result.Apply();
        return result;
    }
}
