using System.Numerics;

namespace Platform.Rendering.Software;

/// <summary>One sub-mesh a renderer submitted, with what orders it among the blended draws.</summary>
internal readonly record struct SoftwareDraw(Mesh Mesh, int SubMesh, Material Material, Matrix4x4 World, int SortingOrder, float Distance, int Sequence);
