namespace Quillmere.Engine.Rendering.Lighting;

/// <summary>Sets the runtime's ambient light and fog when its object becomes active, so scene files can choose them.</summary>
public sealed class SceneEnvironment : Behaviour, IAmbientAndFog
{
    /// <summary>Where ambient light comes from.</summary>
    public AmbientMode ambientMode { get; set; } = AmbientMode.Trilight;

    /// <summary>Ambient colour from above.</summary>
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
    public Color fogColor { get; set; } = new(0.7f, 0.78f, 0.88f, 1f);

    /// <summary>How fog thickens.</summary>
    public FogMode fogMode { get; set; } = FogMode.Linear;

    /// <summary>Density of exponential fog.</summary>
    public float fogDensity { get; set; } = 0.01f;

    /// <summary>Where linear fog starts.</summary>
    public float fogStartDistance { get; set; } = 60f;

    /// <summary>Where linear fog is full.</summary>
    public float fogEndDistance { get; set; } = 300f;

    /// <summary>Writes the settings into the runtime's RenderSettings.</summary>
    public void Apply()
    {
        AmbientAndFog.Copy(this, (gameObject.runtime ?? EngineRuntime.Current).rendering.settings);
    }

    /// <inheritdoc />
    internal override void OnEngineEnable() => Apply();
}
