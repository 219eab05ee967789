namespace Quillmere.Engine.Rendering.Lighting;

/// <summary>A runtime's ambient light, fog and flare settings; RenderSettings reaches the current runtime's.</summary>
public sealed class RenderSettingsState : IAmbientAndFog
{
    internal RenderSettingsState()
    {
    }

    /// <summary>Where ambient light comes from.</summary>
    public AmbientMode ambientMode { get; set; } = AmbientMode.Trilight;

    /// <summary>Ambient colour from above (and the flat ambient colour).</summary>
    public Color ambientSkyColor { get; set; } = new(0.56f, 0.63f, 0.76f, 1f);

    /// <summary>Ambient colour from the sides.</summary>
    public Color ambientEquatorColor { get; set; } = new(0.42f, 0.43f, 0.46f, 1f);

    /// <summary>Ambient colour from below.</summary>
    public Color ambientGroundColor { get; set; } = new(0.24f, 0.22f, 0.2f, 1f);

    /// <summary>Scale of the ambient colours.</summary>
    public float ambientIntensity { get; set; } = 1f;

    /// <summary>Whether fog is drawn.</summary>
    public bool fog { get; set; }

    /// <summary>Fog colour.</summary>
    public Color fogColor { get; set; } = new(0.5f, 0.5f, 0.5f, 1f);

    /// <summary>How fog thickens.</summary>
    public FogMode fogMode { get; set; } = FogMode.ExponentialSquared;

    /// <summary>Density of exponential fog.</summary>
    public float fogDensity { get; set; } = 0.01f;

    /// <summary>Where linear fog starts.</summary>
    public float fogStartDistance { get; set; }

    /// <summary>Where linear fog is full.</summary>
    public float fogEndDistance { get; set; } = 300f;

    /// <summary>Scale of every lens flare's brightness.</summary>
    public float flareStrength { get; set; } = 1f;

    /// <summary>How fast flares fade.</summary>
    public float flareFadeSpeed { get; set; } = 3f;

    /// <summary>Puts every setting back to its start value.</summary>
    public void Reset()
    {
        var fresh = new RenderSettingsState();
        AmbientAndFog.Copy(fresh, this);
        flareStrength = fresh.flareStrength;
        flareFadeSpeed = fresh.flareFadeSpeed;
    }
}
