using Platform.Rendering;

namespace Platform.UI;

/// <summary>
/// A screen-space UI layer covering the window: its object's rect transform is the screen, and the UI
/// objects below it are drawn in hierarchy order (later siblings on top) as one overlay after the 3D
/// view. Canvases stack by <see cref="SortingOrder"/>, higher on top, for drawing and for hit tests
/// alike. A canvas below another canvas is drawn as its own layer, not as part of the outer one.
/// </summary>
public sealed class Canvas : UiBehaviour, IOverlay
{
    [Platform.Scene.SerializeField] private int _sortingOrder;
    [Platform.Scene.SerializeField] private float _scaleFactor = 1f;
    private bool _registered;
    private CanvasScaler? _scaler;

    /// <summary>Set on enable, so canvases of equal sorting order keep the order they came in.</summary>
    internal long EnableSequence;

    public int SortingOrder
    {
        get => _sortingOrder;
        set
        {
            if (_sortingOrder == value) return;
            _sortingOrder = value;
            if (!_registered) return;
            // Re-adding is how the render list learns that its order changed.
            Engine.Rendering.RemoveOverlay(this);
            Engine.Rendering.AddOverlay(this);
            Engine.GetSystem<EventSystem>().MarkTargetsStale();
        }
    }

    /// <summary>Screen pixels per canvas unit: the scaler's value when there is one, else the set value.</summary>
    public float ScaleFactor
    {
        get
        {
            if (_scaler is null || _scaler.IsDestroyed) _scaler = GameObject.GetComponent<CanvasScaler>();
            return _scaler is { Enabled: true } s ? s.ScaleFor(Engine.Screen.Width, Engine.Screen.Height) : _scaleFactor;
        }
        set { _scaleFactor = value > 0f ? value : 1f; RectTransform.MarkAllLayoutsDirty(); }
    }

    public int OverlayOrder => _sortingOrder;

    private protected override void Register(RectTransform rt)
    {
        rt.canvasSlot = this;
        rt.MarkLayoutDirty();
    }

    protected internal override void OnEnable()
    {
        base.OnEnable();
        EnableSequence = Engine.GetSystem<EventSystem>().NextCanvasSequence();
        Engine.GetSystem<EventSystem>().AddCanvas(this);
        Engine.Rendering.AddOverlay(this);
        _registered = true;
    }

    protected internal override void OnDisable()
    {
        base.OnDisable();
        Engine.GetSystem<EventSystem>().RemoveCanvas(this);
        Engine.Rendering.RemoveOverlay(this);
        _registered = false;
    }

    public void DrawOverlay(IPainter2D painter) => UiDrawer.DrawCanvas(this, painter);
}
