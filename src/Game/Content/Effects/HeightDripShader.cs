using System.Numerics;
using System.Runtime.CompilerServices;
using Platform.Core;
using Platform.Rendering;

namespace Game.Content.Effects;

/// <summary>
/// One step of paint running over a height field (RGB the paint's colour, alpha its height). Paint above a
/// film that clings to the surface runs along "_FlowDirection" (its texture-space x and y, taken to the
/// nearest of the eight neighbours), one texel a step: a texel sends on its excess over the film, times
/// "_ScaleFactor" (less than all of it and a run's front thins out and stalls sooner). The
/// film is 0.3 divided by "_Viscosity" (the ease of dripping), so easier paint runs further before it is
/// spent, and it varies by patches four texels across and sixteen along the flow (a fixed hash, 0.4 to 1.6
/// times), as a real surface holds paint unevenly: that is what splits a sagging sheet into runs of their
/// own lengths. "_HorizontalSpread" sends a share of what leaves to the two diagonal neighbours downstream,
/// and the normal map ("_NormalMap", x in alpha, y in green) tips that share towards the side its bumps
/// lean, by "_InfluenceOfNormal". Paint is moved, never made: each texel sends out what it loses and takes
/// in what its upstream neighbours send it. COLOR_SYNTHESIS_OVERWRITE paints what arrives in "_FixedColor";
/// COLOR_SYNTHESIS_ADD mixes the colours that meet by their amounts.
/// </summary>
public sealed class HeightDripShader : EffectShader
{
    public const string Overwrite = "COLOR_SYNTHESIS_OVERWRITE", Add = "COLOR_SYNTHESIS_ADD";

    public override string FragmentSource => """
        uniform float _ScaleFactor;
        uniform float _Viscosity;
        uniform float _HorizontalSpread;
        uniform float _InfluenceOfNormal;
        uniform vec4 _FlowDirection;
        uniform vec4 _FixedColor;
        uniform sampler2D _NormalMap;

        ivec2 size;
        ivec2 down;
        ivec2 side;

        float grip(ivec2 q)
        {
            int across = q.x * side.x + q.y * side.y, along = q.x * down.x + q.y * down.y;
            uint h = uint(across >> 2) * 73856093u ^ uint(along >> 4) * 19349663u;
            h ^= h >> 13u;
            h *= 1540483477u;
            h ^= h >> 15u;
            return 0.4 + 1.2 * float(h & 65535u) / 65536.0;
        }

        // What texel q sends downstream (w) and how it splits it between straight on (x), its right (y) and left (z).
        vec4 sent(ivec2 q)
        {
            if (any(lessThan(q, ivec2(0))) || any(greaterThanEqual(q, size))) return vec4(0.0);
            float h = texelFetch(texture0, q, 0).a;
            float excess = max(h - 0.3 / max(_Viscosity, 0.1) * grip(q), 0.0);
            float amount = clamp(_ScaleFactor, 0.0, 1.0) * excess;
            float lean = 0.0;
            if (present(_NormalMap))
            {
                vec4 n = texelFetch(_NormalMap, q, 0);
                lean = _InfluenceOfNormal * dot(vec2(n.a, n.g) * 2.0 - 1.0, vec2(side)) * 0.5;
            }
            float half_ = clamp(_HorizontalSpread, 0.0, 1.0) * 0.5;
            float right = clamp(half_ + lean, 0.0, 0.5), left = clamp(half_ - lean, 0.0, 0.5);
            return vec4(1.0 - right - left, right, left, amount);
        }

        void main()
        {
            ivec2 p = ivec2(gl_FragCoord.xy);
            size = textureSize(texture0, 0);
            vec4 here = texelFetch(texture0, p, 0);
            vec2 d = _FlowDirection.xy;
            float len = length(d);
            if (len < 1e-6) { finalColor = here; return; }
            down = ivec2(floor(d / len + 0.5));
            side = ivec2(-down.y, down.x);

            float kept = here.a - sent(p).w;
            ivec2 q0 = p - down, q1 = p - down - side, q2 = p - down + side;
            vec4 s0 = sent(q0), s1 = sent(q1), s2 = sent(q2);
            float a0 = s0.w * s0.x, a1 = s1.w * s1.y, a2 = s2.w * s2.z;
            float arrived = a0 + a1 + a2;
            float h = kept + arrived;
        #ifdef COLOR_SYNTHESIS_OVERWRITE
            vec3 rgb = arrived > 0.0 ? _FixedColor.rgb : here.rgb;
        #else
            vec3 carried = fetch(texture0, q0).rgb * a0 + fetch(texture0, q1).rgb * a1 + fetch(texture0, q2).rgb * a2;
            vec3 rgb = h > 0.0 ? (here.rgb * kept + carried) / h : here.rgb;
        #endif
            finalColor = vec4(rgb, h);
        }
        """;

    public override IReadOnlyList<string> Keywords { get; } = [Overwrite, Add];

    public override IReadOnlyList<string> Floats { get; } = ["_ScaleFactor", "_Viscosity", "_HorizontalSpread", "_InfluenceOfNormal"];

    public override IReadOnlyList<string> Vectors { get; } = ["_FlowDirection", "_FixedColor"];

    public override IReadOnlyList<string> Textures { get; } = ["_NormalMap"];

    // What each texel sends on straight, to its right and to its left, worked out once per pass rather than
    // once for each of the three texels it feeds. Kept between passes, since they change size only with the canvas,
    // and per thread: the shader is one shared asset, and engines on other threads (tests side by side)
    // run their passes through it at the same time.
    [ThreadStatic] private static float[]? _sent, _straight, _right, _left;
    [ThreadStatic] private static bool[]? _rowSends;

    public override void Run(in EffectPass pass)
    {
        var m = pass.Material;
        var src = pass.Source;
        var dst = pass.Destination;
        int w = pass.Width, h = pass.Height;
        var direction = Texel.Property(m, "_FlowDirection");
        var d = new Vector2(direction.X, direction.Y);
        float len = d.Length();
        if (len < 1e-6f) { src.CopyTo(dst); return; }
        int downX = (int)MathF.Floor(d.X / len + 0.5f), downY = (int)MathF.Floor(d.Y / len + 0.5f);
        int sideX = -downY, sideY = downX;
        float force = Math.Clamp(m.GetFloat("_ScaleFactor"), 0f, 1f);
        float film = 0.3f / MathF.Max(m.GetFloat("_Viscosity"), 0.1f);
        float halfSpread = Math.Clamp(m.GetFloat("_HorizontalSpread"), 0f, 1f) * 0.5f;
        float influence = m.GetFloat("_InfluenceOfNormal");
        var normals = pass.Texture("_NormalMap");

        if (_sent is null || _straight is null || _right is null || _left is null || _rowSends is null || _sent.Length != w * h || _rowSends.Length != h)
        {
            _sent = new float[w * h]; _straight = new float[w * h]; _right = new float[w * h]; _left = new float[w * h]; _rowSends = new bool[h];
        }
        var sent = _sent;
        var straights = _straight;
        var rights = _right;
        var lefts = _left;
        var rowSends = _rowSends;
        // Below the thinnest film anywhere nothing leaves, whatever the grip; and what sends nothing needs no shares.
        // (A byte's step under the film, so the float test below would have said the same.)
        int still = (int)MathF.Floor(film * MinGrip * 255f) - 1;
        for (int y = 0; y < h; y++)
        {
            rowSends[y] = false;
            for (int x = 0; x < w; x++)
            {
                int i = y * w + x;
                sent[i] = straights[i] = rights[i] = lefts[i] = 0f;
                if (src[i].A <= still) continue;
                float height = src[i].A * (1f / 255f);
                float excess = height <= film * MinGrip ? 0f : MathF.Max(height - film * Grip(x * sideX + y * sideY, x * downX + y * downY), 0f);
                sent[i] = force * excess;
                if (sent[i] == 0f) continue;
                rowSends[y] = true;
                float lean = 0f;
                if (!normals.IsEmpty)
                {
                    var n = normals[i];
                    lean = influence * ((n.A * (1f / 255f) * 2f - 1f) * sideX + (n.G * (1f / 255f) * 2f - 1f) * sideY) * 0.5f;
                }
                float right = Math.Clamp(halfSpread + lean, 0f, 0.5f), left = Math.Clamp(halfSpread - lean, 0f, 0.5f);
                straights[i] = sent[i] * (1f - right - left);
                rights[i] = sent[i] * right;
                lefts[i] = sent[i] * left;
            }
        }

        bool overwrite = m.IsKeywordEnabled(Overwrite);
        var fixedColour = Texel.Property(m, "_FixedColor");
        var fixedRgb = new Vector3(fixedColour.X, fixedColour.Y, fixedColour.Z);
        for (int y = 0; y < h; y++)
        {
            // A row that sends nothing and is fed by no row that sends stays exactly as it is, as most of a
            // canvas does once its paint has settled.
            if (!rowSends[y] && !Sends(rowSends, y - downY - downX) && !Sends(rowSends, y - downY) && !Sends(rowSends, y - downY + downX))
            {
                src.Slice(y * w, w).CopyTo(dst.Slice(y * w, w));
                continue;
            }
            for (int x = 0; x < w; x++) Drip(src, dst, sent, straights, rights, lefts, w, h, x, y, downX, downY, sideX, sideY, overwrite, fixedRgb);
        }
    }

    private static bool Sends(bool[] rowSends, int y) => (uint)y < (uint)rowSends.Length && rowSends[y];

    /// <summary>One texel of the second loop: what it keeps of its own and what its upstream neighbours send it.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static void Drip(ReadOnlySpan<Color32> src, Span<Color32> dst, float[] sent, float[] straights, float[] rights, float[] lefts, int w, int h,
        int x, int y, int downX, int downY, int sideX, int sideY, bool overwrite, Vector3 fixedRgb)
    {
        int i = y * w + x;
        // Straight above (upstream) sends its straight-on share; the two beside it their shares towards here.
        int x0 = x - downX, y0 = y - downY;
        float a0 = Share(straights, w, h, x0, y0, out int i0);
        float a1 = Share(rights, w, h, x0 - sideX, y0 - sideY, out int i1);
        float a2 = Share(lefts, w, h, x0 + sideX, y0 + sideY, out int i2);
        float arrived = a0 + a1 + a2;
        // Paint at rest with nothing arriving, as most of a canvas is: the texel stays exactly as it is.
        if (sent[i] == 0f && arrived == 0f) { dst[i] = src[i]; return; }
        var here = Texel.Of(src[i]);
        float kept = here.W - sent[i];
        float height = kept + arrived;
        var own = new Vector3(here.X, here.Y, here.Z);
        Vector3 rgb;
        if (overwrite) rgb = arrived > 0f ? fixedRgb : own;
        else
        {
            var carried = Rgb(src, i0) * a0 + Rgb(src, i1) * a1 + Rgb(src, i2) * a2;
            rgb = height > 0f ? (own * kept + carried) / height : own;
        }
        dst[i] = Texel.Pack(new Vector4(rgb, height));
    }

    /// <summary>What texel (x, y) sends one way (the share array of that way); nothing from outside the canvas.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static float Share(float[] shares, int w, int h, int x, int y, out int index)
    {
        if ((uint)x >= (uint)w || (uint)y >= (uint)h) { index = -1; return 0f; }
        index = y * w + x;
        return shares[index];
    }

    private static Vector3 Rgb(ReadOnlySpan<Color32> src, int index)
    {
        if (index < 0) return Vector3.Zero;
        var c = src[index];
        return new Vector3(c.R, c.G, c.B) * (1f / 255f);
    }

    private const float MinGrip = 0.4f;

    /// <summary>How firmly the surface holds paint at a texel, by its place across and along the flow: the GLSL's hash.</summary>
    private static float Grip(int across, int along)
    {
        uint h = (uint)(across >> 2) * 73856093u ^ (uint)(along >> 4) * 19349663u;
        h ^= h >> 13;
        h *= 1540483477u;
        h ^= h >> 15;
        return MinGrip + 1.2f * (h & 65535u) / 65536f;
    }
}
