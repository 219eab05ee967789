namespace Quillmere.Game.Player;

// The knob's way back to rest after all frame updates. Real time is measured every frame, held or
// not, so the first frame after a long hold gets one frame's time and not the whole hold.
public partial class UIJoyStick
{
    // a stick switched off while a finger holds it never hears the release: without this it would
    // come back held, and steer, when it is shown again
    public override void OnDisable() => mPressed = false;

    public override void LateUpdate()
    {
        var realDelta = UpdateRealTimeDelta();
        if (mPressed || target == null)
        {
            return;
        }
        var dt = ignoreTimeScale ? realDelta : Time.deltaTime;
        var local = target.localPosition;
        if (mThreshold == 0f)
        {
            mThreshold = (targetPosition - local).magnitude * 0.001f;
        }
        local = Vector3.Lerp(local, targetPosition, SpringFraction(strength, dt));
        target.localPosition = local;
        joyStickPosX = local.x * posDivision;
        joyStickPosY = local.y * posDivision;
        if ((targetPosition - local).magnitude <= mThreshold)
        {
            target.localPosition = targetPosition;
            joyStickPosX = 0f;
            joyStickPosY = 0f;
        }
    }

    /// <summary>The share of the remaining way the spring closes in <paramref name="seconds"/>:
    /// each whole millisecond closes 0.1 % × <paramref name="strength"/> of what is left.</summary>
    public static float SpringFraction(float strength, float seconds)
    {
        var milliseconds = (int)MathF.Round(Mathf.Clamp(seconds, 0f, 1f) * 1000f);
        return milliseconds < 1 ? 0f : 1f - MathF.Pow(1f - 0.001f * strength, milliseconds);
    }
}
