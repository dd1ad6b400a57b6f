using Game.Content.Main;
using Game.Content.Phones;
using Game.Content.Steps;
using Game.core;
using Game.Demo;
using Game.Tests.Content;
using Platform.Core;
using Platform.Painting;
using Platform.Rendering;

namespace Game.Tests.Demo;

/// <summary>The demo alone plays the dip level (dip, dryer, key chain) on the real step templates, through the pointer only.</summary>
public sealed class AutoplayDipLevelTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    // Pushes the phone in with lifted strokes and taps done while the phone still waits in the tub.
    [InlineData(4)]
    public void The_dip_level_is_played_to_the_closing_animation_and_the_phone_keeps_the_poured_pattern(int seed)
    {
        using var b = AutoplayLevelTests.WithOffers(new StepBench());
        b.Engine.Random.Reseed(seed);
        b.W.Phone.AddState(GameManger.MobileToTextureBoxAnim, new PhoneClips().WholePhone.Single(c => c.State == GameManger.MobileToTextureBoxAnim).Clip);
        // The game's own stations: the camera glides to the tub and back with the phone.
        CameraStations.Place(b.W.Bench, b.Scenery.Root.Transform);
        var copy = new Texture2D(TextureBoxTemplate.PaintSize, TextureBoxTemplate.PaintSize, "TextureOfTextureBox");
        b.W.Bench.TextureOfTextureBox = copy;
        // The bench's placeholder phone has its tint only; the real models carry their surface second.
        var cover = b.Body.GetComponent<MeshRenderer>()!;
        cover.SharedMaterials.Add(new Material(ShaderKind.Lit, "surface"));
        b.Begin(StepTemplates.NormalLevels()[1], special: false);
        var plane = b.Live!.Transform.Find("PlaneOfTextureBox")!.GetComponent<PaintableTexture>()!.PaintTexture!;

        Autoplay.Begin(b.Engine, 1);
        for (int i = 0; i < 120 * 60 && b.Live is not null && b.Engine.QuitRequested is null; i++) b.Engine.Step(GameFixture.Frame);

        Assert.True(b.Engine.QuitRequested is null, string.Join("\n", b.Engine.Log.Recent.Where(l => l.Contains("Autoplay")).TakeLast(15)));
        Assert.Null(b.Live);
        Assert.Equal(GameManger.MobileEndRotateAnim, b.W.Phone.CurrentStateName);
        Assert.True(b.W.Phone.Speed > 0f, "the closing spin runs, so its end event can fire");
        Assert.Equal(
            ["D2_A2_TextureBox_Completed", "D2_A2_TextureBox_Completed", "D2_A2_DryerSpray_Started", "D2_A2_DryerSpray_Completed", "D2_A2_KeyChain_Completed"],
            b.W.Analytics.Sent.Where(e => e.StartsWith("D2_")));
        // The hand-off: the phone's surface is the box's paint, drops and stirring and all.
        Assert.Same(copy, cover.SharedMaterials[1].MainTexture);
        Assert.Equal(plane.Pixels, copy.Pixels);
        var colours = copy.Pixels.Distinct().Where(p => TextureBoxTemplate.Colours.Any(c => (Color32)c == p)).Count();
        Assert.True(colours >= 2, $"{colours} poured colour(s) on the phone");
        Assert.False(b.Body.GetComponent<PaintableTexture>()!.Enabled);
        Assert.Equal(1, b.KeyChainParent.Transform.ChildCount);
    }
}
