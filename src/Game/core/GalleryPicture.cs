using Platform.Scene;
using Platform.UI;

namespace Game.core;

/// <summary>
/// The picture of one gallery frame, shown only while the frame is in or near the gallery's view: an
/// album of hundreds of finished phones would otherwise hold every thumbnail in memory for as long as
/// the menu is up. Out of view, or with the panel shut, the frame lets its picture go.
/// </summary>
public sealed class GalleryPicture : Behaviour
{
    /// <summary>How far beyond the view, in view heights, frames keep their picture, so a fling shows no blanks.</summary>
    public const float Margin = 0.5f;

    [NonSerializedState] public int number = -1;
    [NonSerializedState] public ScreenShoot? source;

    private Image? _image;
    private RectTransform? _box;
    private RectTransform? _view;
    private bool _lookedForView;
    // A missing file is looked for once each time the frame comes into view, not every frame.
    private bool _asked;

    public void Show(ScreenShoot shots, int picture)
    {
        source = shots;
        number = picture;
        _asked = false;
    }

    protected override void LateUpdate()
    {
        if (number < 0 || source is null || !source) return;
        _image ??= GetComponent<Image>();
        if (_image is null) return;
        if (NearView())
        {
            if (_asked) return;
            _asked = true;
            _image.Sprite = source.UpdateImage(number);
        }
        else Release();
    }

    protected override void OnDisable() => Release();

    private void Release()
    {
        _asked = false;
        if (_image is not null && _image.Sprite is not null) _image.Sprite = null;
    }

    /// <summary>True when the frame overlaps the scroll view grown by <see cref="Margin"/>; always, outside a scroll view.</summary>
    private bool NearView()
    {
        if (!_lookedForView)
        {
            _lookedForView = true;
            _box = GetComponent<RectTransform>();
            for (var t = Transform.Parent; t is not null && _view is null; t = t.Parent)
                if (t.GetComponent<ScrollRect>() is { } scroll) _view = scroll.Viewport ?? scroll.GetComponent<RectTransform>();
        }
        if (_view is null || _box is null) return true;
        var view = _view.Rect;
        float grow = view.Height * Margin;
        var near = Platform.Core.Rect.MinMax(view.XMin, view.YMin - grow, view.XMax, view.YMax + grow);
        return near.Overlaps(_box.Rect);
    }
}
