using System.Numerics;
using Platform.Core;

namespace Platform.Rendering;

/// <summary>
/// A picture cut from a texture: the pixel rectangle it covers, its pivot (0..1 across the rectangle)
/// and how many texture pixels make one world unit.
/// </summary>
public sealed class Sprite
{
    private Sprite(Texture texture, Rect rect, Vector2 pivot, float pixelsPerUnit)
    {
        this.Texture = texture;
        this.Rect = rect;
        this.Pivot = pivot;
        this.PixelsPerUnit = pixelsPerUnit;
    }

    public string Name { get; set; } = "";

    public Texture Texture { get; }

    /// <summary>The covered texels, origin bottom left like the texture's rows.</summary>
    public Rect Rect { get; }

    /// <summary>The point the sprite is placed and turned by, as a fraction of <see cref="Rect"/>.</summary>
    public Vector2 Pivot { get; }

    public float PixelsPerUnit { get; }

    /// <summary>Size in world units.</summary>
    public Vector2 Size => Rect.Size / PixelsPerUnit;

    /// <summary>The part of the texture as texture coordinates: scale in xy, offset in zw.</summary>
    public Vector4 UvScaleOffset => new(Rect.Width / Texture.Width, Rect.Height / Texture.Height, Rect.X / Texture.Width, Rect.Y / Texture.Height);

    public static Sprite Create(Texture texture, Rect rect, Vector2 pivot, float pixelsPerUnit = 100f)
    {
        ArgumentNullException.ThrowIfNull(texture);
        if (rect.Width <= 0f || rect.Height <= 0f) throw new ArgumentException("a sprite needs a positive size", nameof(rect));
        if (pixelsPerUnit <= 0f) throw new ArgumentOutOfRangeException(nameof(pixelsPerUnit), "pixels per unit must be positive");
        return new Sprite(texture, rect, pivot, pixelsPerUnit) { Name = texture.Name };
    }

    /// <summary>Maps the unit square (0..1 in x and y) onto the sprite's quad around its pivot, in its own space.</summary>
    internal Matrix4x4 QuadMatrix(bool flipX = false, bool flipY = false)
    {
        var s = Size;
        return Matrix4x4.CreateTranslation(-Pivot.X, -Pivot.Y, 0f) * Matrix4x4.CreateScale(flipX ? -s.X : s.X, flipY ? -s.Y : s.Y, 1f);
    }
}
