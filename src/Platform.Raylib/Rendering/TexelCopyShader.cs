using Platform.Rendering;

namespace Platform.Raylib.Rendering;

/// <summary>Each texel as it is: the plain copy of a pass's result into a texture's GPU copy, and of waiting stamps over it.</summary>
internal sealed class TexelCopyShader : EffectShader
{
    public override string FragmentSource => """
        void main() { finalColor = texelFetch(texture0, ivec2(gl_FragCoord.xy), 0); }
        """;

    public override void Run(in EffectPass pass) => pass.Source.CopyTo(pass.Destination);
}
