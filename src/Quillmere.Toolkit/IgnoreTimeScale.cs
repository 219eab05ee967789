namespace Quillmere.Toolkit;

/// <summary>A behaviour that measures real (unscaled) time between its updates, so it keeps moving while the game-time scale is 0.</summary>
public class IgnoreTimeScale : MonoBehaviour
{
    private float lastTime = -1f;
    private float delta;

    /// <summary>Real seconds between the last two calls of <see cref="UpdateRealTimeDelta"/>, at most one second.</summary>
    public float realTimeDelta => delta;

    /// <summary>Measures the real time since the previous call (0 on the first), limited to one second.</summary>
    public float UpdateRealTimeDelta()
    {
        float now = Time.realtimeSinceStartup;
        delta = lastTime < 0f ? 0f : Math.Clamp(now - lastTime, 0f, 1f);
        lastTime = now;
        return delta;
    }

    /// <inheritdoc/>
    public override void OnEnable() => lastTime = -1f;
}
