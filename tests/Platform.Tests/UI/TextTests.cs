/*
 * Checks how text is broken into lines, placed in its box, shrunk to fit and cached between draws.
 * Most cases draw a Text through the canvas and read back its lines or the recorded operations;
 * the last two call TextLayout.Wrap directly with lists they own. The expected numbers rest on the
 * recording painter's fixed character width.
 */
using System.Numerics;
using Platform.UI;

namespace Platform.Tests.UI;

public sealed class TextTests
{
    // The recording painter measures 10 px per character at size 20.
    private static (UiFixture Ui, Text Label, RecordingPainter Painter) Setup(string text, float width, float height, TextAnchor alignment)
    {
        var ui = new UiFixture();
        var label = UiBuilder.AddText(ui.Root, "Label", text, new Vector2(width, height), 20f, alignment);
        UiBuilder.Place(label.RectTransform, Vector2.Zero, new Vector2(100, 100));
        return (ui, label, new RecordingPainter(1080, 1920));
    }

    [Fact]
    public void Text_wraps_at_spaces_breaks_long_words_and_keeps_its_lines_until_something_changes()
    {
        var (ui, label, painter) = Setup("aaaa bbbb cccc xxxxxxxxxxxxxxx", 100, 200, TextAnchor.UpperLeft);
        using var _ui = ui;
        ui.Canvas.DrawOverlay(painter);
        // "aaaa bbbb" is 90 wide and fits in 100, while a third word would make it 140. The 15
        // letters need 150, so they are cut after ten.
        Assert.Equal(["aaaa bbbb", "cccc", "xxxxxxxxxx", "xxxxx"], label.Lines);
        var first = painter.Ops[0];
        Assert.Equal(100f, first.Rect.X);
        Assert.Equal(300f - 23f + 1.5f, first.Rect.Y, 3); // top of the box, less one line of 1.15 × 20, centred in it

        int measured = painter.Measures;
        ui.Canvas.DrawOverlay(painter);
        // An unchanged label has to draw again from its kept lines, without asking the painter to
        // measure anything.
        Assert.Equal(measured, painter.Measures);

        label.Content = "dddd";
        ui.Canvas.DrawOverlay(painter);
        Assert.True(painter.Measures > measured);
        Assert.Equal(["dddd"], label.Lines);
    }

    [Theory]
    [InlineData(TextAnchor.MiddleCenter, 100f + 50f - 20f, 100f + 50f - 10f)]
    [InlineData(TextAnchor.LowerRight, 100f + 100f - 40f, 100f + 1.5f)]
    public void Alignment_places_the_block_in_its_box(TextAnchor alignment, float x, float y)
    {
        var (ui, _, painter) = Setup("abcd", 100, 100, alignment);
        using var _ui = ui;
        ui.Canvas.DrawOverlay(painter);
        // The four characters are 40 wide. A line is 23 high with 1.5 of it below the glyphs:
        // centred, its bottom is at 150 − 11.5 = 138.5, which puts the text at 140.
        Assert.Equal(x, painter.Ops[0].Rect.X, 3);
        Assert.Equal(y, painter.Ops[0].Rect.Y, 3);
    }

    [Fact]
    public void Best_fit_shrinks_a_long_text_until_it_fits_its_box()
    {
        var (ui, label, painter) = Setup("a rather long label for a small box", 100, 60, TextAnchor.MiddleCenter);
        using var _ui = ui;
        // At size 20 the text wraps to four lines of 23, or 92 in a box of 60, so the size has to
        // drop.
        label.BestFit = true;
        label.MinFontSize = 4f;
        ui.Canvas.DrawOverlay(painter);
        Assert.True(label.DrawnFontSize < 20f);
        Assert.True(label.Lines.Count * label.DrawnFontSize * label.LineSpacing <= 60f);
        Assert.All(painter.Ops, o => Assert.True(o.Rect.Width <= 100f));
    }

    [Theory]
    [InlineData("Next level", new[] { "Next level" })]
    [InlineData(" lead", new[] { "lead" })]
    [InlineData("one\ntwo", new[] { "one", "two" })]
    [InlineData("aaaa bbbb cccc", new[] { "aaaa bbbb", "cccc" })]
    public void Paragraphs_become_lines(string text, string[] expected)
    {
        var lines = new List<string>();
        // "Next level" is exactly 100 wide, so a line that just fills the width stays whole. A
        // leading space is dropped, and a newline ends its line however short it is.
        TextLayout.Wrap(new RecordingPainter(1080, 1920), text, 20f, 100f, wrap: true, lines, new List<float>());
        Assert.Equal(expected, lines);
    }

    [Fact]
    public void A_label_laid_out_again_at_a_new_size_every_frame_allocates_nothing()
    {
        // A pulsing button scales its label every frame, and the label is laid out anew each time.
        const string label = "Next level";
        var painter = new RecordingPainter(1080, 1920);
        var lines = new List<string>();
        var widths = new List<float>();
        // This first call grows the lists, so that their growth is not counted in the measured
        // runs.
        TextLayout.Wrap(painter, label, 20f, 200f, wrap: true, lines, widths);
        Assert.Equal(0, Allocations.Least(_ =>
        {
            // The size changes on each pass, from 20 to 20.99, so a layout kept for one size
            // cannot serve the next.
            for (int i = 0; i < 100; i++) TextLayout.Wrap(painter, label, 20f + i * 0.01f, 200f, wrap: true, lines, widths);
        }));
        // The line is the label itself, so the window's cache of drawn strings finds it.
        Assert.Same(label, Assert.Single(lines));
    }
}
