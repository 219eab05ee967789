namespace Quillmere.Engine.Physics;

/// <summary>How a force or torque is applied to a rigidbody.</summary>
public enum ForceMode
{
    /// <summary>A continuous force, scaled by the step and divided by mass.</summary>
    Force = 0,
    /// <summary>A continuous acceleration, scaled by the step, independent of mass.</summary>
    Acceleration = 5,
    /// <summary>An instant impulse, divided by mass.</summary>
    Impulse = 1,
    /// <summary>An instant change of velocity, independent of mass.</summary>
    VelocityChange = 2,
}
