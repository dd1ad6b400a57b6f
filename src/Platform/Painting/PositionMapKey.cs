namespace Platform.Painting;

/// <summary>What a mesh's position map depends on besides the mesh itself: its version, the sub-mesh and the resolution.</summary>
internal readonly record struct PositionMapKey(int Version, int SubMesh, int Width, int Height);
