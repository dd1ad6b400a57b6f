using Platform.Core;
using Platform.Raylib;
using Platform.Rendering;
using Platform.Scene;
using static Render.Tests.RenderScene;

namespace Render.Tests;

/// <summary>Sprites as drawn: soft edges and masks.</summary>
[Collection("Window")]
public sealed class SpriteTests
{
    [DisplayFact]
    public void A_soft_sprite_edge_fades_into_the_background_without_a_dark_rim()
    {
        using var engine = NewEngine();
        var grabber = PixelExactView();
        grabber.camera!.BackgroundColor = Color.White;
        // One red texel beside a clear (black, alpha 0) one, stretched over the view: bilinear filtering
        // blends the two across the middle.
        var texture = new Texture2D(2, 1);
        texture.SetPixel(0, 0, Color.Red);
        texture.SetPixel(1, 0, Color.Clear);
        new GameObject("Edge").AddComponent<SpriteRenderer>().Sprite = UnitSprite(texture);
        WindowHost.Run(engine, new WindowHostOptions { Frames = 2 });

        // Red over white never lowers the red channel; a black rim would.
        var grab = grabber.grabs[^1];
        for (int x = 0; x < 64; x++) Assert.True(grab.GetPixel32(x, 32).R >= 250, $"x {x}: {grab.GetPixel32(x, 32)}");
        Assert.True(grab.GetPixel32(20, 32).G < 80, "the red half is missing");
    }

    [DisplayFact]
    public void A_masked_sprite_shows_only_where_its_mask_is_opaque()
    {
        using var engine = NewEngine();
        var grabber = PixelExactView();
        var picture = new Texture2D(16, 16) { FilterMode = FilterMode.Point };
        picture.Fill(Color.Red);
        // The mask's left half is opaque, its right half clear.
        var maskTexture = new Texture2D(16, 16) { FilterMode = FilterMode.Point };
        for (int y = 0; y < 16; y++)
            for (int x = 0; x < 16; x++) maskTexture.SetPixel(x, y, x < 8 ? Color.White : Color.Clear);
        new GameObject("Mask").AddComponent<SpriteMask>().Sprite = UnitSprite(maskTexture);
        var sr = new GameObject("Picture").AddComponent<SpriteRenderer>();
        sr.Sprite = UnitSprite(picture);
        sr.MaskInteraction = SpriteMaskInteraction.VisibleInsideMask;
        WindowHost.Run(engine, new WindowHostOptions { Frames = 2 });

        var grab = grabber.grabs[^1];
        Assert.True(IsRed(grab.GetPixel32(16, 32)), $"inside the mask: {grab.GetPixel32(16, 32)}");
        Assert.Equal((Color32)Background, grab.GetPixel32(48, 32));
    }
}
