using System.Numerics;
using Platform.Core;
using Platform.Rendering;

namespace Platform.Painting;

/// <summary>
/// Drags the paint of a texture along a move, as a stick drawn through wet paint does: each texel within
/// reach of the move takes the colour from behind it, moved the whole way at the middle and less towards
/// the rim. Colours are moved, never mixed with each other or with a brush colour, so they stay as bright
/// as they were laid; only the texels at a colour's edge blend, where a sample falls between two texels.
/// The work is the reach's area for each step of the move, whatever the size of the texture.
/// </summary>
public sealed class TexelSmear
{
    // A long move is taken in steps of at most half the reach, so the paint follows its path instead of
    // jumping; past this many steps a move this frame only drags over its last stretch.
    private const int MaxSteps = 32;

    // An offset smaller than this leaves the texel alone: resampling it would only soften it.
    private const float LeastOffsetSquared = 0.25f * 0.25f;

    private Color32[] _scratch = [];

    /// <summary>
    /// Drags the paint from texel point <paramref name="from"/> to <paramref name="to"/> (texel units, a
    /// texel's centre at its index), within an elliptic reach of <paramref name="reach"/> texels, and marks
    /// the changed region for upload. Returns whether any texel changed.
    /// </summary>
    public bool Drag(Texture2D texture, Vector2 from, Vector2 to, Vector2 reach)
    {
        if (reach.X < 0.5f || reach.Y < 0.5f) return false;
        var move = to - from;
        float stride = 0.5f * MathF.Min(reach.X, reach.Y);
        int steps = (int)MathF.Ceiling(move.Length() / stride);
        if (steps == 0) return false;
        var step = move / steps;
        int first = Math.Max(0, steps - MaxSteps);
        bool changed = false;
        for (int i = first; i < steps; i++) changed |= DragStep(texture, from + step * (i + 0.5f), step, reach);
        return changed;
    }

    private bool DragStep(Texture2D texture, Vector2 centre, Vector2 offset, Vector2 reach)
    {
        int w = texture.Width, h = texture.Height;
        int x0 = Math.Max(0, (int)MathF.Floor(centre.X - reach.X)), x1 = Math.Min(w - 1, (int)MathF.Ceiling(centre.X + reach.X));
        int y0 = Math.Max(0, (int)MathF.Floor(centre.Y - reach.Y)), y1 = Math.Min(h - 1, (int)MathF.Ceiling(centre.Y + reach.Y));
        if (x0 > x1 || y0 > y1) return false;

        // The texels a sample can reach are copied first, so every texel reads the paint as it was before this step.
        int pad = (int)MathF.Ceiling(MathF.Max(MathF.Abs(offset.X), MathF.Abs(offset.Y))) + 1;
        int sx0 = Math.Max(0, x0 - pad), sx1 = Math.Min(w - 1, x1 + pad);
        int sy0 = Math.Max(0, y0 - pad), sy1 = Math.Min(h - 1, y1 + pad);
        int sw = sx1 - sx0 + 1, sh = sy1 - sy0 + 1;
        if (_scratch.Length < sw * sh) _scratch = new Color32[sw * sh];
        var pixels = texture.Pixels;
        for (int y = 0; y < sh; y++) Array.Copy(pixels, (sy0 + y) * w + sx0, _scratch, y * sw, sw);

        bool changed = false;
        float irx = 1f / reach.X, iry = 1f / reach.Y;
        for (int y = y0; y <= y1; y++)
        {
            float dy = (y - centre.Y) * iry;
            for (int x = x0; x <= x1; x++)
            {
                float dx = (x - centre.X) * irx;
                float q = dx * dx + dy * dy;
                if (q >= 1f) continue;
                float pull = (1f - q) * (1f - q);
                var shift = offset * pull;
                if (shift.LengthSquared() < LeastOffsetSquared) continue;
                pixels[y * w + x] = Sample(x - shift.X - sx0, y - shift.Y - sy0, sw, sh);
                changed = true;
            }
        }
        if (changed) texture.MarkDirty(x0, y0, x1 - x0 + 1, y1 - y0 + 1);
        return changed;
    }

    /// <summary>Bilinear read of the scratch copy, held to its edges (which are the texture's, or beyond any sample's reach).</summary>
    private Color32 Sample(float fx, float fy, int sw, int sh)
    {
        fx = Math.Clamp(fx, 0f, sw - 1);
        fy = Math.Clamp(fy, 0f, sh - 1);
        int ax = (int)fx, ay = (int)fy;
        int bx = Math.Min(ax + 1, sw - 1), by = Math.Min(ay + 1, sh - 1);
        float tx = fx - ax, ty = fy - ay;
        var s = _scratch;
        return Mix(Mix(s[ay * sw + ax], s[ay * sw + bx], tx), Mix(s[by * sw + ax], s[by * sw + bx], tx), ty);
    }

    private static Color32 Mix(Color32 a, Color32 b, float t) => new(
        (byte)(a.R + (b.R - a.R) * t + 0.5f), (byte)(a.G + (b.G - a.G) * t + 0.5f),
        (byte)(a.B + (b.B - a.B) * t + 0.5f), (byte)(a.A + (b.A - a.A) * t + 0.5f));
}
