using Quillmere.Engine.Rendering.Materials;

namespace Quillmere.Engine.Rendering.Frame;

/// <summary>Draw order: by queue; opaque queues front to back, the rest back to front; ties by when they became live.</summary>
internal static class DrawOrder
{
    // a cached delegate: sorting with it allocates nothing, unlike sorting with an IComparer
    public static readonly Comparison<DrawItem> Comparison = Compare;

    private static int Compare(DrawItem a, DrawItem b)
    {
        if (a.renderQueue != b.renderQueue)
        {
            return a.renderQueue.CompareTo(b.renderQueue);
        }

        if (a.distance != b.distance)
        {
            return RenderQueue.IsOpaque(a.renderQueue) ? a.distance.CompareTo(b.distance) : b.distance.CompareTo(a.distance);
        }

        return a.sequence.CompareTo(b.sequence);
    }
}
