using Quillmere.Game.Data;
using Quillmere.Toolkit.Widgets;

namespace Quillmere.Game.UI;

/// <summary>How a widget stands on the desktop, where keyboard, gamepad and mouse are the controls
/// whatever the control scheme says: switched off (the phone's choice of controls, the tilt's
/// calibration), moved into the place such a widget left free, or resized around what is left.
/// Phones keep the widget as placed, unless it is a desktop-only one (<see cref="hideOnPhone"/>).</summary>
public sealed class DesktopLayout : MonoBehaviour
{
    public bool hideOnDesktop;
    /// <summary>Switched off on phones: a desktop-only widget such as the pause panel's Quit button.</summary>
    public bool hideOnPhone;
    public bool moveOnDesktop;
    public Vector3 desktopPosition;
    /// <summary>Width and height on the desktop; 0 keeps the placed size.</summary>
    public Vector2 desktopSize;

    public override void Start()
    {
        if (!SystemData.debugInEditor)
        {
            if (hideOnPhone)
            {
                gameObject.SetActive(false);
            }
            return;
        }
        if (moveOnDesktop)
        {
            transform.localPosition = desktopPosition;
        }
        if (GetComponent<UIWidget>() is { } widget)
        {
            if (desktopSize.x > 0f)
            {
                widget.width = Mathf.RoundToInt(desktopSize.x);
            }
            if (desktopSize.y > 0f)
            {
                widget.height = Mathf.RoundToInt(desktopSize.y);
            }
        }
        if (hideOnDesktop)
        {
            gameObject.SetActive(false);
        }
    }
}
