/*
 * Paints each shape twice on fresh canvases, once as given and once behind a forwarding lambda,
 * and compares the resulting pixel arrays. One theory runs over hand-made shapes covering the
 * primitives and the ways to combine them, the other over the interface icons. Both go through
 * Paint, which also refuses a blank picture.
 */
using static Quillmere.Toolkit.Atlases.Shapes;

namespace Quillmere.Toolkit.Tests.Atlases;

/// <summary>
/// The canvas paints only the pixels inside a shape's box. A wrapping lambda hides the box, so the same
/// shape painted through it goes over every pixel: the two pictures must be the same, byte for byte.
/// </summary>
public class CanvasBoundsTests
{
    private static readonly UICanvas.Paint Ink = new(0.9f, 0.5f, 0.2f, 0.8f);

    /// <summary>
    /// The theory passes names rather than delegates, so each case shows up readably in the
    /// results. Every name here needs an arm in ShapeNamed, which throws for an unknown one.
    /// </summary>
    public static TheoryData<string> ShapeNames => new()
    {
        "circle", "rounded rect", "segment", "polygon", "arc", "ellipse wide", "ellipse tall", "union", "subtract",
        "intersect", "offset and inflate", "shrunk", "mirrored", "off the edge",
    };

    /// <summary>
    /// Coordinates are meant for the 48-pixel canvas that Paint makes by default. "off the edge"
    /// deliberately crosses the left, right and bottom sides, so that a box reaching outside the
    /// canvas is covered too.
    /// </summary>
    private static Func<float, float, float> ShapeNamed(string name) => name switch
    {
        "circle" => Circle(20f, 22f, 9.3f),
        "rounded rect" => RoundedRect(4.2f, 6f, 30f, 17f, 12f),
        "segment" => Segment(5f, 40f, 41f, 7f, 5f),
        "polygon" => Polygon(StarPoints(24f, 24f, 18f, 7f, 5)),
        "arc" => Arc(24f, 24f, 14f, 6f, MathF.PI * 0.9f, MathF.PI * 1.7f),
        "ellipse wide" => Ellipse(24f, 20f, 20f, 2.5f),
        "ellipse tall" => Ellipse(24f, 24f, 1.6f, 19f),
        "union" => Union(Circle(10f, 10f, 5f), Segment(20f, 30f, 40f, 40f, 3f), Ellipse(30f, 12f, 9f, 3f)),
        "subtract" => Subtract(RoundedRect(3f, 3f, 40f, 40f, 6f), Circle(23f, 23f, 12f)),
        "intersect" => Intersect(Circle(16f, 24f, 14f), Circle(30f, 24f, 14f)),
        "offset and inflate" => Inflate(Offset(Polygon((10f, 5f), (40f, 12f), (18f, 38f)), 2f, -3f), 2.5f),
        "shrunk" => Inflate(Circle(24f, 24f, 15f), -6f),
        "mirrored" => MirrorX(Union(Arc(20f, 26f, 12f, 5f, 3.3f, 5.8f), Polygon((28f, 4f), (44f, 16f), (26f, 20f))), 48f),
        "off the edge" => Union(Circle(-3f, 24f, 9f), RoundedRect(36f, 30f, 30f, 30f, 4f)),
        _ => throw new ArgumentException(name),
    };

    [Theory]
    [MemberData(nameof(ShapeNames))]
    public void A_shape_painted_within_its_box_matches_a_pass_over_every_pixel(string name)
    {
        var shape = ShapeNamed(name);

        // Three ways of painting are compared: a flat fill, a 3-unit stroke, which also inks
        // pixels just outside the outline, and a fill whose paint depends on position. In the
        // last, alpha is y / 48, so y = 24 gives 0.5, and a pixel painted from the wrong row would
        // show.
        Assert.Equal(Paint(canvas => canvas.Fill(Wrapped(shape), Ink)), Paint(canvas => canvas.Fill(shape, Ink)));
        Assert.Equal(Paint(canvas => canvas.Stroke(Wrapped(shape), 3f, Ink)), Paint(canvas => canvas.Stroke(shape, 3f, Ink)));
        Assert.Equal(
            Paint(canvas => canvas.Fill(Wrapped(shape), (x, y) => Ink.WithAlpha(y / 48f))),
            Paint(canvas => canvas.Fill(shape, (x, y) => Ink.WithAlpha(y / 48f))));
    }

    [Theory]
    [MemberData(nameof(IconNames))]
    public void Every_icon_shape_painted_within_its_box_matches_a_pass_over_every_pixel(string icon)
    {
        var shape = InterfaceArt.IconShape(icon);

        // The icon is shifted down by 3 and grown by 1.5 before painting, so its box has to follow
        // both operations. Only the outermost shape is wrapped; wrapping the inner one would test
        // less.
        Assert.Equal(
            Paint(canvas => canvas.Fill(Wrapped(Inflate(Offset(shape, 0f, 3f), 1.5f)), Ink), InterfaceArt.IconSize),
            Paint(canvas => canvas.Fill(Inflate(Offset(shape, 0f, 3f), 1.5f), Ink), InterfaceArt.IconSize));
    }

    public static TheoryData<string> IconNames => new(InterfaceArt.IconNames);

    /// <summary>
    /// Forwards both coordinates unchanged, so the distances are identical and only the delegate
    /// object differs.
    /// </summary>
    private static Func<float, float, float> Wrapped(Func<float, float, float> shape) => (x, y) => shape(x, y);

    /// <summary>
    /// Each call makes its own canvas, so no ink carries over between the two pictures being
    /// compared.
    /// </summary>
    private static byte[] Paint(Action<UICanvas> draw, int size = 48)
    {
        var canvas = new UICanvas(size, size);
        draw(canvas);
        var pixels = canvas.ToImage("test").pixels;
        // Two blank pictures would be equal as well, so a shape that paints nothing must fail here
        // instead of passing the comparison.
        Assert.Contains(pixels, value => value != 0);
        return pixels;
    }
}
