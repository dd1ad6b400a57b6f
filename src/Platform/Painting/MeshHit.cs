using System.Numerics;

namespace Platform.Painting;

/// <summary>Where a ray meets a mesh: world point and distance, the triangle (index into the triangle list / 3) and its texture coordinate there.</summary>
public readonly record struct MeshHit(Vector3 Point, float Distance, int TriangleIndex, Vector2 TextureCoord);
