namespace Quillmere.Toolkit.Widgets;

/// <summary>A picture from an atlas by name: drawn whole, nine-sliced around its borders, or partly filled.</summary>
public sealed class UISprite : UIWidget
{
    /// <summary>How the picture covers the widget.</summary>
    public enum Type
    {
        /// <summary>The picture is stretched over the widget.</summary>
        Simple,
        /// <summary>Corners keep their size, edges and centre stretch (nine-slice).</summary>
        Sliced,
        /// <summary>Only <see cref="fillAmount"/> of the picture is shown.</summary>
        Filled,
    }

    /// <summary>How a filled sprite grows with its fill amount.</summary>
    public enum FillDirection
    {
        /// <summary>From the left edge (from the right when inverted).</summary>
        Horizontal,
        /// <summary>From the bottom edge (from the top when inverted).</summary>
        Vertical,
        /// <summary>Clockwise round the centre from the top (anticlockwise when inverted).</summary>
        Radial360,
    }

    /// <summary>The atlas; the interface atlas when not set.</summary>
    public UIAtlas? atlas;

    /// <summary>How the picture covers the widget.</summary>
    public Type type = Type.Simple;

    /// <summary>Direction of a filled sprite.</summary>
    public FillDirection fillDirection = FillDirection.Horizontal;

    /// <summary>Fills from the other side.</summary>
    public bool invert;

    /// <summary>Draws the centre of a sliced sprite (off: only the frame).</summary>
    public bool fillCenter = true;

    // saved, so a copy made by Instantiate shows the same picture
    [SerializeField] private string? sprite;
    [SerializeField] private float fill = 1f;

    /// <summary>The name of the picture on the atlas.</summary>
    public string? spriteName
    {
        get => sprite;
        set => sprite = value;
    }

    /// <summary>The shown part of a filled sprite, 0…1.</summary>
    public float fillAmount
    {
        get => fill;
        set => fill = Mathf.Clamp01(value);
    }

    /// <summary>The atlas in use.</summary>
    public UIAtlas activeAtlas => atlas ?? UIAtlas.Default;

    /// <summary>The data of the current picture, or null when the atlas has no such sprite.</summary>
    public UISpriteData? GetAtlasSprite() => activeAtlas.GetSprite(sprite);

    /// <summary>Sizes the widget to the picture's pixel size.</summary>
    public override void MakePixelPerfect()
    {
        base.MakePixelPerfect();
        var data = GetAtlasSprite();
        if (data is not null)
        {
            width = data.width;
            height = data.height;
        }
    }

    internal override void Fill(UIDrawList list, in Affine2D toInterface, float alphaMultiplier)
    {
        var data = GetAtlasSprite();
        if (data is null)
        {
            return;
        }

        var texture = activeAtlas.texture;
        float tw = texture.width;
        float th = texture.height;
        var tint = color;
        tint.a = finalAlpha * alphaMultiplier;
        Color32 c = tint;
        var r = localCorners;
        float u0 = data.x / tw, u1 = (data.x + data.width) / tw;
        float v0 = data.y / th, v1 = (data.y + data.height) / th;
        switch (type)
        {
            case Type.Sliced when data.hasBorder:
                FillSliced(list, toInterface, data, texture, r, c);
                break;
            case Type.Filled when fillDirection == FillDirection.Radial360:
                FillRadial(list, toInterface, texture, r, u0, v0, u1, v1, c);
                break;
            case Type.Filled:
                FillLinear(list, toInterface, texture, r, u0, v0, u1, v1, c);
                break;
            default:
                list.AddQuad(texture, toInterface, r.x, r.y, r.z, r.w, u0, v0, u1, v1, c);
                break;
        }
    }

    private void FillLinear(UIDrawList list, in Affine2D m, UIImage texture, Vector4 r, float u0, float v0, float u1, float v1, Color32 c)
    {
        if (fill <= 0f)
        {
            return;
        }

        float left = r.x, bottom = r.y, right = r.z, top = r.w;
        if (fillDirection == FillDirection.Horizontal)
        {
            if (invert)
            {
                left = right - (right - left) * fill;
                u0 = u1 - (u1 - u0) * fill;
            }
            else
            {
                right = left + (right - left) * fill;
                u1 = u0 + (u1 - u0) * fill;
            }
        }
        else if (invert)
        {
            bottom = top - (top - bottom) * fill;
            v1 = v0 + (v1 - v0) * fill;
        }
        else
        {
            top = bottom + (top - bottom) * fill;
            v0 = v1 - (v1 - v0) * fill;
        }

        list.AddQuad(texture, m, left, bottom, right, top, u0, v0, u1, v1, c);
    }

    // eight triangles from the centre to the rectangle's edge, the last one cut at the fill angle
    private void FillRadial(UIDrawList list, in Affine2D m, UIImage texture, Vector4 r, float u0, float v0, float u1, float v1, Color32 c)
    {
        if (fill <= 0f)
        {
            return;
        }

        float cx = (r.x + r.z) * 0.5f, cy = (r.y + r.w) * 0.5f;
        float total = fill * MathF.PI * 2f;
        const float step = MathF.PI / 4f;
        var center = Point(m, r, cx, cy, u0, v0, u1, v1, out float cu, out float cv);
        for (float start = 0f; start < total - 1e-5f; start += step)
        {
            float end = MathF.Min(start + step, total);
            EdgePoint(r, cx, cy, start, out float ax, out float ay);
            EdgePoint(r, cx, cy, end, out float bx, out float by);
            var a = Point(m, r, ax, ay, u0, v0, u1, v1, out float au, out float av);
            var b = Point(m, r, bx, by, u0, v0, u1, v1, out float bu, out float bv);
            // a triangle as a quad with two equal corners; texture coordinates follow each corner's place
            list.AddQuad(texture, center, new Vector2(cu, cv), a, new Vector2(au, av), b, new Vector2(bu, bv), b, new Vector2(bu, bv), c);
        }
    }

    private Vector2 Point(in Affine2D m, Vector4 r, float x, float y, float u0, float v0, float u1, float v1, out float u, out float v)
    {
        u = u0 + (u1 - u0) * ((x - r.x) / Math.Max(1e-5f, r.z - r.x));
        v = v1 + (v0 - v1) * ((y - r.y) / Math.Max(1e-5f, r.w - r.y));
        return m.Apply(x, y);
    }

    private void EdgePoint(Vector4 r, float cx, float cy, float angle, out float x, out float y)
    {
        // angle 0 points up; clockwise on screen unless inverted
        float dx = MathF.Sin(angle) * (invert ? -1f : 1f);
        float dy = MathF.Cos(angle);
        float hw = (r.z - r.x) * 0.5f, hh = (r.w - r.y) * 0.5f;
        float t = MathF.Min(MathF.Abs(dx) > 1e-6f ? hw / MathF.Abs(dx) : float.MaxValue, MathF.Abs(dy) > 1e-6f ? hh / MathF.Abs(dy) : float.MaxValue);
        x = cx + dx * t;
        y = cy + dy * t;
    }

    private void FillSliced(UIDrawList list, in Affine2D m, UISpriteData data, UIImage texture, Vector4 r, Color32 c)
    {
        float tw = texture.width, th = texture.height;
        float bl = data.borderLeft, br = data.borderRight, bt = data.borderTop, bb = data.borderBottom;
        // a widget smaller than its borders squeezes them in proportion
        float w = r.z - r.x, h = r.w - r.y;
        if (bl + br > w && bl + br > 0f)
        {
            float k = w / (bl + br);
            bl *= k;
            br *= k;
        }

        if (bt + bb > h && bt + bb > 0f)
        {
            float k = h / (bt + bb);
            bt *= k;
            bb *= k;
        }

        Span<float> xs = stackalloc float[] { r.x, r.x + bl, r.z - br, r.z };
        Span<float> ys = stackalloc float[] { r.w, r.w - bt, r.y + bb, r.y };
        Span<float> us = stackalloc float[] { data.x / tw, (data.x + data.borderLeft) / tw, (data.x + data.width - data.borderRight) / tw, (data.x + data.width) / tw };
        Span<float> vs = stackalloc float[] { data.y / th, (data.y + data.borderTop) / th, (data.y + data.height - data.borderBottom) / th, (data.y + data.height) / th };
        for (int row = 0; row < 3; row++)
        {
            for (int column = 0; column < 3; column++)
            {
                if ((row == 1 && column == 1 && !fillCenter) || xs[column + 1] - xs[column] <= 0f || ys[row] - ys[row + 1] <= 0f)
                {
                    continue;
                }

                list.AddQuad(texture, m, xs[column], ys[row + 1], xs[column + 1], ys[row], us[column], vs[row], us[column + 1], vs[row + 1], c);
            }
        }
    }
}
