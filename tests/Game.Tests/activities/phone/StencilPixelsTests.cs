/*
 * Checks the two textures StencilPixels makes from a stencil and a sheet. Both keep the sheet's
 * pixels except where the stencil is fully opaque; there Mask gives transparent white, while
 * Peeled keeps the sheet's colour and drops only its alpha. The tests build small textures in
 * memory and compare the results pixel by pixel.
 */
using Game.activities.phone;
using Platform.Core;
using Platform.Rendering;

namespace Game.Tests.activities.phone;

public sealed class StencilPixelsTests
{
    private static readonly Color32 SheetColour = new(200, 220, 255, 255);

    /// <summary>A 4×4 stencil that cuts pixel <paramref name="k"/>; pixel k + 8 is nearly opaque (252).</summary>
    private static Texture2D Shape(int k)
    {
        var t = new Texture2D(4, 4, $"stencil {k}");
        t.Pixels[k] = new Color32(0, 0, 0, 255);
        t.Pixels[k + 8] = new Color32(0, 0, 0, 252);
        return t;
    }

    private static Texture2D Sheet(int size)
    {
        var t = new Texture2D(size, size, "sheet");
        Array.Fill(t.Pixels, SheetColour);
        return t;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Only_a_fully_opaque_stencil_pixel_cuts_the_sheet(bool peeled)
    {
        // Alpha 252 of 255 is about 0.99, so a cut that accepted nearly opaque pixels would also
        // open pixel 10 and fail.
        var stencil = Shape(2); // pixel 2 at alpha 1.0, pixel 10 at 0.99
        var cut = peeled ? StencilPixels.Peeled(stencil, Sheet(4)) : StencilPixels.Mask(stencil, Sheet(4));

        var hole = peeled ? SheetColour with { A = 0 } : new Color32(255, 255, 255, 0);
        for (int i = 0; i < 16; i++) Assert.Equal(i == 2 ? hole : SheetColour, cut.Pixels[i]);
    }

    [Fact]
    public void A_stencil_of_another_size_cuts_where_its_shape_lies()
    {
        // The top-right quarter of an 8×8 shape is the top-right quarter of the 4×4 sheet.
        var stencil = new Texture2D(8, 8, "big");
        for (int y = 4; y < 8; y++)
        for (int x = 4; x < 8; x++) stencil.Pixels[y * 8 + x] = new Color32(0, 0, 0, 255);

        var mask = StencilPixels.Mask(stencil, Sheet(4));

        // Sheet pixel (2, 2) lies over stencil pixel (4, 4), the first one filled.
        for (int y = 0; y < 4; y++)
        for (int x = 0; x < 4; x++) Assert.Equal(x >= 2 && y >= 2 ? 0 : 255, mask.Pixels[y * 4 + x].A);
    }
}
