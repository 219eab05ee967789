namespace Quillmere.Toolkit.Tweens;

/// <summary>
/// Base of the tweens: a value animated from <c>from</c> to <c>to</c> over <see cref="duration"/> seconds
/// after a <see cref="delay"/>, once, looping or ping-ponging, with an easing curve, in game time or in
/// real time. An enabled tween runs; a disabled one waits until it is played. Playing forward brings
/// the value to <c>to</c>, playing in reverse back to <c>from</c>.
/// </summary>
public abstract class UITweener : MonoBehaviour
{
    /// <summary>The easing of the tween's factor.</summary>
    public enum Method
    {
        /// <summary>Even speed.</summary>
        Linear,
        /// <summary>Starts slowly.</summary>
        EaseIn,
        /// <summary>Ends slowly.</summary>
        EaseOut,
        /// <summary>Starts and ends slowly.</summary>
        EaseInOut,
        /// <summary>Bounces at the start.</summary>
        BounceIn,
        /// <summary>Bounces at the end.</summary>
        BounceOut,
        /// <summary>Overshoots a little and settles (a pop).</summary>
        BackOut,
    }

    /// <summary>What happens at the end of the duration.</summary>
    public enum Style
    {
        /// <summary>Plays once and stops (the tween disables itself).</summary>
        Once,
        /// <summary>Starts again from the beginning.</summary>
        Loop,
        /// <summary>Turns round and plays back, forever.</summary>
        PingPong,
    }

    /// <summary>The direction of playing.</summary>
    public enum Direction
    {
        /// <summary>Towards <c>from</c>.</summary>
        Reverse = -1,
        /// <summary>The opposite of the current direction.</summary>
        Toggle = 0,
        /// <summary>Towards <c>to</c>.</summary>
        Forward = 1,
    }

    /// <summary>The easing curve.</summary>
    public Method method = Method.Linear;

    /// <summary>Once, loop or ping-pong.</summary>
    public Style style = Style.Once;

    /// <summary>Runs in real time, so it plays while the game-time scale is 0.</summary>
    public bool ignoreTimeScale = true;

    /// <summary>Seconds before the tween starts moving, counted from its first play (and again after a reset).</summary>
    public float delay;

    /// <summary>Seconds from <c>from</c> to <c>to</c>.</summary>
    public float duration = 1f;

    /// <summary>Stronger easing curves.</summary>
    public bool steeperCurves;

    /// <summary>A group number that callers can use to play only some of an object's tweens.</summary>
    public int tweenGroup;

    /// <summary>Called when a play of style Once reaches its end, in either direction.</summary>
    public readonly List<EventDelegate> onFinished = new();

    /// <summary>An object sent <see cref="callWhenFinished"/> when the tween finishes, in addition to <see cref="onFinished"/>.</summary>
    public GameObject? eventReceiver;

    /// <summary>Handler name called on <see cref="eventReceiver"/> when the tween finishes.</summary>
    public string? callWhenFinished;

    [ThreadStatic] private static UITweener? currentTweener;
    private bool started;
    private float startTime;
    private float amountPerDeltaSign = 1f;
    private float factor;

    /// <summary>The tween whose on-finished callbacks are running.</summary>
    public static UITweener? current => currentTweener;

    /// <summary>Position of the tween between from (0) and to (1) before easing.</summary>
    public float tweenFactor
    {
        get => factor;
        set => factor = Mathf.Clamp01(value);
    }

    /// <summary>The current direction of play.</summary>
    public Direction direction => amountPerDeltaSign < 0f ? Direction.Reverse : Direction.Forward;

    /// <summary>The signed change of the factor per second.</summary>
    public float amountPerDelta => amountPerDeltaSign * (duration > 0f ? 1f / duration : 1000f);

    /// <inheritdoc/>
    public override void Update() => Advance(ignoreTimeScale ? Time.unscaledDeltaTime : Time.deltaTime, ignoreTimeScale ? Time.unscaledTime : Time.time);

    /// <summary>Plays forward (true) or in reverse (false) from where the tween is now.</summary>
    public void Play(bool forward)
    {
        amountPerDeltaSign = forward ? 1f : -1f;
        enabled = true;
        Advance(0f, ignoreTimeScale ? Time.unscaledTime : Time.time);
    }

    /// <summary>Plays towards <c>to</c>.</summary>
    public void PlayForward() => Play(true);

    /// <summary>Plays towards <c>from</c>.</summary>
    public void PlayReverse() => Play(false);

    /// <summary>Plays in the other direction.</summary>
    public void Toggle() => Play(amountPerDeltaSign < 0f);

    /// <summary>Goes back to the start of the current direction (from when playing forward, to in reverse) and waits the delay again.</summary>
    public void ResetToBeginning()
    {
        started = false;
        factor = amountPerDeltaSign < 0f ? 1f : 0f;
        Sample(factor, false);
    }

    /// <summary>The tween of this type on the target, added when it has none; the Begin helpers reuse it.</summary>
    protected static T OnObject<T>(GameObject target)
        where T : UITweener => target.GetComponent<T>() ?? target.AddComponent<T>();

    /// <summary>Runs once over the duration from the start, forward: the Begin helpers call it after setting the ends.</summary>
    protected void RunOnce(float seconds)
    {
        duration = seconds;
        style = Style.Once;
        tweenFactor = 0f;
        ResetToBeginning();
        PlayForward();
    }

    /// <summary>Shows the value at a factor without changing the tween's state.</summary>
    public void Sample(float at, bool isFinished)
    {
        float value = Ease(method, Mathf.Clamp01(at), steeperCurves);
        OnUpdate(value, isFinished);
    }

    /// <summary>Writes the animated value for an eased factor (0 = from, 1 = to; may overshoot).</summary>
    protected abstract void OnUpdate(float factor, bool isFinished);

    /// <summary>Moves the tween on by a time step; <paramref name="now"/> is the clock the tween runs on.</summary>
    internal void Advance(float delta, float now)
    {
        if (!started)
        {
            delta = 0f;
            started = true;
            startTime = now + delay;
        }

        if (now < startTime)
        {
            return;
        }

        float rate = duration > 0f ? 1f / duration : 1000f;
        factor += amountPerDeltaSign * rate * delta;
        if (style == Style.Loop)
        {
            if (factor > 1f)
            {
                factor -= MathF.Floor(factor);
            }
            else if (factor < 0f)
            {
                factor -= MathF.Floor(factor);
            }
        }
        else if (style == Style.PingPong)
        {
            if (factor > 1f)
            {
                factor = 1f - (factor - MathF.Floor(factor));
                amountPerDeltaSign = -amountPerDeltaSign;
            }
            else if (factor < 0f)
            {
                factor = -factor;
                factor -= MathF.Floor(factor);
                amountPerDeltaSign = -amountPerDeltaSign;
            }
        }

        // a play ends only by moving past its end, so a finished tween played again reports again on the next frame
        bool finished = style == Style.Once && delta > 0f && (amountPerDeltaSign > 0f ? factor >= 1f : factor <= 0f);
        factor = Mathf.Clamp01(factor);
        Sample(factor, finished);
        if (finished)
        {
            Finish();
        }
    }

    private void Finish()
    {
        var sign = amountPerDeltaSign;
        var previous = currentTweener;
        currentTweener = this;
        try
        {
            EventDelegate.Execute(onFinished);
            UIEventSender.Send(eventReceiver, callWhenFinished, this);
        }
        finally
        {
            currentTweener = previous;
        }

        // a callback that played the tween again keeps it running
        if (sign == amountPerDeltaSign && (factor >= 1f && sign > 0f || factor <= 0f && sign < 0f))
        {
            enabled = false;
        }
    }

    /// <summary>The eased value of a factor for a curve.</summary>
    public static float Ease(Method method, float t, bool steeper = false)
    {
        switch (method)
        {
            case Method.EaseIn:
                t = 1f - MathF.Sin(0.5f * MathF.PI * (1f - t));
                return steeper ? t * t : t;
            case Method.EaseOut:
                t = MathF.Sin(0.5f * MathF.PI * t);
                return steeper ? 1f - (1f - t) * (1f - t) : t;
            case Method.EaseInOut:
                t -= MathF.Sin(t * MathF.PI * 2f) / (MathF.PI * 2f);
                if (steeper)
                {
                    t = t * 2f - 1f;
                    float sign = MathF.Sign(t);
                    t = 1f - MathF.Abs(t);
                    t = 1f - t * t;
                    t = sign * t * 0.5f + 0.5f;
                }

                return t;
            case Method.BounceIn:
                return 1f - Bounce(1f - t);
            case Method.BounceOut:
                return Bounce(t);
            case Method.BackOut:
                const float overshoot = 1.70158f;
                float u = t - 1f;
                return 1f + u * u * ((overshoot + 1f) * u + overshoot);
            default:
                return t;
        }
    }

    private static float Bounce(float t)
    {
        if (t < 1f / 2.75f)
        {
            return 7.5625f * t * t;
        }

        if (t < 2f / 2.75f)
        {
            t -= 1.5f / 2.75f;
            return 7.5625f * t * t + 0.75f;
        }

        if (t < 2.5f / 2.75f)
        {
            t -= 2.25f / 2.75f;
            return 7.5625f * t * t + 0.9375f;
        }

        t -= 2.625f / 2.75f;
        return 7.5625f * t * t + 0.984375f;
    }
}
