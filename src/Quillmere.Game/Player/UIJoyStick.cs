using Quillmere.Toolkit;
using Quillmere.Toolkit.Events;

namespace Quillmere.Game.Player;

/// <summary>The on-screen stick on its touch area: the knob <see cref="target"/> follows the finger
/// within <see cref="ClampRadius"/> of the base and springs back when released, in real time, so it
/// comes to rest while the game is paused too. Its offset is published in
/// <see cref="joyStickPosX"/> and <see cref="joyStickPosY"/>, each in [−1, 1].</summary>
public partial class UIJoyStick : IgnoreTimeScale
{
    public float joyStickPosX;
    public float joyStickPosY;
    public float posDivision;
    public Transform? target;
    public float ClampRadius = 100f;
    public Plane mPlane;
    public Vector3 mLastPos;
    public bool mPressed;
    public Vector3 targetPosition = Vector3.zero;
    public float strength = 10f;
    public bool ignoreTimeScale = true;
    public float mThreshold;

    public override void Awake() => posDivision = 1f / ClampRadius;

    public void OnPress(bool pressed)
    {
        if (!Usable())
        {
            return;
        }
        mPressed = pressed;
        if (pressed && UICamera.currentCamera is { } eventCamera)
        {
            mLastPos = UICamera.lastWorldPosition;
            mPlane = new Plane(eventCamera.transform.rotation * Vector3.back, mLastPos);
            UpdatePressedPos();
        }
    }

    public void OnDrag(Vector2 delta)
    {
        if (Usable())
        {
            UpdatePressedPos();
        }
    }

    void UpdatePressedPos()
    {
        if (UICamera.currentTouch is not { } touch || UICamera.currentCamera is not { } eventCamera)
        {
            return;
        }
        // a touch that moved beyond the drag threshold steers and no longer clicks
        touch.clickNotification = UICamera.ClickNotification.BasedOnDelta;
        var ray = eventCamera.ScreenPointToRay(touch.pos);
        if (!mPlane.Raycast(ray, out var enter))
        {
            return;
        }
        mLastPos = ray.GetPoint(enter);
        var knob = target!;
        knob.position = mLastPos;
        var local = ClampOffset(knob.localPosition, ClampRadius);
        knob.localPosition = new Vector3(local.x, local.y, 0f);
        joyStickPosX = local.x * posDivision;
        joyStickPosY = local.y * posDivision;
    }

    bool Usable() => enabled && gameObject.activeInHierarchy && target != null;

    /// <summary>The knob's offset in the base's plane, no further from the middle than <paramref name="radius"/>.</summary>
    public static Vector2 ClampOffset(Vector3 localPosition, float radius) =>
        Vector2.ClampMagnitude(new Vector2(localPosition.x, localPosition.y), radius);
}
