using System.Numerics;
using Platform.Core;
using Platform.Rendering;
using Platform.Scene;

namespace Game.core;

/// <summary>
/// Drives the ripple shader of one surface: each ripple spreads from a centre over the texture shown
/// so far and reveals the next one, so the bowl or the face changes colour as a wave rather than a cut.
/// </summary>
public sealed class InteractiveRippleController : Behaviour
{
    public const string BaseColorProperty = "_BaseColor";
    public const string RippleColorProperty = "_RippleColor";
    public const string RippleCenterProperty = "_RippleCenter";
    public const string RippleStartTimeProperty = "_RippleStartTime";
    public const string RippleSpeedProperty = "_RippleSpeed";
    public const string ColorProperty = "_Color";
    public const string MatallicProperty = "_Matallic";
    public const string SmoothnessProperty = "_Smoothness";

    public Material? material;

    /// <summary>The texture shown now: the base the next ripple spreads over.</summary>
    [SerializeField] private Texture? previousColor;

    /// <summary>The texture the next ripple reveals.</summary>
    public Texture? rippleColor;

    public Color Color = Color.White;
    public float Matallic;
    public float smooth = 0.5f;
    public float rippleSpeed = 1f;

    private bool _initialised;

    protected override void Start() => Initialise();

    /// <summary>
    /// Starts from whatever the material was authored to reveal. Also run by the first ripple, so a
    /// ripple asked for before this surface's first frame is not undone by a late initialisation.
    /// </summary>
    private void Initialise()
    {
        if (_initialised || material is null) return;
        _initialised = true;
        previousColor = material.GetTexture(RippleColorProperty);
        material.SetTexture(BaseColorProperty, previousColor);
        if (previousColor is null) material.SetTexture(RippleColorProperty, null);
    }

    public void StartRipple(Vector3 center)
    {
        if (material is null)
        {
            Engine.Log.Warning($"{Name}: the ripple has no material to play on");
            return;
        }
        Initialise();
        material.SetVector(RippleCenterProperty, new Vector4(center, 0f));
        material.SetFloat(RippleStartTimeProperty, (float)Engine.Time.Time);
        material.SetTexture(BaseColorProperty, previousColor);
        material.SetTexture(RippleColorProperty, rippleColor);
        material.SetColor(ColorProperty, Color);
        material.SetFloat(MatallicProperty, Matallic);
        material.SetFloat(SmoothnessProperty, smooth);
        material.SetFloat(RippleSpeedProperty, rippleSpeed);
        previousColor = rippleColor;
    }

    /// <summary>A new tint over the textures already shown; no ripple.</summary>
    public void changecolor(Color color) => material?.SetColor(ColorProperty, color);
}
