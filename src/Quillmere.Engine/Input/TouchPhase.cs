namespace Quillmere.Engine.Input;

/// <summary>The phase of a touch in the current frame.</summary>
public enum TouchPhase
{
    /// <summary>The finger touched the screen in this frame.</summary>
    Began,
    /// <summary>The finger moved on the screen in this frame.</summary>
    Moved,
    /// <summary>The finger is on the screen and did not move in this frame.</summary>
    Stationary,
    /// <summary>The finger left the screen in this frame.</summary>
    Ended,
    /// <summary>The system ended the touch (the finger did not lift).</summary>
    Canceled,
}
