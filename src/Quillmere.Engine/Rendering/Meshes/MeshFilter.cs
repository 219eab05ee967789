namespace Quillmere.Engine.Rendering.Meshes;

/// <summary>Holds the mesh its object's MeshRenderer draws.</summary>
public sealed class MeshFilter : Component
{
    [SerializeField]
    private Mesh? meshValue;

    private bool ownsMesh;

    /// <summary>The mesh, shared with every filter that uses it.</summary>
    public Mesh? sharedMesh
    {
        get => meshValue;
        set
        {
            meshValue = value;
            ownsMesh = false;
        }
    }

    /// <summary>The mesh as this filter's own copy: changing it changes only this object.</summary>
    public Mesh? mesh
    {
        get
        {
            if (meshValue is not null && !ownsMesh)
            {
                var copy = Object.Instantiate(meshValue);
                copy.name = meshValue.name + " (Instance)";
                meshValue = copy;
                ownsMesh = true;
            }

            return meshValue;
        }
        set => sharedMesh = value;
    }
}
