using System.Numerics;

namespace Game.Content.Stencils;

/// <summary>Whether a point of the cover, in cover units (0..1 across, 0..<see cref="StencilDrawing.Aspect"/> up), lies inside the stencil's shape.</summary>
public delegate bool StencilShape(Vector2 uv);
