using Platform.Scene;

namespace Game.activities.phone;

/// <summary>Marks a decal template and names its picture, whose sorting order rises once the decal is placed.</summary>
public sealed class StickerManager : Component
{
    /// <summary>The decal's picture; it carries the sprite renderer.</summary>
    public Transform? sticker;

    /// <summary>The decal's resize handle.</summary>
    public Transform? RotationAndSize;
}
