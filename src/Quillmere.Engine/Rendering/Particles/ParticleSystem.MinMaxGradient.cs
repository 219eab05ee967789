namespace Quillmere.Engine.Rendering.Particles;

public sealed partial class ParticleSystem
{
    /// <summary>A colour that is constant, a gradient over time, or random between two of either.</summary>
    public struct MinMaxGradient
    {
        /// <summary>One colour.</summary>
        public MinMaxGradient(Color color)
        {
            mode = ParticleSystemGradientMode.Color;
            colorMin = color;
            colorMax = color;
            gradientMin = null;
            gradientMax = null;
        }

        /// <summary>Random between two colours.</summary>
        public MinMaxGradient(Color min, Color max)
        {
            mode = ParticleSystemGradientMode.TwoColors;
            colorMin = min;
            colorMax = max;
            gradientMin = null;
            gradientMax = null;
        }

        /// <summary>A gradient over time.</summary>
        public MinMaxGradient(Gradient gradient)
        {
            mode = ParticleSystemGradientMode.Gradient;
            colorMin = Color.white;
            colorMax = Color.white;
            gradientMin = null;
            gradientMax = gradient;
        }

        /// <summary>Random between two gradients.</summary>
        public MinMaxGradient(Gradient min, Gradient max)
        {
            mode = ParticleSystemGradientMode.TwoGradients;
            colorMin = Color.white;
            colorMax = Color.white;
            gradientMin = min;
            gradientMax = max;
        }

        /// <summary>Which form the colour takes.</summary>
        public ParticleSystemGradientMode mode;

        /// <summary>The lower colour.</summary>
        public Color colorMin;

        /// <summary>The upper colour (the colour of a single-colour value).</summary>
        public Color colorMax;

        /// <summary>The lower gradient.</summary>
        public Gradient? gradientMin;

        /// <summary>The upper gradient (the gradient of a single-gradient value).</summary>
        public Gradient? gradientMax;

        /// <summary>The colour (the upper one of two colours).</summary>
        public Color color
        {
            readonly get => colorMax;
            set
            {
                colorMax = value;
                colorMin = value;
            }
        }



        /// <summary>The gradient (the upper one of two gradients).</summary>
        public Gradient? gradient
        {
            readonly get => gradientMax;
            set => gradientMax = value;
        }



        /// <summary>The colour at time (0…1) for a random factor in [0, 1].</summary>
        public readonly Color Evaluate(float time, float lerpFactor) => mode switch
        {
            ParticleSystemGradientMode.Color => colorMax,
            ParticleSystemGradientMode.TwoColors => Color.LerpUnclamped(colorMin, colorMax, lerpFactor),
            ParticleSystemGradientMode.Gradient => gradientMax?.Evaluate(time) ?? Color.white,
            _ => Color.LerpUnclamped(gradientMin?.Evaluate(time) ?? Color.white, gradientMax?.Evaluate(time) ?? Color.white, lerpFactor),
        };

        /// <summary>The colour at time with the upper bound.</summary>
        public readonly Color Evaluate(float time) => Evaluate(time, 1f);

        /// <summary>One colour.</summary>
        public static implicit operator MinMaxGradient(Color color) => new(color);

        /// <summary>A gradient over time.</summary>
        public static implicit operator MinMaxGradient(Gradient gradient) => new(gradient);
    }
}
