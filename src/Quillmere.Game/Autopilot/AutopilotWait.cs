namespace Quillmere.Game.Autopilot;

/// <summary>The conditions a route point waits for, all at once: an object near a place, an object
/// shown or hidden, and a least time spent at the point. Objects are named by their path from a
/// top-level object of the scene.</summary>
public sealed record AutopilotWait
{
    /// <summary>Metres within which <see cref="waitFor"/> counts as at <see cref="near"/>, unless the point says otherwise.</summary>
    public const float DefaultWithin = 0.6f;

    /// <summary>The object that must come near <see cref="near"/> (a platform arriving), or null.</summary>
    public string? waitFor { get; init; }

    /// <summary>The world position <see cref="waitFor"/> must reach.</summary>
    public Vector3 near { get; init; }

    public float within { get; init; } = DefaultWithin;

    /// <summary>The object that must be active in the hierarchy (a bridge shown), or null.</summary>
    public string? waitActive { get; init; }

    /// <summary>The object that must be inactive in the hierarchy (a barrier gone), or null.</summary>
    public string? waitInactive { get; init; }

    /// <summary>Game seconds the ball stays at the point at least.</summary>
    public float waitSeconds { get; init; }
}
