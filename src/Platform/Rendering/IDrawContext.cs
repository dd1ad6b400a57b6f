using System.Numerics;

namespace Platform.Rendering;

/// <summary>What a renderer submits its draws to while one camera renders.</summary>
public interface IDrawContext
{
    Camera Camera { get; }

    /// <summary>Queues one sub-mesh; opaque draws go first, transparent ones sorted back to front.</summary>
    void DrawMesh(Mesh mesh, int subMesh, Material material, in Matrix4x4 world, int sortingOrder = 0);
}
