using Platform.Rendering;

namespace Game.Content.Effects;

/// <summary>Every texel becomes "_Color": how a paint texture is cleared to a value.</summary>
public sealed class SingleColorFillShader : EffectShader
{
    public override string FragmentSource => """
        uniform vec4 _Color;
        void main() { finalColor = _Color; }
        """;

    public override IReadOnlyList<string> Vectors { get; } = [Material.MainColor];

    public override void Run(in EffectPass pass) =>
        pass.Destination.Fill(Texel.Pack(pass.Material.Color.ToVector4()));
}
