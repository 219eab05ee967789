namespace Quillmere.Toolkit;

/// <summary>The frame number used to compute cached per-frame values once; advances with every layout pass.</summary>
internal static class ToolkitClock
{
    [ThreadStatic] private static int counter;

    /// <summary>The current pass number.</summary>
    public static int frame => counter;

    /// <summary>Starts a new pass: cached alphas and geometry are computed again.</summary>
    public static void Advance() => counter++;
}
