using System.Numerics;

namespace Game.Content.Phones;

/// <summary>One lens on a camera plate: its centre on the plate and its glass radius.</summary>
public readonly record struct LensSpot(Vector2 At, float Radius);
