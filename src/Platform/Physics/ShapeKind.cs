namespace Platform.Physics;

/// <summary>The three solids the narrow phase knows; convex meshes are handled as their bounding box.</summary>
internal enum ShapeKind { Sphere, Box, Mesh }
