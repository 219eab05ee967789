namespace Quillmere.Toolkit.Drawing;

/// <summary>
/// This frame's interface as textured, tinted, clipped quads in screen pixels, in drawing order. Built
/// by <see cref="Build"/> each frame into arrays that are kept, so a steady screen allocates nothing.
/// </summary>
public sealed class UIDrawList
{
    private UIVertex[] vertices = new UIVertex[1024];
    private UIDrawCall[] calls = new UIDrawCall[64];
    private int vertexCount;
    private int callCount;
    private bool clipped;
    private int clipX, clipY, clipWidth, clipHeight;
    private float halfWidth, halfHeight;

    /// <summary>The vertices, four per quad (top-left, top-right, bottom-right, bottom-left).</summary>
    public ReadOnlySpan<UIVertex> vertexSpan => vertices.AsSpan(0, vertexCount);

    /// <summary>The draw calls in order.</summary>
    public ReadOnlySpan<UIDrawCall> drawCalls => calls.AsSpan(0, callCount);

    /// <summary>Number of quads this frame.</summary>
    public int quadCount => vertexCount / 4;

    /// <summary>Screen pixels per interface unit of the root being drawn.</summary>
    public float scale { get; private set; } = 1f;

    /// <summary>Window width of the last build.</summary>
    public int screenWidth { get; private set; }

    /// <summary>Window height of the last build.</summary>
    public int screenHeight { get; private set; }

    /// <summary>Lays out the current runtime's interface for the window and fills the list.</summary>
    public void Build(int width, int height)
    {
        ToolkitLayout.Update(width, height);
        Begin(width, height);
        var panels = ToolkitState.Current.SortedPanels();
        for (int p = 0; p < panels.Count; p++)
        {
            var panel = panels[p];
            var root = panel.root;
            if (root is null || !panel.isActiveAndEnabled || panel.finalAlpha < 0.001f)
            {
                continue;
            }

            scale = root.screen.scale;
            SetClip(panel);
            var widgets = panel.SortedWidgets();
            for (int w = 0; w < widgets.Count; w++)
            {
                var widget = widgets[w];
                if (!widget.isActiveAndEnabled || widget.finalAlpha < 0.001f)
                {
                    continue;
                }

                widget.Fill(this, widget.ToInterface(), 1f);
            }
        }

        clipped = false;
        Events.UICamera.DrawFocusRing(this);
    }

    /// <summary>Empties the list for a new frame.</summary>
    public void Begin(int width, int height)
    {
        screenWidth = width;
        screenHeight = height;
        halfWidth = width * 0.5f;
        halfHeight = height * 0.5f;
        vertexCount = 0;
        callCount = 0;
        clipped = false;
    }

    /// <summary>
    /// Adds the local rectangle (<paramref name="left"/>, <paramref name="bottom"/>)–(<paramref name="right"/>, <paramref name="top"/>)
    /// mapped by <paramref name="toInterface"/>, with texture coordinates (v downwards) and a tint.
    /// </summary>
    public void AddQuad(UIImage texture, in Affine2D toInterface, float left, float bottom, float right, float top,
        float uLeft, float vTop, float uRight, float vBottom, Color32 color)
    {
        EnsureRoom();
        var a = toInterface.Apply(left, top);
        var b = toInterface.Apply(right, top);
        var c = toInterface.Apply(right, bottom);
        var d = toInterface.Apply(left, bottom);
        int i = vertexCount;
        Set(ref vertices[i], a, uLeft, vTop, color);
        Set(ref vertices[i + 1], b, uRight, vTop, color);
        Set(ref vertices[i + 2], c, uRight, vBottom, color);
        Set(ref vertices[i + 3], d, uLeft, vBottom, color);
        vertexCount += 4;
        AddToCall(texture);
    }

    /// <summary>Adds a quad from four interface-unit corners in order, each with its own texture coordinate.</summary>
    public void AddQuad(UIImage texture, Vector2 p0, Vector2 uv0, Vector2 p1, Vector2 uv1, Vector2 p2, Vector2 uv2, Vector2 p3, Vector2 uv3, Color32 color)
    {
        EnsureRoom();
        int i = vertexCount;
        Set(ref vertices[i], p0, uv0.x, uv0.y, color);
        Set(ref vertices[i + 1], p1, uv1.x, uv1.y, color);
        Set(ref vertices[i + 2], p2, uv2.x, uv2.y, color);
        Set(ref vertices[i + 3], p3, uv3.x, uv3.y, color);
        vertexCount += 4;
        AddToCall(texture);
    }

    private void Set(ref UIVertex vertex, Vector2 point, float u, float v, Color32 color)
    {
        vertex.x = halfWidth + point.x * scale;
        vertex.y = halfHeight - point.y * scale;
        vertex.u = u;
        vertex.v = v;
        vertex.color = color;
    }

    private void SetClip(UIPanel panel)
    {
        if (panel.clipping == UIPanel.Clipping.None)
        {
            clipped = false;
            return;
        }

        panel.GetClipRect(out float left, out float bottom, out float right, out float top);
        clipped = true;
        clipX = (int)MathF.Floor(halfWidth + left * scale);
        clipY = (int)MathF.Floor(halfHeight - top * scale);
        clipWidth = Math.Max(0, (int)MathF.Ceiling(halfWidth + right * scale) - clipX);
        clipHeight = Math.Max(0, (int)MathF.Ceiling(halfHeight - bottom * scale) - clipY);
    }

    private void AddToCall(UIImage texture)
    {
        if (callCount > 0)
        {
            ref var last = ref calls[callCount - 1];
            if (ReferenceEquals(last.texture, texture) && last.clipped == clipped
                && (!clipped || (last.clipX == clipX && last.clipY == clipY && last.clipWidth == clipWidth && last.clipHeight == clipHeight)))
            {
                last.quadCount++;
                return;
            }
        }

        if (callCount == calls.Length)
        {
            Array.Resize(ref calls, calls.Length * 2);
        }

        calls[callCount++] = new UIDrawCall
        {
            texture = texture, firstVertex = vertexCount - 4, quadCount = 1,
            clipped = clipped, clipX = clipX, clipY = clipY, clipWidth = clipWidth, clipHeight = clipHeight,
        };
    }

    private void EnsureRoom()
    {
        if (vertexCount + 4 > vertices.Length)
        {
            Array.Resize(ref vertices, vertices.Length * 2);
        }
    }
}
