namespace Quillmere.Desktop.Rendering;

/// <summary>GLSL 330 sources of the lit surface shader: per-pixel lighting from several lights, sky ambient, fog.</summary>
/// <remarks>
/// Software OpenGL pays for every instruction on every pixel, so the shader is shaped for it: the two
/// strongest directional lights (the key and the fill) are fixed code without a loop, and only the point and
/// spot lights whose range reaches the object being drawn enter the loop.
/// </remarks>
internal static class LitShaderSource
{
    public const int MaxDirectionalLights = 2;
    public const int MaxLocalLights = 4;

    public const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;

        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform vec4 textureTransform;

        out vec3 fragPosition;
        out vec2 fragTexCoord;
        out vec3 fragNormal;
        out vec4 fragColor;

        void main()
        {
            fragPosition = vec3(matModel * vec4(vertexPosition, 1.0));
            fragTexCoord = vertexTexCoord * textureTransform.xy + textureTransform.zw;
            fragColor = vertexColor;
            fragNormal = vec3(matNormal * vec4(vertexNormal, 0.0));
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    // directionalDirection is the way the light travels; directionalColor is colour × intensity.
    // localPosition.w is 1 for a point light and 2 for a spot; localColor.w is the range;
    // localSpot.xyz is the spot's direction and localSpot.w the cosine of half its angle.
    // specular.x is the highlight's strength, specular.y its sharpness; fog is (strength, start, end).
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
        uniform vec2 specular;
        uniform vec3 ambientSky;
        uniform vec3 ambientGround;
        uniform vec3 fog;
        uniform vec3 fogColor;
        uniform vec3 directionalDirection[2];
        uniform vec3 directionalColor[2];
        uniform int localCount;
        uniform vec4 localPosition[4];
        uniform vec4 localColor[4];
        uniform vec4 localSpot[4];

        out vec4 finalColor;

        // wrapped diffuse keeps the terminator soft, as toys under a studio light look
        float wrapped(float nl)
        {
            return max(nl * 0.8 + 0.2, 0.0);
        }

        void main()
        {
        #ifdef TEXTURED
            vec4 albedo = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
        #else
            vec4 albedo = colDiffuse * fragColor;
        #endif
            vec3 n = normalize(fragNormal);
            vec3 toEye = viewPos - fragPosition;
            float eyeDistance = length(toEye);
            vec3 v = toEye / max(eyeDistance, 0.0001);

            // hemisphere ambient: the sky's colour from above, a darker bounce from below
            vec3 diffuse = mix(ambientGround, ambientSky, n.y * 0.5 + 0.5);

            vec3 keyLight = -directionalDirection[0];
            float keyNl = dot(n, keyLight);
            diffuse += directionalColor[0] * wrapped(keyNl);
            diffuse += directionalColor[1] * wrapped(dot(n, -directionalDirection[1]));
            vec3 highlight = vec3(0.0);
            if (specular.x > 0.0)
            {
                float keyHighlight = pow(max(dot(n, normalize(keyLight + v)), 0.0), specular.y) * step(0.0, keyNl);
                highlight = directionalColor[0] * (keyHighlight * specular.x);
            }

            for (int i = 0; i < localCount; i++)
            {
                vec3 d = localPosition[i].xyz - fragPosition;
                float range = localColor[i].w;
                float dd = dot(d, d);
                float window = clamp(1.0 - dd / (range * range), 0.0, 1.0);
                vec3 l = d * inversesqrt(max(dd, 0.000001));
                float attenuation = window * window;
                if (localPosition[i].w > 1.5)
                {
                    float cosOuter = localSpot[i].w;
                    attenuation *= smoothstep(cosOuter, mix(cosOuter, 1.0, 0.3), dot(-l, localSpot[i].xyz));
                }

                float nl = dot(n, l);
                vec3 c = localColor[i].rgb * attenuation;
                diffuse += c * wrapped(nl);
                if (specular.x > 0.0)
                {
                    highlight += c * (pow(max(dot(n, normalize(l + v)), 0.0), specular.y) * specular.x * step(0.0, nl));
                }
            }

            vec3 color = albedo.rgb * diffuse + highlight + emission;
            float f = clamp((eyeDistance - fog.y) / max(fog.z - fog.y, 0.0001), 0.0, 1.0) * fog.x;
            color = mix(color, fogColor, f);
            // a soft shoulder above 0.8 lets bright highlights and glow roll off instead of clipping flat
            vec3 over = max(color - 0.8, 0.0) * 5.0;
            color = min(color, 0.8) + 0.2 * over / (1.0 + over);
            finalColor = vec4(color, albedo.a);
        }
        """;
}
