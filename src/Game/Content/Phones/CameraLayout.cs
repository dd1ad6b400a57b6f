using System.Numerics;

namespace Game.Content.Phones;

/// <summary>
/// The raised camera plate on a phone's back and what sits on it. <see cref="Centre"/> is a fraction
/// of the phone's width and height from its middle, as the model's local X and Y (+X is the left
/// side seen from behind); lens and flash spots are plate-local.
/// </summary>
public sealed record CameraLayout(Vector2 Size, float CornerRadius, Vector2 Centre, LensSpot[] Lenses, Vector2 Flash);
