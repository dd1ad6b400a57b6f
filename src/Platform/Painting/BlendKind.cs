namespace Platform.Painting;

/// <summary>How a brush combines its colour with what a texel already holds.</summary>
public enum BlendKind
{
    /// <summary>The brush colour laid over the texel, its alpha as opacity.</summary>
    AlphaBlend,

    /// <summary>The texel becomes the brush colour, alpha included.</summary>
    Replace,

    /// <summary>The texel becomes the blend mode's texture at the same place, times the blend mode's colour.</summary>
    ReplaceWithTexture,

    /// <summary>The texel returns to what the surface's source texture shows there (wiping paint or dust off).</summary>
    EraseToSource,
}
