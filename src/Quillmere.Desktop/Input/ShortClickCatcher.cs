namespace Quillmere.Desktop.Input;

/// <summary>
/// Keeps clicks that the window's polled state misses. raylib keeps only each button's state at the
/// moment it polls, so a press and its release that both arrive between two polls (a quick tap, a
/// touchpad click, a test driver) leave no trace. Fed with the button presses and releases the display
/// server reports, this shows such a click as a hold of one frame, so the game sees its down and up.
/// </summary>
internal sealed class ShortClickCatcher
{
    /// <summary>The mouse buttons looked after: left, right, middle.</summary>
    public const int ButtonCount = 3;

    private readonly bool[] open = new bool[ButtonCount];
    private readonly bool[] seenByWindow = new bool[ButtonCount];
    private readonly bool[] missed = new bool[ButtonCount];

    /// <summary>The server reported a press of <paramref name="button"/> (0 left, 1 right, 2 middle).</summary>
    public void Press(int button)
    {
        if (button is >= 0 and < ButtonCount)
        {
            open[button] = true;
            seenByWindow[button] = false;
        }
    }

    /// <summary>The server reported a release; a press the window never showed as held becomes a missed click.</summary>
    public void Release(int button)
    {
        if (button is >= 0 and < ButtonCount && open[button])
        {
            open[button] = false;
            missed[button] |= !seenByWindow[button];
        }
    }

    /// <summary>Whether the game sees the button held this frame: as the window reports it, or for one
    /// frame when a whole click came and went unseen.</summary>
    public bool Held(int button, bool reportedHeld)
    {
        if (reportedHeld)
        {
            // the window shows this press itself; whatever the server reported of it is not missed
            seenByWindow[button] |= open[button];
            missed[button] = false;
            return true;
        }

        if (missed[button])
        {
            missed[button] = false;
            return true;
        }

        return false;
    }
}
