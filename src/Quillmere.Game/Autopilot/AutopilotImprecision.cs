namespace Quillmere.Game.Autopilot;

/// <summary>
/// What makes the autopilot fly like a hand instead of a machine, all drawn from its own seed: the
/// heading it aims at wanders a few degrees off the true one, the stick trembles, and every push
/// arrives a reaction time late. The same seed gives the same flight on every machine, so a noisy
/// run can be repeated; the shared random generator is left alone.
/// </summary>
public sealed class AutopilotImprecision
{
    /// <summary>The largest steady error of the aim, in degrees, either way.</summary>
    public const float AimBiasDegrees = 5f;

    /// <summary>How far, in degrees, the aim wanders on top of its steady error.</summary>
    public const float AimWanderDegrees = 8f;

    /// <summary>How strong the stick's tremble is, as a share of the controller's reach.</summary>
    public const float TrembleShare = 0.4f;

    /// <summary>The shortest reaction time, in seconds of game time.</summary>
    public const float MinimumDelay = 0.14f;

    /// <summary>The longest reaction time, in seconds of game time.</summary>
    public const float MaximumDelay = 0.28f;

    // pushes remembered for the delay: at 60 frames a second 0.26 s is 16 frames; room for slower frame rates too
    const int DelayFrames = 64;

    readonly Vector2[] pushes = new Vector2[DelayFrames];
    readonly float[] pushTimes = new float[DelayFrames];
    readonly float aimBias;
    ulong state;
    int newest = -1;
    int count;
    float wanderTarget;
    float wander;
    Vector2 trembleTarget;
    Vector2 tremble;
    float nextWanderChange;
    float nextTrembleChange;
    float clock;

    /// <summary>The seed that draws this flight's imprecision.</summary>
    public int seed { get; }

    /// <summary>The reaction time of this flight, in seconds of game time.</summary>
    public float delay { get; }

    public AutopilotImprecision(int seed)
    {
        this.seed = seed;
        state = 0x9E3779B97F4A7C15UL ^ (ulong)(uint)seed;
        aimBias = Signed() * AimBiasDegrees;
        delay = MinimumDelay + Unit() * (MaximumDelay - MinimumDelay);
    }

    /// <summary>Forgets the pushes still on their way (a new ball, a new run): the hand starts from rest.</summary>
    public void Reset()
    {
        newest = -1;
        count = 0;
    }

    /// <summary>The wanted velocity as this hand aims it: turned about the vertical by the aim's error.</summary>
    public Vector3 Aim(Vector3 wanted, float deltaTime)
    {
        clock += deltaTime;
        if (clock >= nextWanderChange)
        {
            wanderTarget = Signed() * AimWanderDegrees;
            nextWanderChange = clock + 0.4f + Unit() * 0.8f;
        }
        wander = Mathf.MoveTowards(wander, wanderTarget, 12f * deltaTime);
        return Quaternion.Euler(0f, aimBias + wander, 0f) * wanted;
    }

    /// <summary>The push the stick gets now: this frame's <paramref name="push"/>, trembling, arrives after the reaction time.</summary>
    public Vector2 Hand(Vector2 push, float dirClamp, float deltaTime)
    {
        if (clock >= nextTrembleChange)
        {
            trembleTarget = new Vector2(Signed(), Signed()) * (TrembleShare * dirClamp);
            nextTrembleChange = clock + 0.15f + Unit() * 0.35f;
        }
        var ease = Mathf.Min(1f, 8f * deltaTime);
        tremble += (trembleTarget - tremble) * ease;
        var shaken = push + tremble;
        Remember(new Vector2(Mathf.Clamp(shaken.x, -dirClamp, dirClamp), Mathf.Clamp(shaken.y, -dirClamp, dirClamp)));
        return Delayed();
    }

    void Remember(Vector2 push)
    {
        newest = (newest + 1) % DelayFrames;
        pushes[newest] = push;
        pushTimes[newest] = clock;
        count = Math.Min(count + 1, DelayFrames);
    }

    // the latest push that is at least the reaction time old; nothing while the first is still on its way
    Vector2 Delayed()
    {
        for (var i = 0; i < count; i++)
        {
            var index = (newest - i + DelayFrames) % DelayFrames;
            if (clock - pushTimes[index] >= delay)
            {
                return pushes[index];
            }
        }
        return count == DelayFrames ? pushes[(newest + 1) % DelayFrames] : Vector2.zero;
    }

    // splitmix64: small, fast and the same everywhere
    float Unit()
    {
        state += 0x9E3779B97F4A7C15UL;
        var z = state;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        z ^= z >> 31;
        return (z >> 40) / (float)(1 << 24);
    }

    float Signed() => Unit() * 2f - 1f;
}
