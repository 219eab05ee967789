namespace Quillmere.Desktop.Rendering;

/// <summary>GLSL 330 sources of the lit surface shader: per-pixel lighting from several lights, sky ambient, fog.</summary>
/// <remarks>
/// Software OpenGL pays for every instruction on every pixel, and it runs both sides of every branch (a
/// branch only masks which pixels keep the result), so the shader is shaped for it: the two strongest
/// directional lights (the key and the fill) are fixed code without a loop; only the point and spot lights
/// whose range reaches the object being drawn enter the loop, whose length is compiled in (see
/// <see cref="SurfacePrograms"/>); spots and points share one branch-free falloff; the highlight is compiled only into the programs of glossy materials; and the highlight's
/// power is a short polynomial instead of pow(), which costs a logarithm and an exponential per light.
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
    // localPosition.xyz is a point or spot light's position; localColor.w is 1 / range²; localSpot.xyz is the spot's direction and localSpot.w the cosine of half
    // its angle (−3 for a point light, which no direction falls below, so its cone factor is always 1).
    // specular.x is the highlight's strength, specular.y its sharpness; fog is (strength, start, end).
    // SPECULAR is defined for materials with a highlight, TEXTURED for materials with a texture; LOCAL_LIGHTS
    // is the number of point and spot lights, so the loop over them has a known length (none at 0).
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
        uniform vec4 localPosition[4];
        uniform vec4 localColor[4];
        uniform vec4 localSpot[4];

        out vec4 finalColor;

        // wrapped diffuse keeps the terminator soft, as toys under a studio light look
        float wrapped(float nl)
        {
            return max(nl * 0.8 + 0.2, 0.0);
        }

        #ifdef SPECULAR
        // x^s for x in [0, 1] as (1 - (1 - x) s / 8)^8: the same peak and width as pow(x, s), which it
        // follows within a few hundredths, for one multiply-add and three squarings
        float highlightPower(float x, float s)
        {
            float t = max(1.0 - (1.0 - x) * s * 0.125, 0.0);
            t *= t;
            t *= t;
            return t * t;
        }
        #endif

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

            // hemisphere ambient: the sky's colour from above, a darker bounce from below
            vec3 diffuse = mix(ambientGround, ambientSky, n.y * 0.5 + 0.5);

            vec3 keyLight = -directionalDirection[0];
            float keyNl = dot(n, keyLight);
            diffuse += directionalColor[0] * wrapped(keyNl);
            diffuse += directionalColor[1] * wrapped(dot(n, -directionalDirection[1]));
        #ifdef SPECULAR
            vec3 v = toEye / max(eyeDistance, 0.0001);
            float keyHighlight = highlightPower(max(dot(n, normalize(keyLight + v)), 0.0), specular.y) * step(0.0, keyNl);
            vec3 highlight = directionalColor[0] * (keyHighlight * specular.x);
        #endif

            for (int i = 0; i < LOCAL_LIGHTS; i++)
            {
                vec3 d = localPosition[i].xyz - fragPosition;
                float dd = dot(d, d);
                float window = clamp(1.0 - dd * localColor[i].w, 0.0, 1.0);
                vec3 l = d * inversesqrt(max(dd, 0.000001));
                float cosOuter = localSpot[i].w;
                float cone = smoothstep(cosOuter, mix(cosOuter, 1.0, 0.3), dot(-l, localSpot[i].xyz));
                float nl = dot(n, l);
                vec3 c = localColor[i].rgb * (window * window * cone);
                diffuse += c * wrapped(nl);
        #ifdef SPECULAR
                highlight += c * (highlightPower(max(dot(n, normalize(l + v)), 0.0), specular.y) * specular.x * step(0.0, nl));
        #endif
            }

            vec3 color = albedo.rgb * diffuse + emission;
        #ifdef SPECULAR
            color += highlight;
        #endif
            float f = clamp((eyeDistance - fog.y) / max(fog.z - fog.y, 0.0001), 0.0, 1.0) * fog.x;
            color = mix(color, fogColor, f);
            // a soft shoulder above 0.8 lets bright highlights and glow roll off instead of clipping flat
            vec3 over = max(color - 0.8, 0.0) * 5.0;
            color = min(color, 0.8) + 0.2 * over / (1.0 + over);
            finalColor = vec4(color, albedo.a);
        }
        """;
}
