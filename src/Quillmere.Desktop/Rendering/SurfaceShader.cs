using Raylib_cs;
using Shader = Raylib_cs.Shader;
using Vector2 = System.Numerics.Vector2;
using Vector3 = System.Numerics.Vector3;
using Vector4 = System.Numerics.Vector4;

namespace Quillmere.Desktop.Rendering;

/// <summary>A surface shader (lit or unlit) with its uniform locations; frame, light and surface values are set without allocating.</summary>
internal sealed class SurfaceShader : IDisposable
{
    // a cone cosine below any direction's: the shader's cone factor is 1 for a point light
    private const float PointLightCone = -3;

    private readonly Vector3[] directionalDirections = new Vector3[LitShaderSource.MaxDirectionalLights];
    private readonly Vector3[] directionalColors = new Vector3[LitShaderSource.MaxDirectionalLights];
    private readonly Vector4[] localPositions = new Vector4[LitShaderSource.MaxLocalLights];
    private readonly Vector4[] localColors = new Vector4[LitShaderSource.MaxLocalLights];
    private readonly Vector4[] localSpots = new Vector4[LitShaderSource.MaxLocalLights];
    private readonly int localLights;
    private readonly int viewPosLocation;
    private readonly int emissionLocation;
    private readonly int specularLocation;
    private readonly int textureTransformLocation;
    private readonly int ambientSkyLocation;
    private readonly int ambientGroundLocation;
    private readonly int fogLocation;
    private readonly int fogColorLocation;
    private readonly int directionalDirectionLocation;
    private readonly int directionalColorLocation;
    private readonly int localPositionLocation;
    private readonly int localColorLocation;
    private readonly int localSpotLocation;
    private int frameVersion = -1;
    private bool localsSet;

    private SurfaceShader(string fragment, string label, bool textured, bool specular, int localLights)
    {
        // one program per case: software OpenGL pays for a texture read even when the texture is plain white,
        // for a highlight even when its strength is zero, and for every light the loop may run over
        this.localLights = localLights;
        var defines = (textured ? "#define TEXTURED\n" : "") + (specular ? "#define SPECULAR\n" : "")
            + $"#define LOCAL_LIGHTS {localLights}\n";
        fragment = fragment.Replace("#version 330\n", "#version 330\n" + defines, StringComparison.Ordinal);

        Shader = Raylib.LoadShaderFromMemory(LitShaderSource.Vertex, fragment);
        if (!Raylib.IsShaderValid(Shader) || Shader.Id == Rlgl.GetShaderIdDefault())
        {
            throw new InvalidOperationException(
                $"The {label} surface shader did not compile: the OpenGL driver does not support GLSL 330. "
                + "Install a current Mesa (Debian: libgl1-mesa-dri libglx-mesa0) or graphics driver.");
        }

        viewPosLocation = Raylib.GetShaderLocation(Shader, "viewPos");
        emissionLocation = Raylib.GetShaderLocation(Shader, "emission");
        specularLocation = Raylib.GetShaderLocation(Shader, "specular");
        textureTransformLocation = Raylib.GetShaderLocation(Shader, "textureTransform");
        ambientSkyLocation = Raylib.GetShaderLocation(Shader, "ambientSky");
        ambientGroundLocation = Raylib.GetShaderLocation(Shader, "ambientGround");
        fogLocation = Raylib.GetShaderLocation(Shader, "fog");
        fogColorLocation = Raylib.GetShaderLocation(Shader, "fogColor");
        directionalDirectionLocation = Raylib.GetShaderLocation(Shader, "directionalDirection");
        directionalColorLocation = Raylib.GetShaderLocation(Shader, "directionalColor");
        localPositionLocation = Raylib.GetShaderLocation(Shader, "localPosition");
        localColorLocation = Raylib.GetShaderLocation(Shader, "localColor");
        localSpotLocation = Raylib.GetShaderLocation(Shader, "localSpot");
    }

    public Shader Shader { get; }

    /// <summary>A lit program for surfaces reached by exactly localLights point and spot lights.</summary>
    public static SurfaceShader Lit(bool textured, bool specular, int localLights) =>
        new(LitShaderSource.Fragment, "lit", textured, specular, localLights);

    public static SurfaceShader Unlit(bool textured) => new(UnlitShaderSource.Fragment, "unlit", textured, specular: false, localLights: 0);

    /// <summary>Sets what stays the same for every surface of one camera's image, once per version; directions travel with the light.</summary>
    public void SetFrame(in SurfaceFrame frame, ReadOnlySpan<GpuLight> directional)
    {
        if (frame.Version == frameVersion)
        {
            return;
        }

        frameVersion = frame.Version;
        for (var i = 0; i < LitShaderSource.MaxDirectionalLights; i++)
        {
            // a missing light is black, so the shader needs no branch for it
            directionalDirections[i] = i < directional.Length ? directional[i].Direction : -Vector3.UnitY;
            directionalColors[i] = i < directional.Length ? directional[i].Color : Vector3.Zero;
        }

        var fog = frame.Fog;
        Raylib.SetShaderValue(Shader, viewPosLocation, frame.Eye, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, ambientSkyLocation, frame.AmbientSky, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, ambientGroundLocation, frame.AmbientGround, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, fogLocation, new Vector3(fog.Strength, fog.Start, fog.End), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, fogColorLocation, fog.Color, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValueV(Shader, directionalDirectionLocation, directionalDirections, ShaderUniformDataType.Vec3, LitShaderSource.MaxDirectionalLights);
        Raylib.SetShaderValueV(Shader, directionalColorLocation, directionalColors, ShaderUniformDataType.Vec3, LitShaderSource.MaxDirectionalLights);
    }

    /// <summary>Sets one surface's emission, highlight, texture placement and point and spot lights (as many as the program takes) before it is drawn.</summary>
    public void SetSurface(Vector3 emission, float specularStrength, float shininess, Vector4 textureTransform, ReadOnlySpan<GpuLight> locals)
    {
        Raylib.SetShaderValue(Shader, emissionLocation, emission, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, specularLocation, new Vector2(specularStrength, shininess), ShaderUniformDataType.Vec2);
        Raylib.SetShaderValue(Shader, textureTransformLocation, textureTransform, ShaderUniformDataType.Vec4);
        if (localLights == 0)
        {
            return;
        }

        // consecutive surfaces near the same lamps need no new upload
        var changed = !localsSet;
        for (var i = 0; i < localLights; i++)
        {
            var light = i < locals.Length ? locals[i] : default;
            var position = new Vector4(light.Position, 1);
            var color = new Vector4(light.Color, 1 / MathF.Max(light.Range * light.Range, 1e-6f));
            var spot = light.Kind == GpuLightKind.Spot
                ? new Vector4(light.Direction, light.CosHalfAngle)
                : new Vector4(Vector3.UnitY, PointLightCone);
            changed |= position != localPositions[i] || color != localColors[i] || spot != localSpots[i];
            localPositions[i] = position;
            localColors[i] = color;
            localSpots[i] = spot;
        }

        if (!changed)
        {
            return;
        }

        localsSet = true;
        Raylib.SetShaderValueV(Shader, localPositionLocation, localPositions, ShaderUniformDataType.Vec4, localLights);
        Raylib.SetShaderValueV(Shader, localColorLocation, localColors, ShaderUniformDataType.Vec4, localLights);
        Raylib.SetShaderValueV(Shader, localSpotLocation, localSpots, ShaderUniformDataType.Vec4, localLights);
    }

    public void Dispose() => Raylib.UnloadShader(Shader);
}
