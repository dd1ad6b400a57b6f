using Platform.Scene;

namespace Platform.Rendering;

/// <summary>Names the mesh a <see cref="MeshRenderer"/> draws.</summary>
public sealed class MeshFilter : Component
{
    public Mesh? sharedMesh;

    [NonSerializedState] private bool _owns;

    /// <summary>This object's own copy of the mesh, made on first use, for writers of vertices.</summary>
    public Mesh? mesh
    {
        get
        {
            if (sharedMesh is not null && !_owns) { sharedMesh = sharedMesh.Copy(); _owns = true; }
            return sharedMesh;
        }
        set { sharedMesh = value; _owns = false; }
    }
}
