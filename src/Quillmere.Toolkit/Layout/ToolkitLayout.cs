namespace Quillmere.Toolkit.Layout;

/// <summary>The layout pass: fits every root to the window and moves anchored objects; runs before input and before drawing.</summary>
internal static class ToolkitLayout
{
    /// <summary>Lays out the current runtime's interface for a window size.</summary>
    public static void Update(int screenWidth, int screenHeight)
    {
        ToolkitClock.Advance();
        var state = ToolkitState.Current;
        foreach (var root in state.roots)
        {
            root.Refresh(screenWidth, screenHeight);
        }

        for (int i = 0; i < state.stretches.Count; i++)
        {
            var stretch = state.stretches[i];
            var root = UIRoot.For(stretch.transform);
            if (root is not null)
            {
                stretch.Apply(root);
            }
        }

        for (int i = 0; i < state.anchors.Count; i++)
        {
            var anchor = state.anchors[i];
            var root = UIRoot.For(anchor.transform);
            if (root is not null)
            {
                anchor.Apply(root);
            }
        }

        // anchored roots moved: refresh their maps once more so widgets see the final positions
        foreach (var root in state.roots)
        {
            root.Refresh(screenWidth, screenHeight);
        }
    }
}
