namespace Quillmere.Toolkit.Widgets;

/// <summary>A widget that shows a whole picture (or the part <see cref="uvRect"/> selects).</summary>
public sealed class UITexture : UIWidget
{
    /// <summary>The picture shown.</summary>
    public UIImage? mainTexture;

    /// <summary>The part of the picture shown, in 0…1 texture coordinates (y down).</summary>
    public Rect uvRect = new(0f, 0f, 1f, 1f);

    /// <summary>Sizes the widget to the shown part's pixel size.</summary>
    public override void MakePixelPerfect()
    {
        base.MakePixelPerfect();
        if (mainTexture is not null)
        {
            width = (int)MathF.Round(mainTexture.width * uvRect.width);
            height = (int)MathF.Round(mainTexture.height * uvRect.height);
        }
    }

    internal override void Fill(UIDrawList list, in Affine2D toInterface, float alphaMultiplier)
    {
        if (mainTexture is null)
        {
            return;
        }

        var tint = color;
        tint.a = finalAlpha * alphaMultiplier;
        var r = localCorners;
        list.AddQuad(mainTexture, toInterface, r.x, r.y, r.z, r.w, uvRect.x, uvRect.y, uvRect.x + uvRect.width, uvRect.y + uvRect.height, tint);
    }
}
