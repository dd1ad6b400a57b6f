using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;
using Platform.Core;
using Platform.Rendering;
using Platform.Scene;

namespace Platform.Painting;

/// <summary>
/// Counts how many texels of a surface's paint still match a reference texture. A texel matches when
/// each of its four channels differs from the reference by at most <see cref="Tolerance"/> (0–255).
/// Without a reference the surface's own source is the reference, so the count says how much is
/// still untouched. The count is kept up to date by every stamp (only the texels a stamp changes are
/// looked at), so reading a ratio costs O(1); a new reference, tolerance or source recounts once.
/// The reference is read at the paint's resolution (nearest texel over the whole UV square).
/// </summary>
public sealed class CoverageCounter : Behaviour
{
    public const int DefaultTolerance = 16;

    /// <summary>The paint this counter watches; empty takes the one on the same object.</summary>
    public PaintableTexture? PaintableTexture;

    [SerializeField] private Texture2D? _reference;
    [SerializeField] private int _tolerance = DefaultTolerance;

    private PaintableTexture? _watched;
    private uint[] _referencePixels = [];
    private int _referenceVersion;
    private bool _recount = true;
    private int _matching;
    private int _total;
    private int _readBacksCounted;

    public Texture2D? Reference
    {
        get => _reference;
        set { _reference = value; _recount = true; }
    }

    public int Tolerance
    {
        get => _tolerance;
        set { _tolerance = Math.Clamp(value, 0, 255); _recount = true; }
    }

    /// <summary>Texels of the surface (the denominator of the ratios).</summary>
    public int Total { get { EnsureCounted(); return _total; } }

    /// <summary>Texels that still match the reference.</summary>
    public int Matching { get { EnsureCounted(); return _matching; } }

    /// <summary>Share of the surface that matches the reference, 0..1.</summary>
    public float Ratio => Total == 0 ? 0f : _matching / (float)_total;

    /// <summary>Share of the surface that no longer matches the reference, 0..1.</summary>
    public float ChangedRatio => Total == 0 ? 0f : (_total - _matching) / (float)_total;

    protected internal override void OnEnable()
    {
        _watched = PaintableTexture ?? GetComponent<PaintableTexture>();
        _watched?.Counters.Add(this);
        // Stamps made while this counter was off were not counted.
        _recount = true;
    }

    protected internal override void OnDisable()
    {
        _watched?.Counters.Remove(this);
        _watched = null;
    }

    internal void MarkForRecount() => _recount = true;

    /// <summary>Recounts if something other than a stamp changed what is compared; otherwise nothing.</summary>
    internal void EnsureCounted()
    {
        if (_reference is not null && _reference.Version != _referenceVersion) _recount = true;
        _watched?.CatchUpForCounting();
        // Pixels read back from the GPU (now, or when an effect brought its paint back) were never stamped here.
        if (_watched?.PaintTexture is { } painted && painted.ReadBacks != _readBacksCounted)
        {
            _readBacksCounted = painted.ReadBacks;
            _recount = true;
        }
        if (!_recount) return;
        _recount = false;
        _matching = _total = 0;
        var paint = _watched?.PaintTexture;
        var map = _watched?.PositionMap;
        if (paint is null || map is null) { _recount = true; return; }
        TakeReference(paint.Width, paint.Height);
        var px = MemoryMarshal.Cast<Color32, uint>(paint.Pixels.AsSpan());
        foreach (int t in map.Texels)
            if (PackedColour.Near(px[t], _referencePixels[t], _tolerance)) _matching++;
        _total = map.Count;
    }

    private void TakeReference(int w, int h)
    {
        if (_referencePixels.Length != w * h) _referencePixels = new uint[w * h];
        if (_reference is null)
        {
            MemoryMarshal.Cast<Color32, uint>(_watched!.SourcePixels.AsSpan()).CopyTo(_referencePixels);
            return;
        }
        _referenceVersion = _reference.Version;
        var rp = _reference.Pixels;
        int rw = _reference.Width, rh = _reference.Height;
        for (int y = 0; y < h; y++)
        {
            int ry = y * rh / h;
            for (int x = 0; x < w; x++) _referencePixels[y * w + x] = PackedColour.Pack(rp[ry * rw + x * rw / w]);
        }
    }

    /// <summary>
    /// One texel changed from <paramref name="before"/> to <paramref name="after"/>: both are compared with the
    /// reference in one vector step (per-byte distance, then one compare), since this runs for every texel
    /// every stamp changes.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal void TexelChanged(int texel, uint before, uint after)
    {
        var pair = Vector128.Create(before, after, 0u, 0u).AsByte();
        var reference = Vector128.Create(_referencePixels[texel]).AsByte();
        var distance = Vector128.Max(pair, reference) - Vector128.Min(pair, reference);
        uint far = Vector128.GreaterThan(distance, Vector128.Create((byte)_tolerance)).ExtractMostSignificantBits();
        _matching += ((far & 0xF0) == 0 ? 1 : 0) - ((far & 0x0F) == 0 ? 1 : 0);
    }
}
