using System.Numerics;
using Platform.Scene;

namespace Game.activities.phone;

/// <summary>A placed sticker: dragging on it resizes it (with its selection frame), and its delete button removes it.</summary>
public sealed class Sticker : Behaviour
{
    private const float MinScale = 0.9f, MaxScale = 1.75f;

    /// <summary>The selection frame's scale at factor 1.</summary>
    public Vector3 rectSizeDelta;

    /// <summary>The selection frame around the sticker.</summary>
    public GameObject? Rect;

    public GameObject? RotationAndResize;
    public GameObject? Delete;

    /// <summary>The current scale factor.</summary>
    public float deltaTouch;

    // The factor is twice the pointer's distance from the sticker, measured in the screen's x and y.
    private void OnMouseDrag()
    {
        var pointer = Engine.Input.MousePosition;
        var at = Transform.Position;
        deltaTouch = Math.Clamp(2f * Vector2.Distance(pointer, new Vector2(at.X, at.Y)), MinScale, MaxScale);
        Transform.LocalScale = new Vector3(deltaTouch, deltaTouch, 1f);
        if (Rect) Rect.Transform.LocalScale = deltaTouch * rectSizeDelta;
    }

    /// <summary>The frame, handle and button are the sticker's children, so they go with it.</summary>
    public void DeleteSticker() => Destroy(GameObject);
}
