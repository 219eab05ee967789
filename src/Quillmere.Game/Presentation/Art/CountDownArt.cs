using Quillmere.Toolkit.Atlases;
using Quillmere.Toolkit.Drawing;
using static Quillmere.Toolkit.Atlases.Shapes;
using Paint = Quillmere.Toolkit.Atlases.UICanvas.Paint;

namespace Quillmere.Game.Presentation.Art;

/// <summary>The count-down's words as pictures: big slanted capitals with a bright gradient, a light
/// rim, a dark outline and a drop shadow, readable over any sky.</summary>
static class CountDownArt
{
    const float Margin = 28f;
    const float Slant = 0.16f;

    public static UIImage Ready() => Word("CountDown_Ready", "READY", 150f, 38f,
        new Paint(1f, 0.93f, 0.35f, 1f), new Paint(1f, 0.55f, 0.12f, 1f));

    public static UIImage Go() => Word("CountDown_Go", "GO!", 190f, 46f,
        new Paint(0.65f, 1f, 0.45f, 1f), new Paint(0.1f, 0.72f, 0.42f, 1f));

    static UIImage Word(string name, string text, float height, float stroke, Paint top, Paint bottom)
    {
        var (_, textWidth) = Lettering.Word(text, 0f, 0f, height, stroke, stroke * 0.35f);
        var width = (int)MathF.Ceiling(textWidth + height * Slant + Margin * 2f);
        var pictureHeight = (int)MathF.Ceiling(height + Margin * 2f);
        var (upright, _) = Lettering.Word(text, Margin, Margin, height, stroke, stroke * 0.35f);
        var baseline = Margin + height;
        // the slant leans the tops to the right, as speed lines do
        Func<float, float, float> shape = (x, y) => upright(x - (baseline - y) * Slant, y);

        var canvas = new UICanvas(width, pictureHeight);
        canvas.Fill((x, y) => shape(x - 5f, y - 9f) - 9f, new Paint(0f, 0f, 0.08f, 0.45f));
        canvas.Fill((x, y) => shape(x, y) - 10f, new Paint(0.07f, 0.09f, 0.24f, 1f));
        canvas.Fill((x, y) => shape(x, y) - 4.5f, new Paint(1f, 1f, 1f, 1f));
        canvas.Fill(shape, (_, y) => Paint.Lerp(top, bottom, Math.Clamp((y - Margin) / height, 0f, 1f)));
        var shine = Intersect((x, y) => shape(x, y) + 5f, (_, y) => y - (Margin + height * 0.4f));
        canvas.Fill(shine, new Paint(1f, 1f, 1f, 0.3f));
        return canvas.ToImage(name);
    }
}
