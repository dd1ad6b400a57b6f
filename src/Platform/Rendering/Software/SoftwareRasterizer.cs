using System.Numerics;
using Platform.Core;

namespace Platform.Rendering.Software;

/// <summary>
/// Fills triangles into a <see cref="SoftwareTarget"/>: clipped at the near plane, depth tested,
/// textured with perspective-correct coordinates, lit by what the vertex stage worked out, and written
/// solid or blended over what is there. Both windings are drawn, as the window draws them.
/// </summary>
internal sealed class SoftwareRasterizer(SoftwareTarget target)
{
    private const float NearW = 1e-4f;
    private readonly ShadedVertex[] _polygon = new ShadedVertex[4];
    private readonly ShadedVertex[] _clipped = new ShadedVertex[4];

    public Texture2D? Texture { get; set; }

    public Vector4 Color { get; set; } = Vector4.One;

    public SoftwareBlend Blend { get; set; }

    public void DrawTriangle(in ShadedVertex a, in ShadedVertex b, in ShadedVertex c)
    {
        _polygon[0] = a;
        _polygon[1] = b;
        _polygon[2] = c;
        int n = ClipNear(3);
        for (int i = 1; i + 1 < n; i++) Fill(_clipped[0], _clipped[i], _clipped[i + 1]);
    }

    /// <summary>Cuts the triangle where it crosses w = 0 (behind the eye); what is left has at most four corners.</summary>
    private int ClipNear(int count)
    {
        int n = 0;
        for (int i = 0; i < count; i++)
        {
            ref var p = ref _polygon[i];
            ref var q = ref _polygon[(i + 1) % count];
            bool pIn = p.Clip.W >= NearW, qIn = q.Clip.W >= NearW;
            if (pIn && n < _clipped.Length) _clipped[n++] = p;
            if (pIn != qIn && n < _clipped.Length)
                _clipped[n++] = ShadedVertex.Lerp(p, q, (NearW - p.Clip.W) / (q.Clip.W - p.Clip.W));
        }
        return n;
    }

    private void Fill(in ShadedVertex a, in ShadedVertex b, in ShadedVertex c)
    {
        int w = target.Width, h = target.Height;
        var pa = ToScreen(a.Clip, w, h);
        var pb = ToScreen(b.Clip, w, h);
        var pc = ToScreen(c.Clip, w, h);
        float area = Edge(pa, pb, pc);
        if (MathF.Abs(area) < 1e-12f) return;
        float inv = 1f / area;

        int minX = Math.Max(0, (int)MathF.Floor(MathF.Min(pa.X, MathF.Min(pb.X, pc.X))));
        int maxX = Math.Min(w - 1, (int)MathF.Ceiling(MathF.Max(pa.X, MathF.Max(pb.X, pc.X))));
        int minY = Math.Max(0, (int)MathF.Floor(MathF.Min(pa.Y, MathF.Min(pb.Y, pc.Y))));
        int maxY = Math.Min(h - 1, (int)MathF.Ceiling(MathF.Max(pa.Y, MathF.Max(pb.Y, pc.Y))));
        if (minX > maxX || minY > maxY) return;

        // Perspective-correct interpolation works on attributes over w, which are affine on the screen.
        float qa = 1f / a.Clip.W, qb = 1f / b.Clip.W, qc = 1f / c.Clip.W;
        var depth = target.Depth;
        var color = target.Color;
        for (int y = minY; y <= maxY; y++)
        {
            float py = y + 0.5f;
            // Each corner's weight is linear along the row: w(x) = k·x + m. Where all three are 0 or
            // more is the span the triangle covers, so thin slanted triangles cost their pixels only.
            var (ka, ma) = Row(pb, pc, py, inv);
            var (kb, mb) = Row(pc, pa, py, inv);
            float lo = minX, hi = maxX + 1f;
            if (!Narrow(ka, ma, ref lo, ref hi) || !Narrow(kb, mb, ref lo, ref hi) || !Narrow(-ka - kb, 1f - ma - mb, ref lo, ref hi)) continue;
            int x0 = Math.Max(minX, (int)MathF.Ceiling(lo - 0.5f)), x1 = Math.Min(maxX, (int)MathF.Floor(hi - 0.5f));
            for (int x = x0; x <= x1; x++)
            {
                float px = x + 0.5f;
                float la = ka * px + ma, lb = kb * px + mb, lc = 1f - la - lb;
                if (la < 0f || lb < 0f || lc < 0f) continue;
                float z = la * pa.Z + lb * pb.Z + lc * pc.Z;
                int i = y * w + x;
                if (z < -1f || z > 1f || z >= depth[i]) continue;

                float wa = la * qa, wb = lb * qb, wc = lc * qc, sum = wa + wb + wc;
                wa /= sum;
                wb /= sum;
                wc /= sum;
                var uv = a.Uv * wa + b.Uv * wb + c.Uv * wc;
                var tint = a.Tint * wa + b.Tint * wb + c.Tint * wc;
                var surface = Sample(uv) * Color * tint;
                if (Blend != SoftwareBlend.Solid && surface.W < 0.004f) continue;
                var light = a.Light * wa + b.Light * wb + c.Light * wc;
                var highlight = a.Highlight * wa + b.Highlight * wb + c.Highlight * wc;
                var rgb = Vector3.Clamp(new Vector3(surface.X, surface.Y, surface.Z) * light + highlight, Vector3.Zero, Vector3.One);

                if (Blend != SoftwareBlend.Blended) depth[i] = z;
                color[i] = Blend == SoftwareBlend.Solid ? ToColor32(rgb, surface.W) : Over(rgb, surface.W, color[i]);
            }
        }
    }

    /// <summary>The weight of the corner opposite edge a→b along row y, as k·x + m.</summary>
    private static (float K, float M) Row(Vector3 a, Vector3 b, float y, float inv) =>
        (-(b.Y - a.Y) * inv, ((b.X - a.X) * (y - a.Y) + (b.Y - a.Y) * a.X) * inv);

    /// <summary>Shrinks [lo, hi] to where k·x + m ≥ 0; false when nothing of it is left.</summary>
    private static bool Narrow(float k, float m, ref float lo, ref float hi)
    {
        const float Slack = 1e-3f;
        if (MathF.Abs(k) < 1e-12f) return m >= -Slack;
        float root = -m / k;
        if (k > 0f) lo = MathF.Max(lo, root - Slack);
        else hi = MathF.Min(hi, root + Slack);
        return lo <= hi;
    }

    private static Vector3 ToScreen(Vector4 clip, int w, int h)
    {
        float iw = 1f / clip.W;
        // Rows count from the bottom, as the target's do.
        return new Vector3((clip.X * iw * 0.5f + 0.5f) * w, (clip.Y * iw * 0.5f + 0.5f) * h, clip.Z * iw);
    }

    private static float Edge(Vector3 a, Vector3 b, Vector3 p) => (b.X - a.X) * (p.Y - a.Y) - (b.Y - a.Y) * (p.X - a.X);

    /// <summary>Bilinear, repeating past the edges as tiled textures do; no texture samples white.</summary>
    private Vector4 Sample(Vector2 uv)
    {
        if (Texture is not { } t) return Vector4.One;
        int w = t.Width, h = t.Height;
        float fx = (uv.X - MathF.Floor(uv.X)) * w - 0.5f, fy = (uv.Y - MathF.Floor(uv.Y)) * h - 0.5f;
        int x0 = (int)MathF.Floor(fx), y0 = (int)MathF.Floor(fy);
        float tx = fx - x0, ty = fy - y0;
        var px = t.Pixels;
        int xa = Wrap(x0, w), xb = Wrap(x0 + 1, w), ya = Wrap(y0, h), yb = Wrap(y0 + 1, h);
        var bottom = Vector4.Lerp(ToVector(px[ya * w + xa]), ToVector(px[ya * w + xb]), tx);
        var top = Vector4.Lerp(ToVector(px[yb * w + xa]), ToVector(px[yb * w + xb]), tx);
        return Vector4.Lerp(bottom, top, ty);
    }

    private static int Wrap(int i, int n) => ((i % n) + n) % n;

    private static Vector4 ToVector(Color32 c) => new(c.R / 255f, c.G / 255f, c.B / 255f, c.A / 255f);

    private static Color32 ToColor32(Vector3 rgb, float a) =>
        new((byte)(rgb.X * 255f + 0.5f), (byte)(rgb.Y * 255f + 0.5f), (byte)(rgb.Z * 255f + 0.5f), (byte)(Math.Clamp(a, 0f, 1f) * 255f + 0.5f));

    /// <summary>The surface laid over what is there, keeping coverage right over a transparent background.</summary>
    private static Color32 Over(Vector3 rgb, float alpha, Color32 below)
    {
        alpha = Math.Clamp(alpha, 0f, 1f);
        var under = ToVector(below);
        float outAlpha = alpha + under.W * (1f - alpha);
        if (outAlpha <= 0f) return default;
        var mixed = (rgb * alpha + new Vector3(under.X, under.Y, under.Z) * under.W * (1f - alpha)) / outAlpha;
        return ToColor32(Vector3.Clamp(mixed, Vector3.Zero, Vector3.One), outAlpha);
    }
}
