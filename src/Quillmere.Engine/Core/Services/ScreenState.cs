namespace Quillmere.Engine;

/// <summary>The screen as the host reports it and the game's wishes for it (sleep, full screen).</summary>
public sealed class ScreenState
{
    internal ScreenState()
    {
    }

    /// <summary>Width in pixels.</summary>
    public int width { get; private set; } = 1280;

    /// <summary>Height in pixels.</summary>
    public int height { get; private set; } = 720;

    /// <summary>Pixels per inch.</summary>
    public float dpi { get; set; } = 96f;

    /// <summary>The game's wish for screen dimming; see <see cref="SleepTimeout"/>.</summary>
    public int sleepTimeout { get; set; } = SleepTimeout.SystemSetting;

    /// <summary>Whether the game runs full screen; the host applies changes.</summary>
    public bool fullScreen { get; set; }

    /// <summary>The host reports the drawable size.</summary>
    public void SetSize(int width, int height)
    {
        if (width <= 0 || height <= 0)
        {
            throw new ArgumentOutOfRangeException(nameof(width), $"The screen size must be positive, not {width}×{height}.");
        }
        this.width = width;
        this.height = height;
    }
}
