using Raylib_cs;
using Matrix4x4 = System.Numerics.Matrix4x4;
using Shader = Raylib_cs.Shader;
using Vector2 = System.Numerics.Vector2;

namespace Quillmere.Desktop.Rendering;

/// <summary>
/// Anti-aliasing for software OpenGL, where multisampling is too slow: the 3D image is drawn into a texture,
/// then copied to the window through a filter that finds high-contrast edges by their brightness and blends
/// along them (the well-known fast approximate anti-aliasing scheme).
/// </summary>
/// <remarks>
/// Software OpenGL runs both sides of every branch in a shader, so a filter that tests for an edge and then
/// returns early still pays for the blend on every pixel. The depth test is what it does skip, block by
/// block, before the shader runs. So the filter is two passes over the window: the first copies every pixel
/// and marks the edge pixels in the depth buffer, the second blends along the edges and is depth-tested
/// against the marks, so it runs only where edges are.
/// </remarks>
internal sealed class EdgeSmoothingPass : IDisposable
{
    // the luma of the middle pixel and its four diagonal neighbours; the border pixels take their neighbours
    // from one pixel further in, with one clamp for all four (fetches outside the picture are undefined)
    private const string Neighbourhood = """
        #version 330
        uniform sampler2D texture0;
        out vec4 finalColor;

        float luma(vec3 c)
        {
            return dot(c, vec3(0.299, 0.587, 0.114));
        }

        vec3 middle;
        float lumaM;
        float lumaNW;
        float lumaNE;
        float lumaSW;
        float lumaSE;
        float lowest;
        float highest;

        void readNeighbourhood()
        {
            // the window's pixels are the texture's texels, row 0 at the bottom in both; exact reads skip filtering
            ivec2 p = ivec2(gl_FragCoord.xy);
            middle = texelFetch(texture0, p, 0).rgb;
            ivec2 q = clamp(p, ivec2(1), textureSize(texture0, 0) - 2);
            lumaNW = luma(texelFetchOffset(texture0, q, 0, ivec2(-1, -1)).rgb);
            lumaNE = luma(texelFetchOffset(texture0, q, 0, ivec2(1, -1)).rgb);
            lumaSW = luma(texelFetchOffset(texture0, q, 0, ivec2(-1, 1)).rgb);
            lumaSE = luma(texelFetchOffset(texture0, q, 0, ivec2(1, 1)).rgb);
            lumaM = luma(middle);
            lowest = min(lumaM, min(min(lumaNW, lumaNE), min(lumaSW, lumaSE)));
            highest = max(lumaM, max(max(lumaNW, lumaNE), max(lumaSW, lumaSE)));
        }
        """;

    // flat areas, most of the picture, keep their pixel; an edge pixel is marked with the far depth (1), every
    // other pixel with the near depth (0), which the blending pass's depth test rejects
    private const string Mark = Neighbourhood + """

        void main()
        {
            readNeighbourhood();
            finalColor = vec4(middle, 1.0);
            gl_FragDepth = highest - lowest < max(0.0625, highest * 0.166) ? 0.0 : 1.0;
        }
        """;

    private const string Blend = Neighbourhood + """

        uniform vec2 texel;

        void main()
        {
            readNeighbourhood();
            vec2 uv = gl_FragCoord.xy * texel;
            vec2 along = vec2(-((lumaNW + lumaNE) - (lumaSW + lumaSE)), (lumaNW + lumaSW) - (lumaNE + lumaSE));
            float reduce = max((lumaNW + lumaNE + lumaSW + lumaSE) * 0.03125, 0.0078125);
            float scale = 1.0 / (min(abs(along.x), abs(along.y)) + reduce);
            along = clamp(along * scale, vec2(-8.0), vec2(8.0)) * texel;
            vec3 near = 0.5 * (texture(texture0, uv - along * 0.1667).rgb + texture(texture0, uv + along * 0.1667).rgb);
            vec3 wide = near * 0.5 + 0.25 * (texture(texture0, uv - along * 0.5).rgb + texture(texture0, uv + along * 0.5).rgb);
            float lumaWide = luma(wide);
            finalColor = vec4((lumaWide < lowest || lumaWide > highest) ? near : wide, 1.0);
        }
        """;

    // the blending quad's depth in normalised device coordinates: in front of the edge marks (window depth
    // 1), behind the flat ones (0)
    private const float BlendDepth = 0.5f;

    private readonly Shader mark;
    private readonly Shader blend;
    private readonly int texelLocation;
    private RenderTexture2D target;
    private bool hasPicture;

    public EdgeSmoothingPass()
    {
        mark = Compile(Mark, "edge-marking");
        blend = Compile(Blend, "edge-smoothing");
        texelLocation = Raylib.GetShaderLocation(blend, "texel");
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
            Raylib.SetShaderValue(blend, texelLocation, new Vector2(1f / width, 1f / height), ShaderUniformDataType.Vec2);
            hasPicture = false;
        }

        Raylib.BeginTextureMode(target);
    }

    /// <summary>Ends the off-screen picture; drawing goes to the window again.</summary>
    public void End()
    {
        Raylib.EndTextureMode();
        hasPicture = true;
    }

    /// <summary>True when the off-screen picture holds a finished image of a window this size (the last frame's).</summary>
    public bool HasPicture(int width, int height) =>
        hasPicture && target.Texture.Width == width && target.Texture.Height == height;

    /// <summary>Copies the off-screen picture to the window through the filter.</summary>
    /// <remarks>The window's depth buffer is left holding the edge marks; the interface is drawn over it without depth.</remarks>
    public void Present()
    {
        Rlgl.DrawRenderBatchActive();
        // every pixel is written once, opaque: nothing to blend with
        Rlgl.DisableColorBlend();
        Rlgl.DisableBackfaceCulling();
        Rlgl.EnableDepthTest();
        Rlgl.EnableDepthMask();
        // depth 1 everywhere, so the marking pass may write both marks under the less-or-equal test
        Rlgl.ClearScreenBuffers();
        Rlgl.SetMatrixProjection(Matrix4x4.Identity);
        Rlgl.SetMatrixModelView(Matrix4x4.Identity);

        FullWindowQuad(mark, 0);
        Rlgl.DisableDepthMask();
        FullWindowQuad(blend, BlendDepth);

        Rlgl.EnableDepthMask();
        Rlgl.DisableDepthTest();
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableColorBlend();
        // back to raylib's screen space for the interface, as ending the texture mode left it: y down, one unit per pixel
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.LoadIdentity();
        Rlgl.Ortho(0, target.Texture.Width, target.Texture.Height, 0, 0, 1);
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
    }

    public void Dispose()
    {
        if (target.Id != 0)
        {
            Raylib.UnloadRenderTexture(target);
        }

        Raylib.UnloadShader(mark);
        Raylib.UnloadShader(blend);
    }

    private unsafe void FullWindowQuad(Shader shader, float depth)
    {
        Rlgl.SetShader(shader.Id, shader.Locs);
        // raylib's batch forgets its texture each time it is drawn
        Rlgl.SetTexture(target.Texture.Id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(255, 255, 255, 255);
        Rlgl.Vertex3f(-1, -1, depth);
        Rlgl.Vertex3f(1, -1, depth);
        Rlgl.Vertex3f(1, 1, depth);
        Rlgl.Vertex3f(-1, 1, depth);
        Rlgl.End();
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetTexture(0);
        Rlgl.SetShader(Rlgl.GetShaderIdDefault(), Rlgl.GetShaderLocsDefault());
    }

    private static Shader Compile(string fragment, string label)
    {
        var shader = Raylib.LoadShaderFromMemory(null, fragment);
        if (!Raylib.IsShaderValid(shader) || shader.Id == Rlgl.GetShaderIdDefault())
        {
            throw new InvalidOperationException(
                $"The {label} shader did not compile: the OpenGL driver does not support GLSL 330. "
                + "Install a current Mesa (Debian: libgl1-mesa-dri libglx-mesa0).");
        }

        return shader;
    }
}
