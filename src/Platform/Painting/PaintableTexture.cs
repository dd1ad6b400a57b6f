using System.Numerics;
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
    private readonly StampKernel _kernel = new();
    private Texture2D? _height, _normal;
    private double _caughtUpAt = double.NegativeInfinity;

    /// <summary>
    /// How often, in real seconds, a coverage counter may have a paint that is ahead on the GPU read back:
    /// its count lags the paint by at most this much while a GPU effect works on it.
    /// </summary>
    public const double CoverageReadBackSeconds = 0.5;

    /// <summary>What a layer's stamps count: nothing; coverage reads the colour result only.</summary>
    private static readonly List<CoverageCounter> NoCounters = new();

    /// <summary>The shader names the height and normal textures are shown by in the slot's material.</summary>
    public const string HeightProperty = "_ParallaxMap", NormalProperty = "_BumpMap";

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

    /// <summary>The slot's own material on the renderer (the per-object copy), whose name keys this paint set.</summary>
    public Material? Material => GetComponent<Renderer>() is { } r && _slot < r.SharedMaterials.Count ? r.Materials[_slot] : null;

    /// <summary>
    /// The paint set's height texture (RGB a colour, alpha the paint's height), written by brushes' height
    /// blends; null until given. It must have the paint's size, since it is stamped through the same map.
    /// </summary>
    public Texture2D? HeightTexture
    {
        get => _height;
        set => _height = Layer(value, HeightProperty);
    }

    /// <summary>The paint set's normal texture, written by brushes' normal blends and shown as the slot's normal map.</summary>
    public Texture2D? NormalTexture
    {
        get => _normal;
        set => _normal = Layer(value, NormalProperty);
    }

    private Texture2D? Layer(Texture2D? texture, string property)
    {
        if (texture is not null && _paint is not null && (texture.Width != _paint.Width || texture.Height != _paint.Height))
        {
            Engine.Log.Warning($"{Name}: texture '{texture.Name}' ({texture.Width}x{texture.Height}) does not match the paint ({_paint.Width}x{_paint.Height}); not used");
            return property == HeightProperty ? _height : _normal;
        }
        Material?.SetTexture(property, texture);
        return texture;
    }

    /// <summary>After a whole-texture write into the paint (an effect's pass): the counters count again on their next read.</summary>
    public void MarkPaintChanged()
    {
        foreach (var c in _counters) c.MarkForRecount();
    }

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
        var into = Into(_paint, in shape, ref channels);
        // Stamps waiting for the GPU are not the paint yet: the counters see them once it is read back.
        return _kernel.Stamp(_map, into, ReferenceEquals(into, _paint) ? _counters : NoCounters, localToWorld * worldToUnit, ref shape, new ChannelMask(channels));
    }

    /// <summary>
    /// Where a stamp on <paramref name="texture"/> goes: the texture itself, or while it is ahead on the GPU the
    /// layer its stamps wait in (all channels open; the texture's own are kept for the GPU). A stamp the GPU
    /// cannot take that way brings the texture back to the CPU first.
    /// </summary>
    private Texture2D Into<TShape>(Texture2D texture, in TShape shape, ref Vector4 channels) where TShape : struct, IStampShape
    {
        if (!texture.IsAheadOnGpu) return texture;
        if (shape.LaysOver && PendingStamps.CanLay(channels))
        {
            var pending = texture.PendingStamps ??= new PendingStamps(texture.Width, texture.Height);
            if (pending.For(channels) is { } layer)
            {
                channels = Vector4.One;
                return layer;
            }
        }
        Engine.Rendering.Passes.BringBack(texture);
        return texture;
    }

    /// <summary>
    /// For a coverage counter about to count: a paint ahead on the GPU is read back at most every
    /// <see cref="CoverageReadBackSeconds"/>, since each read-back waits for the GPU.
    /// </summary>
    internal void CatchUpForCounting()
    {
        if (_paint is not { IsAheadOnGpu: true } paint) return;
        double now = Engine.Time.UnscaledTime;
        if (now - _caughtUpAt < CoverageReadBackSeconds) return;
        _caughtUpAt = now;
        Engine.Rendering.Passes.ReadBack(paint);
    }

    /// <summary>The same stamp into one of the set's other textures (height or normal), which share the paint's map.</summary>
    internal void StampLayer<TShape>(Texture2D layer, in Matrix4x4 localToWorld, in Matrix4x4 worldToUnit, ref TShape shape, Vector4 channels)
        where TShape : struct, IStampShape
    {
        if (_map is null || _map.Count == 0 || _paint is null || layer.Width != _paint.Width || layer.Height != _paint.Height) return;
        var into = Into(layer, in shape, ref channels);
        _kernel.Stamp(_map, into, NoCounters, localToWorld * worldToUnit, ref shape, new ChannelMask(channels));
    }
}
