using Platform.Scene;

namespace Platform.Rendering;

/// <summary>Names the mesh a <see cref="MeshRenderer"/> draws.</summary>
public sealed class MeshFilter : Component
{
    public Mesh? SharedMesh;

    private bool _owns;

    /// <summary>This object's own copy of the mesh, made on first use, for writers of vertices.</summary>
    public Mesh? Mesh
    {
        get
        {
            if (SharedMesh is not null && !_owns) { SharedMesh = SharedMesh.Copy(); _owns = true; }
            return SharedMesh;
        }
        set { SharedMesh = value; _owns = false; }
    }
}
