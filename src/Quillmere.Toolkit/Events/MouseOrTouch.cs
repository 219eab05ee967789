namespace Quillmere.Toolkit.Events;

/// <summary>The state of the mouse button or of one finger while the event system tracks it.</summary>
public sealed class MouseOrTouch
{
    /// <summary>Screen position now, pixels from the bottom-left.</summary>
    public Vector2 pos;

    /// <summary>Screen position in the previous frame.</summary>
    public Vector2 lastPos;

    /// <summary>Movement since the previous frame in screen pixels.</summary>
    public Vector2 delta;

    /// <summary>Movement since the press in screen pixels.</summary>
    public Vector2 totalDelta;

    /// <summary>The object the press went to.</summary>
    public GameObject? pressed;

    /// <summary>The object under the pointer now.</summary>
    public GameObject? current;

    /// <summary>Whether a release over the pressed object counts as a click.</summary>
    public UICamera.ClickNotification clickNotification = UICamera.ClickNotification.Always;

    /// <summary>True once the movement passed the drag threshold.</summary>
    public bool dragStarted;

    /// <summary>Real time of the press.</summary>
    public float pressTime;

    /// <summary>Real time of the last click, for double clicks.</summary>
    public float clickTime;

    /// <summary>True for the mouse, false for a finger.</summary>
    public bool isMouse;

    /// <summary>The finger's id (−1 for the left mouse button).</summary>
    public int touchId;

    /// <summary>True while a press is held.</summary>
    public bool isPressed => pressed is not null;
}
