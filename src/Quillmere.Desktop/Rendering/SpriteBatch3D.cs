using Raylib_cs;
using Texture2D = Raylib_cs.Texture2D;
using Vector2 = System.Numerics.Vector2;
using Vector3 = System.Numerics.Vector3;
using Vector4 = System.Numerics.Vector4;

namespace Quillmere.Desktop.Rendering;

/// <summary>Textured quads and ribbons in OpenGL space through raylib's batch: particles and lines.</summary>
internal static class SpriteBatch3D
{
    /// <summary>Starts quads with a texture; every quad until <see cref="End"/> uses it.</summary>
    public static void Begin(Texture2D texture)
    {
        Rlgl.SetTexture(texture.Id);
        Rlgl.Begin(DrawMode.Quads);
    }

    public static void End()
    {
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>A camera-facing square; right and up are the camera's axes, rotation turns it in the view plane.</summary>
    public static void Billboard(Vector3 center, float size, float rotation, Vector4 color, Vector3 right, Vector3 up)
    {
        var half = size / 2;
        var (sin, cos) = MathF.SinCos(rotation);
        var r = ((right * cos) + (up * sin)) * half;
        var u = ((up * cos) - (right * sin)) * half;
        Quad(center - r - u, center + r - u, center + r + u, center - r + u, color);
    }

    /// <summary>One segment of a ribbon between two points, widened across the view direction.</summary>
    public static void Segment(Vector3 from, Vector3 to, float fromWidth, float toWidth, Vector4 fromColor, Vector4 toColor, Vector3 eye)
    {
        var along = to - from;
        var view = ((from + to) / 2) - eye;
        var side = Vector3.Cross(along, view);
        var length = side.Length();
        if (length < 1e-6f)
        {
            return;
        }

        side /= length;
        var a = side * (fromWidth / 2);
        var b = side * (toWidth / 2);
        Vertex(from - a, new Vector2(0, 0), fromColor);
        Vertex(from + a, new Vector2(0, 1), fromColor);
        Vertex(to + b, new Vector2(1, 1), toColor);
        Vertex(to - b, new Vector2(1, 0), toColor);
    }

    private static void Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector4 color)
    {
        Vertex(a, new Vector2(0, 1), color);
        Vertex(b, new Vector2(1, 1), color);
        Vertex(c, new Vector2(1, 0), color);
        Vertex(d, new Vector2(0, 0), color);
    }

    private static void Vertex(Vector3 p, Vector2 uv, Vector4 color)
    {
        var c = Vector4.Clamp(color, Vector4.Zero, Vector4.One) * 255f;
        Rlgl.Color4ub((byte)c.X, (byte)c.Y, (byte)c.Z, (byte)c.W);
        Rlgl.TexCoord2f(uv.X, uv.Y);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }
}
