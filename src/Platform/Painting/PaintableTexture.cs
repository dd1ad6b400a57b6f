using System.Numerics;
using System.Runtime.CompilerServices;
using Platform.Core;
using Platform.Rendering;
using Platform.Scene;

namespace Platform.Painting;

/// <summary>
/// The paint of one material slot of a <see cref="Paintable"/> surface: a CPU texture at a chosen
/// resolution that starts as a copy of <see cref="source"/>, shown in the slot's main texture of the
/// renderer's own material while this component is enabled. Brushes write texels and mark the changed
/// region; the renderer uploads only that region. While disabled the surface takes no paint and the slot
/// shows what it showed before; the paint is kept and comes back on the next enable, unless the source
/// was changed meanwhile — then the paint starts again from the new source.
/// </summary>
public sealed class PaintableTexture : Behaviour
{
    /// <summary>Resolution used when neither a size nor a source is given.</summary>
    public const int DefaultSize = 512;

    /// <summary>Material slot (and sub-mesh, as the renderer draws them) this paint belongs to.</summary>
    public int slot;

    /// <summary>Paint texture size; 0 takes the source's size (or <see cref="DefaultSize"/>).</summary>
    public int width, height;

    /// <summary>What a surface without a source starts as, and what erasing returns to there.</summary>
    public Color fillColor = Color.white;

    [SerializeField] private Texture2D? _source;

    [NonSerializedState] private Texture2D? _paint;
    [NonSerializedState] private Color32[] _sourcePixels = [];
    [NonSerializedState] private Texture2D? _paintedFrom;
    [NonSerializedState] private PositionMap? _map;
    [NonSerializedState] private Texture? _shownBefore;
    [NonSerializedState] private Texture2D? _inheritedPaint;
    [NonSerializedState] private Paintable? _paintable;
    [NonSerializedState] private MeshFilter? _filter;
    [NonSerializedState] private readonly List<CoverageCounter> _counters = new();

    /// <summary>The texture the surface starts from and erases back to. Changing it restarts the paint.</summary>
    public Texture2D? source
    {
        get => _source;
        set
        {
            _source = value;
            if (isActiveAndEnabled) { Initialize(); Bind(); }
        }
    }

    /// <summary>The live paint pixels (null until first enabled).</summary>
    public Texture2D? paintTexture => _paint;

    /// <summary>Texel → surface-point map of the slot's mesh at the paint resolution (null without a mesh).</summary>
    public PositionMap? positionMap => _map;

    /// <summary>The source resampled to the paint resolution: what erasing writes back.</summary>
    internal Color32[] SourcePixels => _sourcePixels;

    internal List<CoverageCounter> Counters => _counters;

    internal Paintable? Paintable => _paintable;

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
        var renderer = GetComponent<Renderer>();
        if (renderer is not null && slot < renderer.sharedMaterials.Count && ReferenceEquals(renderer.sharedMaterials[slot].mainTexture, _paint))
            renderer.sharedMaterials[slot].mainTexture = _shownBefore;
    }

    protected internal override void OnCloned(Component sourceComponent, CloneMap map)
    {
        // A copy of a painted surface keeps its paint: its own pixels, the same source and the shared map.
        var from = (PaintableTexture)sourceComponent;
        if (from._paint is null) return;
        _paint = new Texture2D(from._paint.width, from._paint.height, from._paint.name);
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
        int w = width > 0 ? width : _source?.width ?? DefaultSize;
        int h = height > 0 ? height : _source?.height ?? DefaultSize;
        if (_paint is null || _paint.width != w || _paint.height != h) _paint = new Texture2D(w, h, name + " paint");
        if (_sourcePixels.Length != w * h) _sourcePixels = new Color32[w * h];
        if (_source is null) Array.Fill(_sourcePixels, (Color32)fillColor);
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
        var mesh = _filter?.sharedMesh;
        if (mesh is null || _paint is null) { _map = null; return; }
        if (_map is not null && _map.MeshVersion == mesh.Version && _map.Width == _paint.width && _map.Height == _paint.height) return;
        _map = Engine.GetSystem<PaintSystem>().PositionMapFor(mesh, slot, _paint.width, _paint.height);
        foreach (var c in _counters) c.MarkForRecount();
    }

    private void Bind()
    {
        var renderer = GetComponent<Renderer>();
        if (renderer is null || _paint is null) return;
        if (slot >= renderer.sharedMaterials.Count)
        {
            Engine.Log.Warning($"{name}: paintable texture slot {slot} has no material");
            return;
        }
        var material = renderer.materials[slot];
        var shown = material.mainTexture;
        if (!ReferenceEquals(shown, _paint) && !ReferenceEquals(shown, _inheritedPaint)) _shownBefore = shown;
        material.mainTexture = _paint;
    }

    private static void Resample(Texture2D src, Color32[] dst, int w, int h)
    {
        if (src.width == w && src.height == h) { Array.Copy(src.Pixels, dst, dst.Length); return; }
        var sp = src.Pixels;
        for (int y = 0; y < h; y++)
        {
            int sy = y * src.height / h;
            for (int x = 0; x < w; x++) dst[y * w + x] = sp[sy * src.width + x * src.width / w];
        }
    }

    /// <summary>
    /// Writes one brush volume. <paramref name="worldToUnit"/> maps world space to the brush's unit
    /// volume (sphere or cube of half-size 1); the shape decides colour and weight per texel. Returns
    /// whether the brush reached any texel (whether or not it changed it).
    /// </summary>
    internal bool Stamp<TShape>(in Matrix4x4 localToWorld, in Matrix4x4 worldToUnit, ref TShape shape, Vector4 channels, bool alphaOver)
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
        int mr = Weight(channels.X), mg = Weight(channels.Y), mb = Weight(channels.Z), ma = Weight(channels.W);
        var px = _paint.Pixels;
        var positions = _map.Positions;
        var texels = _map.Texels;
        int w = _paint.width;
        int minX = int.MaxValue, minY = int.MaxValue, maxX = -1, maxY = -1;
        int counterCount = _counters.Count;
        bool reached = false;

        for (int z = z0; z <= z1; z++)
        for (int y = y0; y <= y1; y++)
        for (int x = x0; x <= x1; x++)
        {
            _map.Cell(x, y, z, out int start, out int end);
            for (int k = start; k < end; k++)
            {
                var unit = Vector3.Transform(positions[k], objectToUnit);
                int t = texels[k];
                if (!shape.Evaluate(unit, k, t, out var src, out int weight)) continue;
                reached = true;
                var old = px[t];
                var now = Blend(old, src, weight, mr, mg, mb, ma, alphaOver);
                if (Unsafe.As<Color32, uint>(ref now) == Unsafe.As<Color32, uint>(ref old)) continue;
                px[t] = now;
                for (int i = 0; i < counterCount; i++) _counters[i].TexelChanged(t, old, now);
                int ty = t / w, tx = t - ty * w;
                if (tx < minX) minX = tx;
                if (tx > maxX) maxX = tx;
                if (ty < minY) minY = ty;
                if (ty > maxY) maxY = ty;
            }
        }
        if (maxX >= 0) _paint.MarkDirty(minX, minY, maxX - minX + 1, maxY - minY + 1);
        return reached;
    }

    private static int Weight(float channel) => (int)(Math.Clamp(channel, 0f, 1f) * 256f);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Color32 Blend(Color32 d, Color32 s, int weight, int mr, int mg, int mb, int ma, bool alphaOver)
    {
        int wr = weight * mr >> 8, wg = weight * mg >> 8, wb = weight * mb >> 8, wa = weight * ma >> 8;
        byte r = (byte)(d.r + ((s.r - d.r) * wr >> 8));
        byte g = (byte)(d.g + ((s.g - d.g) * wg >> 8));
        byte b = (byte)(d.b + ((s.b - d.b) * wb >> 8));
        // Laying colour over a texel makes it more opaque; replacing takes the brush's alpha as it is.
        byte a = (byte)(d.a + (((alphaOver ? 255 : s.a) - d.a) * wa >> 8));
        return new Color32(r, g, b, a);
    }
}
