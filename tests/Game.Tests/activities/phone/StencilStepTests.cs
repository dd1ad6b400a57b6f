/*
 * Plays the stencil step through engine frames on a StencilBench and checks what each press of the
 * next button leaves on the cover. The first press floods the base coat and lays a mask, which
 * slides on for 2 s. Each later press bakes the current stencil into a layer and peels the sheet,
 * by itself or, for the last stencil, under the finger. A test must therefore wait out the flood,
 * the slide and the peel in that order before it presses again.
 */
using System.Numerics;
using Game.activities.phone;
using Platform.Animation;
using Platform.Core;
using Platform.Painting;
using Platform.Rendering;
using Platform.Scene;

namespace Game.Tests.activities.phone;

public sealed class StencilStepTests
{
    /// <summary>
    /// The holder's first child is the model the masks are copied from, so it is skipped. The list
    /// is a snapshot in laying order: Masks(d)[k] belongs to stencil k, and it has to be read again
    /// after a press.
    /// </summary>
    private static List<GameObject> Masks(StencilBench d) =>
        Enumerable.Range(0, d.Part("MaskHolder").Transform.ChildCount)
            .Select(i => d.Part("MaskHolder").Transform.GetChild(i).GameObject).Skip(1).ToList();

    /// <summary>
    /// Child order is baking order, so index k is the layer of stencil k. The filter drops objects
    /// that no longer count as alive.
    /// </summary>
    private static List<GameObject> Layers(StencilBench d) =>
        Enumerable.Range(0, d.Cover.Transform.ChildCount).Select(i => d.Cover.Transform.GetChild(i).GameObject).Where(g => g).ToList();

    private static bool Paintable(GameObject go) => go.GetComponent<PaintableTexture>()!.Enabled;

    /// <summary>Peels the last sheet with the finger swiping down 10 pixels a frame.</summary>
    private static void SwipeDown(StencilBench d, int frames)
    {
        var p = new Vector2(270, 700);
        d.Bench.Press(p);
        // The point moves before it is fed, so the first move already lies 10 pixels below the
        // press.
        for (int i = 0; i < frames; i++) d.Bench.Move(p -= new Vector2(0, 10));
        d.Bench.Release(p);
    }

    [Fact]
    public void Set_up_takes_the_cover_and_starts_the_base_coat_in_the_sets_colour()
    {
        using var d = new StencilBench();
        // Not waiting for the camera keeps the flash and the start event observable right after
        // the spawn.
        d.Spawn(settle: false);

        Assert.Equal(["D1_A0_Stencil_Started"], d.Bench.Sent.Where(e => e.EndsWith("_Stencil_Started")));
        Assert.True(d.Bench.Ui.flash!.ActiveSelf);
        Assert.Same(d.Cover, d.Step.GetComponent<StencilController>()!.ActiveCover);
        Assert.True(d.Steps.ExtendedStencil);
        Assert.True(d.Bottle.ActiveSelf);

        // The colours are set by a delayed part of the set-up, so they are read only after this
        // wait.
        d.Engine.Seconds(0.1f);
        Assert.Equal(d.Base, d.BaseMaterial.Color);
        Assert.Equal(d.PaletteColour, d.Part("Spray").GetComponent<SphereBrush>()!.Color);
    }

    [Fact]
    public void Sets_are_drawn_uniformly_the_last_included()
    {
        using var d = new StencilBench();
        d.Spawn();
        // Each set expects 1000 draws. The spread is at most about 32, so the allowed 150 either
        // way is more than four times that, while a last set that is never drawn would count 0.
        int sets = d.Steps.Layer1.Count, draws = 1000 * sets;
        var counts = new int[sets];
        for (int i = 0; i < draws; i++)
        {
            d.Steps.RandomNumberGenerator();
            counts[d.Steps.SelectedStencilIndex]++;
        }
        Assert.All(counts, c => Assert.InRange(c, 850, 1150));
    }

    [Fact]
    public void The_first_press_floods_for_200_ms_of_real_time_then_a_mask_resumes_on_the_main_thread()
    {
        using var d = new StencilBench();
        d.Spawn();
        // The probe goes on the model before the press so that the mask copied from it carries one
        // too and can tell which thread it ran on.
        d.Part("MaskHolder").Transform.GetChild(0).GameObject.AddComponent<ThreadProbe>();
        // Real time: a paused game clock does not hold the waits.
        d.Engine.Time.TimeScale = 0f;
        var spray = d.Part("Spray");

        d.PressNext(settle: 0f);
        // At 60 frames a second 11 frames are about 183 ms, still inside the flood; the two
        // further frames below make about 217 ms, just past it.
        d.Engine.Frames(11);
        Assert.True(spray.ActiveSelf);
        Assert.Equal(50f, spray.GetComponent<SphereBrush>()!.Radius);
        Assert.Empty(Masks(d));

        d.Engine.Frames(2);
        var mask = Assert.Single(Masks(d));
        Assert.Equal(Environment.CurrentManagedThreadId, mask.GetComponent<ThreadProbe>()!.Thread);
        Assert.False(spray.ActiveSelf);
        Assert.Equal(StencilsExtendedController.SprayRadius, spray.GetComponent<SphereBrush>()!.Radius);
        // The finger let go of the button before the flood: it paints the whole cover all the same, and the brush follows the finger again after.
        // Every texel on the cover's surface; those the cover's mesh does not reach stay bare.
        var coat = (Color32)d.PaletteColour;
        var pixels = d.Surface.PaintTexture!.Pixels;
        Assert.All(pixels, p => Assert.True(p == coat || p.A == 0, $"{p}"));
        // Without this share the check above would also pass on a texture left entirely bare.
        Assert.True(pixels.Count(p => p == coat) > pixels.Length * 0.9f);
        Assert.Equal(BrushHitMode.Pointer, spray.GetComponent<SphereBrush>()!.HitMode);
        Assert.False(d.Bottle.ActiveSelf);
        Assert.False(d.Next.ActiveSelf);
        Assert.True(d.Steps.StencilStart);
        Assert.Equal(0, d.Bottle.GetComponent<TintworkManager>()!.Counter);
        Assert.True(d.Part("MaskHolder").ActiveSelf);
        Assert.True(d.Part("Tool").ActiveSelf);
        Assert.True(d.Part("Painter").ActiveSelf);
        var maskTexture = (Texture2D)mask.GetComponent<Renderer>()!.SharedMaterial!.MainTexture!;
        // The expected pixels come from StencilPixels itself, so this proves which stencil and
        // sheet were used; the cutting rule is tested in StencilPixelsTests.
        Assert.Equal(StencilPixels.Mask(d.Shape(0), d.Sheet).Pixels, maskTexture.Pixels);
    }

    [Fact]
    public void The_mask_slides_onto_the_cover_in_2_s_and_brings_the_bottle_back_in_the_stencil_colour()
    {
        using var d = new StencilBench();
        d.Spawn();
        d.PressNext();
        var mask = Masks(d)[0];
        Assert.False(d.Bottle.ActiveSelf);

        // The press has already run 0.25 s, so the mask has been there for about 0.05 s and this
        // wait carries it past the end of its slide.
        d.Engine.Seconds(2.05f);
        Assert.True(Vector3.Distance(StencilsExtendedController.MaskOnCover, mask.Transform.LocalPosition) < 1e-4f);
        Assert.True(d.Bottle.ActiveSelf);
        var colour = d.StencilColour(0);
        Assert.Equal(colour, d.Part("Spray").GetComponent<SphereBrush>()!.Color);
        Assert.Equal(colour, d.Part("Tool").Transform.Find("Cap")!.GetComponent<Renderer>()!.SharedMaterial!.Color);
        Assert.Null(d.Part("Tool").Transform.Find("Cap")!.GetComponent<Renderer>()!.SharedMaterial!.MainTexture);
        Assert.Equal(colour, d.Part("Sheet").GetComponent<Renderer>()!.SharedMaterial!.Color);
        Assert.True(d.Part("Tool").GetComponent<Animator>()!.IsInState(StencilsExtendedController.ToolState));
    }

    [Fact]
    public void Each_press_bakes_one_stencil_into_its_own_layer_over_the_last()
    {
        using var d = new StencilBench(stencils: 3);
        d.Spawn();
        d.PressNext();
        d.Engine.Seconds(2.1f);

        // The last stencil is left out because its peel waits for a swipe. With three stencils the
        // loop runs for k = 0 and 1.
        for (int k = 0; k < d.Set.Stencils.Count - 1; k++)
        {
            d.PressNext();
            var layers = Layers(d);
            Assert.Equal(k + 1, layers.Count);
            var layer = layers[k];
            Assert.Same(layer, d.Steps.PreviousPaintableObj);
            // Each layer sits 0.01 further along z than the one before: 0.01, then 0.02.
            Assert.Equal(0.01f * (k + 1), layer.Transform.LocalPosition.Z, 5);
            // Each layer holds its own stencil only: the copies of earlier layers it took along are gone.
            Assert.All(layers, l => Assert.Equal(0, l.Transform.ChildCount));
            var materials = layer.GetComponent<Renderer>()!.SharedMaterials;
            Assert.Equal(ShaderKind.Transparent, materials[0].Shader);
            // A layer needs its own material; writing its shape and colour into the shared one
            // would change every layer that uses it.
            Assert.NotSame(d.Transparent, materials[0]);
            Assert.Equal(d.Shape(k).Pixels, ((Texture2D)materials[0].MainTexture!).Pixels);
            Assert.Equal(d.StencilColour(k), materials[0].Color);
            Assert.Equal(new Color(1, 1, 1, 0), materials[1].Color);
            Assert.True(Paintable(layer));
            // Only the newest layer takes paint; earlier layers, the cover and the plate must be
            // switched off, or later strokes would alter them.
            Assert.All(layers.Take(k), l => Assert.False(Paintable(l)));
            Assert.False(Paintable(d.Cover));
            Assert.False(Paintable(d.Plate));
            Assert.False(d.Plate.GetComponent<CoverageCounter>()!.Enabled);
            Assert.Same(d.MobileBase, d.CoverSurface.MainTexture);
            Assert.Equal(d.Base, d.CoverSurface.Color);
            var sheet = d.Part("Sheet");
            Assert.True(sheet.ActiveSelf);
            Assert.Equal(StencilPixels.Peeled(d.Shape(k), d.Sheet).Pixels, ((Texture2D)sheet.GetComponent<Renderer>()!.SharedMaterial!.MainTexture!).Pixels);
            Assert.False(Masks(d)[k].ActiveSelf);
            Assert.True(d.Peel.IsInState(StencilsExtendedController.PeelState));

            // The sheet peels by itself; when it is off, the next mask slides in.
            d.Engine.Seconds(d.PeelSeconds + 0.05f);
            Assert.Equal(k + 1, d.Steps.CurrentSelectedStencil);
            Assert.Equal(k + 2, Masks(d).Count);
            Assert.True(Masks(d)[k + 1].ActiveSelf);
            // The next mask has to finish its slide before the next round's press can bake.
            d.Engine.Seconds(2.1f);
        }
        Assert.False(d.Steps.StickerAnimation);
    }

    [Fact]
    public void The_last_peel_follows_a_downward_swipe_and_ends_on_the_finished_cover()
    {
        using var d = new StencilBench(stencils: 2);
        d.Spawn();
        d.PressNext();
        d.Engine.Seconds(2.1f);
        d.PressNext();
        // The first sheet peels off by itself and the second mask then slides on for 2 s, so the
        // next press bakes the last stencil.
        d.Engine.Seconds(d.PeelSeconds + 2.2f);

        d.PressNext();
        var hint = d.Part("Indication");
        Assert.True(d.Steps.StickerAnimation);
        Assert.True(hint.ActiveSelf);
        d.Engine.Seconds(2f);
        Assert.Equal(0f, d.Peel.NormalizedTime); // nothing moves it but the finger
        Assert.Equal(1, d.Steps.CurrentSelectedStencil);

        // Swiping up does not peel; holding still freezes the sheet.
        var p = new Vector2(270, 500);
        d.Bench.Press(p);
        for (int i = 0; i < 5; i++) d.Bench.Move(p += new Vector2(0, 10));
        Assert.False(d.Peel.Enabled);
        Assert.Equal(0f, d.Peel.Speed);
        Assert.True(hint.ActiveSelf);
        // A single 10 pixel move down is enough to start the peel and dismiss the hint.
        d.Bench.Move(p -= new Vector2(0, 10));
        Assert.True(d.Peel.Enabled);
        Assert.Equal(0.7f, d.Peel.Speed);
        Assert.False(hint.ActiveSelf);
        // Frames without a move count as holding still, even with the finger down.
        d.Engine.Frames(3);
        Assert.False(d.Peel.Enabled);
        d.Bench.Release(p);
        Assert.Equal(0f, d.Peel.Speed);
        Assert.False(d.Bench.Ui.LevelUpBtn!.ActiveSelf);

        // The clip runs at 0.7 while the finger swipes; from the hand-over point the sheet runs on alone.
        SwipeDown(d, (int)MathF.Ceiling(d.FarEnough / 0.7f * 60f) + 2);
        Assert.False(d.Steps.StickerAnimation);
        Assert.Equal(1f, d.Peel.Speed);
        // At speed 1 the rest of the clip takes exactly its remaining seconds; the 0.1 s is
        // margin.
        d.Engine.Seconds(d.PeelSeconds - d.FarEnough + 0.1f);

        Assert.True(d.Bench.Ui.LevelUpBtn!.ActiveSelf);
        Assert.False(d.Bottle.ActiveSelf);
        Assert.False(Paintable(d.Cover));
        Assert.Equal(Color.White, d.CoverSurface.Color);
        Assert.Same(d.Set.FinalStencil, d.CoverSurface.MainTexture);
        Assert.Equal(2, Layers(d).Count);
    }

    [Fact]
    public void A_single_stencil_set_waits_for_the_swipe_from_the_first_press()
    {
        using var d = new StencilBench(stencils: 1);
        d.Spawn();

        d.PressNext(settle: 0f);
        // One frame is far less than the 200 ms flood, so the hint and the swipe mode must come
        // with the press itself and not with the mask.
        d.Engine.Frames(1);
        Assert.True(d.Part("Indication").ActiveSelf);
        Assert.True(d.Steps.StickerAnimation);
        Assert.Equal(0f, d.Peel.Speed);
    }

    [Fact]
    public void A_second_press_while_one_still_runs_lays_no_second_mask()
    {
        using var d = new StencilBench();
        d.Spawn();
        // After 0.05 s the first press is still in its 200 ms wait. The second then runs 0.25 s,
        // long enough for both to have laid a mask if the second were not ignored.
        d.PressNext(settle: 0.05f);
        d.PressNext();
        Assert.Single(Masks(d));
        Assert.Equal(0, d.Steps.CurrentSelectedStencil);
    }

    [Fact]
    public void A_step_handed_back_while_a_press_waits_is_left_alone()
    {
        using var d = new StencilBench();
        d.Spawn();
        // The holder and the error count are taken before the step is destroyed, since Part looks
        // things up through the live step.
        var holder = d.Part("MaskHolder");
        int errors = d.Engine.Log.ErrorCount;
        d.PressNext(settle: 0.05f);
        EngineObject.Destroy(d.Step);

        // Outlasts the rest of the 200 ms wait, so the pending press gets its chance to resume on
        // the destroyed step.
        d.Engine.Seconds(0.5f);

        Assert.Equal(errors, d.Engine.Log.ErrorCount);
        // The one child is the model, so no mask was laid.
        Assert.Equal(1, holder.Transform.ChildCount);
    }

    [Fact]
    public void A_baked_layer_never_takes_the_covers_place_on_the_workbench()
    {
        using var d = new StencilBench();
        d.Spawn();
        d.PressNext();
        // Lets the first mask finish its slide, so that the next press bakes a layer.
        d.Engine.Seconds(2.1f);

        d.PressNext();

        Assert.Same(d.Cover, d.Bench.Bench.mobileParts[0]);
        Assert.Null(Layers(d)[0].GetComponent<Game.core.UpdateGameManagerAboutThisMobile>());
    }
}
