namespace Quillmere.Engine.Physics;

/// <summary>How the friction or bounciness of two touching materials is combined.</summary>
public enum PhysicMaterialCombine
{
    /// <summary>The mean of both values.</summary>
    Average = 0,
    /// <summary>The product of both values.</summary>
    Multiply = 1,
    /// <summary>The smaller value.</summary>
    Minimum = 2,
    /// <summary>The larger value.</summary>
    Maximum = 3,
}
