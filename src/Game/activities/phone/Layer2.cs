using Platform.Core;
using Platform.Rendering;

namespace Game.activities.phone;

/// <summary>One stencil of a set: a pixel of its texture belongs to the shape only where its alpha is exactly 1.</summary>
[Serializable]
public sealed class Layer2
{
    public Texture2D? StencilTexture;
    public Color TextureColor = Color.White;
}
