using Quillmere.Engine.Rendering.Textures;

namespace Quillmere.Engine.Rendering.Textures;

/// <summary>Pictures to and from PNG bytes.</summary>
public static class ImageConversion
{
    /// <summary>The texture as PNG bytes (RGB for RGB24 textures, else RGBA).</summary>
    public static byte[] EncodeToPNG(this Texture2D texture) =>
        PngCodec.Encode(texture.width, texture.height, texture.pixels, texture.format != TextureFormat.RGB24);

    /// <summary>Replaces the texture's size and pixels by a PNG picture and applies them; false when the bytes are no PNG.</summary>
    public static bool LoadImage(this Texture2D texture, byte[] data)
    {
        Color32[] pixels;
        int width, height;
        try
        {
            pixels = PngCodec.Decode(data, $"picture for \"{texture.name}\"", out width, out height);
        }
        catch (InvalidDataException failure)
        {
            Debug.LogWarning(failure.Message);
            return false;
        }

        texture.Reinitialize(width, height);
        texture.SetPixels32(pixels);
        texture.Apply();
        return true;
    }
}
