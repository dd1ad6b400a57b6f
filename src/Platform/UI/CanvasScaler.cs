using System.Numerics;
using Platform.Scene;

namespace Platform.UI;

/// <summary>
/// Scales its canvas so a layout authored at the reference size holds on any screen: the scale is the
/// geometric blend of width ratio and height ratio, <see cref="MatchWidthOrHeight"/> 0 following the
/// width only, 1 the height only. A blend in log space keeps 0.5 fair to both: doubling the width and
/// halving the height gives a scale of exactly 1.
/// </summary>
public sealed class CanvasScaler : UiBehaviour
{
    [SerializeField] private Vector2 _referenceResolution = new(1080f, 1920f);
    [SerializeField] private float _matchWidthOrHeight;

    public Vector2 ReferenceResolution
    {
        get => _referenceResolution;
        set { _referenceResolution = value; RectTransform.MarkAllLayoutsDirty(); }
    }

    public float MatchWidthOrHeight
    {
        get => _matchWidthOrHeight;
        set { _matchWidthOrHeight = Math.Clamp(value, 0f, 1f); RectTransform.MarkAllLayoutsDirty(); }
    }

    /// <summary>Screen pixels per canvas unit for a screen of this size.</summary>
    public float ScaleFor(float screenWidth, float screenHeight)
    {
        float logW = MathF.Log2(screenWidth / _referenceResolution.X);
        float logH = MathF.Log2(screenHeight / _referenceResolution.Y);
        return MathF.Pow(2f, logW + (logH - logW) * _matchWidthOrHeight);
    }

    protected internal override void OnEnable()
    {
        base.OnEnable();
        RectTransform.MarkAllLayoutsDirty();
    }

    protected internal override void OnDisable()
    {
        base.OnDisable();
        RectTransform.MarkAllLayoutsDirty();
    }

    private protected override void Register(RectTransform rt) { }
}
