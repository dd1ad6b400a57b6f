using System.Numerics;
using Platform.Rendering;
using Platform.Scene;
using Platform.UI;

namespace Game.activities.makeup;

/// <summary>
/// Keeps a hint on the thing it points at: each frame its place on the canvas follows where the target is
/// on screen, so the hand stays on the fruit or the button while the camera glides and things fly in.
/// </summary>
public sealed class HintAnchor : Behaviour
{
    public Transform? target;

    private RectTransform? _rect;
    private Canvas? _canvas;

    protected override void Awake()
    {
        _rect = GetComponent<RectTransform>();
        _canvas = GetComponentInParent<Canvas>();
    }

    /// <summary>Each time the step shows the hint, its hand comes back; the hand hides itself at the player's next press.</summary>
    protected override void OnEnable()
    {
        for (int i = 0; i < Transform.ChildCount; i++) Transform.GetChild(i).GameObject.SetActive(true);
    }

    protected override void LateUpdate()
    {
        if (target is null || !target || _rect is null || Camera.Main is not { } camera) return;
        var p = camera.WorldToScreenPoint(target.Position);
        if (p.Z <= 0f) return;
        float scale = _canvas ? _canvas.ScaleFactor : 1f;
        var screen = Engine.Screen;
        // Screen pixels from the bottom left, to canvas units from the middle.
        _rect.AnchoredPosition = new Vector2((p.X - screen.Width * 0.5f) / scale, (p.Y - screen.Height * 0.5f) / scale);
    }
}
