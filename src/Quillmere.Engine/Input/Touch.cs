namespace Quillmere.Engine.Input;

/// <summary>One finger on the touch screen in the current frame.</summary>
public struct Touch
{
    /// <summary>The finger's id, stable from Began to Ended.</summary>
    public int fingerId;

    /// <summary>Position in pixels, origin at the bottom-left of the screen.</summary>
    public Vector2 position;

    /// <summary>Movement in pixels since the previous frame.</summary>
    public Vector2 deltaPosition;

    /// <summary>Real seconds since the previous frame's report of this finger (0 when it began).</summary>
    public float deltaTime;

    /// <summary>What the finger did this frame.</summary>
    public TouchPhase phase;

    /// <summary>How many quick taps in one place this touch ends (1 for a single tap).</summary>
    public int tapCount;
}
