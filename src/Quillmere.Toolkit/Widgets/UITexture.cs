namespace Quillmere.Toolkit.Widgets;

/// <summary>A widget that shows a whole picture (or the part <see cref="uvRect"/> selects): an engine texture or a toolkit picture.</summary>
public sealed class UITexture : UIWidget
{
    /// <summary>The engine texture shown (a loaded picture such as "Pic/Backdrop_0"); wins over <see cref="image"/>.</summary>
    public Texture? mainTexture;

    /// <summary>A picture made by the toolkit's painters, shown when there is no <see cref="mainTexture"/>.</summary>
    public UIImage? image;

    /// <summary>The part of the picture shown, in 0…1 texture coordinates (y down).</summary>
    public Rect uvRect = new(0f, 0f, 1f, 1f);

    private UIImage? mirror;
    private Texture2D? mirrored;
    private int mirroredVersion = -1;

    /// <summary>The picture drawn now, or null.</summary>
    public UIImage? activeImage
    {
        get
        {
            if (mainTexture is Texture2D texture && texture)
            {
                return Mirror(texture);
            }

            return image;
        }
    }

    /// <summary>Sizes the widget to the shown part's pixel size.</summary>
    public override void MakePixelPerfect()
    {
        base.MakePixelPerfect();
        var picture = activeImage;
        if (picture is not null)
        {
            width = (int)MathF.Round(picture.width * uvRect.width);
            height = (int)MathF.Round(picture.height * uvRect.height);
        }
    }

    internal override void Fill(UIDrawList list, in Affine2D toInterface, float alphaMultiplier)
    {
        var picture = activeImage;
        if (picture is null)
        {
            return;
        }

        var tint = color;
        tint.a = finalAlpha * alphaMultiplier;
        var r = localCorners;
        list.AddQuad(picture, toInterface, r.x, r.y, r.z, r.w, uvRect.x, uvRect.y, uvRect.x + uvRect.width, uvRect.y + uvRect.height, tint);
    }

    // the engine keeps rows from the bottom, the draw list's pictures from the top; copied only when the texture changed
    private UIImage Mirror(Texture2D texture)
    {
        if (ReferenceEquals(texture, mirrored) && texture.version == mirroredVersion && mirror is not null)
        {
            return mirror;
        }

        if (mirror is null || mirror.width != texture.width || mirror.height != texture.height)
        {
            mirror = new UIImage(texture.name, texture.width, texture.height);
        }

        var source = texture.pixels;
        var target = mirror.pixels;
        int w = texture.width;
        int h = texture.height;
        for (int y = 0; y < h; y++)
        {
            int from = (h - 1 - y) * w;
            int to = y * w * 4;
            for (int x = 0; x < w; x++)
            {
                var c = source[from + x];
                target[to + x * 4] = c.r;
                target[to + x * 4 + 1] = c.g;
                target[to + x * 4 + 2] = c.b;
                target[to + x * 4 + 3] = c.a;
            }
        }

        mirror.MarkChanged();
        mirrored = texture;
        mirroredVersion = texture.version;
        return mirror;
    }
}
