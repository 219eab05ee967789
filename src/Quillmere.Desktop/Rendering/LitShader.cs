/*
 * Loads the lit shader program, looks up its uniform locations once, and gathers lights in CPU
 * arrays that go to the GPU together. For each camera image the order is ClearLights, AddLight for
 * each light, then SetFrame, which sends the gathered lights along with the ambient and fog
 * values. SetSurface follows before each draw that needs different surface values. A light added
 * after SetFrame stays on the CPU until SetFrame runs again.
 */
using Raylib_cs;
using Vector2 = System.Numerics.Vector2;
using Vector3 = System.Numerics.Vector3;
using Vector4 = System.Numerics.Vector4;
using Color = Raylib_cs.Color;

namespace Quillmere.Desktop.Rendering;

/// <summary>The lit surface shader with its uniform locations; frame and material values are set without allocating.</summary>
internal sealed class LitShader : IDisposable
{
    /// <summary>
    /// Three parallel arrays: one index describes one light across all of them, and only the first
    /// lightCount entries are current. They are allocated once and refilled, which keeps per-frame
    /// work free of garbage.
    /// </summary>
    private readonly Vector4[] lightPositions = new Vector4[LitShaderSource.MaxLights];
    private readonly Vector4[] lightColors = new Vector4[LitShaderSource.MaxLights];
    private readonly Vector4[] lightSpots = new Vector4[LitShaderSource.MaxLights];
    private readonly int viewPosLocation;
    private readonly int emissionLocation;
    private readonly int specularLocation;
    private readonly int textureTransformLocation;
    private readonly int ambientSkyLocation;
    private readonly int ambientGroundLocation;
    private readonly int fogLocation;
    private readonly int fogColorLocation;
    private readonly int lightCountLocation;
    private readonly int lightPositionLocation;
    private readonly int lightColorLocation;
    private readonly int lightSpotLocation;
    private int lightCount;

    public LitShader()
    {
        Shader = Raylib.LoadShaderFromMemory(LitShaderSource.Vertex, LitShaderSource.Fragment);
        // raylib can hand back its default shader when compilation fails, and that one passes the
        // validity test, so the id is compared as well.
        if (!Raylib.IsShaderValid(Shader) || Shader.Id == Rlgl.GetShaderIdDefault())
        {
            throw new InvalidOperationException(
                "The lit surface shader did not compile: the OpenGL driver does not support GLSL 330. "
                + "Install a current Mesa (Debian: libgl1-mesa-dri) or graphics driver.");
        }

        // A linked program's locations do not change, so looking them up by name here spares a
        // string lookup on each set.
        viewPosLocation = Raylib.GetShaderLocation(Shader, "viewPos");
        emissionLocation = Raylib.GetShaderLocation(Shader, "emission");
        specularLocation = Raylib.GetShaderLocation(Shader, "specular");
        textureTransformLocation = Raylib.GetShaderLocation(Shader, "textureTransform");
        ambientSkyLocation = Raylib.GetShaderLocation(Shader, "ambientSky");
        ambientGroundLocation = Raylib.GetShaderLocation(Shader, "ambientGround");
        fogLocation = Raylib.GetShaderLocation(Shader, "fog");
        fogColorLocation = Raylib.GetShaderLocation(Shader, "fogColor");
        lightCountLocation = Raylib.GetShaderLocation(Shader, "lightCount");
        lightPositionLocation = Raylib.GetShaderLocation(Shader, "lightPosition");
        lightColorLocation = Raylib.GetShaderLocation(Shader, "lightColor");
        lightSpotLocation = Raylib.GetShaderLocation(Shader, "lightSpot");
        Material = Raylib.LoadMaterialDefault();
        // Replaces the default shader that LoadMaterialDefault put in, so drawing with this
        // material runs the lit program.
        Material.Shader = Shader;
    }

    public Shader Shader { get; }

    /// <summary>The one material every surface is drawn with; its texture and colour change per draw.</summary>
    public Material Material;

    public int LightCount => lightCount;

    /// <summary>
    /// Only the count is reset; old entries remain in the arrays and are overwritten as new lights
    /// arrive.
    /// </summary>
    public void ClearLights() => lightCount = 0;

    /// <summary>Adds a light in OpenGL space; lights beyond the shader's limit are dropped.</summary>
    public void AddLight(in GpuLight light)
    {
        // Lights are kept in the order they are added, so when there may be too many, the caller
        // should add the important ones first.
        if (lightCount >= LitShaderSource.MaxLights)
        {
            return;
        }

        // The fourth component of each vector carries a scalar: the kind here, then the range,
        // then the cosine of the half angle. A spot light, kind 2, stores 2.0 in its position's w.
        lightPositions[lightCount] = new Vector4(light.Position, (float)light.Kind);
        lightColors[lightCount] = new Vector4(light.Color, light.Range);
        lightSpots[lightCount] = new Vector4(light.Direction, light.CosHalfAngle);
        lightCount++;
    }

    /// <summary>Sets what stays the same for every surface of one camera's image.</summary>
    public void SetFrame(Vector3 viewPosition, Vector3 ambientSky, Vector3 ambientGround, in FogSettings fog)
    {
        Raylib.SetShaderValue(Shader, viewPosLocation, viewPosition, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, ambientSkyLocation, ambientSky, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, ambientGroundLocation, ambientGround, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, fogLocation, new Vector4(fog.Strength, fog.Start, fog.End, 0), ShaderUniformDataType.Vec4);
        Raylib.SetShaderValue(Shader, fogColorLocation, fog.Color, ShaderUniformDataType.Vec3);
        // The count is sent even at zero, so that the value from an earlier image does not linger
        // in the program.
        Raylib.SetShaderValue(Shader, lightCountLocation, lightCount, ShaderUniformDataType.Int);
        if (lightCount > 0)
        {
            // Only the filled part of each array is uploaded: with three lights, three vectors per
            // array, whatever older entries lie behind them.
            Raylib.SetShaderValueV(Shader, lightPositionLocation, lightPositions, ShaderUniformDataType.Vec4, lightCount);
            Raylib.SetShaderValueV(Shader, lightColorLocation, lightColors, ShaderUniformDataType.Vec4, lightCount);
            Raylib.SetShaderValueV(Shader, lightSpotLocation, lightSpots, ShaderUniformDataType.Vec4, lightCount);
        }
    }

    /// <summary>Sets one surface's emission, highlight and texture placement before it is drawn.</summary>
    public void SetSurface(Vector3 emission, float specularStrength, float shininess, Vector4 textureTransform)
    {
        // Uniforms keep their values between draws, so a surface drawn without this call takes on
        // the emission, highlight and texture placement of the one before it.
        Raylib.SetShaderValue(Shader, emissionLocation, emission, ShaderUniformDataType.Vec3);
        // Strength and shininess share one vector, strength in x and shininess in y.
        Raylib.SetShaderValue(Shader, specularLocation, new Vector2(specularStrength, shininess), ShaderUniformDataType.Vec2);
        Raylib.SetShaderValue(Shader, textureTransformLocation, textureTransform, ShaderUniformDataType.Vec4);
    }

    public unsafe void Dispose()
    {
        // the material only borrows the shader and the default texture; free just its map table
        Raylib.MemFree(Material.Maps);
        // Material.Shader is a copy of the same handle, so this one call frees the program for
        // both, and the material must not be drawn with afterwards.
        Raylib.UnloadShader(Shader);
    }
}
