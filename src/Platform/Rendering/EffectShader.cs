namespace Platform.Rendering;

/// <summary>
/// The program of a full-screen pass, written twice over the same maths: <see cref="FragmentSource"/> is the
/// GLSL the window runs on render targets, <see cref="Run"/> the CPU loop a headless run (and every test)
/// uses on the same texels. Both read texels exactly (no filtering) and clamp at the edges, so the two agree
/// to the rounding of 8-bit channels. Shaders are assets: one instance serves every material made with it.
/// </summary>
public abstract class EffectShader
{
    /// <summary>
    /// GLSL 330 fragment body. It may use <c>texture0</c> (the pass's source), <c>ivec2 texel</c> (the
    /// destination texel being written), the material's floats, colours and vectors as uniforms of their
    /// names, its textures as samplers of their names, and each keyword of <see cref="Keywords"/> as a define.
    /// It writes <c>finalColor</c>.
    /// </summary>
    public abstract string FragmentSource { get; }

    /// <summary>The keywords this shader compiles variants for; others on a material are ignored.</summary>
    public virtual IReadOnlyList<string> Keywords => [];

    /// <summary>The float properties the shader reads, each a uniform of its name.</summary>
    public virtual IReadOnlyList<string> Floats => [];

    /// <summary>The colour or vector properties the shader reads, each a vec4 uniform of its name.</summary>
    public virtual IReadOnlyList<string> Vectors => [];

    /// <summary>The texture properties the shader reads beyond the source (at most three), each a sampler of its name.</summary>
    public virtual IReadOnlyList<string> Textures => [];

    /// <summary>The same pass on the CPU: every destination texel from the source and the material.</summary>
    public abstract void Run(in EffectPass pass);
}
