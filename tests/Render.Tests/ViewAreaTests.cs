/*
 * Checks the arithmetic of ViewArea with plain numbers and no window: first the fitted rectangle,
 * then the mapping of window points into it.
 */
using System.Numerics;
using Platform.Raylib.Rendering;

namespace Render.Tests;

public sealed class ViewAreaTests
{
    /// <summary>
    /// For 900×700 the height limits: 700 × 9 / 16 is 393.75, rounded to 394, and (900 - 394) / 2
    /// leaves 253 on the left.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 0, 0, 540, 960)]
    [InlineData(900, 700, 253, 0, 394, 700)]
    [InlineData(540, 1200, 0, 120, 540, 960)]
    [InlineData(1080, 1920, 0, 0, 1080, 1920)]
    public void The_view_is_the_largest_centred_9_by_16_rectangle(int ww, int wh, int x, int y, int w, int h)
    {
        var v = ViewArea.Fit(ww, wh);
        Assert.Equal((x, y, w, h), (v.X, v.Y, v.Width, v.Height));
    }

    [Fact]
    public void Window_positions_map_into_the_view_with_the_origin_at_its_bottom_left()
    {
        var v = ViewArea.Fit(900, 700);
        // Window y runs downwards and view y upwards, so the top edge maps to 700.
        Assert.Equal(new Vector2(0f, 700f), v.ToView(new Vector2(253f, 0f)));
        Assert.Equal(new Vector2(394f, 0f), v.ToView(new Vector2(647f, 700f)));
        Assert.Equal(new Vector2(197f, 350f), v.ToView(new Vector2(450f, 350f)));
    }
}
