using Quillmere.Engine.Rendering.Frame;

namespace Quillmere.Engine.Rendering.Renderers;

/// <summary>A camera-facing strip through a list of points (laser beams, guides).</summary>
public sealed class LineRenderer : Renderer
{
    [SerializeField]
    private Vector3[] points = [new Vector3(0f, 0f, 0f), new Vector3(0f, 0f, 1f)];

    private LinePoint[] renderBuffer = [];
    private int renderCount;

    /// <summary>Number of points; growing adds points at the origin.</summary>
    public int positionCount
    {
        get => points.Length;
        set => Array.Resize(ref points, Math.Max(0, value));
    }

    /// <summary>Whether the points are world positions (true) or in the object's space.</summary>
    public bool useWorldSpace { get; set; } = true;

    /// <summary>Whether the last point joins the first.</summary>
    public bool loop { get; set; }

    /// <summary>Width at the first point.</summary>
    public float startWidth { get; set; } = 1f;

    /// <summary>Width at the last point.</summary>
    public float endWidth { get; set; } = 1f;

    /// <summary>Scale of both widths.</summary>
    public float widthMultiplier { get; set; } = 1f;

    /// <summary>Width along the line (0…1); when set it replaces start and end widths.</summary>
    public AnimationCurve? widthCurve { get; set; }

    /// <summary>Colour at the first point.</summary>
    public Color startColor { get; set; } = Color.white;

    /// <summary>Colour at the last point.</summary>
    public Color endColor { get; set; } = Color.white;

    /// <summary>Colour along the line (0…1); when set it replaces start and end colours.</summary>
    public Gradient? colorGradient { get; set; }

    /// <summary>The points ready to draw (world space, width and colour), filled by the render world each frame.</summary>
    public ReadOnlySpan<LinePoint> renderPoints => renderBuffer.AsSpan(0, renderCount);

    /// <inheritdoc />
    public override Bounds bounds
    {
        get
        {
            if (points.Length == 0)
            {
                return base.bounds;
            }

            var matrix = useWorldSpace ? Matrix4x4.identity : transform.localToWorldMatrix;
            var result = new Bounds(matrix.MultiplyPoint3x4(points[0]), Vector3.zero);
            foreach (var point in points)
            {
                result.Encapsulate(matrix.MultiplyPoint3x4(point));
            }

            return result;
        }
    }

    /// <summary>Sets one point.</summary>
    public void SetPosition(int index, Vector3 position)
    {
        if ((uint)index >= (uint)points.Length)
        {
            throw new ArgumentOutOfRangeException(nameof(index), $"Line \"{name}\" has {points.Length} points; index {index} is outside. Raise positionCount first.");
        }

        points[index] = position;
    }

    /// <summary>One point.</summary>
    public Vector3 GetPosition(int index) => points[index];

    /// <summary>Replaces all points (and the count).</summary>
    public void SetPositions(Vector3[] positions) => points = (Vector3[])positions.Clone();

    /// <summary>Copies the points into the array; returns how many were copied.</summary>
    public int GetPositions(Vector3[] positions)
    {
        var n = Math.Min(positions.Length, points.Length);
        Array.Copy(points, positions, n);
        return n;
    }

    /// <summary>Fills the render points from the drawn pose.</summary>
    internal void PrepareRenderPoints(in Matrix4x4 drawn)
    {
        var count = points.Length;
        if (renderBuffer.Length < count)
        {
            renderBuffer = new LinePoint[Math.Max(count, renderBuffer.Length * 2)];
        }

        for (var i = 0; i < count; i++)
        {
            var t = count > 1 ? i / (float)(count - 1) : 0f;
            var width = (widthCurve is null ? Mathf.LerpUnclamped(startWidth, endWidth, t) : widthCurve.Evaluate(t)) * widthMultiplier;
            var color = colorGradient is null ? Color.LerpUnclamped(startColor, endColor, t) : colorGradient.Evaluate(t);
            renderBuffer[i] = new LinePoint
            {
                position = useWorldSpace ? points[i] : drawn.MultiplyPoint3x4(points[i]),
                width = width,
                color = color,
            };
        }

        renderCount = count;
    }
}
