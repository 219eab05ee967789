namespace Quillmere.Engine.Rendering.Lighting;

/// <summary>Ambient light, fog and flare settings of the current runtime.</summary>
public static class RenderSettings
{
    private static RenderSettingsState State => EngineRuntime.Current.rendering.settings;

    /// <summary>Where ambient light comes from.</summary>
    public static AmbientMode ambientMode
    {
        get => State.ambientMode;
        set => State.ambientMode = value;
    }

    /// <summary>The flat ambient colour (the same as ambientSkyColor).</summary>
    public static Color ambientLight
    {
        get => State.ambientSkyColor;
        set => State.ambientSkyColor = value;
    }

    /// <summary>Ambient colour from above.</summary>
    public static Color ambientSkyColor
    {
        get => State.ambientSkyColor;
        set => State.ambientSkyColor = value;
    }

    /// <summary>Ambient colour from the sides.</summary>
    public static Color ambientEquatorColor
    {
        get => State.ambientEquatorColor;
        set => State.ambientEquatorColor = value;
    }

    /// <summary>Ambient colour from below.</summary>
    public static Color ambientGroundColor
    {
        get => State.ambientGroundColor;
        set => State.ambientGroundColor = value;
    }

    /// <summary>Scale of the ambient colours.</summary>
    public static float ambientIntensity
    {
        get => State.ambientIntensity;
        set => State.ambientIntensity = value;
    }

    /// <summary>Whether fog is drawn.</summary>
    public static bool fog
    {
        get => State.fog;
        set => State.fog = value;
    }

    /// <summary>Fog colour.</summary>
    public static Color fogColor
    {
        get => State.fogColor;
        set => State.fogColor = value;
    }

    /// <summary>How fog thickens.</summary>
    public static FogMode fogMode
    {
        get => State.fogMode;
        set => State.fogMode = value;
    }

    /// <summary>Density of exponential fog.</summary>
    public static float fogDensity
    {
        get => State.fogDensity;
        set => State.fogDensity = value;
    }

    /// <summary>Where linear fog starts.</summary>
    public static float fogStartDistance
    {
        get => State.fogStartDistance;
        set => State.fogStartDistance = value;
    }

    /// <summary>Where linear fog is full.</summary>
    public static float fogEndDistance
    {
        get => State.fogEndDistance;
        set => State.fogEndDistance = value;
    }

    /// <summary>Scale of every lens flare's brightness.</summary>
    public static float flareStrength
    {
        get => State.flareStrength;
        set => State.flareStrength = value;
    }

    /// <summary>How fast flares fade.</summary>
    public static float flareFadeSpeed
    {
        get => State.flareFadeSpeed;
        set => State.flareFadeSpeed = value;
    }
}
