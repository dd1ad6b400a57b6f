using System.Numerics;
using Platform.Rendering;
using Platform.Scene;

namespace Platform.Painting;

/// <summary>
/// Marks a mesh surface as one brushes paint: while enabled, brushes reach its enabled
/// <see cref="PaintableTexture"/>s (one per material slot). Needs a <see cref="MeshFilter"/> and a renderer
/// on the same object.
/// </summary>
public sealed class Paintable : Behaviour
{
    private readonly List<PaintableTexture> _textures = new();
    private MeshFilter? _filter;
    private Renderer? _renderer;

    /// <summary>Raised when a stroke first paints this surface: once per stroke, with the brush that paints.</summary>
    public event Action<Paintable, Brush>? PaintStarted;

    /// <summary>The enabled paint textures of this surface.</summary>
    public IReadOnlyList<PaintableTexture> Textures => _textures;

    internal Mesh? Mesh => (_filter ??= GetComponent<MeshFilter>())?.SharedMesh;

    /// <summary>World-space box around the surface, for a brush's quick reject.</summary>
    internal Bounds WorldBounds => (_renderer ??= GetComponent<Renderer>())?.Bounds ?? new Bounds(Transform.Position, Vector3.Zero);

    internal void Add(PaintableTexture texture)
    {
        if (!_textures.Contains(texture)) _textures.Add(texture);
    }

    internal void Remove(PaintableTexture texture) => _textures.Remove(texture);

    internal void RaisePaintStarted(Brush brush) => PaintStarted?.Invoke(this, brush);

    protected internal override void OnEnable() => Engine.GetSystem<PaintSystem>().Add(this);

    protected internal override void OnDisable() => Engine.GetSystem<PaintSystem>().Remove(this);
}
