using System.Numerics;
using Platform.Core;
using Platform.Rendering;

namespace Platform.Painting;

/// <summary>
/// A brush's blend: the mode, a colour and a texture that <see cref="BlendKind.ReplaceWithTexture"/>
/// uses, the kernel (edge softness: 0 paints the whole volume at full strength, 1 fades linearly from
/// the centre) and the channel mask (per-channel weight 0..1 of R, G, B, A). A plain value, copied
/// whole into a brush; the default value is all zeros — a mask of zeros writes nothing, so fill one
/// in with the factories below.
/// </summary>
[Serializable]
public struct BlendMode
{
    public BlendKind Mode;
    public Color Color;
    public Texture2D? Texture;
    public float Kernel;
    public Vector4 Channels;

    public static readonly Vector4 AllChannels = Vector4.One;

    public static BlendMode AlphaBlend() => new() { Mode = BlendKind.AlphaBlend, Color = Color.White, Channels = AllChannels };

    public static BlendMode Replace() => new() { Mode = BlendKind.Replace, Color = Color.White, Channels = AllChannels };

    public static BlendMode ReplaceWithTexture(Texture2D? texture, Color tint, Vector4 channels) =>
        new() { Mode = BlendKind.ReplaceWithTexture, Color = tint, Texture = texture, Channels = channels };

    /// <summary>Writes the brush's alpha only, laying it on as alpha blending does; the colour channels stay.</summary>
    public static BlendMode AlphaOnly() => new() { Mode = BlendKind.AlphaBlend, Color = Color.White, Channels = new Vector4(0f, 0f, 0f, 1f) };

    /// <summary>
    /// For a height texture: its RGB takes the brush colour and its alpha, the paint's height, rises towards
    /// full by the brush's alpha — alpha blending of an opaque colour, read as colour and height.
    /// </summary>
    public static BlendMode ColourAndHeight() => AlphaBlend();

    public static BlendMode EraseToSource() => new() { Mode = BlendKind.EraseToSource, Color = Color.White, Channels = AllChannels };
}
