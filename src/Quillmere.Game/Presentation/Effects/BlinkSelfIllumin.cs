namespace Quillmere.Game.Presentation.Effects;

/// <summary>Makes a self-illuminated material glow in a slow cycle: a ramp up over <see cref="blinkInterval"/>,
/// a hold, a ramp down, a hold. It drives the float "_Intensity" of the first material of the first renderer
/// on the object or its children whose shader is one of the two adjustable self-illumination shaders; without
/// such a material it does nothing.</summary>
public class BlinkSelfIllumin : MonoBehaviour
{
    /// <summary>The shaders whose materials the blink drives.</summary>
    public const string ColorShader = "Custom/SelfIlluminColorAdjustable";
    public const string SimpleShader = "Custom/SelfIlluminSimpleAdjustable";

    static readonly int Intensity = Shader.PropertyToID("_Intensity");

    public float blinkInterval = 1f;
    public float countBlinkInterval;
    public float val;
    public int sign = 1;

    /// <summary>The material being driven, or null when the object has none that fits.</summary>
    public Material? blinkMaterial { get; private set; }

    public override void Start()
    {
        var found = GetComponentInChildren<Renderer>();
        if (found == null)
        {
            return;
        }
        // the object's own copies, so that other objects sharing the material keep their glow
        foreach (var material in found.materials)
        {
            if (material != null && (material.shader.name == ColorShader || material.shader.name == SimpleShader))
            {
                blinkMaterial = material;
                return;
            }
        }
    }

    public override void Update()
    {
        if (blinkMaterial == null)
        {
            return;
        }
        var dt = Time.deltaTime;
        countBlinkInterval += dt;
        if (countBlinkInterval > blinkInterval)
        {
            countBlinkInterval = 0f;
            sign = NextSign(sign, val);
        }
        val += dt * sign / blinkInterval;
        blinkMaterial.SetFloat(Intensity, Mathf.Clamp01(val));
    }

    /// <summary>What follows a phase: a hold after a ramp; after a hold, a ramp down from a bright glow, else up.</summary>
    public static int NextSign(int sign, float val) => sign != 0 ? 0 : (val > 0.5f ? -1 : 1);
}
