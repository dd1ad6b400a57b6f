using System.Numerics;
using Platform.Core;
using Platform.Scene;

namespace Platform.UI;

/// <summary>
/// The layout box of a UI object, attached next to its Transform. Values are in canvas units (the
/// 1080×1920 reference, see <see cref="CanvasScaler"/>); <see cref="Rect"/> is the result in screen pixels,
/// origin bottom left. A box sits in its parent's box by its anchors (fractions of the parent), its pivot
/// (the point it is placed and scaled by, as a fraction of itself), the anchored position (pivot offset
/// from the anchor point) and the size delta (size beyond the anchors' span). The object's localScale
/// scales it around the pivot, children included. Layout is cached and redone only when a value, the
/// parent's layout, the parent itself or the screen changes.
/// </summary>
public sealed class RectTransform : Component
{
    [SerializeField] private Vector2 _anchorMin = new(0.5f, 0.5f);
    [SerializeField] private Vector2 _anchorMax = new(0.5f, 0.5f);
    [SerializeField] private Vector2 _pivot = new(0.5f, 0.5f);
    [SerializeField] private Vector2 _anchoredPosition;
    [SerializeField] private Vector2 _sizeDelta = new(100f, 100f);

    // Any layout value of any rect transform changed: lets an unchanged box skip the walk up its parents.
    private static long s_layoutEpoch = 1;

    // Layout cache: what the last layout was computed from, and its result.
    private long _seenEpoch;
    private Devices.ScreenState? _screen;
    private Transform? _transform;
    private int _seenTransformVersion, _seenScreenW, _seenScreenH;
    private int _valuesVersion = 1, _seenValues;
    private Transform? _seenParentTransform;
    private RectTransform? _parentRect;
    private int _seenParentLayout;
    private Vector3 _seenScale;
    private Vector2 _seenScreen;
    private float _seenCanvasScale;
    private int _layoutVersion;
    private Vector2 _origin, _pixelScale = Vector2.One, _size;
    private Rect _rect;

    // The UI components on this object, registered by them as they wake: the walks over the canvas read
    // these instead of searching components node by node.
    internal Canvas? canvasSlot;
    internal Graphic? graphicSlot;
    internal Selectable? selectableSlot;
    internal CanvasGroup? groupSlot;
    internal RectMask2D? maskSlot;

    public Vector2 AnchorMin { get => _anchorMin; set => Set(ref _anchorMin, value); }

    public Vector2 AnchorMax { get => _anchorMax; set => Set(ref _anchorMax, value); }

    public Vector2 Pivot { get => _pivot; set => Set(ref _pivot, value); }

    public Vector2 AnchoredPosition { get => _anchoredPosition; set => Set(ref _anchoredPosition, value); }

    public Vector2 SizeDelta { get => _sizeDelta; set => Set(ref _sizeDelta, value); }

    /// <summary>The lower-left corner's offset from the lower-left anchor, in canvas units.</summary>
    public Vector2 OffsetMin
    {
        get => _anchoredPosition - _sizeDelta * _pivot;
        set
        {
            var d = value - OffsetMin;
            _sizeDelta -= d;
            _anchoredPosition += d * (Vector2.One - _pivot);
            Changed();
        }
    }

    /// <summary>The upper-right corner's offset from the upper-right anchor, in canvas units.</summary>
    public Vector2 OffsetMax
    {
        get => _anchoredPosition + _sizeDelta * (Vector2.One - _pivot);
        set
        {
            var d = value - OffsetMax;
            _sizeDelta += d;
            _anchoredPosition += d * _pivot;
            Changed();
        }
    }

    /// <summary>The laid-out box in screen pixels (origin bottom left), after scale.</summary>
    public Rect Rect
    {
        get { Validate(); return _rect; }
    }

    /// <summary>The box's size in canvas units, before scale.</summary>
    public Vector2 Size
    {
        get { Validate(); return _size; }
    }

    /// <summary>Screen pixels per canvas unit at this object (canvas scale times the local scales).</summary>
    public Vector2 PixelScale
    {
        get { Validate(); return _pixelScale; }
    }

    /// <summary>Screen pixels per unit of this box's own anchored position and size delta: its parent's scale.</summary>
    internal Vector2 ParentPixelScale
    {
        get
        {
            Validate();
            return canvasSlot is not null || _parentRect is null ? _pixelScale : _parentRect._pixelScale;
        }
    }

    /// <summary>Bumped whenever the layout result changes; dependants compare it.</summary>
    internal int LayoutVersion
    {
        get { Validate(); return _layoutVersion; }
    }

    /// <summary>Sets the size along one axis (canvas units), keeping anchors and pivot.</summary>
    public void SetSizeWithCurrentAnchors(RectAxis axis, float size)
    {
        int i = (int)axis;
        var parentSize = ParentSize();
        var d = _sizeDelta;
        if (i == 0) d.X = size - parentSize.X * (_anchorMax.X - _anchorMin.X);
        else d.Y = size - parentSize.Y * (_anchorMax.Y - _anchorMin.Y);
        SizeDelta = d;
    }

    /// <summary>The four corners in screen pixels: bottom left, top left, top right, bottom right.</summary>
    public void GetWorldCorners(Vector3[] corners)
    {
        if (corners is null || corners.Length < 4) throw new ArgumentException("four corners are needed", nameof(corners));
        var r = Rect;
        corners[0] = new Vector3(r.XMin, r.YMin, 0);
        corners[1] = new Vector3(r.XMin, r.YMax, 0);
        corners[2] = new Vector3(r.XMax, r.YMax, 0);
        corners[3] = new Vector3(r.XMax, r.YMin, 0);
    }

    /// <summary>Marks the layout for recomputation (the canvas scale or the screen changed under it).</summary>
    internal void MarkLayoutDirty() => Changed();

    /// <summary>Something every layout may depend on changed (a canvas scaler's settings).</summary>
    internal static void MarkAllLayoutsDirty() => Interlocked.Increment(ref s_layoutEpoch);

    private void Set(ref Vector2 field, Vector2 value)
    {
        if (field == value) return;
        field = value;
        Changed();
    }

    private void Changed()
    {
        _valuesVersion++;
        Interlocked.Increment(ref s_layoutEpoch);
    }

    private Vector2 ParentSize()
    {
        Validate();
        if (canvasSlot is not null || _parentRect is null) return _size;
        return _parentRect.Size;
    }

    private void Validate()
    {
        // Fast path: no layout value anywhere, no transform on the way up and not the screen changed.
        var screenState = _screen ??= Engine.Screen;
        int transformVersion = (_transform ??= Transform).Version;
        long epoch = Volatile.Read(ref s_layoutEpoch);
        if (epoch == _seenEpoch && transformVersion == _seenTransformVersion &&
            screenState.Width == _seenScreenW && screenState.Height == _seenScreenH) return;
        Relayout();
        _seenEpoch = epoch;
        _seenTransformVersion = transformVersion;
        _seenScreenW = screenState.Width;
        _seenScreenH = screenState.Height;
    }

    private void Relayout()
    {
        var parentTransform = Transform.Parent;
        if (!ReferenceEquals(parentTransform, _seenParentTransform))
        {
            _seenParentTransform = parentTransform;
            _parentRect = FindParentRect(parentTransform);
            _seenValues = 0; // force a new layout
        }

        var scale = Transform.LocalScale;
        bool isRoot = canvasSlot is not null || _parentRect is null;
        if (isRoot)
        {
            var screen = new Vector2(Engine.Screen.Width, Engine.Screen.Height);
            float canvasScale = canvasSlot?.ScaleFactor ?? 1f;
            if (_seenValues == _valuesVersion && screen == _seenScreen && canvasScale == _seenCanvasScale) return;
            _seenScreen = screen;
            _seenCanvasScale = canvasScale;
            // A canvas covers the screen; its children are laid out in reference units.
            _pixelScale = new Vector2(canvasScale, canvasScale);
            _size = screen / canvasScale;
            _origin = _pivot * screen;
        }
        else
        {
            var parent = _parentRect!;
            int parentLayout = parent.LayoutVersion;
            if (_seenValues == _valuesVersion && parentLayout == _seenParentLayout && scale == _seenScale) return;
            _seenParentLayout = parentLayout;
            var parentMin = -parent._pivot * parent._size;
            var anchorLo = parentMin + _anchorMin * parent._size;
            var anchorHi = parentMin + _anchorMax * parent._size;
            _size = anchorHi - anchorLo + _sizeDelta;
            var pivotLocal = anchorLo + (anchorHi - anchorLo) * _pivot + _anchoredPosition;
            _origin = parent._origin + pivotLocal * parent._pixelScale;
            _pixelScale = parent._pixelScale * new Vector2(scale.X, scale.Y);
        }
        _seenScale = scale;
        _seenValues = _valuesVersion;
        var lo = _origin - _pivot * _size * _pixelScale;
        var hi = lo + _size * _pixelScale;
        _rect = Rect.MinMax(MathF.Min(lo.X, hi.X), MathF.Min(lo.Y, hi.Y), MathF.Max(lo.X, hi.X), MathF.Max(lo.Y, hi.Y));
        _layoutVersion++;
    }

    private static RectTransform? FindParentRect(Transform? t)
    {
        for (; t is not null; t = t.Parent)
        {
            var components = t.GameObject.components;
            for (int i = 0; i < components.Count; i++)
                if (components[i] is RectTransform rt && !rt.IsDestroyed) return rt;
        }
        return null;
    }
}
