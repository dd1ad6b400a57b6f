using Game.core;
using Game.services;
using Platform.Painting;
using Platform.Scene;

namespace Game.activities.phone;

/// <summary>
/// Root of the stencil step: announces it, clears the workbench's own touch painter, takes the phone's
/// cover as the part to stencil and hands over to <see cref="StencilsExtendedController"/>.
/// </summary>
public sealed class StencilController : Behaviour
{
    public const string StencilStep = "StencilActivity(Clone)";

    public static StencilController? Instance => SingleInstance.Get<StencilController>();

    /// <summary>The cover being stencilled; the phone in use supplies it before the first frame.</summary>
    public GameObject? ActiveCover;

    /// <summary>The spray bottle; its palette has one entry per stencil set, in set order.</summary>
    public GameObject? PaintBottel;

    protected override void Awake()
    {
        if (!SingleInstance.TryClaim(this)) Destroy(this);
        // The event goes out even from a second copy: it counts step starts, not controllers.
        if (GameObject.Name == StencilStep)
            AnalyticsManager.TriggerFirebaseEvent(AnalyticsManager.DayActivityName("Stencil_Started"));
    }

    protected override void OnDestroy() => SingleInstance.Release(this);

    protected override void Start()
    {
        UiManager.Instance?.flashON();
        var bench = GameManger.Instance;
        // Only the bottle's brush may paint the cover here.
        if (bench?.baseCamera is { } camera && camera && camera.GetComponent<CameraTouchPainter>() is { } touchPainter) touchPainter.Enabled = false;
        if (bench is { mobileParts: [{ } cover, ..] } && cover) ActiveCover = cover;
        StencilsExtendedController.instance?.ExtendedStencilScene();
    }
}
