using Game.core;
using Platform.Core;

namespace Game.Content.Phones;

/// <summary>Everything that makes one phone model look like itself.</summary>
public sealed record PhoneStyle(
    string Name,
    MobileType Group,
    float Width,
    float Height,
    float Depth,
    float CornerRadius,
    Color Body,
    Color Plate,
    Color Trim,
    CameraLayout Camera,
    bool FreeAtStart = false);
