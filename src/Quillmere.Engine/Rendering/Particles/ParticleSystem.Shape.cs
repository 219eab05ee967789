/*
 * Picks where a new particle is born and which way it flies, in the emitter's space, for EmitOne
 * to place and give speed. ShapeSample chooses a point and direction by shape type, then blends in
 * randomness, scales, rotates and offsets, in that order. Randomness comes from NextFloat, so the
 * number of draws per particle depends on the shape settings, and changing it shifts later results
 * from the same stream.
 */
namespace Quillmere.Engine.Rendering.Particles;

public sealed partial class ParticleSystem
{
    private void ShapeSample(out Vector3 position, out Vector3 direction)
    {
        if (!shape.enabled)
        {
            position = Vector3.zero;
            direction = Vector3.forward;
            return;
        }

        var radius = MathF.Max(0f, shape.radius);
        var thickness = Mathf.Clamp01(shape.radiusThickness);
        switch (shape.shapeType)
        {
            case ParticleSystemShapeType.Sphere:
            case ParticleSystemShapeType.Hemisphere:
            {
                direction = RandomUnitVector();
                if (shape.shapeType == ParticleSystemShapeType.Hemisphere && direction.z < 0f)
                {
                    // Mirroring the lower half upwards keeps the directions evenly spread over the
                    // hemisphere without redrawing.
                    direction.z = -direction.z;
                }

                position = direction * (radius * ShellRadius(thickness, 3f));
                break;
            }

            case ParticleSystemShapeType.Box:
            {
                var s = shape.scale;
                position = new Vector3((NextFloat() - 0.5f) * s.x, (NextFloat() - 0.5f) * s.y, (NextFloat() - 0.5f) * s.z);
                direction = Vector3.forward;
                break;
            }

            case ParticleSystemShapeType.Circle:
            {
                var a = NextFloat() * shape.arc * Mathf.Deg2Rad;
                var outward = new Vector3(MathF.Cos(a), MathF.Sin(a), 0f);
                position = outward * (radius * ShellRadius(thickness, 2f));
                direction = outward;
                break;
            }

            default:
            {
                // cone: born on the base disc, tilted outwards by as much of the angle as the birth point is of the radius
                var a = NextFloat() * shape.arc * Mathf.Deg2Rad;
                var outward = new Vector3(MathF.Cos(a), MathF.Sin(a), 0f);
                var fraction = ShellRadius(thickness, 2f);
                position = outward * (radius * fraction);
                // With almost no radius the births share one point, so a separate draw spreads the
                // tilt. Otherwise the radius fraction sets it: angle 25 at fraction 0.5 tilts 12.5
                // degrees.
                var tiltFraction = radius > 1e-4f ? fraction : MathF.Sqrt(NextFloat());
                var tilt = Mathf.Clamp(shape.angle, 0f, 90f) * Mathf.Deg2Rad * tiltFraction;
                direction = Vector3.forward * MathF.Cos(tilt) + outward * MathF.Sin(tilt);
                break;
            }
        }

        if (shape.randomDirectionAmount > 0f)
        {
            direction = Vector3.Slerp(direction, RandomUnitVector(), Mathf.Clamp01(shape.randomDirectionAmount)).normalized;
        }

        // A box has already used scale as its size. For the other shapes, scale stretches
        // positions but leaves directions alone.
        if (shape.shapeType != ParticleSystemShapeType.Box && shape.scale != Vector3.one)
        {
            position = Vector3.Scale(position, shape.scale);
        }

        if (shape.rotation != Vector3.zero)
        {
            var turn = Quaternion.Euler(shape.rotation);
            position = turn * position;
            direction = turn * direction;
        }

        position += shape.position;
    }

    // a radius fraction uniform over the shell's volume (dimensions 3) or area (2)
    private float ShellRadius(float thickness, float dimensions)
    {
        // Thickness 0 gives 1, the rim. Thickness 0.5 in two dimensions has inner power 0.25, so a
        // draw of 0.5 gives sqrt(0.625), about 0.79.
        var inner = 1f - thickness;
        var innerPower = MathF.Pow(inner, dimensions);
        return MathF.Pow(innerPower + (1f - innerPower) * NextFloat(), 1f / dimensions);
    }

    private Vector3 RandomUnitVector()
    {
        // Uniform height plus uniform angle covers the sphere evenly; the Max below keeps rounding
        // from putting a negative under the root.
        var z = NextFloat() * 2f - 1f;
        var a = NextFloat() * MathF.PI * 2f;
        var r = MathF.Sqrt(MathF.Max(0f, 1f - z * z));
        return new Vector3(r * MathF.Cos(a), r * MathF.Sin(a), z);
    }
}
