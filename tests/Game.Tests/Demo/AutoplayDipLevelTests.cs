/*
 * Runs the autoplayed level once per seed on a main scene bench, then inspects what it left
 * behind: the animator, the sent events, the phone cover's texture and the attached key chain.
 */
using Game.Content.Steps;
using Game.core;
using Game.Tests.Content;
using Platform.Core;
using Platform.Painting;
using Platform.Rendering;

namespace Game.Tests.Demo;

/// <summary>The demo alone plays the dip level (dip, dryer, key chain) in the game's main scene, through the pointer only.</summary>
public sealed class AutoplayDipLevelTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void The_dip_level_is_played_to_the_closing_animation_and_the_phone_keeps_the_poured_pattern(int seed)
    {
        using var b = new MainSceneBench(seed);
        b.Choose(1);
        Texture2D? plane = null;

        // Keeps the paint texture of the first started step that has the plane; ??= stops later
        // steps from replacing it, so it can be compared after the level ends.
        b.PlayLevel(started: s => plane ??= s.Transform.Find("PlaneOfTextureBox")?.GetComponent<PaintableTexture>()!.PaintTexture);

        Assert.Null(b.Live);
        Assert.Equal(GameManger.MobileEndRotateAnim, b.Bench.MobileAnimator!.CurrentStateName);
        Assert.True(b.Bench.MobileAnimator.Speed > 0f, "the closing spin runs, so its end event can fire");
        // The level's own start event is filtered out, leaving the step events in sending order,
        // with the texture box completion expected twice.
        Assert.Equal(
            ["D1_A0_TextureBox_Completed", "D1_A0_TextureBox_Completed", "D1_A0_DryerSpray_Started", "D1_A0_DryerSpray_Completed", "D1_A0_KeyChain_Completed"],
            b.Sent.Where(e => e.StartsWith("D1_A0_") && e != "D1_A0_Started"));
        // The hand-off: the phone's surface is the box's paint, drops and stirring and all.
        var copy = (Texture2D)b.Bench.TextureOfTextureBox!;
        var cover = b.Bench.mobileParts[0]!;
        Assert.Same(copy, cover.GetComponent<MeshRenderer>()!.SharedMaterials[1].MainTexture);
        // Compares pixel contents, whereas the check above wants the very same texture object on
        // the cover's second material.
        Assert.Equal(plane!.Pixels, copy.Pixels);
        var colours = copy.Pixels.Distinct().Where(p => TextureBoxTemplate.Colours.Any(c => (Color32)c == p)).Count();
        // Counts distinct pixel values that equal a swatch colour exactly; blended shades don't
        // count, so a single pour gives 1 and fails.
        Assert.True(colours >= 2, $"{colours} poured colour(s) on the phone");
        Assert.False(cover.GetComponent<PaintableTexture>()!.Enabled);
        Assert.Equal(1, b.Bench.MobileKeyChainParent!.Transform.ChildCount);
    }
}
