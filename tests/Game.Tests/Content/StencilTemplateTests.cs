/*
 * Checks the stencil step that StencilTemplate.Build makes, first as built data and then in play.
 * The first two tests read the template: its stencil sets against their finished covers, and the
 * events on the peel clip. The third spawns the step in a StepScene and works through it with the
 * pointer: the base coat, each stencil in turn, then the swipe that peels the last sheet. Its
 * waits are built on StencilClips.PeelSeconds, so spray, next and wait must keep their order.
 */
using System.Numerics;
using Game.activities.phone;
using Game.Content.Steps;
using Game.Tests.activities.phone;
using Platform.Animation;
using Platform.Core;
using Platform.Painting;
using Platform.Rendering;
using Platform.Scene;
using Platform.UI;

namespace Game.Tests.Content;

public sealed class StencilTemplateTests
{
    [Fact]
    public void Every_set_has_a_base_coat_two_or_three_stencils_of_the_sheets_size_and_its_finished_cover()
    {
        using var engine = EngineFixture.Create();
        var step = StencilTemplate.Build();
        var steps = step.GetComponent<StencilsExtendedController>()!;
        var bottle = step.GetComponent<StencilController>()!.PaintBottel!.GetComponent<TintworkManager>()!;

        Assert.Equal("StencilActivity", step.Name);
        Assert.True(steps.Layer1.Count >= 4);
        // Compares item by item, so the bottle's colours must match the sets' base colours in
        // number and in order.
        Assert.Equal(steps.Layer1.Select(s => s.NailColor), bottle.paintColor);
        Assert.Same(steps.nextStencil, bottle.doneBtn);
        Assert.Same(bottle.PAINT, steps.paintspherepainter);
        var call = Assert.Single(steps.nextStencil!.GetComponent<Button>()!.OnClick.Persistent);
        Assert.Equal(nameof(StencilsExtendedController.nextblendbutton), call.Method);
        foreach (var set in steps.Layer1)
        {
            Assert.InRange(set.Stencils.Count, 2, 3);
            var final = (Texture2D)set.FinalStencil!;
            for (int k = 0; k < set.Stencils.Count; k++)
            {
                var shape = set.Stencils[k].StencilTexture!;
                Assert.Equal(steps.t2!.Pixels.Length, shape.Pixels.Length);
                // Each shape has whole pixels to cut and a soft rim that stays covered.
                Assert.Contains(shape.Pixels, p => p.A == 255);
                Assert.Contains(shape.Pixels, p => p.A is > 0 and < 255);
                // Where this stencil is solid and no later one touches, the finished cover shows its colour.
                int only = Array.FindIndex(shape.Pixels.Select((p, i) => p.A == 255 && set.Stencils.Skip(k + 1).All(s => s.StencilTexture!.Pixels[i].A == 0)).ToArray(), b => b);
                // FindIndex gives -1 when no pixel qualifies, which happens if later stencils
                // touch all the solid pixels of this one.
                Assert.True(only >= 0);
                // Alpha is raised to 1 before the comparison, so a tint with a lower alpha still
                // matches the opaque pixel of the cover.
                Assert.Equal((Color32)(set.Stencils[k].TextureColor with { A = 1f }), final.Pixels[only]);
            }
            // Finds a pixel that all the stencils leave at alpha 0, where the base coat must show.
            // With no such pixel the index is -1 and the next read throws.
            int bare = Array.FindIndex(final.Pixels.Select((_, i) => set.Stencils.All(s => s.StencilTexture!.Pixels[i].A == 0)).ToArray(), b => b);
            Assert.Equal((Color32)set.NailColor, final.Pixels[bare]);
        }
    }

    [Fact]
    public void The_sheet_hands_a_swiped_peel_over_then_runs_on_at_half_and_reports_its_end()
    {
        using var engine = EngineFixture.Create();
        var steps = StencilTemplate.Build().GetComponent<StencilsExtendedController>()!;
        var sheet = steps.sticker!;
        Assert.Same(steps.stickeranim, sheet.GetComponent<Animator>());
        Assert.NotNull(sheet.GetComponent<AnimationController>());
        Assert.True(steps.stickeranim!.KeepAnimatorStateOnDisable);

        var clip = steps.stickeranim.States.Single(s => s.Name == StencilsExtendedController.PeelState).Clip!;
        // Single also fails the test when the clip carries the event twice or not at all.
        float At(string e) => clip.Events.Single(x => x.FunctionName == e).Time;
        Assert.True(At(nameof(AnimationController.StickerNailPolishDone)) < At(nameof(AnimationController.StickerHalf)));
        // For a clip of 2 seconds the half event would sit at 1 and the removal at 2, each
        // compared to four decimals.
        Assert.Equal(clip.Length / 2f, At(nameof(AnimationController.StickerHalf)), 4);
        Assert.Equal(clip.Length, At(nameof(AnimationController.StickerRemoved)), 4);
    }

    [Fact]
    public void The_template_plays_from_base_coat_to_the_finished_cover_by_pointer_alone()
    {
        using var s = new StepScene();
        s.Workbench.Levels.levels.Add(new Game.core.Level { ActivitySteps = [StencilTemplate.Build()] });
        var step = s.Spawn();
        var steps = step.GetComponent<StencilsExtendedController>()!;
        var set = steps.Layer1[steps.SelectedStencilIndex];
        // The pictures are shared by every later build of the step: a play only reads them.
        var pictures = set.Stencils.Select(t => t.StencilTexture!.GetPixels32()).Append(steps.t2!.GetPixels32()).ToList();
        Assert.Contains("D3_A1_Stencil_Started", s.Sent);
        var next = new Vector2(270, 110);

        // Runs one pass more than there are stencils: pass 0 is the base coat and pass k sprays
        // stencil k - 1. With two stencils k goes 0, 1, 2, and the break leaves after the last
        // press of next, without a wait.
        for (int k = 0; k <= set.Stencils.Count; k++)
        {
            // Spray until the bottle offers next, then press it.
            s.Press(s.OnPart());
            // The pointer circles at radius 0.2, turning 0.3 radians a frame, so one lap takes
            // about 21 frames. The two extra frames leave a margin over SprayFrames.
            for (int i = 0; i < StencilTemplate.SprayFrames + 2; i++) s.Move(s.OnPart(0.2f * MathF.Sin(i * 0.3f), 0.2f * MathF.Cos(i * 0.3f)));
            s.Release(s.OnPart());
            Assert.True(steps.nextStencil!.ActiveSelf, $"next after coat {k}");
            // Every stencil's spray shows on its mask, over the earlier layers that the cover no longer takes paint for.
            if (k > 0)
            {
                var mask = steps.ActivePaintablesticker!;
                // The mask must show a texture of its own: were it one of the step's pictures, the
                // spray would mark what later builds reuse.
                Assert.DoesNotContain(mask.GetComponent<Renderer>()!.SharedMaterial!.MainTexture, set.Stencils.Select(t => (Texture?)t.StencilTexture).Append(steps.t2));
                Assert.Contains((Color32)set.Stencils[k - 1].TextureColor, mask.GetComponent<PaintableTexture>()!.PaintTexture!.Pixels);
                // The mask lies over every layer baked before it, not in the same plane.
                var cover = s.Part.Transform;
                // Signed distance from the part along its forward axis. The part's children here
                // are the earlier layers; the mask cannot be among them yet, or it would have to
                // lie above itself.
                float Height(Transform t) => Vector3.Dot(t.Position - cover.Position, cover.Forward);
                for (int l = 0; l < cover.ChildCount; l++)
                    Assert.True(Height(mask.Transform) > Height(cover.GetChild(l)) + 0.001f, $"mask {k - 1} over layer {l}");
            }
            s.Press(next);
            s.Release(next);
            if (k == set.Stencils.Count) break;
            // The wait after a stencil coat includes the length of a peel, which the wait after
            // the base coat leaves out.
            s.Engine.Seconds(k == 0 ? 2.3f : StencilClips.PeelSeconds + 2.3f);
        }

        // The last sheet waits for the finger.
        Assert.True(steps.StickerAnimation);
        Assert.False(s.Workbench.Ui.LevelUpBtn!.ActiveSelf);
        var p = new Vector2(270, 800);
        s.Press(p);
        // The argument lowers p by 8 before each move, so 60 moves would take the finger from 800
        // down to 320. The loop ends sooner once StickerAnimation clears.
        for (int i = 0; i < 60 && steps.StickerAnimation; i++) s.Move(p -= new Vector2(0, 8));
        s.Release(p);
        s.Engine.Seconds(StencilClips.PeelSeconds);

        Assert.True(s.Workbench.Ui.LevelUpBtn!.ActiveSelf);
        Assert.Same(set.FinalStencil, s.Part.GetComponent<Renderer>()!.SharedMaterials[1].MainTexture);
        // Each stencil has left one layer as a child of the part, and no mask or sheet remains
        // beside them.
        Assert.Equal(set.Stencils.Count, s.Part.Transform.ChildCount);
        Assert.Equal(pictures, set.Stencils.Select(t => t.StencilTexture!.Pixels).Append(steps.t2!.Pixels));
    }
}
