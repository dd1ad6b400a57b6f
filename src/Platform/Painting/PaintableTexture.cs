using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;
using Platform.Core;
using Platform.Rendering;
using Platform.Scene;

namespace Platform.Painting;

/// <summary>
/// The paint of one material slot of a <see cref="Paintable"/> surface: a CPU texture at a chosen
/// resolution that starts as a copy of <see cref="Source"/>, shown in the slot's main texture of the
/// renderer's own material while this component is enabled. Brushes write texels and mark the changed
/// region; the renderer uploads only that region. While disabled the surface takes no paint and the slot
/// shows what it showed before; the paint is kept and comes back on the next enable, unless the source
/// was changed meanwhile — then the paint starts again from the new source.
/// </summary>
public sealed class PaintableTexture : Behaviour
{
    /// <summary>Resolution used when neither a size nor a source is given.</summary>
    public const int DefaultSize = 512;

    [SerializeField] private int _slot;

    /// <summary>
    /// Material slot (and sub-mesh, as the renderer draws them) this paint belongs to. Set after the
    /// component is already live (an object built active), the paint moves to the new slot and the old
    /// one gets its own texture back.
    /// </summary>
    public int Slot
    {
        get => _slot;
        set
        {
            if (_slot == value) return;
            if (!IsActiveAndEnabled) { _slot = value; return; }
            Unbind();
            _slot = value;
            _map = null;
            RefreshMap();
            Bind();
        }
    }

    /// <summary>Paint texture size; 0 takes the source's size (or <see cref="DefaultSize"/>).</summary>
    public int Width, Height;

    /// <summary>What a surface without a source starts as, and what erasing returns to there.</summary>
    public Color FillColor = Color.White;

    [SerializeField] private Texture2D? _source;

    private Texture2D? _paint;
    private Color32[] _sourcePixels = [];
    private Texture2D? _paintedFrom;
    private PositionMap? _map;
    private Texture? _shownBefore;
    private Texture2D? _inheritedPaint;
    private Paintable? _paintable;
    private MeshFilter? _filter;
    private readonly List<CoverageCounter> _counters = new();
    private int[] _hitEntries = [];
    private uint[] _hitColours = [];
    private int[] _hitWeights = [];

    /// <summary>The texture the surface starts from and erases back to. Changing it restarts the paint.</summary>
    public Texture2D? Source
    {
        get => _source;
        set
        {
            _source = value;
            if (IsActiveAndEnabled) { Initialize(); Bind(); }
        }
    }

    /// <summary>The live paint pixels (null until first enabled).</summary>
    public Texture2D? PaintTexture => _paint;

    /// <summary>Texel → surface-point map of the slot's mesh at the paint resolution (null without a mesh).</summary>
    public PositionMap? PositionMap => _map;

    /// <summary>The source resampled to the paint resolution: what erasing writes back.</summary>
    internal Color32[] SourcePixels => _sourcePixels;

    internal List<CoverageCounter> Counters => _counters;

    protected internal override void OnEnable()
    {
        if (_paint is null || !ReferenceEquals(_paintedFrom, _source)) Initialize();
        else RefreshMap();
        Bind();
        _paintable = GetComponent<Paintable>();
        _paintable?.Add(this);
    }

    protected internal override void OnDisable()
    {
        _paintable?.Remove(this);
        _paintable = null;
        Unbind();
    }

    /// <summary>Gives the slot back the texture it showed before the paint took it.</summary>
    private void Unbind()
    {
        var renderer = GetComponent<Renderer>();
        if (renderer is not null && _slot < renderer.SharedMaterials.Count && ReferenceEquals(renderer.SharedMaterials[_slot].MainTexture, _paint))
            renderer.SharedMaterials[_slot].MainTexture = _shownBefore;
    }

    protected internal override void OnCloned(Component sourceComponent, CloneMap map)
    {
        // A copy of a painted surface keeps its paint: its own pixels, the same source and the shared map.
        var from = (PaintableTexture)sourceComponent;
        if (from._paint is null) return;
        _paint = new Texture2D(from._paint.Width, from._paint.Height, from._paint.Name);
        Array.Copy(from._paint.Pixels, _paint.Pixels, _paint.Pixels.Length);
        _sourcePixels = (Color32[])from._sourcePixels.Clone();
        _paintedFrom = from._paintedFrom;
        _map = from._map;
        _shownBefore = from._shownBefore;
        _inheritedPaint = from._paint;
    }

    /// <summary>(Re)creates the paint from the source and tells the counters to recount.</summary>
    private void Initialize()
    {
        int w = Width > 0 ? Width : _source?.Width ?? DefaultSize;
        int h = Height > 0 ? Height : _source?.Height ?? DefaultSize;
        if (_paint is null || _paint.Width != w || _paint.Height != h) _paint = new Texture2D(w, h, Name + " paint");
        if (_sourcePixels.Length != w * h) _sourcePixels = new Color32[w * h];
        if (_source is null) Array.Fill(_sourcePixels, (Color32)FillColor);
        else Resample(_source, _sourcePixels, w, h);
        Array.Copy(_sourcePixels, _paint.Pixels, _sourcePixels.Length);
        _paint.MarkAllDirty();
        _paintedFrom = _source;
        RefreshMap();
        foreach (var c in _counters) c.MarkForRecount();
    }

    /// <summary>Takes the shared map for the current mesh version (a changed mesh gets a new one).</summary>
    private void RefreshMap()
    {
        _filter ??= GetComponent<MeshFilter>();
        var mesh = _filter?.SharedMesh;
        if (mesh is null || _paint is null) { _map = null; return; }
        if (_map is not null && _map.MeshVersion == mesh.Version && _map.Width == _paint.Width && _map.Height == _paint.Height) return;
        _map = Engine.GetSystem<PaintSystem>().PositionMapFor(mesh, Slot, _paint.Width, _paint.Height);
        foreach (var c in _counters) c.MarkForRecount();
    }

    private void Bind()
    {
        var renderer = GetComponent<Renderer>();
        if (renderer is null || _paint is null) return;
        if (Slot >= renderer.SharedMaterials.Count)
        {
            Engine.Log.Warning($"{Name}: paintable texture slot {Slot} has no material");
            return;
        }
        var material = renderer.Materials[Slot];
        var shown = material.MainTexture;
        if (!ReferenceEquals(shown, _paint) && !ReferenceEquals(shown, _inheritedPaint)) _shownBefore = shown;
        material.MainTexture = _paint;
    }

    private static void Resample(Texture2D src, Color32[] dst, int w, int h)
    {
        if (src.Width == w && src.Height == h) { Array.Copy(src.Pixels, dst, dst.Length); return; }
        var sp = src.Pixels;
        for (int y = 0; y < h; y++)
        {
            int sy = y * src.Height / h;
            for (int x = 0; x < w; x++) dst[y * w + x] = sp[sy * src.Width + x * src.Width / w];
        }
    }

    /// <summary>
    /// Writes one brush volume. <paramref name="worldToUnit"/> maps world space to the brush's unit
    /// volume (sphere or cube of half-size 1); the shape decides colour and weight per texel. Returns
    /// whether the brush reached any texel (whether or not it changed it).
    /// </summary>
    internal bool Stamp<TShape>(in Matrix4x4 localToWorld, in Matrix4x4 worldToUnit, ref TShape shape, Vector4 channels)
        where TShape : struct, IStampShape
    {
        if (_paint is null) return false;
        RefreshMap();
        if (_map is null || _map.Count == 0) return false;
        var objectToUnit = localToWorld * worldToUnit;
        if (!Matrix4x4.Invert(objectToUnit, out var unitToObject)) return false;
        var centre = unitToObject.Translation;
        var extent = new Vector3(
            MathF.Abs(unitToObject.M11) + MathF.Abs(unitToObject.M21) + MathF.Abs(unitToObject.M31),
            MathF.Abs(unitToObject.M12) + MathF.Abs(unitToObject.M22) + MathF.Abs(unitToObject.M32),
            MathF.Abs(unitToObject.M13) + MathF.Abs(unitToObject.M23) + MathF.Abs(unitToObject.M33));
        if (!_map.CellRange(centre - extent, centre + extent, out int x0, out int y0, out int z0, out int x1, out int y1, out int z1)) return false;

        foreach (var c in _counters) c.EnsureCounted();
        if (_hitEntries.Length < _map.MaxCellCount)
        {
            _hitEntries = new int[_map.MaxCellCount];
            _hitColours = new uint[_map.MaxCellCount];
            _hitWeights = new int[_map.MaxCellCount];
        }
        var mask = new ChannelMask(channels);
        bool uniform = shape.IsUniform(out uint uniformColour, out int uniformWeight);
        var boxes = _map.CellBoxes;
        int minX = int.MaxValue, minY = int.MaxValue, maxX = -1, maxY = -1;
        bool reached = false;

        // A hard sphere of plain colour (nearly every stroke) is tested and written eight entries at a time;
        // other shapes first pick the texels inside, then write them: two short loops keep their values in
        // registers where one long loop spilled them.
        for (int z = z0; z <= z1; z++)
        for (int y = y0; y <= y1; y++)
        for (int x = x0; x <= x1; x++)
        {
            _map.Cell(x, y, z, out int start, out int end, out int cell);
            if (uniform)
            {
                var outcome = StampUniform(objectToUnit, start, end, uniformColour, uniformWeight, mask);
                reached |= outcome != CellOutcome.Missed;
                if (outcome != CellOutcome.Changed) continue;
            }
            else
            {
                int hits = Select(ref shape, objectToUnit, start, end);
                if (hits == 0) continue;
                reached = true;
                if (!Write(hits, mask)) continue;
            }
            minX = Math.Min(minX, boxes[cell * 4]);
            minY = Math.Min(minY, boxes[cell * 4 + 1]);
            maxX = Math.Max(maxX, boxes[cell * 4 + 2]);
            maxY = Math.Max(maxY, boxes[cell * 4 + 3]);
        }
        if (maxX >= 0) _paint.MarkDirty(minX, minY, maxX - minX + 1, maxY - minY + 1);
        return reached;
    }

    private enum CellOutcome { Missed, Unchanged, Changed }

    /// <summary>
    /// One cell under a brush that puts the same colour at the same weight everywhere inside the unit
    /// ball (a hard sphere of plain colour, the common case): eight entries tested at a time and the
    /// texels inside blended at once, with no per-texel shape call.
    /// </summary>
    private CellOutcome StampUniform(in Matrix4x4 m, int start, int end, uint colour, int weight, ChannelMask mask)
    {
        var xs = _map!.Xs;
        var ys = _map.Ys;
        var zs = _map.Zs;
        var texels = _map.Texels;
        var px = MemoryMarshal.Cast<Color32, uint>(_paint!.Pixels.AsSpan());
        var counters = CollectionsMarshal.AsSpan(_counters);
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
    private int Select<TShape>(ref TShape shape, in Matrix4x4 m, int start, int end) where TShape : struct, IStampShape
    {
        var xs = _map!.Xs;
        var ys = _map.Ys;
        var zs = _map.Zs;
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
                    hits = Pick(ref shape, m, k + lane, hits);
                }
            }
        }
        for (; k < end; k++) hits = Pick(ref shape, m, k, hits);
        return hits;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private int Pick<TShape>(ref TShape shape, in Matrix4x4 m, int k, int hits) where TShape : struct, IStampShape
    {
        var unit = Vector3.Transform(new Vector3(_map!.Xs[k], _map.Ys[k], _map.Zs[k]), m);
        if (!shape.Evaluate(unit, k, _map.Texels[k], out var colour, out int weight)) return hits;
        _hitEntries[hits] = k;
        _hitColours[hits] = colour;
        _hitWeights[hits] = weight;
        return hits + 1;
    }

    /// <summary>Blends the picked texels and tells the counters; true when any texel changed.</summary>
    private bool Write(int hits, ChannelMask mask)
    {
        var px = MemoryMarshal.Cast<Color32, uint>(_paint!.Pixels.AsSpan());
        var texels = _map!.Texels;
        var counters = CollectionsMarshal.AsSpan(_counters);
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
