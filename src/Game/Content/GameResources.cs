using Game.Content.Effects;
using Platform.Rendering;

namespace Game.Content;

/// <summary>
/// The assets components load by name at run time rather than being handed in a scene: each name maps to
/// the one shared asset, made on first use. A component that changes one takes its own copy.
/// </summary>
public static class GameResources
{
    public const string HeightFluid = "Effects/HeightFluid", Height2Normal = "Effects/Height2Normal",
        Height2Color = "Effects/Height2Color", SingleColorFill = "Effects/SingleColorFill", InvertAlpha = "Effects/InvertAlpha";

    private static readonly Dictionary<string, Lazy<Material>> Materials = new(StringComparer.Ordinal)
    {
        [HeightFluid] = Effect(HeightFluid, new HeightDripShader()),
        [Height2Normal] = Effect(Height2Normal, new HeightToNormalShader()),
        [Height2Color] = Effect(Height2Color, new HeightToColorShader()),
        [SingleColorFill] = Effect(SingleColorFill, new SingleColorFillShader()),
        [InvertAlpha] = Effect(InvertAlpha, new InvertAlphaShader()),
    };

    private static Lazy<Material> Effect(string name, EffectShader shader) => new(() => new Material(shader, name));

    /// <summary>The shared material of this name, or null when there is none.</summary>
    public static Material? LoadMaterial(string name) => Materials.TryGetValue(name, out var m) ? m.Value : null;
}
