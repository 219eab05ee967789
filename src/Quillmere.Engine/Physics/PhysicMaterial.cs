namespace Quillmere.Engine.Physics;

/// <summary>Friction and bounciness of a collider's surface, shared by name between colliders.</summary>
public class PhysicMaterial : Object
{
    private float dynamicFrictionValue = 0.6f;
    private float staticFrictionValue = 0.6f;
    private float bouncinessValue;

    /// <summary>A material with the default surface: friction 0.6, no bounce.</summary>
    public PhysicMaterial()
    {
        name = "";
    }

    /// <summary>A material with the default surface and a name.</summary>
    public PhysicMaterial(string name)
    {
        this.name = name;
    }

    /// <summary>Friction while sliding, from 0 (ice) up.</summary>
    public float dynamicFriction
    {
        get => dynamicFrictionValue;
        set => dynamicFrictionValue = NonNegative(value, nameof(dynamicFriction));
    }

    /// <summary>Friction at rest, from 0 up.</summary>
    public float staticFriction
    {
        get => staticFrictionValue;
        set => staticFrictionValue = NonNegative(value, nameof(staticFriction));
    }

    /// <summary>Bounciness from 0 (no bounce) to 1 (no energy lost).</summary>
    public float bounciness
    {
        get => bouncinessValue;
        set => bouncinessValue = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>How friction is combined with the other surface's.</summary>
    public PhysicMaterialCombine frictionCombine { get; set; } = PhysicMaterialCombine.Average;

    /// <summary>How bounciness is combined with the other surface's.</summary>
    public PhysicMaterialCombine bounceCombine { get; set; } = PhysicMaterialCombine.Average;

    /// <summary>The friction and bounciness of a contact between two surfaces; a missing material counts as the default one.</summary>
    internal static void Combine(PhysicMaterial? a, PhysicMaterial? b, out float friction, out float bounce)
    {
        float frictionA = a?.dynamicFrictionValue ?? 0.6f, frictionB = b?.dynamicFrictionValue ?? 0.6f;
        float bounceA = a?.bouncinessValue ?? 0f, bounceB = b?.bouncinessValue ?? 0f;
        friction = Combine(frictionA, frictionB, Stronger(a?.frictionCombine, b?.frictionCombine));
        bounce = Combine(bounceA, bounceB, Stronger(a?.bounceCombine, b?.bounceCombine));
    }

    private static float Combine(float a, float b, PhysicMaterialCombine mode) => mode switch
    {
        PhysicMaterialCombine.Multiply => a * b,
        PhysicMaterialCombine.Minimum => MathF.Min(a, b),
        PhysicMaterialCombine.Maximum => MathF.Max(a, b),
        _ => 0.5f * (a + b),
    };

    // When the two surfaces ask for different modes the stronger one wins: Maximum over Multiply over Minimum over Average.
    private static PhysicMaterialCombine Stronger(PhysicMaterialCombine? a, PhysicMaterialCombine? b)
    {
        var first = a ?? PhysicMaterialCombine.Average;
        var second = b ?? PhysicMaterialCombine.Average;
        return Rank(first) >= Rank(second) ? first : second;
    }

    private static int Rank(PhysicMaterialCombine mode) => mode switch
    {
        PhysicMaterialCombine.Maximum => 3,
        PhysicMaterialCombine.Multiply => 2,
        PhysicMaterialCombine.Minimum => 1,
        _ => 0,
    };

    private float NonNegative(float value, string field) => value >= 0f && float.IsFinite(value)
        ? value
        : throw new ArgumentOutOfRangeException(field, value, $"The {field} of physic material \"{name}\" must be a finite number of 0 or more.");
}
