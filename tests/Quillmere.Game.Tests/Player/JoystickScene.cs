/*
 * Builds a small live interface with one joystick and lets a test drive it with finger 0. The
 * constructor assembles the tree, from the root down to the optional knob, and runs one frame so
 * that the new components have started. A test then calls Press, Move and Release in that order
 * and reads the deflection from Output. These gestures hand the touch change to the host and step
 * one frame, so the stick has had a frame to react before the call returns.
 */
using Quillmere.Engine.Hosting;
using Quillmere.Game.Player;
using Quillmere.Toolkit.Layout;
using Quillmere.Toolkit.Panels;
using Quillmere.Toolkit.Widgets;

namespace Quillmere.Game.Tests.Player;

/// <summary>An interface with one joystick: a 300-unit touch area centred at (−400, −150) with the
/// knob as its child, driven by a finger through the toolkit's events.</summary>
sealed class JoystickScene : IDisposable
{
    public static readonly Vector2 Centre = new(-400f, -150f);

    readonly UIRoot root;

    public JoystickScene(bool withKnob = true)
    {
        Host = Hosts.Start();
        var rootObject = new GameObject("UI Root");
        root = rootObject.AddComponent<UIRoot>();
        rootObject.AddComponent<UIPanel>();
        var area = new GameObject("JoyStick_L");
        area.transform.SetParent(root.transform, false);
        area.transform.localPosition = new Vector3(Centre.x, Centre.y, 0f);
        var widget = area.AddComponent<UIWidget>();
        widget.width = widget.height = 300;
        widget.raycastTarget = true;
        Stick = area.AddComponent<UIJoyStick>();
        if (withKnob)
        {
            var knob = new GameObject("Thumb");
            knob.transform.SetParent(area.transform, false);
            knob.AddComponent<UISprite>().spriteName = "JoystickThumb";
            Stick.target = knob.transform;
        }
        Host.Step(1);
    }

    public HeadlessHost Host { get; }

    public UIJoyStick Stick { get; }

    /// <summary>
    /// Read afresh from the stick at each access, so a test comparing before and after a gesture
    /// has to keep its own copy.
    /// </summary>
    public Vector2 Output => new(Stick.joyStickPosX, Stick.joyStickPosY);

    /// <summary>The screen pixel of a point given relative to the stick's centre.</summary>
    public Vector2 Screen(float x, float y) => root.screen.InterfaceToScreen(Centre + new Vector2(x, y));

    public void Press(float x, float y)
    {
        Host.BeginTouch(0, Screen(x, y));
        Host.Step(1);
    }

    public void Move(float x, float y)
    {
        Host.MoveTouch(0, Screen(x, y));
        Host.Step(1);
    }

    public void Release()
    {
        Host.EndTouch(0);
        Host.Step(1);
    }

    public void Dispose() => Host.Dispose();
}
