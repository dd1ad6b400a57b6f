using Game.core;
using Game.services;
using Platform.Rendering;
using Platform.Scene;

namespace Game.activities.phone;

/// <summary>
/// The glass change: scrub the cracked protector off, scrub the new one on, then sweep the card over it
/// to push the bubbles out. The glass's animation carries the phases; its events (relayed by
/// <see cref="AnimtionCompletion"/>) switch between them.
/// </summary>
public sealed class GlassChangerManager : Behaviour
{
    public const string PeelState = "GlassBlendShape";
    public const string ApplyState = "ComeAndGlassBlendShape";

    public static GlassChangerManager? Instance => SingleInstance.Get<GlassChangerManager>();

    /// <summary>The scrub area, on only while a scrub is wanted.</summary>
    public GameObject? ActivityObj;
    public GameObject? Card;

    /// <summary>Element 1 the new glass with its bubbles, element 2 the clear glass; element 0 is unused.</summary>
    public Texture?[] GlassexTtue = [];

    /// <summary>Element 0 the scrub hint, element 1 the card hint.</summary>
    public GameObject?[] Indications = [];

    protected override void Awake()
    {
        if (!SingleInstance.TryClaim(this)) Destroy(this);
    }

    protected override void OnDestroy() => SingleInstance.Release(this);

    protected override void Start()
    {
        GameManger.Instance?.RemoveBrushworkFromMobile();
        StartActivity();
        AnalyticsManager.TriggerFirebaseEvent(AnalyticsManager.DayActivityName("GlassChange_Started"));
    }

    public void StartActivity()
    {
        Indication(0).SetActiveIfAlive(true);
        PlayGlass(PeelState, 0f);
        ActivityObj.SetActiveIfAlive(true);
    }

    /// <summary>The old glass is off: the new one comes in by itself.</summary>
    public void ChangeGlassTexture()
    {
        if (GameManger.Instance is { GlassMat: { } glass }) glass.MainTexture = Texture(1);
        PlayGlass(ApplyState, 1f);
    }

    /// <summary>The new glass lies on the screen: the model shows it in place of the old pane.</summary>
    public void ChangeGlassMod()
    {
        if (GameManger.Instance is not { } bench) return;
        bench.GlassObject.SetActiveIfAlive(false);
        bench.GlassObject2.SetActiveIfAlive(true);
    }

    public GameObject? Indication(int i) => i < Indications.Length ? Indications[i] : null;

    public Texture? Texture(int i) => i < GlassexTtue.Length ? GlassexTtue[i] : null;

    private static void PlayGlass(string state, float speed)
    {
        if (GameManger.Instance is not { GlassAnimator: [{ } glass, ..] } || !glass) return;
        glass.Enabled = true;
        glass.Speed = speed;
        glass.Play(state);
    }
}
