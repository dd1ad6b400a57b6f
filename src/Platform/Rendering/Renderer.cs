using Platform.Scene;

namespace Platform.Rendering;

/// <summary>
/// Base of everything drawn in 3D. Holds the material slots: <see cref="SharedMaterials"/> are the
/// assets; reading <see cref="Materials"/> or <see cref="Material"/> swaps in per-object copies first,
/// so changing them affects this object only.
/// </summary>
public abstract class Renderer : Behaviour
{
    public List<Material> SharedMaterials = new();

    private bool _ownsMaterials;

    public int SortingOrder;

    public Material? SharedMaterial
    {
        get => SharedMaterials.Count > 0 ? SharedMaterials[0] : null;
        set
        {
            if (value is null) { SharedMaterials.Clear(); return; }
            if (SharedMaterials.Count == 0) SharedMaterials.Add(value);
            else SharedMaterials[0] = value;
        }
    }

    public List<Material> Materials
    {
        get
        {
            if (!_ownsMaterials)
            {
                for (int i = 0; i < SharedMaterials.Count; i++) SharedMaterials[i] = new Material(SharedMaterials[i]);
                _ownsMaterials = true;
            }
            return SharedMaterials;
        }
    }

    public Material? Material
    {
        get => SharedMaterials.Count > 0 ? Materials[0] : null;
        set => SharedMaterial = value;
    }

    public abstract Bounds Bounds { get; }

    /// <summary>Raised once a frame while this renderer is visible, just before the frame is drawn.</summary>
    public event Action<Renderer>? WillRender;

    internal bool HasWillRender => WillRender is not null;

    internal void RaiseWillRender() => WillRender?.Invoke(this);

    /// <summary>Submits this renderer's draws for one camera.</summary>
    public abstract void Submit(IDrawContext context);

    protected internal override void OnEnable() => Engine.Rendering.Add(this);

    protected internal override void OnDisable() => Engine.Rendering.Remove(this);

    protected internal override void OnCloned(Component source, CloneMap map)
    {
        // A clone of an object with its own materials gets its own copies too.
        if (source is Renderer r && r._ownsMaterials)
        {
            for (int i = 0; i < SharedMaterials.Count; i++) SharedMaterials[i] = new Material(SharedMaterials[i]);
            _ownsMaterials = true;
        }
    }
}
