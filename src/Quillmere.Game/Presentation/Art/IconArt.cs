/*
 * Turns an icon name into a picture by way of a distance function: Shape picks a function of x and
 * y that is negative inside the icon, and Draw fills a canvas with it twice, shadow first and body
 * second. LevelInterfaceArt lists Names among its pictures and passes on to Draw the names that
 * are neither count-down words nor tips. Each call makes its own canvas and writes no static
 * state, because the pictures may be drawn on several threads at once.
 */
using Quillmere.Toolkit.Atlases;
using Quillmere.Toolkit.Drawing;
using static Quillmere.Toolkit.Atlases.Shapes;
using Paint = Quillmere.Toolkit.Atlases.UICanvas.Paint;

namespace Quillmere.Game.Presentation.Art;

/// <summary>The level interface's icons beyond the toolkit's set, in the toolkit's style: white shapes
/// on a 96-pixel square with a soft shadow, tinted by the widget.</summary>
static class IconArt
{
    const int Size = InterfaceArt.IconSize;
    /// <summary>
    /// Half of the 96-pixel square. The other coordinates in Shape are plain numbers for the same
    /// square, so a different Size would move the canvas edge without scaling the icons.
    /// </summary>
    const float C = 48f;

    /// <summary>
    /// Each entry needs an arm of the same spelling in Shape, or drawing it throws. A name must not
    /// start with "Tip", which LevelInterfaceArt.Draw would try to parse as a tip number.
    /// </summary>
    public static readonly string[] Names =
    [
        "Icon_Play", "Icon_Retry", "Icon_Levels", "Icon_Next", "Icon_Share", "Icon_Info", "Icon_Calibrate",
        "Icon_Joystick", "Icon_JoystickLeft", "Icon_JoystickRight", "Icon_Tilt", "Icon_Video", "Icon_OK", "Icon_Close",
        "Icon_Reset", "Icon_Page", "Icon_Bird", "Icon_Channel", "Icon_Chat", "Icon_Group", "Icon_Cloud", "Icon_Unlock",
    ];

    public static UIImage Draw(string name)
    {
        var shape = Shape(name);
        var canvas = new UICanvas(Size, Size);
        // Sampling at y - 3 moves the shadow three pixels down and subtracting 1.5 grows it all
        // round, so it shows 4.5 pixels below a flat bottom edge, 1.5 at the sides and nothing
        // above. The body has to come second to cover the rest.
        canvas.Fill((x, y) => shape(x, y - 3f) - 1.5f, new Paint(0f, 0f, 0.05f, 0.35f));
        canvas.Fill(shape, (_, y) => Paint.Lerp(new Paint(1f, 1f, 1f, 1f), new Paint(0.88f, 0.9f, 0.95f, 1f), y / Size));
        return canvas.ToImage(name);
    }

    /// <summary>
    /// Subtract cuts its second shape out of the first: "Icon_Info" is a disc of radius 40 with the
    /// dot and stem of an i cut out of it.
    /// </summary>
    static Func<float, float, float> Shape(string name) => name switch
    {
        "Icon_Play" => Polygon((30f, 18f), (30f, 78f), (80f, C)),
        "Icon_Retry" => Union(Arc(C, 50f, 28f, 11f, -0.6f, MathF.PI * 1.55f),
            Polygon((66f, 10f), (84f, 34f), (56f, 38f))),
        "Icon_Levels" => Union(RoundedRect(14f, 14f, 30f, 30f, 6f), RoundedRect(52f, 14f, 30f, 30f, 6f),
            RoundedRect(14f, 52f, 30f, 30f, 6f), RoundedRect(52f, 52f, 30f, 30f, 6f)),
        "Icon_Next" => Union(Polygon((16f, 20f), (16f, 76f), (54f, C)), Polygon((46f, 20f), (46f, 76f), (84f, C))),
        "Icon_Share" => Union(Segment(28f, C, 68f, 24f, 8f), Segment(28f, C, 68f, 72f, 8f),
            Circle(28f, C, 14f), Circle(68f, 24f, 13f), Circle(68f, 72f, 13f)),
        "Icon_Info" => Subtract(Circle(C, C, 40f), Union(Circle(C, 28f, 7f), RoundedRect(41f, 42f, 14f, 34f, 4f))),
        "Icon_Calibrate" => Union(Subtract(Circle(C, C, 34f), Circle(C, C, 25f)), Circle(C, C, 9f),
            Segment(C, 4f, C, 20f, 8f), Segment(C, 76f, C, 92f, 8f), Segment(4f, C, 20f, C, 8f), Segment(76f, C, 92f, C, 8f)),
        "Icon_Joystick" => Union(Subtract(Circle(C, C, 40f), Circle(C, C, 32f)), Circle(58f, 40f, 20f)),
        "Icon_JoystickLeft" => Union(Handset(), Circle(30f, 56f, 10f), Subtract(Circle(30f, 56f, 17f), Circle(30f, 56f, 13f))),
        "Icon_JoystickRight" => Union(Handset(), Circle(66f, 56f, 10f), Subtract(Circle(66f, 56f, 17f), Circle(66f, 56f, 13f))),
        "Icon_Tilt" => Tilted(Subtract(RoundedRect(-40f, -24f, 80f, 48f, 9f), RoundedRect(-31f, -16f, 62f, 32f, 4f)), -0.35f),
        "Icon_Video" => Union(Subtract(RoundedRect(8f, 22f, 60f, 52f, 10f), Polygon((30f, 36f), (30f, 60f), (50f, C))),
            Polygon((70f, 40f), (90f, 26f), (90f, 70f), (70f, 56f))),
        "Icon_OK" => Union(Segment(20f, 50f, 40f, 70f, 14f), Segment(40f, 70f, 78f, 26f, 14f)),
        "Icon_Close" => Union(Segment(24f, 24f, 72f, 72f, 14f), Segment(72f, 24f, 24f, 72f, 14f)),
        // the menus' icons: reset, the social pages (a page, a bird, a video channel), chat, group, cloud, an open lock
        "Icon_Reset" => Union(Arc(C, 52f, 28f, 10f, MathF.PI * 0.75f, MathF.PI * 2.4f), Polygon((12f, 30f), (40f, 26f), (30f, 52f))),
        "Icon_Page" => Subtract(RoundedRect(14f, 12f, 68f, 72f, 12f), Union(Segment(56f, 30f, 48f, 30f, 8f), Segment(48f, 30f, 46f, 76f, 9f), Segment(36f, 48f, 60f, 48f, 8f))),
        "Icon_Bird" => Union(Ellipse(44f, 56f, 28f, 20f), Circle(66f, 36f, 14f), Polygon((78f, 32f), (92f, 36f), (78f, 42f)), Polygon((16f, 60f), (4f, 42f), (26f, 50f))),
        "Icon_Channel" => Subtract(RoundedRect(8f, 20f, 80f, 56f, 16f), Polygon((38f, 34f), (38f, 62f), (62f, C))),
        "Icon_Chat" => Union(RoundedRect(10f, 14f, 76f, 52f, 14f), Polygon((24f, 60f), (22f, 86f), (46f, 62f))),
        "Icon_Group" => Union(Circle(34f, 34f, 14f), Circle(64f, 30f, 12f), RoundedRect(12f, 52f, 44f, 34f, 14f), RoundedRect(46f, 46f, 38f, 34f, 13f)),
        "Icon_Cloud" => Union(Circle(36f, 54f, 20f), Circle(58f, 44f, 24f), RoundedRect(14f, 52f, 72f, 26f, 13f)),
        "Icon_Unlock" => Union(RoundedRect(18f, 44f, 60f, 42f, 8f), Subtract(Arc(34f, 40f, 16f, 7f, MathF.PI, MathF.PI * 2f), RoundedRect(0f, 40f, 96f, 10f, 0f))),
        _ => throw new ArgumentOutOfRangeException(nameof(name), name, "No such icon of the level interface."),
    };

    // a phone held sideways, seen from the front
    static Func<float, float, float> Handset() => Subtract(RoundedRect(6f, 22f, 84f, 52f, 9f), RoundedRect(12f, 28f, 72f, 40f, 5f));

    /// <summary>
    /// The shape must be drawn round the origin, as the rectangles of "Icon_Tilt" are, because this
    /// also moves it to the icon's centre.
    /// </summary>
    static Func<float, float, float> Tilted(Func<float, float, float> shape, float angle)
    {
        var cos = MathF.Cos(angle);
        var sin = MathF.Sin(angle);
        // The sample point is turned back by the angle, which turns the shape forward. At -0.35
        // the shape's point (40, 0) lands near (85.6, 34.3), so the right end is raised.
        return (x, y) => shape((x - C) * cos + (y - C) * sin, -(x - C) * sin + (y - C) * cos);
    }
}
