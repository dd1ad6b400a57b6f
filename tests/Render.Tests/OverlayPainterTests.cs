/*
 * Checks the painter by comparing pixels: each test hands a drawing callback to Draw, which runs a
 * real window for two frames with that callback as an overlay, then loads the second frame's
 * capture. Drawing and reading use the same coordinates, with y counted upward, so what is drawn
 * at y = 180 is read at y = 180. The tests share no images: xUnit builds a new instance of the
 * class for each test, so each gets its own temporary directory.
 */
using System.Numerics;
using System.Text;
using Platform.Core;
using Platform.Raylib;
using Platform.Raylib.Rendering;
using Platform.Rendering;
using static Render.Tests.RenderScene;
using RL = Raylib_cs.Raylib;

namespace Render.Tests;

/// <summary>The overlay painter's shapes, text and clips in the real window, read back from a capture.</summary>
[Collection("Window")]
public sealed class OverlayPainterTests : IDisposable
{
    private const string Sample = "Hello, Wörld! 1234 ★";
    private readonly string _dir = Directory.CreateTempSubdirectory("painter-tests").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    private Texture2D Draw(Action<IPainter2D> draw)
    {
        using var engine = NewEngine();
        AddCamera("Main Camera");
        engine.Rendering.AddOverlay(new Drawing(draw));
        // Frames, CaptureEvery and the number in the file name below belong together: change one
        // and the expected PNG may not exist. The window's loop calls the callback, possibly on
        // both frames, so it must draw the same thing each time.
        Assert.Equal(0, WindowHost.Run(engine, new WindowHostOptions { Frames = 2, CaptureDirectory = _dir, CaptureEvery = 2 }));
        return WindowCapture.Load(Path.Combine(_dir, "frame_000002.png"));
    }

    private sealed class Drawing(Action<IPainter2D> draw) : IOverlay
    {
        public int OverlayOrder => 0;

        public void DrawOverlay(IPainter2D painter) => draw(painter);
    }

    [DisplayFact]
    public unsafe void Text_lands_on_the_very_pixels_raylibs_own_text_drawing_gives()
    {
        const float size = 40f, ours = 600f, theirs = 300f;
        var png = Draw(p =>
        {
            p.DrawText(Sample, new Vector2(20f, ours), size, Color.White);
            // raylib's glyph-by-glyph drawing of the same string, with the same font, spacing and flip.
            var font = ((RaylibPainter2D)p).Font;
            // DrawTextEx reads a C string, and GetBytes adds no terminator of its own.
            var utf8 = Encoding.UTF8.GetBytes(Sample + "\0");
            // raylib's y runs down from the top to the text's upper edge, hence the flip: in a 960
            // px high view, 960 − 300 − 40 = 620.
            fixed (byte* text = utf8)
                RL.DrawTextEx(font, (sbyte*)text, new Vector2(20f, p.Height - theirs - size), size, size * 0.02f, Raylib_cs.Color.White);
        });
        // Two blank strips would also match pixel for pixel, so bright pixels are counted to prove
        // that text is there.
        int lit = 0;
        for (int dy = 0; dy < (int)size + 4; dy++)
            for (int x = 0; x < png.Width; x++)
            {
                var a = png.GetPixel32(x, (int)ours + dy);
                Assert.Equal(png.GetPixel32(x, (int)theirs + dy), a);
                if (a.R > 200) lit++;
            }
        Assert.True(lit > 300, $"only {lit} lit pixels: the text was not drawn");
    }

    [DisplayFact]
    public void A_rounded_rectangle_fills_to_its_edges_and_leaves_its_corners_clear()
    {
        var png = Draw(p => p.FillRoundedRect(new Rect(100f, 100f, 300f, 160f), 40f, Color.Green));
        Assert.Equal((Color32)Color.Green, png.GetPixel32(250, 180));
        Assert.Equal((Color32)Color.Green, png.GetPixel32(102, 180));
        Assert.Equal((Color32)Color.Green, png.GetPixel32(250, 257));
        // Just inside the bounding box at a corner: outside the rounding.
        Assert.Equal((Color32)Background, png.GetPixel32(103, 103));
        Assert.Equal((Color32)Background, png.GetPixel32(396, 256));
        Assert.Equal((Color32)Background, png.GetPixel32(99, 180));
        // On the 45° line the rim sits 40·(1 − 1/√2) ≈ 11.7 px in from each side.
        Assert.Equal((Color32)Background, png.GetPixel32(109, 109));
        // This pixel is about 35 px from the corner's centre at (140, 140), within the radius of
        // 40; (109, 109) is about 43 px away.
        Assert.Equal((Color32)Color.Green, png.GetPixel32(115, 115));
    }

    [DisplayFact]
    public void A_circle_is_round()
    {
        var png = Draw(p => p.FillCircle(new Vector2(270f, 480f), 60f, Color.Green));
        Assert.Equal((Color32)Color.Green, png.GetPixel32(270, 480));
        // Sampling 3 px either side of the 60 px radius keeps the checks off the rim itself.
        Assert.Equal((Color32)Color.Green, png.GetPixel32(270 + 57, 480));
        Assert.Equal((Color32)Color.Green, png.GetPixel32(270, 480 - 57));
        Assert.Equal((Color32)Background, png.GetPixel32(270 + 63, 480));
        // The bounding square's corner area is outside the circle.
        Assert.Equal((Color32)Background, png.GetPixel32(270 + 50, 480 + 50));
    }

    [DisplayFact]
    public void What_was_drawn_before_a_clip_keeps_its_shape_and_the_clip_cuts_only_what_is_drawn_inside()
    {
        var png = Draw(p =>
        {
            p.FillRect(new Rect(0f, 100f, 540f, 100f), Color.Green);
            p.PushClip(new Rect(200f, 120f, 50f, 50f));
            // Pushing the same clip twice must not change the visible area, and each push needs
            // its own pop.
            p.PushClip(new Rect(200f, 120f, 50f, 50f));
            p.FillRect(new Rect(0f, 100f, 540f, 100f), Color.Red);
            p.PopClip();
            p.PopClip();
            p.PushClip(new Rect(0f, 0f, 540f, 960f));
            // Blue at x = 270 lies outside the earlier clip's 200 to 250, so it shows only if both
            // pops took effect.
            p.FillRect(new Rect(0f, 400f, 540f, 50f), Color.Blue);
            p.PopClip();
        });
        Assert.Equal((Color32)Color.Green, png.GetPixel32(50, 150));
        Assert.Equal((Color32)Color.Green, png.GetPixel32(400, 150));
        Assert.Equal((Color32)Color.Red, png.GetPixel32(225, 145));
        Assert.Equal((Color32)Color.Green, png.GetPixel32(225, 110));
        Assert.Equal((Color32)Color.Blue, png.GetPixel32(270, 425));
    }
}
