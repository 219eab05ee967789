using Raylib_cs;
using Matrix4x4 = System.Numerics.Matrix4x4;
using Vector4 = System.Numerics.Vector4;

namespace Quillmere.Desktop.Rendering;

/// <summary>
/// Draws uploaded meshes with a surface program, as raylib's DrawMesh does, but leaves the program, the
/// texture and the vertex array bound from one mesh to the next and lets go of them once, after the run.
/// </summary>
/// <remarks>
/// raylib unbinds all three after every mesh and binds them again for the next, and the OpenGL driver then
/// checks its whole drawing state anew for every mesh: on software OpenGL that checking is done on the
/// main thread, which the frame waits for. Binding what is bound already costs the driver nothing.
/// </remarks>
internal sealed class MeshDrawer
{
    private Matrix4x4 view;
    private Matrix4x4 projection;
    private Matrix4x4 transform;
    private bool running;

    /// <summary>Takes the camera's matrices from raylib's current state; call after the camera's matrices are set.</summary>
    public void BeginCamera()
    {
        view = Rlgl.GetMatrixModelview();
        projection = Rlgl.GetMatrixProjection();
        transform = Rlgl.GetMatrixTransform();
    }

    public unsafe void Draw(GpuMesh gpu, SurfaceShader surface, Vector4 color, uint texture, in Matrix4x4 model)
    {
        running = true;
        var shader = surface.Shader;
        var locations = shader.Locs;
        Rlgl.EnableShader(shader.Id);
        SetColor(locations[(int)ShaderLocationIndex.ColorDiffuse], color);

        var world = Raymath.MatrixMultiply(model, transform);
        SetMatrix(locations[(int)ShaderLocationIndex.MatrixModel], model);
        SetMatrix(locations[(int)ShaderLocationIndex.MatrixNormal], Raymath.MatrixTranspose(Raymath.MatrixInvert(world)));
        SetMatrix(locations[(int)ShaderLocationIndex.MatrixMvp], Raymath.MatrixMultiply(Raymath.MatrixMultiply(world, view), projection));

        Rlgl.ActiveTextureSlot(0);
        Rlgl.EnableTexture(texture);
        var mesh = gpu.Mesh;
        Rlgl.EnableVertexArray(mesh.VaoId);
        if (mesh.Indices != null)
        {
            Rlgl.DrawVertexArrayElements(0, mesh.TriangleCount * 3, null);
        }
        else
        {
            Rlgl.DrawVertexArray(0, mesh.VertexCount);
        }
    }

    /// <summary>Lets go of what the meshes bound, before raylib draws its own batches; safe to call when nothing was drawn.</summary>
    public void End()
    {
        if (!running)
        {
            return;
        }

        running = false;
        Rlgl.DisableVertexArray();
        Rlgl.DisableVertexBuffer();
        Rlgl.DisableVertexBufferElement();
        Rlgl.ActiveTextureSlot(0);
        Rlgl.DisableTexture();
        Rlgl.DisableShader();
    }

    private static unsafe void SetColor(int location, Vector4 color)
    {
        if (location >= 0)
        {
            Rlgl.SetUniform(location, &color, (int)ShaderUniformDataType.Vec4, 1);
        }
    }

    private static void SetMatrix(int location, Matrix4x4 matrix)
    {
        if (location >= 0)
        {
            Rlgl.SetUniformMatrix(location, matrix);
        }
    }
}
