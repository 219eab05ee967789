using Raylib_cs;
using Quillmere.Engine.Rendering.Textures;
using Texture2D = Quillmere.Engine.Rendering.Textures.Texture2D;

namespace Quillmere.Desktop.Capture;

/// <summary>Reads the finished frame back from the window when asked, as RGBA rows from the top.</summary>
internal sealed class FrameCapture
{
    private bool requested;

    public byte[] Pixels { get; private set; } = [];

    public int Width { get; private set; }

    public int Height { get; private set; }

    public bool HasFrame => Width > 0;

    /// <summary>Asks for the frame being drawn now to be kept.</summary>
    public void Request() => requested = true;

    /// <summary>Called when the frame is drawn but not yet shown: reads it back if someone asked.</summary>
    public unsafe void CaptureIfRequested()
    {
        if (!requested)
        {
            return;
        }

        requested = false;
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        try
        {
            var size = image.Width * image.Height * 4;
            if (Pixels.Length != size)
            {
                Pixels = new byte[size];
            }

            new ReadOnlySpan<byte>(image.Data, size).CopyTo(Pixels);
            Width = image.Width;
            Height = image.Height;
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    /// <summary>Reads the frame drawn so far as a texture, rows from the bottom as the engine's textures keep them.</summary>
    public unsafe Texture2D ReadScreen()
    {
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        try
        {
            var width = image.Width;
            var height = image.Height;
            var rgba = new ReadOnlySpan<byte>(image.Data, width * height * 4);
            var pixels = new Color32[width * height];
            for (var y = 0; y < height; y++)
            {
                // raylib hands rows from the top
                var row = (height - 1 - y) * width * 4;
                for (var x = 0; x < width; x++)
                {
                    var i = row + x * 4;
                    pixels[y * width + x] = new Color32(rgba[i], rgba[i + 1], rgba[i + 2], rgba[i + 3]);
                }
            }

            var texture = new Texture2D(width, height) { name = "Screen" };
            texture.SetPixels32(pixels);
            texture.Apply();
            return texture;
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    /// <summary>Writes RGBA rows from the top as a PNG file, creating its folder.</summary>
    public static unsafe void WritePng(string path, int width, int height, byte[] rgba)
    {
        if (rgba.Length < width * height * 4 || width <= 0 || height <= 0)
        {
            throw new ArgumentException($"Cannot write {path}: {rgba.Length} bytes do not hold a {width}×{height} RGBA picture.", nameof(rgba));
        }

        var full = Path.GetFullPath(path);
        var folder = Path.GetDirectoryName(full);
        if (!string.IsNullOrEmpty(folder))
        {
            Directory.CreateDirectory(folder);
        }

        fixed (byte* data = rgba)
        {
            var image = new Image { Data = data, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            if (!Raylib.ExportImage(image, full))
            {
                throw new IOException($"Could not write the screenshot {full}: check that the folder is writable and the disk has space.");
            }
        }
    }
}
