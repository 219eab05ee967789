namespace Quillmere.Toolkit.Widgets;

/// <summary>
/// Text in the interface font: size, alignment, overflow, line wrapping, shadow or outline, and inline
/// colour markup ("[FFFF00]12[-]"). Layout is redone only when something that shapes it changes.
/// </summary>
public sealed class UILabel : UIWidget
{
    /// <summary>A drawn effect behind the text.</summary>
    public enum Effect
    {
        /// <summary>No effect.</summary>
        None,
        /// <summary>One copy offset down-right.</summary>
        Shadow,
        /// <summary>Four copies around the text.</summary>
        Outline,
        /// <summary>Eight copies around the text (a rounder outline).</summary>
        Outline8,
    }

    /// <summary>The font; the interface font when not set.</summary>
    public UIFont? font;

    /// <summary>Text size in interface units (titles 48, headings 32, body 24, small 18).</summary>
    public int fontSize = 24;

    /// <summary>Alignment of the lines.</summary>
    public TextAlignment alignment = TextAlignment.Automatic;

    /// <summary>What happens when the text does not fit.</summary>
    public TextOverflow overflowMethod = TextOverflow.ShrinkContent;

    /// <summary>Wraps lines at the width and honours line breaks.</summary>
    public bool multiLine = true;

    /// <summary>Most lines shown; 0 for no limit.</summary>
    public int maxLineCount;

    /// <summary>Extra space between characters.</summary>
    public float spacingX;

    /// <summary>Extra space between lines.</summary>
    public float spacingY;

    /// <summary>Reads "[RRGGBB]" and "[-]" as colour markup.</summary>
    public bool supportEncoding = true;

    /// <summary>Effect drawn behind the text.</summary>
    public Effect effectStyle = Effect.None;

    /// <summary>Colour of the effect.</summary>
    public Color effectColor = new(0f, 0f, 0f, 0.8f);

    /// <summary>Offset of the effect in interface units.</summary>
    public Vector2 effectDistance = new(1.5f, 1.5f);

    [SerializeField] private string content = "";
    private readonly TextLayout layout = new();
    private string? laidText;
    private UIFont? laidFont;
    private int laidSize = -1;
    private int laidWidth = -1, laidHeight = -1;
    private float laidScale = -1f;
    private TextOverflow laidOverflow;
    private TextAlignment laidAlignment;
    private Pivot laidPivot;
    private bool laidMultiLine, laidEncoding;
    private int laidMaxLines;
    private float laidSpacingX, laidSpacingY;
    private float lastScale = 1f;

    /// <summary>The text shown, with its markup.</summary>
    public string text
    {
        get => content;
        set => content = value ?? "";
    }

    /// <summary>The font in use.</summary>
    public UIFont activeFont => font ?? UIFont.Default;

    /// <summary>The size of the printed text in interface units.</summary>
    public Vector2 printedSize
    {
        get
        {
            UpdateLayout(lastScale);
            return new Vector2(layout.printedWidth, layout.printedHeight);
        }
    }

    /// <summary>True when every character of the text has a glyph in the font (no missing-glyph boxes).</summary>
    public bool allGlyphsResolved
    {
        get
        {
            UpdateLayout(lastScale);
            return layout.allResolved;
        }
    }

    /// <summary>Number of printed lines.</summary>
    public int printedLineCount
    {
        get
        {
            UpdateLayout(lastScale);
            return layout.lineCount;
        }
    }

    /// <summary>The layout of the text (placed glyphs), laid out at the last drawing scale.</summary>
    internal TextLayout currentLayout
    {
        get
        {
            UpdateLayout(lastScale);
            return layout;
        }
    }

    /// <summary>Sizes the widget to its printed text.</summary>
    public override void MakePixelPerfect()
    {
        base.MakePixelPerfect();
        var saved = overflowMethod;
        overflowMethod = TextOverflow.ResizeFreely;
        UpdateLayout(lastScale);
        overflowMethod = saved;
        laidText = null;
    }

    internal override void Fill(UIDrawList list, in Affine2D toInterface, float alphaMultiplier)
    {
        lastScale = list.scale;
        UpdateLayout(list.scale);
        if (layout.glyphCount == 0)
        {
            return;
        }

        float alpha = finalAlpha * alphaMultiplier;
        if (effectStyle != Effect.None)
        {
            var effect = effectColor;
            effect.a *= alpha;
            Color32 e = effect;
            float dx = effectDistance.x, dy = effectDistance.y;
            if (effectStyle == Effect.Shadow)
            {
                DrawGlyphs(list, toInterface, dx, -dy, e, true);
            }
            else
            {
                DrawGlyphs(list, toInterface, dx, dy, e, true);
                DrawGlyphs(list, toInterface, -dx, dy, e, true);
                DrawGlyphs(list, toInterface, dx, -dy, e, true);
                DrawGlyphs(list, toInterface, -dx, -dy, e, true);
                if (effectStyle == Effect.Outline8)
                {
                    DrawGlyphs(list, toInterface, 0f, dy, e, true);
                    DrawGlyphs(list, toInterface, 0f, -dy, e, true);
                    DrawGlyphs(list, toInterface, dx, 0f, e, true);
                    DrawGlyphs(list, toInterface, -dx, 0f, e, true);
                }
            }
        }

        var tint = color;
        tint.a = alpha;
        DrawGlyphs(list, toInterface, 0f, 0f, tint, false);
    }

    private void DrawGlyphs(UIDrawList list, in Affine2D m, float offsetX, float offsetY, Color32 tint, bool flat)
    {
        var corners = localCorners;
        float left = corners.x + offsetX;
        float top = corners.w + offsetY;
        float blockHeight = corners.w - corners.y;
        float pivotY = pivotOffset.y;
        // the block sits at the top, middle or bottom of the box as the pivot does
        top -= (blockHeight - layout.printedHeight) * (1f - pivotY);
        float toUnits = layout.finalSize / (float)Math.Max(1, (int)MathF.Round(layout.finalSize * laidScale));
        var glyphs = layout.glyphs;
        for (int i = 0; i < layout.glyphCount; i++)
        {
            ref var g = ref glyphs[i];
            var page = g.glyph.page;
            if (page is null)
            {
                continue;
            }

            var metrics = g.glyph.metrics;
            float x0 = left + g.x + metrics.offsetX * toUnits;
            float y1 = top - g.baseline - metrics.offsetY * toUnits;
            float x1 = x0 + metrics.width * toUnits;
            float y0 = y1 - metrics.height * toUnits;
            float pw = page.width, ph = page.height;
            Color32 c = flat ? tint : Multiply(tint, g.color);
            list.AddQuad(page, m, x0, y0, x1, y1,
                g.glyph.pageX / pw, g.glyph.pageY / ph, (g.glyph.pageX + metrics.width) / pw, (g.glyph.pageY + metrics.height) / ph, c);
        }
    }

    private static Color32 Multiply(Color32 tint, uint rgba) => new(
        (byte)(tint.r * (rgba >> 24) / 255), (byte)(tint.g * ((rgba >> 16) & 0xFF) / 255),
        (byte)(tint.b * ((rgba >> 8) & 0xFF) / 255), (byte)(tint.a * (rgba & 0xFF) / 255));

    private void UpdateLayout(float scale)
    {
        var activeFontNow = activeFont;
        if (string.Equals(laidText, content, StringComparison.Ordinal) && ReferenceEquals(laidFont, activeFontNow) && laidSize == fontSize
            && laidWidth == width && laidHeight == height && laidScale == scale && laidOverflow == overflowMethod
            && laidAlignment == alignment && laidPivot == pivot && laidMultiLine == multiLine && laidEncoding == supportEncoding
            && laidMaxLines == maxLineCount && laidSpacingX == spacingX && laidSpacingY == spacingY)
        {
            return;
        }

        var effectiveAlignment = alignment;
        if (effectiveAlignment == TextAlignment.Automatic)
        {
            float px = pivotOffset.x;
            effectiveAlignment = px < 0.25f ? TextAlignment.Left : px > 0.75f ? TextAlignment.Right : TextAlignment.Center;
        }

        float boxHeight = overflowMethod == TextOverflow.ResizeHeight ? float.MaxValue : height;
        layout.Layout(content, activeFontNow, fontSize, scale, width, boxHeight, overflowMethod, effectiveAlignment,
            multiLine, maxLineCount, spacingX, spacingY, supportEncoding);
        if (overflowMethod == TextOverflow.ResizeFreely)
        {
            width = (int)MathF.Ceiling(layout.printedWidth);
            height = (int)MathF.Ceiling(layout.printedHeight);
            // alignment inside a box that fits the text exactly needs no offset
        }
        else if (overflowMethod == TextOverflow.ResizeHeight)
        {
            height = (int)MathF.Ceiling(layout.printedHeight);
        }

        laidText = content;
        laidFont = activeFontNow;
        laidSize = fontSize;
        laidWidth = width;
        laidHeight = height;
        laidScale = scale;
        laidOverflow = overflowMethod;
        laidAlignment = alignment;
        laidPivot = pivot;
        laidMultiLine = multiLine;
        laidEncoding = supportEncoding;
        laidMaxLines = maxLineCount;
        laidSpacingX = spacingX;
        laidSpacingY = spacingY;
    }
}
