using System.Numerics;
using Platform.Core;

namespace Platform.Rendering;

/// <summary>
/// A picture cut from a texture: the part <see cref="rect"/> (texel units, origin bottom left) with a
/// pivot and a pixels-per-unit scale. UI images and sprite renderers both show sprites. Like textures,
/// sprites are assets: shared by clones, never copied.
/// </summary>
public sealed class Sprite
{
    private Sprite(Texture texture, Rect rect, Vector2 pivot, float pixelsPerUnit)
    {
        this.texture = texture;
        this.rect = rect;
        this.pivot = pivot;
        this.pixelsPerUnit = pixelsPerUnit;
        uv = new Rect(rect.x / texture.width, rect.y / texture.height, rect.width / texture.width, rect.height / texture.height);
    }

    /// <param name="pivot">Normalised within the rect: (0, 0) is the bottom-left corner.</param>
    public static Sprite Create(Texture texture, Rect rect, Vector2 pivot, float pixelsPerUnit = 100f)
    {
        ArgumentNullException.ThrowIfNull(texture);
        if (rect.width <= 0 || rect.height <= 0) throw new ArgumentOutOfRangeException(nameof(rect), "a sprite needs a positive size");
        return new Sprite(texture, rect, pivot, pixelsPerUnit <= 0 ? 100f : pixelsPerUnit);
    }

    /// <summary>A sprite over the whole texture, pivot at the centre.</summary>
    public static Sprite FromTexture(Texture texture) =>
        Create(texture, new Rect(0, 0, texture.width, texture.height), new Vector2(0.5f, 0.5f));

    public string name { get; set; } = "";

    public Texture texture { get; }

    /// <summary>The part of the texture, in texels.</summary>
    public Rect rect { get; }

    /// <summary>The same part as texture coordinates (v up).</summary>
    public Rect uv { get; }

    public Vector2 pivot { get; }

    public float pixelsPerUnit { get; }

    /// <summary>Width over height of the picture, for aspect-preserving layouts.</summary>
    public float aspect => rect.width / rect.height;
}
