using Raylib_cs;
using Color = Raylib_cs.Color;
using Matrix4x4 = System.Numerics.Matrix4x4;
using Vector3 = System.Numerics.Vector3;

namespace Quillmere.Desktop.Rendering;

/// <summary>
/// Paints a camera's sky gradient at the far end of the depth range, after the opaque geometry, so only
/// the pixels nothing covers pay for it; the horizon sits where the camera's pitch puts it.
/// </summary>
internal sealed class SkyPainter : IDisposable
{
    // just inside the far end of normalised depth, so the cleared depth (1) is nearer than nothing drawn
    private const float FarDepth = 0.999999f;

    // vertex colours only: raylib's default shader would read a white texture for every sky pixel
    private const string Fragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        out vec4 finalColor;

        void main()
        {
            finalColor = fragColor;
        }
        """;

    private readonly Raylib_cs.Shader shader;

    public SkyPainter()
    {
        shader = Raylib.LoadShaderFromMemory(null, Fragment);
        if (!Raylib.IsShaderValid(shader) || shader.Id == Rlgl.GetShaderIdDefault())
        {
            throw new InvalidOperationException(
                "The sky shader did not compile: the OpenGL driver does not support GLSL 330. "
                + "Install a current Mesa (Debian: libgl1-mesa-dri libglx-mesa0).");
        }
    }

    /// <summary>Draws over what is empty in the current viewport; pitch is the camera's downward tilt, fov the vertical field of view (radians).</summary>
    public void PaintBehind(in SkyGradient sky, float pitch, float verticalFov, bool orthographic, in Matrix4x4 projection, in Matrix4x4 view)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetMatrixProjection(Matrix4x4.Identity);
        Rlgl.SetMatrixModelView(Matrix4x4.Identity);
        Rlgl.DisableBackfaceCulling();
        Raylib.BeginShaderMode(shader);
        Rlgl.Begin(DrawMode.Quads);
        if (orthographic)
        {
            Band(-1, 1, ToColor(sky.Horizon), ToColor(sky.Zenith));
        }
        else
        {
            var halfFov = verticalFov / 2;
            var horizon = HorizonHeight(pitch, verticalFov);
            var top = ToColor(sky.At(halfFov - pitch));
            var bottom = ToColor(sky.At(-halfFov - pitch));
            if (horizon <= -1 || horizon >= 1)
            {
                Band(-1, 1, bottom, top);
            }
            else
            {
                Band(-1, horizon, bottom, ToColor(sky.Horizon));
                Band(horizon, 1, ToColor(sky.Horizon), top);
            }
        }

        Rlgl.End();
        Raylib.EndShaderMode();
        Rlgl.EnableBackfaceCulling();
        Rlgl.SetMatrixProjection(projection);
        Rlgl.SetMatrixModelView(view);
    }

    /// <summary>Where eye level crosses the picture, from −1 (bottom edge) to 1 (top edge), for a camera pitched down by pitch.</summary>
    public static float HorizonHeight(float pitch, float verticalFov) =>
        // a direction at eye level lands tan(pitch) / tan(half the field of view) above the centre
        MathF.Tan(Math.Clamp(pitch, -1.5f, 1.5f)) / MathF.Tan(verticalFov / 2);

    public void Dispose() => Raylib.UnloadShader(shader);

    private static void Band(float from, float to, Color lower, Color upper)
    {
        Vertex(-1, from, lower);
        Vertex(1, from, lower);
        Vertex(1, to, upper);
        Vertex(-1, to, upper);
    }

    private static void Vertex(float x, float y, Color color)
    {
        Rlgl.Color4ub(color.R, color.G, color.B, 255);
        Rlgl.TexCoord2f(0.5f, 0.5f);
        Rlgl.Vertex3f(x, y, FarDepth);
    }

    public static Color ToColor(Vector3 c) => new(
        (byte)(Math.Clamp(c.X, 0, 1) * 255),
        (byte)(Math.Clamp(c.Y, 0, 1) * 255),
        (byte)(Math.Clamp(c.Z, 0, 1) * 255),
        (byte)255);
}
