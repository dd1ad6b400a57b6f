using System.Numerics;
using Platform.Rendering;
using Platform.Scene;

namespace Platform.Painting;

/// <summary>
/// Marks a mesh surface as one brushes paint — its paint canvas: while enabled, brushes reach its enabled
/// <see cref="PaintableTexture"/>s, one paint set per material slot, each known by the name of its slot's
/// material and holding a paint (colour) texture and, where given, a height and a normal texture. Needs a
/// <see cref="MeshFilter"/> and a renderer on the same object.
/// </summary>
public sealed class Paintable : Behaviour
{
    private readonly List<PaintableTexture> _textures = new();
    private MeshFilter? _filter;
    private Renderer? _renderer;
    private readonly List<(Brush Brush, BrushBlends Blends)> _brushBlends = new();

    /// <summary>Raised when a stroke first paints this surface: once per stroke, with the brush that paints.</summary>
    public event Action<Paintable, Brush>? PaintStarted;

    /// <summary>Raised once, on the surface's first frame, when its paint sets are ready.</summary>
    public event Action<Paintable>? Initialized;

    /// <summary>Game time of the last stamp that reached this surface, stroke start or not; −∞ before any.</summary>
    public double LastPaintedTime { get; private set; } = double.NegativeInfinity;

    /// <summary>Whether <see cref="Initialized"/> has been raised: one who comes later sets up at once.</summary>
    public bool IsInitialized { get; private set; }

    /// <summary>The enabled paint textures of this surface: its paint sets.</summary>
    public IReadOnlyList<PaintableTexture> Textures => _textures;

    /// <summary>The paint set whose slot's material has this name, or null.</summary>
    public PaintableTexture? PaintSet(string materialName)
    {
        for (int i = 0; i < _textures.Count; i++)
            if (_textures[i].Material?.Name == materialName) return _textures[i];
        return null;
    }

    /// <summary>From now on this brush writes this surface's textures with these blends instead of its own.</summary>
    public void SetBlendsFor(Brush brush, in BrushBlends blends)
    {
        for (int i = 0; i < _brushBlends.Count; i++)
            if (ReferenceEquals(_brushBlends[i].Brush, brush)) { _brushBlends[i] = (brush, blends); return; }
        _brushBlends.Add((brush, blends));
    }

    /// <summary>The brush goes back to its own blends on this surface.</summary>
    public void ClearBlendsFor(Brush brush)
    {
        for (int i = _brushBlends.Count - 1; i >= 0; i--)
            if (ReferenceEquals(_brushBlends[i].Brush, brush)) _brushBlends.RemoveAt(i);
    }

    /// <summary>The blends a brush writes this surface with: the surface's own for it, else the brush's.</summary>
    public BrushBlends BlendsFor(SphereBrush brush)
    {
        for (int i = 0; i < _brushBlends.Count; i++)
            if (ReferenceEquals(_brushBlends[i].Brush, brush)) return _brushBlends[i].Blends;
        return brush.Blends;
    }

    internal Mesh? Mesh => (_filter ??= GetComponent<MeshFilter>())?.SharedMesh;

    /// <summary>World-space box around the surface, for a brush's quick reject.</summary>
    internal Bounds WorldBounds => (_renderer ??= GetComponent<Renderer>())?.Bounds ?? new Bounds(Transform.Position, Vector3.Zero);

    internal void Add(PaintableTexture texture)
    {
        if (!_textures.Contains(texture)) _textures.Add(texture);
    }

    internal void Remove(PaintableTexture texture) => _textures.Remove(texture);

    internal void RaisePaintStarted(Brush brush) => PaintStarted?.Invoke(this, brush);

    internal void MarkPainted() => LastPaintedTime = Engine.Time.Time;

    protected internal override void Start()
    {
        IsInitialized = true;
        Initialized?.Invoke(this);
    }

    protected internal override void OnEnable() => Engine.GetSystem<PaintSystem>().Add(this);

    protected internal override void OnDisable() => Engine.GetSystem<PaintSystem>().Remove(this);
}
