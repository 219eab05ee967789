using Raylib_cs;
using Material = Raylib_cs.Material;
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
    private readonly int localCountLocation;
    private readonly int localPositionLocation;
    private readonly int localColorLocation;
    private readonly int localSpotLocation;
    private int localCount;
    private bool localsChanged = true;

    private SurfaceShader(string fragment, string label, bool textured, bool specular)
    {
        // one program per case: software OpenGL pays for a texture read even when the texture is plain white,
        // and for a highlight even when its strength is zero
        var defines = (textured ? "#define TEXTURED\n" : "") + (specular ? "#define SPECULAR\n" : "");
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
        localCountLocation = Raylib.GetShaderLocation(Shader, "localCount");
        localPositionLocation = Raylib.GetShaderLocation(Shader, "localPosition");
        localColorLocation = Raylib.GetShaderLocation(Shader, "localColor");
        localSpotLocation = Raylib.GetShaderLocation(Shader, "localSpot");
        Material = Raylib.LoadMaterialDefault();
        Material.Shader = Shader;
    }

    public Shader Shader { get; }

    public static SurfaceShader Lit(bool textured, bool specular) => new(LitShaderSource.Fragment, "lit", textured, specular);

    public static SurfaceShader Unlit(bool textured) => new(UnlitShaderSource.Fragment, "unlit", textured, specular: false);

    /// <summary>The one material every surface is drawn with; its texture and colour change per draw.</summary>
    public Material Material;

    /// <summary>Sets what stays the same for every surface of one camera's image; directions travel with the light.</summary>
    public void SetFrame(Vector3 viewPosition, Vector3 ambientSky, Vector3 ambientGround, in FogSettings fog, ReadOnlySpan<GpuLight> directional)
    {
        for (var i = 0; i < LitShaderSource.MaxDirectionalLights; i++)
        {
            // a missing light is black, so the shader needs no branch for it
            directionalDirections[i] = i < directional.Length ? directional[i].Direction : -Vector3.UnitY;
            directionalColors[i] = i < directional.Length ? directional[i].Color : Vector3.Zero;
        }

        Raylib.SetShaderValue(Shader, viewPosLocation, viewPosition, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, ambientSkyLocation, ambientSky, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, ambientGroundLocation, ambientGround, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, fogLocation, new Vector3(fog.Strength, fog.Start, fog.End), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, fogColorLocation, fog.Color, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValueV(Shader, directionalDirectionLocation, directionalDirections, ShaderUniformDataType.Vec3, LitShaderSource.MaxDirectionalLights);
        Raylib.SetShaderValueV(Shader, directionalColorLocation, directionalColors, ShaderUniformDataType.Vec3, LitShaderSource.MaxDirectionalLights);
        localCount = -1;
        localsChanged = true;
    }

    /// <summary>Starts the list of point and spot lights for the next surface.</summary>
    public void BeginLocalLights()
    {
        if (localCount != 0)
        {
            localsChanged = true;
        }

        localCount = 0;
    }

    /// <summary>Adds a point or spot light that reaches the next surface; beyond the shader's limit lights are dropped.</summary>
    public void AddLocalLight(in GpuLight light)
    {
        if (localCount >= LitShaderSource.MaxLocalLights)
        {
            return;
        }

        localPositions[localCount] = new Vector4(light.Position, 1);
        localColors[localCount] = new Vector4(light.Color, 1 / (light.Range * light.Range));
        localSpots[localCount] = light.Kind == GpuLightKind.Spot
            ? new Vector4(light.Direction, light.CosHalfAngle)
            : new Vector4(Vector3.UnitY, PointLightCone);
        localCount++;
        localsChanged = true;
    }

    /// <summary>Sets one surface's emission, highlight and texture placement, and its local lights, before it is drawn.</summary>
    public void SetSurface(Vector3 emission, float specularStrength, float shininess, Vector4 textureTransform)
    {
        Raylib.SetShaderValue(Shader, emissionLocation, emission, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, specularLocation, new Vector2(specularStrength, shininess), ShaderUniformDataType.Vec2);
        Raylib.SetShaderValue(Shader, textureTransformLocation, textureTransform, ShaderUniformDataType.Vec4);
        if (!localsChanged)
        {
            return;
        }

        localsChanged = false;
        var count = Math.Max(localCount, 0);
        Raylib.SetShaderValue(Shader, localCountLocation, count, ShaderUniformDataType.Int);
        if (count > 0)
        {
            Raylib.SetShaderValueV(Shader, localPositionLocation, localPositions, ShaderUniformDataType.Vec4, count);
            Raylib.SetShaderValueV(Shader, localColorLocation, localColors, ShaderUniformDataType.Vec4, count);
            Raylib.SetShaderValueV(Shader, localSpotLocation, localSpots, ShaderUniformDataType.Vec4, count);
        }
    }

    public unsafe void Dispose()
    {
        // the material only borrows the shader and the default texture; free just its map table
        Raylib.MemFree(Material.Maps);
        Raylib.UnloadShader(Shader);
    }
}
