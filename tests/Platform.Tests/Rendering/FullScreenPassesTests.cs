/*
 * Checks full-screen effect passes when no GPU is present, the pool of temporary targets they use,
 * and the hook called before a renderer is drawn. A pass takes a temporary target from the pool,
 * blits a texture through an effect material into it, copies the result back and releases the
 * target. StepUp is the effect used for this, chosen because its result is easy to work out by
 * hand. Releasing matters, since the pool can hand out again only what came back.
 */
using Platform.Core;
using Platform.Rendering;
using Platform.Scene;

namespace Platform.Tests.Rendering;

public sealed class FullScreenPassesTests
{
    /// <summary>Adds "_Step" to every channel's byte: enough to see the pass ran and read its material.</summary>
    private sealed class StepUp : EffectShader
    {
        /// <summary>
        /// Holds the same sum as Run, written for the GPU. The headless tests check Run alone, so a
        /// change to one must be made in the other by hand.
        /// </summary>
        public override string FragmentSource => "void main() { finalColor = fetch(texture0, ivec2(gl_FragCoord.xy)) + _Step / 255.0; }";

        public override void Run(in EffectPass pass)
        {
            // The casts to byte do not clamp, so a channel plus the step should stay at 255 or
            // below for the CPU result to match the shader's.
            byte step = (byte)pass.Material.GetFloat("_Step");
            for (int i = 0; i < pass.Destination.Length; i++)
            {
                var c = pass.Source[i];
                pass.Destination[i] = new Color32((byte)(c.R + step), (byte)(c.G + step), (byte)(c.B + step), (byte)(c.A + step));
            }
        }
    }

    [Fact]
    public void A_headless_pass_runs_the_cpu_maths_and_a_copy_back_returns_its_texels()
    {
        using var engine = EngineFixture.Create();
        var passes = engine.Rendering.Passes;
        var effect = new Material(new StepUp(), "step");
        effect.SetFloat("_Step", 3f);
        var canvas = new Texture2D(4, 2);
        canvas.Fill(new Color32(10, 20, 30, 40));

        var temporary = passes.GetTemporary(4, 2);
        passes.Blit(canvas, temporary, effect);
        passes.CopyBack(temporary, canvas);
        passes.ReleaseTemporary(temporary);

        Assert.All(canvas.Pixels, c => Assert.Equal(new Color32(13, 23, 33, 43), c));
        // The released target is handed out again for the same size. It is then in use, so the
        // next request must get another one.
        Assert.Same(temporary, passes.GetTemporary(4, 2));
        Assert.NotSame(temporary, passes.GetTemporary(4, 2));
    }

    [Fact]
    public void Passes_through_the_pool_allocate_nothing_once_their_size_was_seen()
    {
        using var engine = EngineFixture.Create();
        var passes = engine.Rendering.Passes;
        var effect = new Material(new StepUp(), "step");
        var canvas = new Texture2D(8, 8);
        void Pass()
        {
            var t = passes.GetTemporary(8, 8);
            passes.Blit(canvas, t, effect);
            passes.CopyBack(t, canvas);
            passes.ReleaseTemporary(t);
        }
        // The first pass may allocate, because the pool has no 8×8 target yet; the ten measured
        // ones must reuse what it released.
        Pass();
        Assert.Equal(0, Allocations.Least(_ => { for (int i = 0; i < 10; i++) Pass(); }));
    }

    [Fact]
    public void A_pass_refuses_a_mesh_material_and_targets_of_another_size()
    {
        using var engine = EngineFixture.Create();
        var passes = engine.Rendering.Passes;
        var canvas = new Texture2D(4, 4);
        // Each call has one fault: here the size is right and the material is no effect, and below
        // the effect is right and the target is too large.
        Assert.Throws<ArgumentException>(() => passes.Blit(canvas, passes.GetTemporary(4, 4), new Material()));
        Assert.Throws<ArgumentException>(() => passes.Blit(canvas, passes.GetTemporary(8, 8), new Material(new StepUp(), "step")));
    }

    [Fact]
    public void The_about_to_render_hook_runs_once_a_frame_for_visible_renderers_only()
    {
        using var engine = EngineFixture.Create();
        var shown = new GameObject("Shown").AddComponent<MeshRenderer>();
        var hidden = new GameObject("Hidden").AddComponent<MeshRenderer>();
        int shownCalls = 0, hiddenCalls = 0;
        shown.WillRender += _ => shownCalls++;
        hidden.WillRender += _ => hiddenCalls++;
        // Disabled after the handler is attached but before any frame runs, so a count of 0 comes
        // from the renderer being off and not from a missing handler.
        hidden.Enabled = false;
        engine.Frames(3);
        Assert.Equal(3, shownCalls);
        Assert.Equal(0, hiddenCalls);
    }
}
