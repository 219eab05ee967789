namespace Quillmere.Engine.Rendering.Particles;

public sealed partial class ParticleSystem
{
    /// <summary>Where in the emitter's space particles are born and which way they fly.</summary>
    [Serializable]
    public sealed class ShapeModule
    {
        /// <summary>Whether the shape is used; without it particles start at the emitter flying along +z.</summary>
        public bool enabled = true;

        /// <summary>The emission volume.</summary>
        public ParticleSystemShapeType shapeType = ParticleSystemShapeType.Cone;

        /// <summary>Opening half-angle of the cone, degrees.</summary>
        public float angle = 25f;

        /// <summary>Radius of the sphere, disc or cone base.</summary>
        public float radius = 1f;

        /// <summary>Fraction of the radius emitting, from the rim inwards (0 = rim only, 1 = whole volume).</summary>
        public float radiusThickness = 1f;

        /// <summary>Part of the circle or cone base used, degrees.</summary>
        public float arc = 360f;

        /// <summary>Size of the box; also scales the other shapes.</summary>
        public Vector3 scale = Vector3.one;

        /// <summary>Offset of the shape in the emitter's space.</summary>
        public Vector3 position = Vector3.zero;

        /// <summary>Rotation of the shape in the emitter's space, Euler degrees.</summary>
        public Vector3 rotation = Vector3.zero;

        /// <summary>Blend from the shape's direction (0) to a random direction (1).</summary>
        public float randomDirectionAmount;
    }
}
