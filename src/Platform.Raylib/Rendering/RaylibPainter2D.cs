using System.Numerics;
using System.Text;
using Platform.Core;
using Platform.Rendering;
using Raylib_cs;
using RL = Raylib_cs.Raylib;
using RlColor = Raylib_cs.Color;

namespace Platform.Raylib.Rendering;

/// <summary>
/// Flat drawing over the view for the UI and on-screen effects. Callers work bottom-left up, raylib
/// draws top-left down, so every y is flipped here and nowhere else. Straight edges are smoothed by the
/// window's multisampling, round ones by the disc texture they are cut from (<see cref="DiscTexture"/>);
/// clips are scissor rectangles that nest by intersection.
/// <para>Kept cheap because a screen of soft-shadowed buttons is a few hundred shapes a frame: a shape is
/// at most nine quads, a string is one run of glyph quads under one texture, and the batch is sent to the
/// GPU on a clip change only when the scissor really changes with something drawn under the old one.</para>
/// </summary>
internal sealed unsafe class RaylibPainter2D : IPainter2D, IDisposable
{
    private const float TextSpacingPerPixel = 0.02f;
    /// <summary>raylib's own spacing between lines of one string, kept so a label breaks lines where it always did.</summary>
    private const float LineSpacing = 2f;
    private readonly GpuTextures _textures;
    private readonly Font _font;
    private readonly GlyphTable _glyphs;
    private readonly Raylib_cs.Texture2D _disc;
    private readonly Stack<Rect> _clips = new();
    private byte[] _measureScratch = new byte[256];
    private ViewArea _view;
    /// <summary>The scissor box last set, in framebuffer pixels, and whether anything was drawn under it since.</summary>
    private (int X, int Y, int W, int H) _scissor = (-1, -1, -1, -1);
    private bool _drawnUnderScissor;

    public RaylibPainter2D(GpuTextures textures, Font font)
    {
        _textures = textures;
        _font = font;
        _glyphs = new GlyphTable(font);
        _disc = DiscTexture.Create();
    }

    internal Font Font => _font;

    internal ViewArea View => _view;

    public int Width => _view.Width;

    public int Height => _view.Height;

    public void Begin(ViewArea view)
    {
        _view = view;
        _clips.Clear();
        // The backend set the scissor to the view before the overlays; whatever was last set here is stale.
        _scissor = (_view.X, _view.FramebufferY, _view.Width, _view.Height);
        _drawnUnderScissor = false;
    }

    public void End()
    {
        Rlgl.DrawRenderBatchActive();
        _drawnUnderScissor = false;
        _clips.Clear();
        Scissor(new Rect(0, 0, _view.Width, _view.Height));
    }

    private float FlipY(float y, float height = 0f) => _view.Height - y - height;

    private static RlColor C(Platform.Core.Color c) => RaylibRenderBackend.ToRl(c);

    public void FillRect(Rect rect, Platform.Core.Color color)
    {
        _drawnUnderScissor = true;
        RL.DrawRectangleRec(new Rectangle(rect.X, FlipY(rect.Y, rect.Height), rect.Width, rect.Height), C(color));
    }

    /// <summary>Nine quads of the disc: its quarters at the corners, its centre lines stretched along the edges and over the middle.</summary>
    public void FillRoundedRect(Rect rect, float radius, Platform.Core.Color color)
    {
        float r = MathF.Min(radius, MathF.Min(rect.Width, rect.Height) * 0.5f);
        if (rect.Width <= 0f || rect.Height <= 0f) return;
        if (r <= 0f)
        {
            FillRect(rect, color);
            return;
        }
        _drawnUnderScissor = true;
        float top = FlipY(rect.YMax);
        Span<float> xs = [rect.X, rect.X + r, rect.XMax - r, rect.XMax];
        Span<float> ys = [top, top + r, top + rect.Height - r, top + rect.Height];
        Span<float> st = [0f, 0.5f, 0.5f, 1f];
        var c = C(color);
        Rlgl.SetTexture(_disc.Id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        Rlgl.Normal3f(0f, 0f, 1f);
        for (int row = 0; row < 3; row++)
            for (int col = 0; col < 3; col++)
                Quad(xs[col], ys[row], xs[col + 1], ys[row + 1], st[col], st[row], st[col + 1], st[row + 1]);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>One quad, corners top-left, bottom-left, bottom-right, top-right, as raylib winds its own.</summary>
    private static void Quad(float x0, float y0, float x1, float y1, float u0, float v0, float u1, float v1)
    {
        Rlgl.TexCoord2f(u0, v0); Rlgl.Vertex2f(x0, y0);
        Rlgl.TexCoord2f(u0, v1); Rlgl.Vertex2f(x0, y1);
        Rlgl.TexCoord2f(u1, v1); Rlgl.Vertex2f(x1, y1);
        Rlgl.TexCoord2f(u1, v0); Rlgl.Vertex2f(x1, y0);
    }

    public void DrawTexture(Texture texture, Rect rect, Rect uv, Platform.Core.Color tint)
    {
        _drawnUnderScissor = true;
        var gpu = _textures.Resolve(texture);
        float x0 = rect.X, x1 = rect.XMax, yTop = FlipY(rect.YMax), yBottom = FlipY(rect.Y);
        var c = C(tint);
        Rlgl.SetTexture(gpu.Id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        Rlgl.Normal3f(0f, 0f, 1f);
        // Texture rows are bottom first, so the rectangle's top takes the uv's top (v max).
        Rlgl.TexCoord2f(uv.XMin, uv.YMax); Rlgl.Vertex2f(x0, yTop);
        Rlgl.TexCoord2f(uv.XMin, uv.YMin); Rlgl.Vertex2f(x0, yBottom);
        Rlgl.TexCoord2f(uv.XMax, uv.YMin); Rlgl.Vertex2f(x1, yBottom);
        Rlgl.TexCoord2f(uv.XMax, uv.YMax); Rlgl.Vertex2f(x1, yTop);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    public void FillPolygon(ReadOnlySpan<Vector2> points, Platform.Core.Color color)
    {
        if (points.Length < 3) return;
        _drawnUnderScissor = true;
        var c = C(color);
        Rlgl.Begin(DrawMode.Triangles);
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        for (int i = 1; i + 1 < points.Length; i++)
        {
            Rlgl.Vertex2f(points[0].X, FlipY(points[0].Y));
            Rlgl.Vertex2f(points[i].X, FlipY(points[i].Y));
            Rlgl.Vertex2f(points[i + 1].X, FlipY(points[i + 1].Y));
        }
        Rlgl.End();
    }

    /// <summary>The disc as one quad.</summary>
    public void FillCircle(Vector2 center, float radius, Platform.Core.Color color)
    {
        if (radius <= 0f) return;
        _drawnUnderScissor = true;
        float y = FlipY(center.Y);
        var c = C(color);
        Rlgl.SetTexture(_disc.Id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        Rlgl.Normal3f(0f, 0f, 1f);
        Quad(center.X - radius, y - radius, center.X + radius, y + radius, 0f, 0f, 1f, 1f);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>
    /// The string's glyph quads in one run under the font texture, placed exactly as raylib's DrawTextEx places
    /// them (same offsets, padding, advances and line breaks), so labels look as they always did.
    /// </summary>
    public void DrawText(string text, Vector2 position, float size, Platform.Core.Color color)
    {
        if (string.IsNullOrEmpty(text) || size <= 0f) return;
        _drawnUnderScissor = true;
        float scale = size / _font.BaseSize, spacing = size * TextSpacingPerPixel, pad = _font.GlyphPadding;
        float originX = position.X, x = 0f, y = FlipY(position.Y, size);
        float texW = _font.Texture.Width, texH = _font.Texture.Height;
        var c = C(color);
        Rlgl.SetTexture(_font.Texture.Id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        Rlgl.Normal3f(0f, 0f, 1f);
        var rest = text.AsSpan();
        while (!rest.IsEmpty)
        {
            Rune.DecodeFromUtf16(rest, out var rune, out int used);
            rest = rest[used..];
            int codepoint = rune.Value;
            if (codepoint == '\n')
            {
                y += size + LineSpacing;
                x = 0f;
                continue;
            }
            int g = _glyphs.IndexOf(codepoint);
            var glyph = _font.Glyphs[g];
            var rec = _font.Recs[g];
            if (codepoint != ' ' && codepoint != '\t')
            {
                float dx = originX + x + glyph.OffsetX * scale - pad * scale, dy = y + glyph.OffsetY * scale - pad * scale;
                float dw = (rec.Width + 2f * pad) * scale, dh = (rec.Height + 2f * pad) * scale;
                float sx = rec.X - pad, sy = rec.Y - pad, sw = rec.Width + 2f * pad, sh = rec.Height + 2f * pad;
                Quad(dx, dy, dx + dw, dy + dh, sx / texW, sy / texH, (sx + sw) / texW, (sy + sh) / texH);
            }
            x += (glyph.AdvanceX == 0 ? rec.Width : glyph.AdvanceX) * scale + spacing;
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>
    /// Layout measures many trial pieces of a line that are never drawn, so they go through a scratch
    /// buffer rather than the cache of drawn strings.
    /// </summary>
    public Vector2 MeasureText(string text, float size)
    {
        if (string.IsNullOrEmpty(text) || size <= 0f) return new Vector2(0f, size);
        int length = Encoding.UTF8.GetMaxByteCount(text.Length) + 1;
        if (_measureScratch.Length < length) _measureScratch = new byte[Math.Max(length, _measureScratch.Length * 2)];
        int written = Encoding.UTF8.GetBytes(text, _measureScratch);
        _measureScratch[written] = 0;
        fixed (byte* utf8 = _measureScratch)
            return RL.MeasureTextEx(_font, (sbyte*)utf8, size, size * TextSpacingPerPixel);
    }

    public void PushClip(Rect rect)
    {
        var clip = _clips.Count > 0 ? _clips.Peek().Intersect(rect) : rect;
        if (clip.Width < 0f || clip.Height < 0f) clip = new Rect(clip.X, clip.Y, 0f, 0f);
        _clips.Push(clip);
        Scissor(clip);
    }

    public void PopClip()
    {
        if (_clips.Count == 0) return;
        _clips.Pop();
        Scissor(_clips.Count > 0 ? _clips.Peek() : new Rect(0, 0, _view.Width, _view.Height));
    }

    /// <summary>
    /// Scissor boxes are in framebuffer pixels, bottom-left origin, like our rects: only the view's offset is added.
    /// What was drawn under the old box must reach the GPU before the box changes; when the box stays the same,
    /// or nothing was drawn since it was set, the batch goes on undisturbed.
    /// </summary>
    private void Scissor(Rect clip)
    {
        int x = (int)MathF.Floor(clip.X), y = (int)MathF.Floor(clip.Y);
        int w = Math.Max(0, (int)MathF.Ceiling(clip.XMax) - x), h = Math.Max(0, (int)MathF.Ceiling(clip.YMax) - y);
        var box = (_view.X + x, _view.FramebufferY + y, w, h);
        if (box == _scissor) return;
        if (_drawnUnderScissor) Rlgl.DrawRenderBatchActive();
        _drawnUnderScissor = false;
        _scissor = box;
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(box.Item1, box.Item2, w, h);
    }

    public void Dispose()
    {
        RL.UnloadTexture(_disc);
        if (_font.Texture.Id != RL.GetFontDefault().Texture.Id) RL.UnloadFont(_font);
    }
}
