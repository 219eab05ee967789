/*
 * Turns one frame of mouse and finger input into events for the objects under the pointers.
 * ProcessMouse and ProcessTouches refresh a MouseOrTouch record, hit-test it with Raycast and pass
 * it to Press, Drag and Release, which keep the state of one press in that record. The static
 * current-touch fields are set before events go out, because handlers read the pointer through
 * them. Update runs at most one of the two paths per frame, touches first; hover and scroll events
 * come from the mouse path alone.
 */
namespace Quillmere.Toolkit.Events;

public sealed partial class UICamera
{
    private const float DoubleClickSeconds = 0.25f;

    private void ProcessMouse()
    {
        var position = (Vector2)Input.mousePosition;
        if (!mouseInitialized)
        {
            // Starts with both positions equal, so the first frame has a zero delta instead of a
            // jump from the origin.
            mouse.pos = mouse.lastPos = position;
            mouseInitialized = true;
        }

        mouse.lastPos = mouse.pos;
        mouse.pos = position;
        mouse.delta = mouse.pos - mouse.lastPos;
        currentTouchValue = mouse;
        currentTouchIdValue = -1;
        lastEventPositionValue = position;

        bool down = Input.GetMouseButtonDown(0);
        bool up = Input.GetMouseButtonUp(0);
        bool moved = mouse.delta.sqrMagnitude > 0f;

        // While the button is held and the mouse rests, the last hit is kept and no new hit test
        // is made.
        if (!mouse.isPressed || down || up || moved)
        {
            mouse.current = Raycast(position);
        }

        // Hover is frozen during a press, so dragging across other objects sends them no OnHover.
        if (!mouse.isPressed && !ReferenceEquals(mouse.current, hoveredValue))
        {
            var previous = hoveredValue;
            hoveredValue = mouse.current;
            if (previous is not null && previous)
            {
                UIEventSender.Send(previous, "OnHover", false);
            }

            if (hoveredValue is not null)
            {
                UIEventSender.Send(hoveredValue, "OnHover", true);
            }
        }

        if (down)
        {
            Press(mouse);
        }

        // Movement in the frame of the press happened before it, so it doesn't count towards the
        // drag.
        if (mouse.isPressed && moved && !down)
        {
            Drag(mouse, mouseDragThreshold, mouseClickThreshold);
        }

        if (up && mouse.isPressed)
        {
            Release(mouse);
            // the hover state catches up with where the button was released
            if (!ReferenceEquals(mouse.current, hoveredValue))
            {
                var previous = hoveredValue;
                hoveredValue = mouse.current;
                if (previous is not null && previous)
                {
                    UIEventSender.Send(previous, "OnHover", false);
                }

                if (hoveredValue is not null)
                {
                    UIEventSender.Send(hoveredValue, "OnHover", true);
                }
            }
        }

        float scroll = string.IsNullOrEmpty(scrollAxisName) ? 0f : Input.GetAxis(scrollAxisName);
        if (scroll != 0f && hoveredValue is not null)
        {
            UIEventSender.Send(hoveredValue, "OnScroll", scroll);
        }
    }

    private void ProcessTouches()
    {
        int count = Input.touchCount;
        for (int i = 0; i < count; i++)
        {
            var touch = Input.GetTouch(i);
            if (!touches.TryGetValue(touch.fingerId, out var record))
            {
                // A finger first seen as it ends was never pressed here, so there is nothing to
                // release.
                if (touch.phase is TouchPhase.Ended or TouchPhase.Canceled)
                {
                    continue;
                }

                // A reused record keeps its clickTime, which lets a second quick tap count as a
                // double click although the finger got a new record entry.
                record = spareTouches.Count > 0 ? spareTouches.Pop() : new MouseOrTouch();
                record.touchId = touch.fingerId;
                record.isMouse = false;
                record.pos = record.lastPos = touch.position;
                record.pressed = null;
                touches.Add(touch.fingerId, record);
            }

            record.lastPos = record.pos;
            record.pos = touch.position;
            record.delta = record.pos - record.lastPos;
            currentTouchValue = record;
            currentTouchIdValue = touch.fingerId;
            lastEventPositionValue = touch.position;

            // The pattern covers both Moved and Stationary. A finger that hit nothing has no
            // pressed object, so it tries a press again each frame and can slide onto a widget.
            if (touch.phase == TouchPhase.Began || (!record.isPressed && touch.phase is TouchPhase.Moved or TouchPhase.Stationary))
            {
                record.current = Raycast(touch.position);
                Press(record);
            }
            else if (touch.phase == TouchPhase.Moved && record.delta.sqrMagnitude > 0f)
            {
                record.current = Raycast(touch.position);
                Drag(record, touchDragThreshold, touchClickThreshold);
            }
            else if (touch.phase is TouchPhase.Ended or TouchPhase.Canceled)
            {
                record.current = Raycast(touch.position);
                if (touch.phase == TouchPhase.Canceled)
                {
                    // A cancelled finger still sends OnPress(false), and OnDragEnd if dragging,
                    // but no click.
                    record.clickNotification = ClickNotification.None;
                }

                Release(record);
                endedTouches.Add(touch.fingerId);
            }
        }

        // fingers that vanished without an end phase are released too
        foreach (var (id, record) in touches)
        {
            bool seen = false;
            for (int i = 0; i < count; i++)
            {
                if (Input.GetTouch(i).fingerId == id)
                {
                    seen = true;
                    break;
                }
            }

            if (!seen && !endedTouches.Contains(id))
            {
                currentTouchValue = record;
                record.clickNotification = ClickNotification.None;
                Release(record);
                endedTouches.Add(id);
            }
        }

        // Records leave the dictionary only here, after the loop over it has finished, and go back
        // to the spare stack.
        foreach (int id in endedTouches)
        {
            if (touches.Remove(id, out var record))
            {
                spareTouches.Push(record);
            }
        }

        endedTouches.Clear();
    }

    private void Press(MouseOrTouch record)
    {
        record.pressed = record.current;
        record.dragStarted = false;
        record.totalDelta = Vector2.zero;
        // Reset before OnPress goes out, so a handler can choose another mode for this press.
        record.clickNotification = ClickNotification.Always;
        record.pressTime = Time.realtimeSinceStartup;
        currentTouchValue = record;
        // Selection changes before OnPress; a press on empty space passes null and clears it.
        Select(record.pressed);
        if (record.pressed is not null)
        {
            UIEventSender.Send(record.pressed, "OnPress", true);
        }
    }

    private void Drag(MouseOrTouch record, float dragThreshold, float clickThreshold)
    {
        if (record.pressed is null)
        {
            return;
        }

        // Sums the moves as a vector, so moving back shrinks the distance. With a threshold of 4,
        // two moves of 3 pixels the same way give 3, then 6: the second sends OnDragStart, then
        // OnDrag with its own 3 only.
        record.totalDelta += record.delta;
        float moved = record.totalDelta.magnitude;
        if (!record.dragStarted && moved > dragThreshold)
        {
            record.dragStarted = true;
            UIEventSender.Send(record.pressed, "OnDragStart");
        }

        if (record.dragStarted && record.pressed is not null)
        {
            UIEventSender.Send(record.pressed, "OnDrag", record.delta);
        }

        // a press that moved beyond the threshold is a drag, not a click, when the pressed object asked for that
        if (record.clickNotification == ClickNotification.BasedOnDelta && moved > clickThreshold)
        {
            record.clickNotification = ClickNotification.None;
        }
    }

    private void Release(MouseOrTouch record)
    {
        var pressed = record.pressed;
        if (pressed is null)
        {
            return;
        }

        currentTouchValue = record;
        UIEventSender.Send(pressed, "OnPress", false);
        if (record.dragStarted)
        {
            UIEventSender.Send(pressed, "OnDragEnd");
        }

        if (record.clickNotification != ClickNotification.None && ReferenceEquals(record.current, pressed))
        {
            float now = Time.realtimeSinceStartup;
            UIEventSender.Send(pressed, "OnClick");
            // Compares with the previous click, so clicks at 1.0, 1.2 and 1.4 seconds send
            // OnDoubleClick at both 1.2 and 1.4.
            if (now - record.clickTime < DoubleClickSeconds)
            {
                UIEventSender.Send(pressed, "OnDoubleClick");
            }

            record.clickTime = now;
        }

        // Cleared after the events, so handlers still see the pressed object and the drag state.
        record.pressed = null;
        record.dragStarted = false;
    }
}
