using System.Numerics;
using Platform.Core;

namespace Platform.UI;

/// <summary>
/// A scroll view: drag anywhere on it to move <see cref="content"/> inside <see cref="viewport"/>, along
/// the axes that are on, never past the content's edges (a content smaller than the view stays put at
/// the side its pivot names). Let go mid-swipe and it glides on, slowing by
/// <see cref="decelerationRate"/> per second. The content's anchored position may also be set directly;
/// it is brought back inside the edges on the next frame. The glide runs on real time, so a paused game
/// still scrolls.
/// </summary>
public sealed class ScrollRect : UiBehaviour, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    public RectTransform? content;

    /// <summary>The visible window; the scroll view's own rect when empty.</summary>
    public RectTransform? viewport;

    public bool horizontal;
    public bool vertical = true;
    public bool inertia = true;

    /// <summary>Fraction of the glide speed kept after one second.</summary>
    public float decelerationRate = 0.135f;

    /// <summary>Canvas units moved per notch of the mouse wheel.</summary>
    public float scrollSensitivity = 60f;

    private Vector2 _velocity;
    private Vector2 _dragStartContent, _lastContentPosition;
    private bool _dragging;

    /// <summary>The glide speed, in canvas units per second.</summary>
    public Vector2 velocity => _velocity;

    private RectTransform View => viewport ?? rectTransform;

    /// <summary>0 with the content's bottom edge at the view's bottom, 1 with its top at the view's top.</summary>
    public float verticalNormalizedPosition
    {
        get => GetNormalized(1);
        set => SetNormalized(1, value);
    }

    /// <summary>0 with the content's left edge at the view's left, 1 with its right at the view's right.</summary>
    public float horizontalNormalizedPosition
    {
        get => GetNormalized(0);
        set => SetNormalized(0, value);
    }

    public void StopMovement() => _velocity = Vector2.Zero;

    public void OnInitializePotentialDrag(PointerEventData eventData) => _velocity = Vector2.Zero;

    public void OnBeginDrag(PointerEventData eventData)
    {
        if (content is null || eventData.button != 0) return;
        _dragging = true;
        _dragStartContent = content.anchoredPosition;
        _lastContentPosition = _dragStartContent;
        _velocity = Vector2.Zero;
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (!_dragging || content is null) return;
        // Measured from the press, so the content stays under the finger from its first touch.
        var travel = (eventData.position - eventData.pressPosition) / ContentPixelScale();
        var target = _dragStartContent + Mask(travel);
        content.anchoredPosition = target;
        content.anchoredPosition += ClampOffset();
    }

    public void OnEndDrag(PointerEventData eventData) => _dragging = false;

    public void OnScroll(PointerEventData eventData)
    {
        if (content is null) return;
        // A wheel turns the vertical axis, or the horizontal one when that is the only one on.
        var step = vertical ? new Vector2(0f, -eventData.scrollDelta) : new Vector2(eventData.scrollDelta, 0f);
        content.anchoredPosition += step * scrollSensitivity;
        content.anchoredPosition += ClampOffset();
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
        if (content is null) return;
        float dt = Engine.Time.unscaledDeltaTime;
        var position = content.anchoredPosition;
        if (_dragging)
        {
            if (inertia && dt > 0f)
            {
                var frameVelocity = (position - _lastContentPosition) / dt;
                _velocity = Vector2.Lerp(_velocity, frameVelocity, MathF.Min(1f, dt * 10f));
            }
            _lastContentPosition = position;
            return;
        }

        if (inertia && _velocity != Vector2.Zero && dt > 0f)
        {
            _velocity *= MathF.Pow(decelerationRate, dt);
            if (_velocity.LengthSquared() < 1f) _velocity = Vector2.Zero;
            content.anchoredPosition = position + Mask(_velocity * dt);
        }
        else if (!inertia) _velocity = Vector2.Zero;

        var offset = ClampOffset();
        if (offset == Vector2.Zero) return;
        content.anchoredPosition += offset;
        // Hitting an edge ends the glide along that axis.
        if (offset.X != 0f) _velocity.X = 0f;
        if (offset.Y != 0f) _velocity.Y = 0f;
    }

    private protected override void Register(RectTransform rt) { }

    private Vector2 Mask(Vector2 v) => new(horizontal ? v.X : 0f, vertical ? v.Y : 0f);

    /// <summary>Screen pixels per unit of the content's anchored position (its parent's scale).</summary>
    private Vector2 ContentPixelScale()
    {
        var s = content!.parentPixelScale;
        return new Vector2(s.X == 0f ? 1f : s.X, s.Y == 0f ? 1f : s.Y);
    }

    /// <summary>The move, in canvas units, that brings the content back inside the view's edges.</summary>
    private Vector2 ClampOffset()
    {
        if (content is null) return Vector2.Zero;
        var view = View.rect;
        var c = content.rect;
        var pivot = content.pivot;
        var scale = ContentPixelScale();
        float ox = horizontal ? AxisOffset(c.xMin, c.width, view.xMin, view.width, pivot.X) / scale.X : 0f;
        float oy = vertical ? AxisOffset(c.yMin, c.height, view.yMin, view.height, pivot.Y) / scale.Y : 0f;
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
        if (content is null) return 0f;
        var view = View.rect;
        var c = content.rect;
        float contentMin = axis == 0 ? c.xMin : c.yMin, contentSize = axis == 0 ? c.width : c.height;
        float viewMin = axis == 0 ? view.xMin : view.yMin, viewSize = axis == 0 ? view.width : view.height;
        if (contentSize <= viewSize) return viewMin > contentMin ? 1f : 0f;
        return (viewMin - contentMin) / (contentSize - viewSize);
    }

    private void SetNormalized(int axis, float value)
    {
        if (content is null) return;
        var view = View.rect;
        var c = content.rect;
        float contentMin = axis == 0 ? c.xMin : c.yMin, contentSize = axis == 0 ? c.width : c.height;
        float viewMin = axis == 0 ? view.xMin : view.yMin, viewSize = axis == 0 ? view.width : view.height;
        float wantedMin = viewMin - Math.Clamp(value, 0f, 1f) * MathF.Max(0f, contentSize - viewSize);
        float deltaPixels = wantedMin - contentMin;
        var scale = ContentPixelScale();
        var p = content.anchoredPosition;
        if (axis == 0) p.X += deltaPixels / scale.X;
        else p.Y += deltaPixels / scale.Y;
        content.anchoredPosition = p;
        _velocity = Vector2.Zero;
    }
}
