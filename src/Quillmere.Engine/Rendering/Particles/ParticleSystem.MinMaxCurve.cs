namespace Quillmere.Engine.Rendering.Particles;

public sealed partial class ParticleSystem
{
    /// <summary>A number that is a constant, a curve over time, or random between two of either.</summary>
    public struct MinMaxCurve
    {
        /// <summary>A constant.</summary>
        public MinMaxCurve(float constant)
        {
            mode = ParticleSystemCurveMode.Constant;
            constantMin = constant;
            constantMax = constant;
            curveMultiplier = 1f;
            curveMin = null;
            curveMax = null;
        }

        /// <summary>Random between two constants.</summary>
        public MinMaxCurve(float min, float max)
        {
            mode = ParticleSystemCurveMode.TwoConstants;
            constantMin = min;
            constantMax = max;
            curveMultiplier = 1f;
            curveMin = null;
            curveMax = null;
        }

        /// <summary>A curve scaled by multiplier.</summary>
        public MinMaxCurve(float multiplier, AnimationCurve curve)
        {
            mode = ParticleSystemCurveMode.Curve;
            constantMin = 0f;
            constantMax = 0f;
            curveMultiplier = multiplier;
            curveMin = null;
            curveMax = curve;
        }

        /// <summary>Random between two curves, scaled by multiplier.</summary>
        public MinMaxCurve(float multiplier, AnimationCurve min, AnimationCurve max)
        {
            mode = ParticleSystemCurveMode.TwoCurves;
            constantMin = 0f;
            constantMax = 0f;
            curveMultiplier = multiplier;
            curveMin = min;
            curveMax = max;
        }

        /// <summary>Which form the value takes.</summary>
        public ParticleSystemCurveMode mode;

        /// <summary>The lower constant.</summary>
        public float constantMin;

        /// <summary>The upper constant (the constant of a constant curve).</summary>
        public float constantMax;

        /// <summary>Scale applied to curves.</summary>
        public float curveMultiplier;

        /// <summary>The lower curve.</summary>
        public AnimationCurve? curveMin;

        /// <summary>The upper curve (the curve of a single-curve value).</summary>
        public AnimationCurve? curveMax;

        /// <summary>The constant (the upper one of two constants).</summary>
        public float constant
        {
            readonly get => constantMax;
            set
            {
                constantMax = value;
                constantMin = value;
            }
        }




        /// <summary>The curve (the upper one of two curves).</summary>
        public AnimationCurve? curve
        {
            readonly get => curveMax;
            set => curveMax = value;
        }



        /// <summary>The value at time (0…1 of the system's duration or the particle's life) for a random factor in [0, 1].</summary>
        public readonly float Evaluate(float time, float lerpFactor) => mode switch
        {
            ParticleSystemCurveMode.Constant => constantMax,
            ParticleSystemCurveMode.TwoConstants => Mathf.LerpUnclamped(constantMin, constantMax, lerpFactor),
            ParticleSystemCurveMode.Curve => (curveMax?.Evaluate(time) ?? 1f) * curveMultiplier,
            _ => Mathf.LerpUnclamped(curveMin?.Evaluate(time) ?? 0f, curveMax?.Evaluate(time) ?? 1f, lerpFactor) * curveMultiplier,
        };

        /// <summary>The value at time with the upper bound.</summary>
        public readonly float Evaluate(float time) => Evaluate(time, 1f);

        /// <summary>A constant.</summary>
        public static implicit operator MinMaxCurve(float constant) => new(constant);
    }
}
