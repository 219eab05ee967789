using Raylib_cs;
using Color = Raylib_cs.Color;
using Rectangle = Raylib_cs.Rectangle;
using Shader = Raylib_cs.Shader;
using Vector2 = System.Numerics.Vector2;

namespace Quillmere.Desktop.Rendering;

/// <summary>
/// Anti-aliasing for software OpenGL, where multisampling is too slow: the 3D image is drawn into a texture,
/// then copied to the window through a filter that finds high-contrast edges by their brightness and blends
/// along them (the well-known fast approximate anti-aliasing scheme).
/// </summary>
internal sealed class EdgeSmoothingPass : IDisposable
{
    private const string Fragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec2 texel;
        out vec4 finalColor;

        float luma(vec3 c)
        {
            return dot(c, vec3(0.299, 0.587, 0.114));
        }

        void main()
        {
            // the window's pixels are the texture's texels, row 0 at the bottom in both; exact reads skip filtering
            ivec2 p = ivec2(gl_FragCoord.xy);
            vec3 middle = texelFetch(texture0, p, 0).rgb;
            // one clamp for all four neighbours (fetches outside the picture are undefined): the border
            // pixels take their neighbours from one pixel further in
            ivec2 q = clamp(p, ivec2(1), textureSize(texture0, 0) - 2);
            float lumaNW = luma(texelFetchOffset(texture0, q, 0, ivec2(-1, -1)).rgb);
            float lumaNE = luma(texelFetchOffset(texture0, q, 0, ivec2(1, -1)).rgb);
            float lumaSW = luma(texelFetchOffset(texture0, q, 0, ivec2(-1, 1)).rgb);
            float lumaSE = luma(texelFetchOffset(texture0, q, 0, ivec2(1, 1)).rgb);
            float lumaM = luma(middle);
            float lowest = min(lumaM, min(min(lumaNW, lumaNE), min(lumaSW, lumaSE)));
            float highest = max(lumaM, max(max(lumaNW, lumaNE), max(lumaSW, lumaSE)));
            // flat areas, most of the picture, keep their pixel untouched
            if (highest - lowest < max(0.0625, highest * 0.166))
            {
                finalColor = vec4(middle, 1.0);
                return;
            }

            vec2 along = vec2(-((lumaNW + lumaNE) - (lumaSW + lumaSE)), (lumaNW + lumaSW) - (lumaNE + lumaSE));
            float reduce = max((lumaNW + lumaNE + lumaSW + lumaSE) * 0.03125, 0.0078125);
            float scale = 1.0 / (min(abs(along.x), abs(along.y)) + reduce);
            along = clamp(along * scale, vec2(-8.0), vec2(8.0)) * texel;
            vec3 near = 0.5 * (texture(texture0, fragTexCoord - along * 0.1667).rgb + texture(texture0, fragTexCoord + along * 0.1667).rgb);
            vec3 wide = near * 0.5 + 0.25 * (texture(texture0, fragTexCoord - along * 0.5).rgb + texture(texture0, fragTexCoord + along * 0.5).rgb);
            float lumaWide = luma(wide);
            finalColor = vec4((lumaWide < lowest || lumaWide > highest) ? near : wide, 1.0);
        }
        """;

    private readonly Shader shader;
    private readonly int texelLocation;
    private RenderTexture2D target;

    public EdgeSmoothingPass()
    {
        shader = Raylib.LoadShaderFromMemory(null, Fragment);
        if (!Raylib.IsShaderValid(shader) || shader.Id == Rlgl.GetShaderIdDefault())
        {
            throw new InvalidOperationException(
                "The edge-smoothing shader did not compile: the OpenGL driver does not support GLSL 330. "
                + "Install a current Mesa (Debian: libgl1-mesa-dri libglx-mesa0).");
        }

        texelLocation = Raylib.GetShaderLocation(shader, "texel");
    }

    /// <summary>Sends the drawing that follows into the off-screen picture, made anew when the window's size changed.</summary>
    public void Begin(int width, int height)
    {
        if (target.Texture.Width != width || target.Texture.Height != height)
        {
            if (target.Id != 0)
            {
                Raylib.UnloadRenderTexture(target);
            }

            target = Raylib.LoadRenderTexture(width, height);
            // the filter samples between pixels
            Raylib.SetTextureFilter(target.Texture, TextureFilter.Bilinear);
            Raylib.SetTextureWrap(target.Texture, TextureWrap.Clamp);
            Raylib.SetShaderValue(shader, texelLocation, new Vector2(1f / width, 1f / height), ShaderUniformDataType.Vec2);
        }

        Raylib.BeginTextureMode(target);
    }

    /// <summary>Ends the off-screen picture and copies it to the window through the filter.</summary>
    public void EndAndPresent()
    {
        Raylib.EndTextureMode();
        Raylib.BeginShaderMode(shader);
        // render textures are stored bottom row first: a negative height turns the picture upright
        var texture = target.Texture;
        Raylib.DrawTextureRec(texture, new Rectangle(0, 0, texture.Width, -texture.Height), Vector2.Zero, Color.White);
        Raylib.EndShaderMode();
    }

    public void Dispose()
    {
        if (target.Id != 0)
        {
            Raylib.UnloadRenderTexture(target);
        }

        Raylib.UnloadShader(shader);
    }
}
