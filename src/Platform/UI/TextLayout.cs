using Platform.Rendering;

namespace Platform.UI;

/// <summary>
/// Breaks a text into lines that fit a width, measuring with the painter's font. Lines break at spaces;
/// a word wider than the line is broken between characters; "\n" always breaks. Used only when the text,
/// its size or its box changes — the result is cached by <see cref="Text"/>.
/// </summary>
internal static class TextLayout
{
    public static void Wrap(IPainter2D painter, string text, float size, float maxWidth, bool wrap, List<string> lines, List<float> widths)
    {
        lines.Clear();
        widths.Clear();
        for (int start = 0; ;)
        {
            int end = text.IndexOf('\n', start);
            // A label is one paragraph: it is laid out as the text itself, not a copy.
            string paragraph = start == 0 && end < 0 ? text : text[start..(end < 0 ? text.Length : end)];
            WrapParagraph(painter, paragraph, size, maxWidth, wrap, lines, widths);
            if (end < 0) return;
            start = end + 1;
        }
    }

    /// <summary>
    /// A paragraph that fits is its own line, found without splitting it into words: a pulsing button lays its
    /// label out again at every size of the pulse, and that must not allocate. (The word walk drops leading
    /// spaces, so a paragraph starting with one takes the walk.)
    /// </summary>
    private static void WrapParagraph(IPainter2D painter, string paragraph, float size, float maxWidth, bool wrap, List<string> lines, List<float> widths)
    {
        if (paragraph.Length == 0)
        {
            Add(painter, paragraph, size, lines, widths);
            return;
        }
        float whole = painter.MeasureText(paragraph, size).X;
        if (!wrap || (whole <= maxWidth && paragraph[0] != ' '))
        {
            lines.Add(paragraph);
            widths.Add(whole);
            return;
        }
        string current = "";
        foreach (var word in paragraph.Split(' '))
        {
            string candidate = current.Length == 0 ? word : current + " " + word;
            if (painter.MeasureText(candidate, size).X <= maxWidth)
            {
                current = candidate;
                continue;
            }
            if (current.Length > 0) Add(painter, current, size, lines, widths);
            current = BreakLongWord(painter, word, size, maxWidth, lines, widths);
        }
        Add(painter, current, size, lines, widths);
    }

    /// <summary>Emits full-width pieces of a too-long word and returns the rest, which starts the next line.</summary>
    private static string BreakLongWord(IPainter2D painter, string word, float size, float maxWidth, List<string> lines, List<float> widths)
    {
        while (word.Length > 1 && painter.MeasureText(word, size).X > maxWidth)
        {
            int take = 1;
            while (take < word.Length && painter.MeasureText(word[..(take + 1)], size).X <= maxWidth) take++;
            Add(painter, word[..take], size, lines, widths);
            word = word[take..];
        }
        return word;
    }

    private static void Add(IPainter2D painter, string line, float size, List<string> lines, List<float> widths)
    {
        lines.Add(line);
        widths.Add(line.Length == 0 ? 0f : painter.MeasureText(line, size).X);
    }
}
