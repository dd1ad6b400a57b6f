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
        this.texture = texture;
        this.rect = rect;
        this.pivot = pivot;
        this.pixelsPerUnit = pixelsPerUnit;
    }

    public string name { get; set; } = "";

    public Texture texture { get; }

    /// <summary>The covered texels, origin bottom left like the texture's rows.</summary>
    public Rect rect { get; }

    /// <summary>The point the sprite is placed and turned by, as a fraction of <see cref="rect"/>.</summary>
    public Vector2 pivot { get; }

    public float pixelsPerUnit { get; }

    /// <summary>Size in world units.</summary>
    public Vector2 size => rect.size / pixelsPerUnit;

    /// <summary>The part of the texture as texture coordinates: scale in xy, offset in zw.</summary>
    public Vector4 UvScaleOffset => new(rect.width / texture.width, rect.height / texture.height, rect.x / texture.width, rect.y / texture.height);

    public static Sprite Create(Texture texture, Rect rect, Vector2 pivot, float pixelsPerUnit = 100f)
    {
        ArgumentNullException.ThrowIfNull(texture);
        if (rect.width <= 0f || rect.height <= 0f) throw new ArgumentException("a sprite needs a positive size", nameof(rect));
        if (pixelsPerUnit <= 0f) throw new ArgumentOutOfRangeException(nameof(pixelsPerUnit), "pixels per unit must be positive");
        return new Sprite(texture, rect, pivot, pixelsPerUnit) { name = texture.name };
    }

    /// <summary>Maps the unit square (0..1 in x and y) onto the sprite's quad around its pivot, in its own space.</summary>
    internal Matrix4x4 QuadMatrix(bool flipX = false, bool flipY = false)
    {
        var s = size;
        return Matrix4x4.CreateTranslation(-pivot.X, -pivot.Y, 0f) * Matrix4x4.CreateScale(flipX ? -s.X : s.X, flipY ? -s.Y : s.Y, 1f);
    }
}
