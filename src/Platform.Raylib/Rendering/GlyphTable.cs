using Raylib_cs;

namespace Platform.Raylib.Rendering;

/// <summary>
/// Which glyph of the font draws a character, found by a look-up rather than raylib's walk through every glyph
/// per character; a character the font lacks falls back to '?' (else the first glyph), as raylib does.
/// </summary>
internal sealed unsafe class GlyphTable
{
    private const int Direct = 256;
    private readonly int[] _latin = new int[Direct];
    private readonly Dictionary<int, int> _other = new();
    private readonly int _fallback;

    public GlyphTable(Font font)
    {
        for (int i = font.GlyphCount - 1; i >= 0; i--)
            if (font.Glyphs[i].Value == '?') _fallback = i;
        Array.Fill(_latin, -1);
        for (int i = font.GlyphCount - 1; i >= 0; i--)
        {
            // Walked backwards so the first of any duplicates wins, as in raylib's own search.
            int value = font.Glyphs[i].Value;
            if ((uint)value < Direct) _latin[value] = i;
            else _other[value] = i;
        }
    }

    public int IndexOf(int codepoint)
    {
        int index = (uint)codepoint < Direct ? _latin[codepoint] : _other.GetValueOrDefault(codepoint, -1);
        return index >= 0 ? index : _fallback;
    }
}
