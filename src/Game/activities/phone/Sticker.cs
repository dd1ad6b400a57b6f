using System.Numerics;
using Platform.Gestures;
using Platform.Physics;
using Platform.Rendering;
using Platform.Scene;

namespace Game.activities.phone;

/// <summary>
/// A placed sticker: dragging on it resizes it (its selection frame, handle and delete button are its
/// children and grow with it), and its delete button removes it.
/// </summary>
public sealed class Sticker : Behaviour
{
    private const float MinScale = 0.9f, MaxScale = 1.75f;

    /// <summary>
    /// Placed stickers take presses on this layer, which the decal step's drop skips: a decal dropped over
    /// one still lands on the phone under it.
    /// </summary>
    public const int Layer = 10;

    /// <summary>The selection frame's scale at factor 1.</summary>
    public Vector3 rectSizeDelta;

    /// <summary>The selection frame around the sticker; the handle and the delete button sit on it.</summary>
    public GameObject? Rect;

    public GameObject? RotationAndResize;
    public GameObject? Delete;

    /// <summary>The current scale factor.</summary>
    public float deltaTouch = 1f;

    /// <summary>The scale the sticker was stuck down at: factor 1 keeps the size it had under the finger.</summary>
    private Vector3 _placedScale = Vector3.One;

    /// <summary>Screen pixels the finger must travel from its press before a drag resizes.</summary>
    private const float ResizeSlop = 8f;

    private Vector2 _pressedAt;
    private bool _resizing;

    /// <summary>Stuck down: from now on it takes presses and shows its frame.</summary>
    public void Place()
    {
        _placedScale = Transform.LocalScale;
        deltaTouch = 1f;
        GameObject.Layer = Layer;
        if (Rect)
        {
            Rect.Transform.LocalScale = rectSizeDelta;
            // The frame rings the badge, outside the mask the drop clips the picture to.
            foreach (var sprite in Rect.GetComponentsInChildren<SpriteRenderer>(true)) sprite.MaskInteraction = SpriteMaskInteraction.None;
        }
        // It took the finger from the tray; stuck down, a press on it resizes it instead of dragging it off.
        if (GetComponent<DragTranslate>() is { } drag) drag.Enabled = false;
        SetTouchable(true);
        ShowFrame(true);
    }

    /// <summary>Left as it is: the frame goes and presses pass to the phone under it, for later steps and for the picture.</summary>
    public void Settle()
    {
        ShowFrame(false);
        SetTouchable(false);
    }

    public void ShowFrame(bool on)
    {
        if (Rect) Rect.SetActive(on);
    }

    // The factor is twice the pointer's distance from the sticker's middle, measured on the sticker's own
    // plane in world units: the sticker's size and the finger's reach then share one measure, whatever
    // the camera's distance. (Pointer pixels against world units would pin every drag at the largest size.)
    private void OnMouseDown()
    {
        _pressedAt = Engine.Input.MousePosition;
        _resizing = false;
    }

    private void OnMouseDrag()
    {
        if (Camera.Main is not { } cam) return;
        var pointer = Engine.Input.MousePosition;
        // A tap picks the sticker (its frame, its delete button): the resize waits for the finger to move.
        if (!_resizing && Vector2.Distance(pointer, _pressedAt) < ResizeSlop) return;
        _resizing = true;
        var ray = cam.ScreenPointToRay(pointer);
        var normal = Transform.Forward;
        float facing = Vector3.Dot(ray.Direction, normal);
        if (MathF.Abs(facing) < 1e-4f) return;
        float along = Vector3.Dot(Transform.Position - ray.Origin, normal) / facing;
        if (along < 0f) return;
        deltaTouch = Math.Clamp(2f * Vector3.Distance(ray.GetPoint(along), Transform.Position), MinScale, MaxScale);
        Transform.LocalScale = new Vector3(_placedScale.X * deltaTouch, _placedScale.Y * deltaTouch, _placedScale.Z);
    }

    /// <summary>The frame, handle and button are the sticker's children, so they go with it.</summary>
    public void DeleteSticker() => Destroy(GameObject);

    private void SetTouchable(bool on)
    {
        if (GetComponent<Collider>() is { } collider) collider.Enabled = on;
    }
}
