using System.Numerics;

namespace Platform.UI;

/// <summary>
/// A scroll view: drag anywhere on it to move <see cref="Content"/> inside <see cref="Viewport"/>, along
/// the axes that are on, never past the content's edges (a content smaller than the view stays put at
/// the side its pivot names). Let go mid-swipe and it glides on, slowing by
/// <see cref="DecelerationRate"/> per second. The content's anchored position may also be set directly;
/// it is brought back inside the edges on the next frame. The glide runs on real time, so a paused game
/// still scrolls.
/// </summary>
public sealed class ScrollRect : UiBehaviour, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    public RectTransform? Content;

    /// <summary>The visible window; the scroll view's own rect when empty.</summary>
    public RectTransform? Viewport;

    public bool Horizontal;
    public bool Vertical = true;
    public bool Inertia = true;

    /// <summary>Fraction of the glide speed kept after one second.</summary>
    public float DecelerationRate = 0.135f;

    /// <summary>Canvas units moved per notch of the mouse wheel.</summary>
    public float ScrollSensitivity = 60f;

    private Vector2 _velocity;
    private Vector2 _dragStartContent, _lastContentPosition;
    private bool _dragging;

    /// <summary>The glide speed, in canvas units per second.</summary>
    public Vector2 Velocity => _velocity;

    private RectTransform View => Viewport ?? RectTransform;

    /// <summary>0 with the content's bottom edge at the view's bottom, 1 with its top at the view's top.</summary>
    public float VerticalNormalizedPosition
    {
        get => GetNormalized(1);
        set => SetNormalized(1, value);
    }

    /// <summary>0 with the content's left edge at the view's left, 1 with its right at the view's right.</summary>
    public float HorizontalNormalizedPosition
    {
        get => GetNormalized(0);
        set => SetNormalized(0, value);
    }

    public void StopMovement() => _velocity = Vector2.Zero;

    public void OnInitializePotentialDrag(PointerEventData eventData) => _velocity = Vector2.Zero;

    public void OnBeginDrag(PointerEventData eventData)
    {
        if (Content is null || eventData.Button != 0) return;
        _dragging = true;
        _dragStartContent = Content.AnchoredPosition;
        _lastContentPosition = _dragStartContent;
        _velocity = Vector2.Zero;
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (!_dragging || Content is null) return;
        // Measured from the press, so the content stays under the finger from its first touch.
        var travel = (eventData.Position - eventData.PressPosition) / ContentPixelScale();
        var target = _dragStartContent + Mask(travel);
        Content.AnchoredPosition = target;
        Content.AnchoredPosition += ClampOffset();
    }

    public void OnEndDrag(PointerEventData eventData) => _dragging = false;

    public void OnScroll(PointerEventData eventData)
    {
        if (Content is null) return;
        // A wheel turns the vertical axis, or the horizontal one when that is the only one on.
        var step = Vertical ? new Vector2(0f, -eventData.ScrollDelta) : new Vector2(eventData.ScrollDelta, 0f);
        Content.AnchoredPosition += step * ScrollSensitivity;
        Content.AnchoredPosition += ClampOffset();
        _velocity = Vector2.Zero;
    }

    protected internal override void OnDisable()
    {
        base.OnDisable();
        _dragging = false;
        _velocity = Vector2.Zero;
    }

    protected internal override void LateUpdate()
    {
        if (Content is null) return;
        float dt = Engine.Time.UnscaledDeltaTime;
        var position = Content.AnchoredPosition;
        if (_dragging)
        {
            if (Inertia && dt > 0f)
            {
                var frameVelocity = (position - _lastContentPosition) / dt;
                _velocity = Vector2.Lerp(_velocity, frameVelocity, MathF.Min(1f, dt * 10f));
            }
            _lastContentPosition = position;
            return;
        }

        if (Inertia && _velocity != Vector2.Zero && dt > 0f)
        {
            _velocity *= MathF.Pow(DecelerationRate, dt);
            if (_velocity.LengthSquared() < 1f) _velocity = Vector2.Zero;
            Content.AnchoredPosition = position + Mask(_velocity * dt);
        }
        else if (!Inertia) _velocity = Vector2.Zero;

        var offset = ClampOffset();
        if (offset == Vector2.Zero) return;
        Content.AnchoredPosition += offset;
        // Hitting an edge ends the glide along that axis.
        if (offset.X != 0f) _velocity.X = 0f;
        if (offset.Y != 0f) _velocity.Y = 0f;
    }

    private protected override void Register(RectTransform rt) { }

    private Vector2 Mask(Vector2 v) => new(Horizontal ? v.X : 0f, Vertical ? v.Y : 0f);

    /// <summary>Screen pixels per unit of the content's anchored position (its parent's scale).</summary>
    private Vector2 ContentPixelScale()
    {
        var s = Content!.ParentPixelScale;
        return new Vector2(s.X == 0f ? 1f : s.X, s.Y == 0f ? 1f : s.Y);
    }

    /// <summary>The move, in canvas units, that brings the content back inside the view's edges.</summary>
    private Vector2 ClampOffset()
    {
        if (Content is null) return Vector2.Zero;
        var view = View.Rect;
        var c = Content.Rect;
        var pivot = Content.Pivot;
        var scale = ContentPixelScale();
        float ox = Horizontal ? AxisOffset(c.XMin, c.Width, view.XMin, view.Width, pivot.X) / scale.X : 0f;
        float oy = Vertical ? AxisOffset(c.YMin, c.Height, view.YMin, view.Height, pivot.Y) / scale.Y : 0f;
        return new Vector2(ox, oy);
    }

    private static float AxisOffset(float contentMin, float contentSize, float viewMin, float viewSize, float pivot)
    {
        if (contentSize < viewSize)
        {
            // A short content counts as view-sized around its pivot, so it rests where its pivot says.
            contentMin -= (viewSize - contentSize) * pivot;
            contentSize = viewSize;
        }
        float contentMax = contentMin + contentSize, viewMax = viewMin + viewSize;
        if (contentMin > viewMin) return viewMin - contentMin;
        if (contentMax < viewMax) return viewMax - contentMax;
        return 0f;
    }

    private float GetNormalized(int axis)
    {
        if (Content is null) return 0f;
        var view = View.Rect;
        var c = Content.Rect;
        float contentMin = axis == 0 ? c.XMin : c.YMin, contentSize = axis == 0 ? c.Width : c.Height;
        float viewMin = axis == 0 ? view.XMin : view.YMin, viewSize = axis == 0 ? view.Width : view.Height;
        if (contentSize <= viewSize) return viewMin > contentMin ? 1f : 0f;
        return (viewMin - contentMin) / (contentSize - viewSize);
    }

    private void SetNormalized(int axis, float value)
    {
        if (Content is null) return;
        var view = View.Rect;
        var c = Content.Rect;
        float contentMin = axis == 0 ? c.XMin : c.YMin, contentSize = axis == 0 ? c.Width : c.Height;
        float viewMin = axis == 0 ? view.XMin : view.YMin, viewSize = axis == 0 ? view.Width : view.Height;
        float wantedMin = viewMin - Math.Clamp(value, 0f, 1f) * MathF.Max(0f, contentSize - viewSize);
        float deltaPixels = wantedMin - contentMin;
        var scale = ContentPixelScale();
        var p = Content.AnchoredPosition;
        if (axis == 0) p.X += deltaPixels / scale.X;
        else p.Y += deltaPixels / scale.Y;
        Content.AnchoredPosition = p;
        _velocity = Vector2.Zero;
    }
}
