using Platform.Core;
using Platform.Rendering;

namespace Platform.Tweening;

/// <summary>Colour tweens on a material (a renderer's per-object copy, or a shared one on purpose).</summary>
public static class MaterialTweens
{
    public static TweenHandle ColorTo(this Material material, Color color, float duration) =>
        Engine.Current.GetSystem<TweenSystem>().OnMaterial(material, color, duration);

    /// <summary>Alpha only: red, green and blue stay as the material has them when the fade is made.</summary>
    public static TweenHandle FadeTo(this Material material, float alpha, float duration)
    {
        ArgumentNullException.ThrowIfNull(material);
        return material.ColorTo(material.Color.WithAlpha(alpha), duration);
    }
}
