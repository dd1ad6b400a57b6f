using System.Numerics;
using Platform.Scene;

namespace Platform.UI;

/// <summary>
/// The UI's pointer handling, run once per frame right after input is sampled (so game code in Update
/// already sees this frame's UI state). Hit tests go over every enabled canvas, topmost first: higher
/// sorting order first, then later siblings before earlier ones; graphics with raycastTarget off and
/// subtrees whose canvas group does not block raycasts let the pointer through. Events go to the first
/// object, from the element hit up through its parents, that has a handler for them. A press on a
/// selectable selects it; a press anywhere else (on other UI or on the world) clears the selection.
/// A press that moves past <see cref="PixelDragThreshold"/> on something draggable becomes a drag and
/// no longer clicks.
/// </summary>
public sealed class EventSystem : EngineSystem
{
    private static readonly FramePhase[] OwnPhases = [FramePhase.UiEvents];
    private static readonly Action<IPointerEnterHandler, PointerEventData> Enter = static (h, e) => h.OnPointerEnter(e);
    private static readonly Action<IPointerExitHandler, PointerEventData> Exit = static (h, e) => h.OnPointerExit(e);
    private static readonly Action<IPointerDownHandler, PointerEventData> Down = static (h, e) => h.OnPointerDown(e);
    private static readonly Action<IPointerUpHandler, PointerEventData> Up = static (h, e) => h.OnPointerUp(e);
    private static readonly Action<IPointerClickHandler, PointerEventData> Click = static (h, e) => h.OnPointerClick(e);
    private static readonly Action<IInitializePotentialDragHandler, PointerEventData> InitDrag = static (h, e) => h.OnInitializePotentialDrag(e);
    private static readonly Action<IBeginDragHandler, PointerEventData> BeginDrag = static (h, e) => h.OnBeginDrag(e);
    private static readonly Action<IDragHandler, PointerEventData> Drag = static (h, e) => h.OnDrag(e);
    private static readonly Action<IEndDragHandler, PointerEventData> EndDrag = static (h, e) => h.OnEndDrag(e);
    private static readonly Action<IScrollHandler, PointerEventData> Scroll = static (h, e) => h.OnScroll(e);

    private readonly List<Canvas> _canvases = new();
    private readonly HitTargets _targets = new();
    private readonly PointerEventData _pointer = new();
    private bool _targetsStale = true;
    private long _canvasSequence;
    private GameObject? _selected;

    /// <summary>The event system of the current engine.</summary>
    public static EventSystem Current => Engine.Current.GetSystem<EventSystem>();

    public override IReadOnlyList<FramePhase> Phases => OwnPhases;

    /// <summary>Pointer travel in screen pixels before a press on something draggable becomes a drag.</summary>
    public float PixelDragThreshold { get; set; } = 10f;

    /// <summary>The element last pressed that can be selected, until a press elsewhere; null when none.</summary>
    public GameObject? CurrentSelectedGameObject => _selected is { IsDestroyed: false } s ? s : null;

    public void SetSelectedGameObject(GameObject? selected) => _selected = selected;

    /// <summary>Is the primary pointer over a UI element that takes hits (checked now, at its current position)?</summary>
    public bool IsPointerOverGameObject() => Raycast(Engine.Input.MousePosition) is not null;

    /// <summary>The topmost UI element at a screen point that takes hits, or null.</summary>
    public GameObject? Raycast(Vector2 screenPosition)
    {
        RefreshTargets();
        return _targets.Topmost(screenPosition);
    }

    /// <summary>Fills <paramref name="results"/> with every UI element at a screen point, topmost first; returns the count.</summary>
    public int RaycastAll(Vector2 screenPosition, List<GameObject> results)
    {
        results.Clear();
        RefreshTargets();
        _targets.All(screenPosition, results);
        return results.Count;
    }

    public override void Run(FramePhase phase)
    {
        // Objects may have moved between parents or siblings since the last frame; start from a fresh list.
        _targetsStale = true;
        var input = Engine.Input;
        var p = _pointer;
        var position = input.MousePosition;
        p.Delta = position - p.Position;
        p.Position = position;
        p.Button = 0;
        p.ScrollDelta = input.MouseScrollDelta;
        var hit = Raycast(position);
        p.PointerCurrentRaycast = hit;

        UpdateHover(hit);
        if (input.GetMouseButtonDown(0)) Press(hit);
        if (p.PointerDrag is not null && (input.GetMouseButton(0) || input.GetMouseButtonUp(0))) DragStep();
        if (input.GetMouseButtonUp(0)) Release(hit);
        if (p.ScrollDelta != 0f && FindHandler<IScrollHandler>(hit) is { } scroller) Execute(scroller, Scroll);
    }

    internal void MarkTargetsStale() => _targetsStale = true;

    internal long NextCanvasSequence() => ++_canvasSequence;

    internal void AddCanvas(Canvas c)
    {
        if (!_canvases.Contains(c)) _canvases.Add(c);
        _targetsStale = true;
    }

    internal void RemoveCanvas(Canvas c)
    {
        _canvases.Remove(c);
        _targetsStale = true;
    }

    protected internal override void OnSceneUnloading()
    {
        _selected = null;
        var p = _pointer;
        p.PointerEnter = p.PointerPress = p.RawPointerPress = p.PointerDrag = p.PointerCurrentRaycast = null;
        p.Dragging = false;
        p.EligibleForClick = false;
        // Rebuilt lazily at the next hit test; until then the old scene's graphics would stay reachable.
        _targets.Clear();
        _targetsStale = true;
    }

    private void RefreshTargets()
    {
        if (!_targetsStale) return;
        _targets.Rebuild(_canvases);
        _targetsStale = false;
    }

    private void UpdateHover(GameObject? hit)
    {
        var p = _pointer;
        var old = p.PointerEnter is { IsDestroyed: false } o ? o : null;
        if (ReferenceEquals(old, hit)) return;
        // Only the part of each chain that is not shared with the other one changes.
        for (var t = old?.Transform; t is not null && !IsAncestorOrSelf(t, hit); t = t.Parent) Execute(t.GameObject, Exit);
        for (var t = hit?.Transform; t is not null && !IsAncestorOrSelf(t, old); t = t.Parent) Execute(t.GameObject, Enter);
        p.PointerEnter = hit;
    }

    private void Press(GameObject? hit)
    {
        var p = _pointer;
        p.PressPosition = p.Position;
        p.EligibleForClick = true;
        p.Dragging = false;
        p.RawPointerPress = hit;

        var selectable = FindHandler<Selectable>(hit);
        if (!ReferenceEquals(selectable, CurrentSelectedGameObject)) _selected = null;

        var pressed = FindHandler<IPointerDownHandler>(hit);
        if (pressed is not null) Execute(pressed, Down);
        else pressed = FindHandler<IPointerClickHandler>(hit);
        p.PointerPress = pressed;

        p.PointerDrag = FindHandler<IDragHandler>(hit);
        if (p.PointerDrag is not null) Execute(p.PointerDrag, InitDrag);
    }

    private void DragStep()
    {
        var p = _pointer;
        if (p.PointerDrag is not { IsDestroyed: false } dragged) { p.PointerDrag = null; return; }
        if (!p.Dragging && Vector2.Distance(p.Position, p.PressPosition) >= PixelDragThreshold)
        {
            Execute(dragged, BeginDrag);
            p.Dragging = true;
            if (!ReferenceEquals(p.PointerPress, dragged))
            {
                // The press became a drag of something else (a scroll view behind a button): the button lets go.
                if (p.PointerPress is { } pressed) Execute(pressed, Up);
                p.EligibleForClick = false;
                p.PointerPress = null;
                p.RawPointerPress = null;
            }
        }
        if (p.Dragging && p.Delta != Vector2.Zero) Execute(dragged, Drag);
    }

    private void Release(GameObject? hit)
    {
        var p = _pointer;
        if (p.PointerPress is { IsDestroyed: false } pressed)
        {
            Execute(pressed, Up);
            if (p.EligibleForClick && ReferenceEquals(FindHandler<IPointerClickHandler>(hit), pressed)) Execute(pressed, Click);
        }
        if (p.Dragging && p.PointerDrag is { IsDestroyed: false } dragged) Execute(dragged, EndDrag);
        p.PointerPress = null;
        p.RawPointerPress = null;
        p.PointerDrag = null;
        p.Dragging = false;
        p.EligibleForClick = false;
    }

    private static bool IsAncestorOrSelf(Transform candidate, GameObject? of)
    {
        for (var t = of?.Transform; t is not null; t = t.Parent)
            if (ReferenceEquals(t, candidate)) return true;
        return false;
    }

    /// <summary>The first object from <paramref name="start"/> up that has a live handler of type T.</summary>
    private static GameObject? FindHandler<T>(GameObject? start) where T : class
    {
        for (var t = start?.Transform; t is not null; t = t.Parent)
        {
            var components = t.GameObject.components;
            for (int i = 0; i < components.Count; i++)
                if (components[i] is T && Live(components[i])) return t.GameObject;
        }
        return null;
    }

    private void Execute<T>(GameObject target, Action<T, PointerEventData> call) where T : class
    {
        var components = target.components;
        // Index loop: a handler may add or remove components of its own object.
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not T handler || !Live(components[i])) continue;
            try { call(handler, _pointer); }
            catch (Exception e) { Engine.Log.Exception(e, $"UI {typeof(T).Name} on '{target.Name}'"); }
        }
    }

    private static bool Live(Component c) => !c.IsDestroyed && (c is not Behaviour b || b.IsActiveAndEnabled);
}
