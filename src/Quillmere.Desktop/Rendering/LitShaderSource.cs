namespace Quillmere.Desktop.Rendering;

/// <summary>GLSL 330 sources of the lit surface shader: per-pixel lighting from several lights, sky ambient, fog.</summary>
internal static class LitShaderSource
{
    public const int MaxLights = 8;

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

    // Lights arrive in one packed layout so a frame sets them with three uniform calls:
    // position.w is the type (0 directional, 1 point, 2 spot); for a directional light position.xyz is
    // the direction the light travels. colour.rgb is colour × intensity, colour.w the range.
    // spot.xyz is the spot's direction, spot.w the cosine of half its angle.
    public const string Fragment = """
        #version 330
        #define MAX_LIGHTS 8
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
        uniform vec4 fog;
        uniform vec3 fogColor;
        uniform int lightCount;
        uniform vec4 lightPosition[MAX_LIGHTS];
        uniform vec4 lightColor[MAX_LIGHTS];
        uniform vec4 lightSpot[MAX_LIGHTS];

        out vec4 finalColor;

        void main()
        {
            vec4 albedo = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
            vec3 n = normalize(fragNormal);
            if (!gl_FrontFacing) n = -n;
            vec3 toEye = viewPos - fragPosition;
            float eyeDistance = length(toEye);
            vec3 v = toEye / max(eyeDistance, 0.0001);

            // hemisphere ambient: the sky's colour from above, a darker bounce from below
            vec3 diffuse = mix(ambientGround, ambientSky, n.y * 0.5 + 0.5);
            vec3 highlight = vec3(0.0);
            for (int i = 0; i < lightCount; i++)
            {
                vec4 p = lightPosition[i];
                vec3 l;
                float attenuation = 1.0;
                if (p.w < 0.5)
                {
                    l = -p.xyz;
                }
                else
                {
                    vec3 d = p.xyz - fragPosition;
                    float dist = length(d);
                    l = d / max(dist, 0.0001);
                    float range = max(lightColor[i].w, 0.0001);
                    float window = clamp(1.0 - (dist * dist) / (range * range), 0.0, 1.0);
                    attenuation = window * window;
                    if (p.w > 1.5)
                    {
                        float cosOuter = lightSpot[i].w;
                        float cosInner = mix(cosOuter, 1.0, 0.25);
                        attenuation *= smoothstep(cosOuter, cosInner, dot(-l, lightSpot[i].xyz));
                    }
                }

                float nl = dot(n, l);
                // wrapped diffuse keeps the terminator soft, as toys under a studio light look
                float wrapped = max((nl + 0.25) / 1.25, 0.0);
                vec3 c = lightColor[i].rgb * attenuation;
                diffuse += c * wrapped;
                if (nl > 0.0)
                {
                    vec3 h = normalize(l + v);
                    highlight += c * pow(max(dot(n, h), 0.0), specular.y) * specular.x;
                }
            }

            vec3 color = albedo.rgb * diffuse + highlight + emission;
            if (fog.x > 0.0)
            {
                float f = clamp((eyeDistance - fog.y) / max(fog.z - fog.y, 0.0001), 0.0, 1.0);
                color = mix(color, fogColor, f * fog.x);
            }

            finalColor = vec4(color, albedo.a);
        }
        """;
}
