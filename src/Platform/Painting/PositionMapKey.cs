using Platform.Rendering;

namespace Platform.Painting;

/// <summary>What a position map depends on: the mesh (by reference) and its version, the sub-mesh and the resolution.</summary>
internal readonly record struct PositionMapKey(Mesh Mesh, int Version, int SubMesh, int Width, int Height);
