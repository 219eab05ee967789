/*
 * Supplies the fragment source that SurfaceShader compiles into a textured and an untextured
 * program, choosing the branch by a TEXTURED define.
 */
namespace Quillmere.Desktop.Rendering;

/// <summary>GLSL 330 fragment shader for unlit surfaces (texture × colour + emission, with fog); it shares the lit vertex shader.</summary>
internal static class UnlitShaderSource
{
    /// <summary>
    /// SurfaceShader inserts its defines by matching the version line and its line feed exactly.
    /// Fog holds strength, start and end: with (0.5, 10, 30), a distance of 20 mixes in 0.25 fog
    /// colour. The max avoids dividing by zero when start equals end.
    /// </summary>
    public const string Fragment = """
        #version 330
        in vec3 fragPosition;
        in vec2 fragTexCoord;
        in vec3 fragNormal;
        in vec4 fragColor;

        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec3 viewPos;
        uniform vec3 emission;
        uniform vec3 fog;
        uniform vec3 fogColor;

        out vec4 finalColor;

        void main()
        {
        #ifdef TEXTURED
            vec4 albedo = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
        #else
            vec4 albedo = colDiffuse * fragColor;
        #endif
            vec3 color = albedo.rgb + emission;
            float f = clamp((length(viewPos - fragPosition) - fog.y) / max(fog.z - fog.y, 0.0001), 0.0, 1.0) * fog.x;
            finalColor = vec4(mix(color, fogColor, f), albedo.a);
        }
        """;
}
