/*
 * Builds the interface atlas from one table that pairs each picture's name with a drawing function
 * and its nine-slice borders. CreateAtlas asks the picture cache for the pictures, which calls
 * back into the table to draw, and then adds them in table order. A drawing method makes a
 * UICanvas, paints shapes back to front and turns the canvas into an image. Shapes are functions
 * of x and y whose negative values count as inside, so they can be combined before they are
 * painted. IconNames must stay declared above the table: static fields initialize in text order,
 * and the table reads the names while it is built.
 */
using Quillmere.Toolkit.Drawing;
using static Quillmere.Toolkit.Atlases.Shapes;
using Paint = Quillmere.Toolkit.Atlases.UICanvas.Paint;

namespace Quillmere.Toolkit.Atlases;

/// <summary>
/// Draws the interface's own art: rounded translucent panels with a thin light border, buttons with a
/// pressed state, the controls, and the icon set — white shapes with a soft drop shadow, tinted by widgets.
/// </summary>
public static class InterfaceArt
{
    /// <summary>Side of an icon picture in pixels.</summary>
    public const int IconSize = 96;

    /// <summary>The names of the icons, in the order of the gallery.</summary>
    public static readonly string[] IconNames =
    {
        "Icon_Pause", "Icon_Settings", "Icon_TurnLeft", "Icon_TurnRight", "Icon_BirdView", "Icon_Brake",
        "Icon_Star", "Icon_Crystal", "Icon_Lock", "Icon_ArrowLeft", "Icon_ArrowRight", "Icon_ArrowUp",
        "Icon_ArrowDown", "Icon_Life", "Icon_SoundOn", "Icon_SoundOff", "Icon_Language", "Icon_Profile",
        "Icon_Leaderboard",
    };

    private static readonly Paint White = new(1f, 1f, 1f, 1f);
    /// <summary>
    /// Shared by Thumb, JoystickThumb and Icon. Button paints its own, denser shadow with alpha
    /// 0.45, so a change here leaves buttons as they are.
    /// </summary>
    private static readonly Paint Shadow = new(0f, 0f, 0.05f, 0.35f);
    private static readonly Paint Border = new(1f, 1f, 1f, 0.38f);

    // every picture of the atlas with its nine-slice borders (left, top, right, bottom), in the order they are added
    private static readonly (string name, Func<UIImage> draw, int left, int top, int right, int bottom)[] Sprites =
    [
        ("White", () => Solid(8, 8), 3, 3, 3, 3),
        ("Panel", () => Panel(64, 16f, new Paint(0.07f, 0.09f, 0.15f, 0.80f)), 22, 22, 22, 22),
        ("PanelLight", () => Panel(64, 16f, new Paint(0.20f, 0.24f, 0.34f, 0.70f)), 22, 22, 22, 22),
        ("Button", () => Button(false, new Paint(0.36f, 0.62f, 1f, 1f), new Paint(0.17f, 0.38f, 0.86f, 1f)), 26, 26, 26, 30),
        ("ButtonPressed", () => Button(true, new Paint(0.36f, 0.62f, 1f, 1f), new Paint(0.17f, 0.38f, 0.86f, 1f)), 26, 26, 26, 30),
        ("ButtonWhite", () => Button(false, new Paint(1f, 1f, 1f, 1f), new Paint(0.80f, 0.82f, 0.88f, 1f)), 26, 26, 26, 30),
        ("ButtonWhitePressed", () => Button(true, new Paint(1f, 1f, 1f, 1f), new Paint(0.80f, 0.82f, 0.88f, 1f)), 26, 26, 26, 30),
        ("Checkbox", Checkbox, 0, 0, 0, 0),
        ("Checkmark", Checkmark, 0, 0, 0, 0),
        ("RadioOff", RadioRing, 0, 0, 0, 0),
        ("RadioOn", RadioDot, 0, 0, 0, 0),
        ("Track", () => Bar(new Paint(0.03f, 0.04f, 0.08f, 0.70f), true), 12, 12, 12, 12),
        ("Fill", () => Bar(new Paint(1f, 1f, 1f, 1f), false), 12, 12, 12, 12),
        ("Thumb", Thumb, 0, 0, 0, 0),
        ("InputField", () => Panel(48, 10f, new Paint(0.02f, 0.03f, 0.06f, 0.75f)), 14, 14, 14, 14),
        ("Glow", () => Glow(64), 0, 0, 0, 0),
        ("JoystickBase", () => JoystickBase(192), 0, 0, 0, 0),
        ("JoystickThumb", () => JoystickThumb(96), 0, 0, 0, 0),
        .. IconNames.Select(icon => (icon, (Func<UIImage>)(() => Icon(icon)), 0, 0, 0, 0)),
    ];

    /// <summary>Builds the interface atlas (its pictures are read from the generated-asset cache when they are there).</summary>
    public static UIAtlas CreateAtlas()
    {
        var names = Sprites.Select(sprite => sprite.name).ToArray();
        // Names must be unique, because Array.IndexOf finds the first match and a repeated name
        // would draw the earlier entry's picture. The loop below pairs pictures[i] with
        // Sprites[i], so it relies on the pictures coming back in the order of names.
        var pictures = CachedPictures.GetOrDrawAll(typeof(InterfaceArt), "Interface", names, name => Sprites[Array.IndexOf(names, name)].draw());
        var atlas = new UIAtlas("Interface");
        for (var i = 0; i < Sprites.Length; i++)
        {
            var (name, _, left, top, right, bottom) = Sprites[i];
            // The atlas gets the name from the table, not the one a drawing method hands to
            // ToImage; that is why "Panel", "PanelLight" and "InputField" can share one method.
            atlas.AddSprite(name, pictures[i], left, top, right, bottom);
        }

        return atlas;
    }

    private static UIImage Solid(int width, int height)
    {
        var canvas = new UICanvas(width, height);
        // The constant -1 counts as inside everywhere, so the whole square is painted with no edge
        // or margin.
        canvas.Fill((_, _) => -1f, White);
        return canvas.ToImage("White");
    }

    private static UIImage Panel(int size, float radius, Paint fill)
    {
        var canvas = new UICanvas(size, size);
        var shape = RoundedRect(1f, 1f, size - 2f, size - 2f, radius);
        // The fill is slightly thinner at the top: an alpha of 0.80 starts near 0.72 and reaches
        // 0.80 at the bottom. The corners end 1 + radius pixels in (17 for radius 16), which must
        // stay within the table's border of 22, or stretching would distort them.
        canvas.Fill(shape, (_, y) => Paint.Lerp(fill with { a = fill.a * 0.9f }, fill, y / size));
        canvas.Stroke(shape, 2f, Border);
        return canvas.ToImage("Panel");
    }

    // the pressed state sits 4 pixels lower and darker, so the button visibly moves in
    private static UIImage Button(bool pressed, Paint top, Paint bottom)
    {
        const int size = 72;
        var canvas = new UICanvas(size, size);
        float drop = pressed ? 4f : 0f;
        float scale = pressed ? 0.82f : 1f;
        // The shadow stays put while the face moves. It ends at y 70; the raised face ends at 64
        // and leaves 6 pixels of it showing, the pressed face ends at 68 and leaves 2. Both states
        // keep the same 72-pixel picture and the same borders, so swapping them does not shift the
        // widget.
        canvas.Fill(RoundedRect(2f, 6f, size - 4f, size - 8f, 18f), new Paint(0f, 0f, 0.05f, 0.45f));
        var face = RoundedRect(2f, 2f + drop, size - 4f, size - 10f, 18f);
        canvas.Fill(face, (_, y) =>
        {
            // Subtracting drop moves the gradient down with the face; the clamp holds the top
            // colour for rows above it. Only red, green and blue are scaled below, so pressing
            // darkens the face without making it more transparent.
            var shade = Paint.Lerp(top, bottom, Math.Clamp((y - drop) / size, 0f, 1f));
            return shade with { r = shade.r * scale, g = shade.g * scale, b = shade.b * scale };
        });
        canvas.Stroke(face, 2f, new Paint(1f, 1f, 1f, pressed ? 0.35f : 0.6f));
        return canvas.ToImage("Button");
    }

    private static UIImage Checkbox()
    {
        var canvas = new UICanvas(48, 48);
        var box = RoundedRect(3f, 3f, 42f, 42f, 9f);
        canvas.Fill(box, new Paint(0.03f, 0.04f, 0.08f, 0.65f));
        canvas.Stroke(box, 3f, new Paint(1f, 1f, 1f, 0.85f));
        return canvas.ToImage("Checkbox");
    }

    private static UIImage Checkmark()
    {
        var canvas = new UICanvas(48, 48);
        // The two strokes share the point (21, 34), so they join without a gap. The tick's points
        // lie within x 12 to 37 and y 14 to 34, inside the box that Checkbox draws on a square of
        // the same size.
        var tick = Union(Segment(12f, 25f, 21f, 34f, 7f), Segment(21f, 34f, 37f, 14f, 7f));
        canvas.Fill(tick, new Paint(0.45f, 0.95f, 0.55f, 1f));
        return canvas.ToImage("Checkmark");
    }

    private static UIImage RadioRing()
    {
        var canvas = new UICanvas(48, 48);
        canvas.Fill(Circle(24f, 24f, 20f), new Paint(0.03f, 0.04f, 0.08f, 0.65f));
        canvas.Stroke(Circle(24f, 24f, 20f), 3f, new Paint(1f, 1f, 1f, 0.85f));
        return canvas.ToImage("RadioOff");
    }

    private static UIImage RadioDot()
    {
        var canvas = new UICanvas(48, 48);
        // Only the dot is drawn, without a ring. It has the same 48-pixel square and centre as
        // RadioRing, so laid over that picture it sits in the middle, radius 10 within radius 20.
        canvas.Fill(Circle(24f, 24f, 10f), new Paint(0.45f, 0.95f, 0.55f, 1f));
        return canvas.ToImage("RadioOn");
    }

    private static UIImage Bar(Paint fill, bool outlined)
    {
        var canvas = new UICanvas(32, 28);
        var shape = RoundedRect(1f, 1f, 30f, 26f, 12f);
        // The lower colour of the gradient is fixed and takes only its alpha from fill, which
        // suits the white that "Fill" passes; another colour would fade towards pale grey. The
        // outlined "Track" stays flat.
        canvas.Fill(shape, (_, y) => outlined ? fill : Paint.Lerp(fill, fill with { r = 0.82f, g = 0.85f, b = 0.9f }, y / 28f));
        if (outlined)
        {
            canvas.Stroke(shape, 2f, Border);
        }

        return canvas.ToImage("Bar");
    }

    private static UIImage Thumb()
    {
        var canvas = new UICanvas(44, 44);
        // The shadow lies 3 pixels lower and is 1 pixel larger than the knob: it ends at y 43 and
        // the knob at 39, so a crescent shows below, still inside the 44-pixel picture.
        canvas.Fill(Circle(22f, 24f, 19f), Shadow);
        canvas.Fill(Circle(22f, 21f, 18f), (_, y) => Paint.Lerp(White, new Paint(0.82f, 0.86f, 0.93f, 1f), y / 44f));
        canvas.Stroke(Circle(22f, 21f, 18f), 2f, new Paint(0.3f, 0.5f, 0.9f, 1f));
        return canvas.ToImage("Thumb");
    }

    private static UIImage Glow(int size)
    {
        var canvas = new UICanvas(size, size);
        float half = size * 0.5f;
        canvas.Fill((_, _) => -1f, (x, y) =>
        {
            float d = MathF.Sqrt((x - half) * (x - half) + (y - half) * (y - half)) / half;
            // Alpha falls with the square of the distance left to the edge: 1 at the centre, 0.25
            // halfway, 0 at the rim. The clamp must come before squaring, since in the corners d
            // is about 1.41 and the square of -0.41 would light them up again.
            float a = Math.Clamp(1f - d, 0f, 1f);
            return White.WithAlpha(a * a);
        });
        return canvas.ToImage("Glow");
    }

    private static UIImage JoystickBase(int size)
    {
        var canvas = new UICanvas(size, size);
        float c = size * 0.5f;
        canvas.Fill(Circle(c, c, c - 4f), new Paint(0.05f, 0.07f, 0.12f, 0.35f));
        canvas.Stroke(Circle(c, c, c - 4f), 4f, new Paint(1f, 1f, 1f, 0.55f));
        canvas.Stroke(Circle(c, c, c * 0.55f), 2f, new Paint(1f, 1f, 1f, 0.18f));
        foreach (float angle in new[] { 0f, MathF.PI * 0.5f, MathF.PI, MathF.PI * 1.5f })
        {
            // (tx, ty) is the middle of a triangle's base and (nx, ny) points 10 pixels outward;
            // swapping the two with one sign changed gives the sideways direction. For size 192
            // and angle 0 the base middle is (170, 96), the tip (180, 96) and the base corners
            // (170, 105) and (170, 87), all within the rim's radius of 92.
            float tx = c + MathF.Cos(angle) * (c - 22f);
            float ty = c + MathF.Sin(angle) * (c - 22f);
            float nx = MathF.Cos(angle) * 10f;
            float ny = MathF.Sin(angle) * 10f;
            canvas.Fill(Polygon((tx + nx, ty + ny), (tx - ny * 0.9f, ty + nx * 0.9f), (tx + ny * 0.9f, ty - nx * 0.9f)), new Paint(1f, 1f, 1f, 0.5f));
        }

        return canvas.ToImage("JoystickBase");
    }

    private static UIImage JoystickThumb(int size)
    {
        var canvas = new UICanvas(size, size);
        float c = size * 0.5f;
        canvas.Fill(Circle(c, c + 3f, c - 6f), Shadow);
        canvas.Fill(Circle(c, c, c - 6f), (_, y) => Paint.Lerp(new Paint(1f, 1f, 1f, 0.95f), new Paint(0.75f, 0.8f, 0.9f, 0.95f), y / size));
        canvas.Stroke(Circle(c, c, c - 6f), 3f, new Paint(1f, 1f, 1f, 1f));
        // Painted last, up and left of the centre, so the highlight lies over both the face and
        // its outline.
        canvas.Fill(Ellipse(c - 10f, c - 12f, 14f, 8f), new Paint(1f, 1f, 1f, 0.6f));
        return canvas.ToImage("JoystickThumb");
    }

    private static UIImage Icon(string name)
    {
        var shape = IconShape(name);
        var canvas = new UICanvas(IconSize, IconSize);
        // The shadow is the icon's own shape grown by 1.5 and moved 3 down, painted first so that
        // the icon covers most of it. A shape therefore needs about 4.5 free pixels below: the
        // crystal ends at y 88 and its shadow near 92.5 of 96.
        canvas.Fill(Inflate(Offset(shape, 0f, 3f), 1.5f), Shadow);
        canvas.Fill(shape, (_, y) => Paint.Lerp(White, new Paint(0.88f, 0.9f, 0.95f, 1f), y / IconSize));
        return canvas.ToImage(name);
    }

    /// <summary>The shape of an icon on a 96-pixel square, centre (48, 48), y down.</summary>
    internal static Func<float, float, float> IconShape(string name)
    {
        const float c = 48f;
        // With y down, angles from pi to 2 pi cover the upper half, as in the lock's shackle,
        // which is cut at y 44 to overlap the body starting at 42. The bird view's eye is the
        // overlap of two circles of radius 46 centred at y 78 and 18, a lens from y 32 to 64. A
        // name added to IconNames needs an arm here, or drawing it throws.
        return name switch
        {
            "Icon_Pause" => Union(RoundedRect(24f, 20f, 17f, 56f, 5f), RoundedRect(55f, 20f, 17f, 56f, 5f)),
            "Icon_Settings" => Gear(),
            "Icon_TurnLeft" => TurnArrow(mirror: true),
            "Icon_TurnRight" => TurnArrow(mirror: false),
            "Icon_BirdView" => Union(
                Subtract(Intersect(Circle(c, 78f, 46f), Circle(c, 18f, 46f)), Circle(c, c, 14f)),
                Circle(c, c, 8f)),
            "Icon_Brake" => Subtract(
                Polygon(Octagon(c, c, 38f)),
                RoundedRect(24f, 42f, 48f, 12f, 3f)),
            "Icon_Star" => Polygon(StarPoints(c, 51f, 40f, 17f, 5)),
            "Icon_Crystal" => Subtract(
                Polygon((c, 10f), (78f, 38f), (c, 88f), (18f, 38f)),
                Union(Segment(18f, 38f, 78f, 38f, 3f), Segment(c, 10f, 36f, 38f, 3f), Segment(c, 10f, 60f, 38f, 3f),
                    Segment(36f, 38f, c, 88f, 3f), Segment(60f, 38f, c, 88f, 3f))),
            "Icon_Lock" => Union(
                Subtract(RoundedRect(20f, 42f, 56f, 44f, 8f), Union(Circle(c, 60f, 7f), RoundedRect(45f, 60f, 6f, 15f, 2f))),
                Intersect(Arc(c, 42f, 18f, 9f, MathF.PI, MathF.PI * 2f), RoundedRect(0f, 0f, 96f, 44f, 0f))),
            "Icon_ArrowLeft" => Chevron(-1f, 0f),
            "Icon_ArrowRight" => Chevron(1f, 0f),
            "Icon_ArrowUp" => Chevron(0f, -1f),
            "Icon_ArrowDown" => Chevron(0f, 1f),
            "Icon_Life" => Subtract(Circle(c, c, 36f),
                Union(Arc(c, c, 22f, 6f, MathF.PI * 1.1f, MathF.PI * 1.6f), Circle(34f, 32f, 4f))),
            "Icon_SoundOn" => Union(Speaker(), Arc(50f, c, 16f, 6f, -0.9f, 0.9f), Arc(50f, c, 30f, 6f, -0.9f, 0.9f)),
            "Icon_SoundOff" => Union(Speaker(), Segment(58f, 34f, 82f, 62f, 7f), Segment(82f, 34f, 58f, 62f, 7f)),
            "Icon_Language" => Union(
                Arc(c, c, 34f, 5f, 0f, MathF.PI * 2f),
                Subtract(Ellipse(c, c, 15f, 34f), Ellipse(c, c, 10f, 29f)),
                Intersect(RoundedRect(12f, 45.5f, 72f, 5f, 0f), Circle(c, c, 34f)),
                Intersect(RoundedRect(12f, 30f, 72f, 4f, 0f), Circle(c, c, 32f)),
                Intersect(RoundedRect(12f, 62f, 72f, 4f, 0f), Circle(c, c, 32f))),
            "Icon_Profile" => Union(Circle(c, 33f, 16f),
                Intersect(Ellipse(c, 86f, 32f, 34f), RoundedRect(0f, 0f, 96f, 84f, 0f))),
            "Icon_Leaderboard" => Union(
                RoundedRect(36f, 28f, 24f, 56f, 3f), RoundedRect(10f, 46f, 24f, 38f, 3f), RoundedRect(62f, 56f, 24f, 28f, 3f),
                Polygon(StarPoints(c, 15f, 10f, 4.5f, 5))),
            _ => throw new ArgumentException($"No icon is drawn for '{name}'.", nameof(name)),
        };
    }

    private static Func<float, float, float> Gear()
    {
        const float c = 48f;
        var teeth = new Func<float, float, float>[9];
        // Slot 0 holds the disc and slots 1 to 8 the teeth, one every 45 degrees. A tooth starts
        // at radius 26, inside the disc's 28, so the two fuse; the first runs from (74, 48) to
        // (86, 48). The hole is cut only after the union, so that no part fills it again.
        teeth[0] = Circle(c, c, 28f);
        for (int i = 0; i < 8; i++)
        {
            float angle = i * MathF.PI / 4f;
            float cos = MathF.Cos(angle);
            float sin = MathF.Sin(angle);
            teeth[i + 1] = Segment(c + cos * 26f, c + sin * 26f, c + cos * 38f, c + sin * 38f, 13f);
        }

        return Subtract(Union(teeth), Circle(c, c, 12f));
    }

    private static Func<float, float, float> TurnArrow(bool mirror)
    {
        // Drawn as a right turn: the arc runs from the left over the top and meets the head on the
        // right. Mirroring over the width of 96 sends x to 96 - x, so the head's outer point (86,
        // 34) lands at (10, 34).
        Func<float, float, float> shape = Union(
            Arc(48f, 54f, 26f, 9f, MathF.PI * 1.05f, MathF.PI * 1.85f),
            Polygon((62f, 10f), (86f, 34f), (56f, 42f)));
        return mirror ? MirrorX(shape, 96f) : shape;
    }

    private static Func<float, float, float> Chevron(float dx, float dy)
    {
        // an arrow pointing along (dx, dy): a head and a shaft
        (float x, float y) P(float along, float across) => (48f + dx * along - dy * across, 48f + dy * along + dx * across);
        // (dx, dy) must have length 1, or the arrow changes size. Pointing right, the tip P(36, 0)
        // is (84, 48); pointing up with (0, -1) it is (48, 12), and P(2, 32) becomes (80, 46). The
        // shaft runs to 4, past the head's base at 2, so no seam shows.
        return Union(
            Polygon(P(36f, 0f), P(2f, 32f), P(2f, -32f)),
            Segment(P(-34f, 0f).x, P(-34f, 0f).y, P(4f, 0f).x, P(4f, 0f).y, 18f));
    }

    /// <summary>
    /// The box reaches x 28 and the cone starts at 24, so they overlap. The cone ends at x 44,
    /// which leaves the right side free for the sound arcs or the cross.
    /// </summary>
    private static Func<float, float, float> Speaker() =>
        Union(RoundedRect(12f, 36f, 16f, 24f, 3f), Polygon((24f, 36f), (44f, 18f), (44f, 78f), (24f, 60f)));

    private static (float x, float y)[] Octagon(float cx, float cy, float radius)
    {
        var points = new (float, float)[8];
        for (int i = 0; i < 8; i++)
        {
            // Starting at 22.5 degrees puts flat sides, not corners, at the top, bottom, left and
            // right. With centre 48 and radius 38 the first point is about (83.1, 62.5), and the
            // last one mirrors it above the middle.
            float angle = MathF.PI / 8f + i * MathF.PI / 4f;
            points[i] = (cx + MathF.Cos(angle) * radius, cy + MathF.Sin(angle) * radius);
        }

        return points;
    }
}
