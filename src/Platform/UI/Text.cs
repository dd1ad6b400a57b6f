using System.Numerics;
using Platform.Rendering;

namespace Platform.UI;

/// <summary>
/// A text label in its rect: wrapped to the rect's width, placed by a 9-way alignment, optionally shrunk
/// (<see cref="BestFit"/>) until the whole text fits the rect. Sizes are in canvas units. The wrapped
/// lines are cached and rebuilt only when the text, its size or the rect changes, so an unchanged label
/// costs no allocation per frame.
/// </summary>
public sealed class Text : Graphic
{
    public string Content = "";
    public float FontSize = 44f;
    public TextAnchor Alignment = TextAnchor.MiddleCenter;

    /// <summary>Break lines at the rect's width; off, each line runs on past the rect.</summary>
    public bool Wrap = true;

    /// <summary>Shrink the size (down to <see cref="MinFontSize"/>) until the text fits the rect.</summary>
    public bool BestFit;

    public float MinFontSize = 20f;

    /// <summary>Line height as a multiple of the font size.</summary>
    public float LineSpacing = 1.15f;

    private readonly List<string> _lines = new();
    private readonly List<float> _widths = new();
    private string? _laidText;
    private float _laidSize = -1f, _laidWidth = -1f, _laidHeight = -1f, _laidSpacing, _laidMin;
    private bool _laidWrap, _laidBestFit;
    private float _drawSize;

    /// <summary>The lines as last laid out (for tests and for code that sizes boxes to their text).</summary>
    public IReadOnlyList<string> Lines => _lines;

    /// <summary>The size, in screen pixels, the text was last drawn at (smaller than asked under best fit).</summary>
    public float DrawnFontSize => _drawSize;

    internal override void Draw(IPainter2D painter, in UiDrawState state, bool pressed)
    {
        if (string.IsNullOrEmpty(Content)) return;
        var rt = RectTransform;
        var r = rt.Rect;
        float pixelsPerUnit = MathF.Abs(rt.PixelScale.Y);
        Layout(painter, FontSize * pixelsPerUnit, MinFontSize * pixelsPerUnit, r.Width, r.Height);
        var c = StateColor(Color, state, pressed);
        if (c.A <= 0f || _lines.Count == 0) return;

        float lineHeight = _drawSize * LineSpacing;
        float blockHeight = lineHeight * _lines.Count;
        int row = (int)Alignment / 3, column = (int)Alignment % 3;
        float top = row switch
        {
            0 => r.YMax,
            1 => r.Center.Y + blockHeight * 0.5f,
            _ => r.YMin + blockHeight,
        } + state.Offset.Y;
        for (int i = 0; i < _lines.Count; i++)
        {
            float w = _widths[i];
            float x = column switch { 0 => r.XMin, 1 => r.Center.X - w * 0.5f, _ => r.XMax - w } + state.Offset.X;
            float y = top - (i + 1) * lineHeight + (lineHeight - _drawSize) * 0.5f;
            if (_lines[i].Length > 0) painter.DrawText(_lines[i], new Vector2(x, y), _drawSize, c);
        }
    }

    private void Layout(IPainter2D painter, float size, float minSize, float width, float height)
    {
        if (ReferenceEquals(Content, _laidText) && size == _laidSize && width == _laidWidth && Wrap == _laidWrap &&
            BestFit == _laidBestFit && LineSpacing == _laidSpacing && (!BestFit || (height == _laidHeight && minSize == _laidMin))) return;
        _laidText = Content;
        _laidSize = size;
        _laidWidth = width;
        _laidHeight = height;
        _laidWrap = Wrap;
        _laidBestFit = BestFit;
        _laidSpacing = LineSpacing;
        _laidMin = minSize;

        _drawSize = size;
        TextLayout.Wrap(painter, Content, size, width, Wrap, _lines, _widths);
        if (!BestFit) return;
        // Step down until the block fits; a label is a handful of words, so a linear walk is cheap.
        while (_drawSize > minSize && !FitsBox(width, height))
        {
            _drawSize = MathF.Max(minSize, _drawSize - MathF.Max(1f, _drawSize * 0.05f));
            TextLayout.Wrap(painter, Content, _drawSize, width, Wrap, _lines, _widths);
        }
    }

    private bool FitsBox(float width, float height)
    {
        if (_lines.Count * _drawSize * LineSpacing > height) return false;
        foreach (var w in _widths) if (w > width) return false;
        return true;
    }
}
