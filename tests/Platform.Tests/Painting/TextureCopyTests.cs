/*
 * Checks that a texture copy either takes the whole picture or refuses with a message and changes
 * nothing.
 */
using Platform.Core;
using Platform.Rendering;

namespace Platform.Tests.Painting;

public sealed class TextureCopyTests
{
    [Fact]
    public void A_copy_between_equal_sizes_takes_every_pixel_and_marks_the_target_for_upload()
    {
        var source = PaintFixture.Pattern(8, 4, seed: 1);
        var target = new Texture2D(8, 4);
        // Takes the region still pending from creation, so that IsDirty below can only have been
        // set by the copy.
        target.TakeDirtyRegion(out _, out _, out _, out _);
        TextureCopy.Copy(source, target);
        Assert.Equal(source.Pixels, target.Pixels);
        Assert.True(target.IsDirty);
    }

    /// <summary>
    /// The first case has 32 pixels on both sides, so comparing pixel counts would let it through;
    /// the second differs in height alone. Red in the target shows that the check runs before any
    /// pixel is written.
    /// </summary>
    [Theory]
    [InlineData(8, 4, 4, 8)]
    [InlineData(8, 4, 8, 5)]
    public void A_copy_across_sizes_is_refused_and_leaves_the_target(int sw, int sh, int dw, int dh)
    {
        var source = PaintFixture.Pattern(sw, sh, seed: 1);
        var target = new Texture2D(dw, dh, "MobilePlaneTexture");
        target.Fill(Color.Red);
        var e = Assert.Throws<ArgumentException>(() => TextureCopy.Copy(source, target));
        Assert.Contains("MobilePlaneTexture", e.Message);
        Assert.Contains("sizes differ", e.Message);
        Assert.All(target.Pixels, p => Assert.Equal(new Color32(255, 0, 0, 255), p));
    }

    [Fact]
    public void A_copy_into_a_render_target_is_refused_as_a_format_mismatch()
    {
        using var engine = EngineFixture.Create();
        // Both are 4 × 4, so the size check cannot be what refuses the copy.
        var e = Assert.Throws<ArgumentException>(() => TextureCopy.Copy(new Texture2D(4, 4), new RenderTexture(4, 4)));
        Assert.Contains("formats differ", e.Message);
    }
}
