using System.Numerics;

namespace Game.Content.Stencils;

/// <summary>Whether a point of the stencil, in texture coordinates (0..1 on both axes), lies inside its shape.</summary>
public delegate bool StencilShape(Vector2 uv);
