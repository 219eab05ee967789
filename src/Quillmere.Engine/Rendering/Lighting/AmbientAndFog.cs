namespace Quillmere.Engine.Rendering.Lighting;

/// <summary>The ambient light and fog settings, as the runtime keeps them and a scene file chooses them.</summary>
internal interface IAmbientAndFog
{
    AmbientMode ambientMode { get; set; }

    Color ambientSkyColor { get; set; }

    Color ambientEquatorColor { get; set; }

    Color ambientGroundColor { get; set; }

    float ambientIntensity { get; set; }

    bool fog { get; set; }

    Color fogColor { get; set; }

    FogMode fogMode { get; set; }

    float fogDensity { get; set; }

    float fogStartDistance { get; set; }

    float fogEndDistance { get; set; }
}

/// <summary>Copies the ambient light and fog settings from one holder to another.</summary>
internal static class AmbientAndFog
{
    public static void Copy(IAmbientAndFog from, IAmbientAndFog to)
    {
        to.ambientMode = from.ambientMode;
        to.ambientSkyColor = from.ambientSkyColor;
        to.ambientEquatorColor = from.ambientEquatorColor;
        to.ambientGroundColor = from.ambientGroundColor;
        to.ambientIntensity = from.ambientIntensity;
        to.fog = from.fog;
        to.fogColor = from.fogColor;
        to.fogMode = from.fogMode;
        to.fogDensity = from.fogDensity;
        to.fogStartDistance = from.fogStartDistance;
        to.fogEndDistance = from.fogEndDistance;
    }
}
