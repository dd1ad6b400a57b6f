using System.Numerics;
using System.Text;
using Platform.Core;
using Platform.Rendering;
using Platform.Raylib.Rendering;
using Raylib_cs;
using RL = Raylib_cs.Raylib;
using RlColor = Raylib_cs.Color;

namespace Bench;

/// <summary>
/// The overlay painter as it was before its drawing was made cheaper, kept here only so the overlay bench can
/// replay the same frame through both: raylib's many-segment rounded rectangles, text through DrawTextEx
/// glyph by glyph, and a batch flush on every scissor change.
/// </summary>
internal sealed unsafe class LegacyPainter2D : IPainter2D
{
    private const float TextSpacingPerPixel = 0.02f;
    private readonly GpuTextures _textures;
    private readonly Font _font;
    private readonly TextCache _text = new();
    private readonly Stack<Rect> _clips = new();
    private byte[] _measureScratch = new byte[256];
    private ViewArea _view;

    public LegacyPainter2D(GpuTextures textures, Font font)
    {
        _textures = textures;
        _font = font;
    }

    public int Width => _view.Width;

    public int Height => _view.Height;

    public void Begin(ViewArea view)
    {
        _view = view;
        _clips.Clear();
    }

    public void End()
    {
        Rlgl.DrawRenderBatchActive();
        _clips.Clear();
        Scissor(new Rect(0, 0, _view.Width, _view.Height));
    }

    private float FlipY(float y, float height = 0f) => _view.Height - y - height;

    private static RlColor C(Platform.Core.Color c) => RaylibRenderBackend.ToRl(c);

    public void FillRect(Rect rect, Platform.Core.Color color) =>
        RL.DrawRectangleRec(new Rectangle(rect.X, FlipY(rect.Y, rect.Height), rect.Width, rect.Height), C(color));

    public void FillRoundedRect(Rect rect, float radius, Platform.Core.Color color)
    {
        float shortSide = MathF.Min(rect.Width, rect.Height);
        if (shortSide <= 0f) return;
        float roundness = Math.Clamp(radius * 2f / shortSide, 0f, 1f);
        // Enough segments per corner that a big pill never shows facets.
        int segments = Math.Clamp((int)(radius * 0.6f), 6, 32);
        RL.DrawRectangleRounded(new Rectangle(rect.X, FlipY(rect.Y, rect.Height), rect.Width, rect.Height), roundness, segments, C(color));
    }

    public void DrawTexture(Texture texture, Rect rect, Rect uv, Platform.Core.Color tint)
    {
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

    public void FillCircle(Vector2 center, float radius, Platform.Core.Color color)
    {
        int segments = Math.Clamp((int)(radius * 1.5f), 16, 96);
        RL.DrawCircleSector(new Vector2(center.X, FlipY(center.Y)), radius, 0f, 360f, segments, C(color));
    }

    public void DrawText(string text, Vector2 position, float size, Platform.Core.Color color)
    {
        if (string.IsNullOrEmpty(text) || size <= 0f) return;
        fixed (byte* utf8 = _text.Get(text))
            RL.DrawTextEx(_font, (sbyte*)utf8, new Vector2(position.X, FlipY(position.Y, size)), size, size * TextSpacingPerPixel, C(color));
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

    /// <summary>Scissor boxes are in framebuffer pixels, bottom-left origin, like our rects: only the view's offset is added.</summary>
    private void Scissor(Rect clip)
    {
        Rlgl.DrawRenderBatchActive();
        int x = (int)MathF.Floor(clip.X), y = (int)MathF.Floor(clip.Y);
        int w = Math.Max(0, (int)MathF.Ceiling(clip.XMax) - x), h = Math.Max(0, (int)MathF.Ceiling(clip.YMax) - y);
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(_view.X + x, _view.FramebufferY + y, w, h);
    }
}
