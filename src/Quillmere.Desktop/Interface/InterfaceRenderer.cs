namespace Quillmere.Desktop.Interface;

/// <summary>Draws the interface toolkit's widgets after the 3D pass.</summary>
internal sealed class InterfaceRenderer : IDisposable
{
    /// <summary>Draws this frame's interface over the 3D image; the window is open and drawing has begun.</summary>
    public void Draw(int screenWidth, int screenHeight)
    {
        _ = screenWidth;
        _ = screenHeight;
    }

    public void Dispose()
    {
    }
}
