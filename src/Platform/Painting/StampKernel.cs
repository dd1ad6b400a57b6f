using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;
using Platform.Core;
using Platform.Rendering;

namespace Platform.Painting;

/// <summary>
/// The loop that writes one brush stamp into a surface's texels: the position map's cells under the
/// brush's bounds, the texels of each cell tested against the brush, blended, counted and marked dirty.
/// Kept apart from <see cref="PaintableTexture"/>, which owns what is painted, because this is the hot
/// path (thousands of texels per stamp) and is tuned on its own. It keeps its scratch lists between
/// stamps, so a stroke allocates nothing.
/// </summary>
internal sealed class StampKernel
{
    private int[] _hitEntries = [];
    private uint[] _hitColours = [];
    private int[] _hitWeights = [];

    /// <summary>
    /// Writes one brush volume into <paramref name="paint"/>: <paramref name="objectToUnit"/> maps the
    /// surface's object space to the brush's unit volume. Returns whether the brush reached any texel.
    /// </summary>
    public bool Stamp<TShape>(PositionMap map, Texture2D paint, List<CoverageCounter> counters, in Matrix4x4 objectToUnit,
        ref TShape shape, ChannelMask mask) where TShape : struct, IStampShape
    {
        if (!Matrix4x4.Invert(objectToUnit, out var unitToObject)) return false;
        var centre = unitToObject.Translation;
        var extent = new Vector3(
            MathF.Abs(unitToObject.M11) + MathF.Abs(unitToObject.M21) + MathF.Abs(unitToObject.M31),
            MathF.Abs(unitToObject.M12) + MathF.Abs(unitToObject.M22) + MathF.Abs(unitToObject.M32),
            MathF.Abs(unitToObject.M13) + MathF.Abs(unitToObject.M23) + MathF.Abs(unitToObject.M33));
        if (!map.CellRange(centre - extent, centre + extent, out int x0, out int y0, out int z0, out int x1, out int y1, out int z1)) return false;

        foreach (var c in counters) c.EnsureCounted();
        if (_hitEntries.Length < map.MaxCellCount)
        {
            _hitEntries = new int[map.MaxCellCount];
            _hitColours = new uint[map.MaxCellCount];
            _hitWeights = new int[map.MaxCellCount];
        }
        bool uniform = shape.IsUniform(out uint uniformColour, out int uniformWeight);
        var boxes = map.CellBoxes;
        int minX = int.MaxValue, minY = int.MaxValue, maxX = -1, maxY = -1;
        bool reached = false;

        // A hard sphere of plain colour (nearly every stroke) is tested and written eight entries at a time;
        // other shapes first pick the texels inside, then write them: two short loops keep their values in
        // registers where one long loop spilled them.
        for (int z = z0; z <= z1; z++)
        for (int y = y0; y <= y1; y++)
        for (int x = x0; x <= x1; x++)
        {
            map.Cell(x, y, z, out int start, out int end, out int cell);
            if (uniform)
            {
                var outcome = StampUniform(map, paint, counters, objectToUnit, start, end, uniformColour, uniformWeight, mask);
                reached |= outcome != CellOutcome.Missed;
                if (outcome != CellOutcome.Changed) continue;
            }
            else
            {
                int hits = Select(map, ref shape, objectToUnit, start, end);
                if (hits == 0) continue;
                reached = true;
                if (!Write(map, paint, counters, hits, mask)) continue;
            }
            minX = Math.Min(minX, boxes[cell * 4]);
            minY = Math.Min(minY, boxes[cell * 4 + 1]);
            maxX = Math.Max(maxX, boxes[cell * 4 + 2]);
            maxY = Math.Max(maxY, boxes[cell * 4 + 3]);
        }
        if (maxX >= 0) paint.MarkDirty(minX, minY, maxX - minX + 1, maxY - minY + 1);
        return reached;
    }

    private enum CellOutcome { Missed, Unchanged, Changed }

    /// <summary>
    /// One cell under a brush that puts the same colour at the same weight everywhere inside the unit
    /// ball (a hard sphere of plain colour, the common case): eight entries tested at a time and the
    /// texels inside blended at once, with no per-texel shape call.
    /// </summary>
    private static CellOutcome StampUniform(PositionMap map, Texture2D paint, List<CoverageCounter> counterList, in Matrix4x4 m, int start, int end,
        uint colour, int weight, ChannelMask mask)
    {
        var xs = map.Xs;
        var ys = map.Ys;
        var zs = map.Zs;
        var texels = map.Texels;
        var px = MemoryMarshal.Cast<Color32, uint>(paint.Pixels.AsSpan());
        var counters = CollectionsMarshal.AsSpan(counterList);
        bool reached = false, changed = false;
        int k = start;
        if (Vector256.IsHardwareAccelerated)
        {
            var m11 = Vector256.Create(m.M11); var m21 = Vector256.Create(m.M21); var m31 = Vector256.Create(m.M31); var m41 = Vector256.Create(m.M41);
            var m12 = Vector256.Create(m.M12); var m22 = Vector256.Create(m.M22); var m32 = Vector256.Create(m.M32); var m42 = Vector256.Create(m.M42);
            var m13 = Vector256.Create(m.M13); var m23 = Vector256.Create(m.M23); var m33 = Vector256.Create(m.M33); var m43 = Vector256.Create(m.M43);
            var one = Vector256.Create(1f);
            for (; k + 8 <= end; k += 8)
            {
                var x = Vector256.Create(xs, k); var y = Vector256.Create(ys, k); var z = Vector256.Create(zs, k);
                var ux = x * m11 + y * m21 + z * m31 + m41;
                var uy = x * m12 + y * m22 + z * m32 + m42;
                var uz = x * m13 + y * m23 + z * m33 + m43;
                uint inside = Vector256.LessThanOrEqual(ux * ux + uy * uy + uz * uz, one).ExtractMostSignificantBits();
                if (inside != 0) reached = true;
                while (inside != 0)
                {
                    int t = texels[k + BitOperations.TrailingZeroCount(inside)];
                    inside &= inside - 1;
                    uint old = px[t], now = mask.Blend(old, colour, weight);
                    if (now == old) continue;
                    px[t] = now;
                    changed = true;
                    foreach (var counter in counters) counter.TexelChanged(t, old, now);
                }
            }
        }
        for (; k < end; k++)
        {
            if (Vector3.Transform(new Vector3(xs[k], ys[k], zs[k]), m).LengthSquared() > 1f) continue;
            reached = true;
            int t = texels[k];
            uint old = px[t], now = mask.Blend(old, colour, weight);
            if (now == old) continue;
            px[t] = now;
            changed = true;
            foreach (var counter in counters) counter.TexelChanged(t, old, now);
        }
        return changed ? CellOutcome.Changed : reached ? CellOutcome.Unchanged : CellOutcome.Missed;
    }

    /// <summary>
    /// Picks the entries of one cell inside the brush into the scratch lists. Eight entries at a time are
    /// first tested against the ball that holds the brush volume; only those inside go on to the shape.
    /// </summary>
    private int Select<TShape>(PositionMap map, ref TShape shape, in Matrix4x4 m, int start, int end) where TShape : struct, IStampShape
    {
        var xs = map.Xs;
        var ys = map.Ys;
        var zs = map.Zs;
        float reach = shape.BoundingRadiusSquared;
        int hits = 0;
        int k = start;
        if (Vector256.IsHardwareAccelerated)
        {
            var m11 = Vector256.Create(m.M11); var m21 = Vector256.Create(m.M21); var m31 = Vector256.Create(m.M31); var m41 = Vector256.Create(m.M41);
            var m12 = Vector256.Create(m.M12); var m22 = Vector256.Create(m.M22); var m32 = Vector256.Create(m.M32); var m42 = Vector256.Create(m.M42);
            var m13 = Vector256.Create(m.M13); var m23 = Vector256.Create(m.M23); var m33 = Vector256.Create(m.M33); var m43 = Vector256.Create(m.M43);
            var limit = Vector256.Create(reach);
            for (; k + 8 <= end; k += 8)
            {
                var x = Vector256.Create(xs, k); var y = Vector256.Create(ys, k); var z = Vector256.Create(zs, k);
                var ux = x * m11 + y * m21 + z * m31 + m41;
                var uy = x * m12 + y * m22 + z * m32 + m42;
                var uz = x * m13 + y * m23 + z * m33 + m43;
                uint inside = Vector256.LessThanOrEqual(ux * ux + uy * uy + uz * uz, limit).ExtractMostSignificantBits();
                while (inside != 0)
                {
                    int lane = BitOperations.TrailingZeroCount(inside);
                    inside &= inside - 1;
                    hits = Pick(map, ref shape, m, k + lane, hits);
                }
            }
        }
        for (; k < end; k++) hits = Pick(map, ref shape, m, k, hits);
        return hits;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private int Pick<TShape>(PositionMap map, ref TShape shape, in Matrix4x4 m, int k, int hits) where TShape : struct, IStampShape
    {
        var unit = Vector3.Transform(new Vector3(map.Xs[k], map.Ys[k], map.Zs[k]), m);
        if (!shape.Evaluate(unit, k, map.Texels[k], out var colour, out int weight)) return hits;
        _hitEntries[hits] = k;
        _hitColours[hits] = colour;
        _hitWeights[hits] = weight;
        return hits + 1;
    }

    /// <summary>Blends the picked texels and tells the counters; true when any texel changed.</summary>
    private bool Write(PositionMap map, Texture2D paint, List<CoverageCounter> counterList, int hits, ChannelMask mask)
    {
        var px = MemoryMarshal.Cast<Color32, uint>(paint.Pixels.AsSpan());
        var texels = map.Texels;
        var counters = CollectionsMarshal.AsSpan(counterList);
        bool changed = false;
        for (int i = 0; i < hits; i++)
        {
            int t = texels[_hitEntries[i]];
            uint old = px[t];
            uint now = mask.Blend(old, _hitColours[i], _hitWeights[i]);
            if (now == old) continue;
            px[t] = now;
            changed = true;
            foreach (var counter in counters) counter.TexelChanged(t, old, now);
        }
        return changed;
    }
}
