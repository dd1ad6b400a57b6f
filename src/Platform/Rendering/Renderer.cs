using Platform.Scene;

namespace Platform.Rendering;

/// <summary>
/// Base of everything drawn in 3D. Holds the material slots: <see cref="sharedMaterials"/> are the
/// assets; reading <see cref="materials"/> or <see cref="material"/> swaps in per-object copies first,
/// so changing them affects this object only.
/// </summary>
public abstract class Renderer : Behaviour
{
    public List<Material> sharedMaterials = new();

    [NonSerializedState] private bool _ownsMaterials;

    public int sortingOrder;

    public Material? sharedMaterial
    {
        get => sharedMaterials.Count > 0 ? sharedMaterials[0] : null;
        set
        {
            if (value is null) { sharedMaterials.Clear(); return; }
            if (sharedMaterials.Count == 0) sharedMaterials.Add(value);
            else sharedMaterials[0] = value;
        }
    }

    public List<Material> materials
    {
        get
        {
            if (!_ownsMaterials)
            {
                for (int i = 0; i < sharedMaterials.Count; i++) sharedMaterials[i] = new Material(sharedMaterials[i]);
                _ownsMaterials = true;
            }
            return sharedMaterials;
        }
    }

    public Material? material
    {
        get => sharedMaterials.Count > 0 ? materials[0] : null;
        set => sharedMaterial = value;
    }

    public abstract Bounds bounds { get; }

    /// <summary>Submits this renderer's draws for one camera.</summary>
    public abstract void Submit(IDrawContext context);

    protected internal override void OnEnable() => Engine.Rendering.Add(this);

    protected internal override void OnDisable() => Engine.Rendering.Remove(this);

    protected internal override void OnCloned(Component source, CloneMap map)
    {
        // A clone of an object with its own materials gets its own copies too.
        if (source is Renderer r && r._ownsMaterials)
        {
            for (int i = 0; i < sharedMaterials.Count; i++) sharedMaterials[i] = new Material(sharedMaterials[i]);
            _ownsMaterials = true;
        }
    }
}
