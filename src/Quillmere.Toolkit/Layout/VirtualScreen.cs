namespace Quillmere.Toolkit.Layout;

/// <summary>
/// How the design resolution maps onto a window: the whole design rectangle stays visible and centred,
/// one interface unit is <see cref="scale"/> screen pixels, and the wider (or taller) side gains room
/// that anchors on the screen edges use.
/// </summary>
public readonly struct VirtualScreen
{
    /// <summary>Maps a design size onto a screen size.</summary>
    public VirtualScreen(int screenWidth, int screenHeight, int designWidth, int designHeight)
    {
        this.screenWidth = Math.Max(1, screenWidth);
        this.screenHeight = Math.Max(1, screenHeight);
        scale = MathF.Min(this.screenWidth / (float)Math.Max(1, designWidth), this.screenHeight / (float)Math.Max(1, designHeight));
        width = this.screenWidth / scale;
        height = this.screenHeight / scale;
    }

    /// <summary>Window width in pixels.</summary>
    public int screenWidth { get; }

    /// <summary>Window height in pixels.</summary>
    public int screenHeight { get; }

    /// <summary>Screen pixels per interface unit.</summary>
    public float scale { get; }

    /// <summary>Visible width in interface units (at least the design width).</summary>
    public float width { get; }

    /// <summary>Visible height in interface units (at least the design height).</summary>
    public float height { get; }

    /// <summary>A screen point (pixels, origin bottom-left as input reports it) in interface units from the centre, y up.</summary>
    public Vector2 ScreenToInterface(Vector2 screen) =>
        new((screen.x - screenWidth * 0.5f) / scale, (screen.y - screenHeight * 0.5f) / scale);

    /// <summary>An interface point (units from the centre, y up) in screen pixels with the origin at the bottom-left.</summary>
    public Vector2 InterfaceToScreen(Vector2 point) =>
        new(point.x * scale + screenWidth * 0.5f, point.y * scale + screenHeight * 0.5f);
}
