using Platform.Rendering;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Platform.Raylib.Rendering;

/// <summary>
/// Runs full-screen passes on the GPU: the effect's variant for the material's keywords is compiled on
/// first use and kept; the pass draws the source over the whole target with blending off, so every texel
/// is exactly what the shader wrote.
/// </summary>
internal sealed class EffectPrograms(GpuTextures textures) : IDisposable
{
    private readonly Dictionary<(EffectShader, int), EffectProgram> _programs = new();

    public void Blit(Texture source, RenderTexture destination, Platform.Rendering.Material material) =>
        Draw(material, textures.Resolve(source), textures.Target(destination).Target.Id, destination.Width, destination.Height, over: null);

    /// <summary>
    /// The material's pass from a GPU texture into a framebuffer of the given size: over the whole of it with
    /// blending off, or with <paramref name="over"/> only inside its rectangle, laid over what is there as
    /// premultiplied colour into the channels it opens.
    /// </summary>
    public void Draw(Platform.Rendering.Material material, Raylib_cs.Texture2D source, uint framebuffer, int w, int h, LayOver? over)
    {
        var effect = material.Effect!;
        var program = Program(effect, KeywordMask(effect, material));

        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableFramebuffer(framebuffer);
        Rlgl.Viewport(0, 0, w, h);
        Rlgl.DisableDepthTest();
        if (over is { } o)
        {
            // Scissor boxes count rows from the bottom, as the texture's rows do.
            Rlgl.EnableScissorTest();
            Rlgl.Scissor(o.X, o.Y, o.Width, o.Height);
            Rlgl.EnableColorBlend();
            Rlgl.SetBlendMode(BlendMode.AlphaPremultiply);
            Rlgl.ColorMask(o.Channels.X > 0f, o.Channels.Y > 0f, o.Channels.Z > 0f, o.Channels.W > 0f);
        }
        else
        {
            Rlgl.DisableScissorTest();
            Rlgl.DisableColorBlend();
        }
        Rlgl.SetMatrixProjection(System.Numerics.Matrix4x4.Transpose(System.Numerics.Matrix4x4.CreateOrthographicOffCenter(0, w, h, 0, -1f, 1f)));
        Rlgl.SetMatrixModelView(System.Numerics.Matrix4x4.Identity);
        RL.BeginShaderMode(program.Shader);
        program.Apply(material, textures);
        RL.DrawTexturePro(source, new Rectangle(0, 0, w, h), new Rectangle(0, 0, w, h), System.Numerics.Vector2.Zero, 0f, Color.White);
        RL.EndShaderMode();
        Rlgl.DrawRenderBatchActive();
        if (over is not null)
        {
            Rlgl.ColorMask(true, true, true, true);
            Rlgl.SetBlendMode(BlendMode.Alpha);
            Rlgl.DisableScissorTest();
        }
        Rlgl.EnableColorBlend();
        Rlgl.DisableFramebuffer();
    }

    private static int KeywordMask(EffectShader effect, Platform.Rendering.Material material)
    {
        int mask = 0;
        var keywords = effect.Keywords;
        for (int i = 0; i < keywords.Count; i++)
            if (material.IsKeywordEnabled(keywords[i])) mask |= 1 << i;
        return mask;
    }

    private EffectProgram Program(EffectShader effect, int mask)
    {
        if (_programs.TryGetValue((effect, mask), out var program)) return program;
        program = new EffectProgram(effect, mask);
        _programs[(effect, mask)] = program;
        return program;
    }

    public void Dispose()
    {
        foreach (var p in _programs.Values) p.Dispose();
        _programs.Clear();
    }
}
