using System.Collections;
using System.Numerics;
using Game.audio;
using Game.core;
using Game.services;
using Platform.Animation;
using Platform.Audio;
using Platform.Core;
using Platform.Painting;
using Platform.Particles;
using Platform.Physics;
using Platform.Rendering;
using Platform.Scene;
using Platform.Timing;
using Platform.UI;

namespace Game.activities.phone;

/// <summary>
/// A tool held over the phone — spray bottle, dryer, duster, ear-bud cleaner, the stencil's bottle — whose
/// sphere brush paints where the finger touches. The template's object name picks the variant: spray and
/// dryer count hit frames and end through their own done button; the duster's progress is the share of
/// dust wiped off, and it ends on the workbench's end animation with the HUD's level-up button.
/// </summary>
public sealed class TintworkManager : Behaviour
{
    public const string SprayStep = "PaintSprayWithTintwork(Clone)";
    public const string DryerStep = "DryerWithTintwork (Clone)";
    public const string DusterStep = "CleanMobilesWithDuster(Clone)";

    /// <summary>The ear-bud step's cleaner: a child object, so its name has no clone suffix.</summary>
    public const string EarBudCleaner = "AirBudsClener";

    private const float RayLength = 100f;
    private const float FloodRadius = 50f;
    private const float DoneAtFill = 0.5f;
    private static readonly WaitForSeconds EndingPause = new(0.2f);
    private static readonly WaitForSeconds EndingSettle = new(1f);

    /// <summary>The tool model that follows the finger.</summary>
    public GameObject? bottel;
    public GameObject? nextmodel;
    public Material? bottelMAt;

    /// <summary>Counter variants only; its parent is the on-screen progress display.</summary>
    public CoverageFillDisplay? paintCounters;
    public Color[] paintColor = [];
    public Texture2D?[] painttexture = [];
    public ParticleSystem? sprayPrticles;
    public LegacyAnimation? anim;

    /// <summary>Carries the sphere brush; active only while the finger is down.</summary>
    public GameObject? PAINT;
    public GameObject? doneBtn;
    public AudioClip? bottelSound;

    /// <summary>Filled in by a textured-colour choice; all zeros until then.</summary>
    [NonSerializedState] public BlendMode blendMode;
    [NonSerializedState] public bool mouseDown;

    /// <summary>When true, neither a colour choice nor the hit count shows a done button.</summary>
    public bool NotEnableUI;

    /// <summary>Frames with a valid hit. Only the stencil resets it, between stencils.</summary>
    [NonSerializedState] public int Counter;

    /// <summary>The hit count that shows the done button; 0 shows it on the first colour choice.</summary>
    public int CompareValue;
    [NonSerializedState] public Vector3 StartPos;

    private readonly List<GameObject> _uiHits = new();

    private SphereBrush? Brush => PAINT ? PAINT.GetComponent<SphereBrush>() : null;

    protected override void Start()
    {
        if (paintColor.Length > 0) BottelSelection(0);
        if (bottel) StartPos = bottel.Transform.Position;
        switch (GameObject.Name)
        {
            case DusterStep:
                GameManger.Instance?.RemoveBrushworkFromMobile();
                AsignCounter();
                AnalyticsManager.TriggerFirebaseEvent(AnalyticsManager.DayActivityName("CleanMobile_Started"));
                break;
            case EarBudCleaner:
                GameManger.Instance?.RemoveBrushworkFromMobile();
                AsignCounterPAirBuds();
                break;
            case SprayStep:
                AnalyticsManager.TriggerFirebaseEvent(AnalyticsManager.DayActivityName("PaintSpray_Started"));
                break;
            case DryerStep:
                AnalyticsManager.TriggerFirebaseEvent(AnalyticsManager.DayActivityName("DryerSpray_Started"));
                break;
        }
    }

    /// <summary>Shows the wiped share of the phone's main surface: the dusty phone's counter goes into the display.</summary>
    private void AsignCounter()
    {
        if (paintCounters is null || !paintCounters) return;
        paintCounters.Transform.Parent?.GameObject.SetActive(true);
        var parts = GameManger.Instance?.mobileParts;
        var part = parts is { Length: > 0 } ? parts[0] : null;
        if (part is null || !part)
        {
            Engine.Log.Error("TintworkManager: no phone part to count the dust on");
            return;
        }
        var counter = part.GetComponent<CoverageCounter>();
        if (paintCounters.Counters.Count == 0) paintCounters.Counters.Add(counter);
        else paintCounters.Counters[0] = counter;
    }

    /// <summary>The ear-bud form: the case's own counter, compared with the dust it starts under.</summary>
    private void AsignCounterPAirBuds()
    {
        if (paintCounters is null || !paintCounters) return;
        paintCounters.Transform.Parent?.GameObject.SetActive(true);
        var parts = AirBudsManager.Instance?.AirBudsParts;
        var counter = parts is { Length: > 0 } && parts[0] is { } part && part ? part.GetComponent<CoverageCounter>() : null;
        if (counter is null)
        {
            Engine.Log.Error("TintworkManager: no ear-bud case part to count the dust on");
            return;
        }
        if (GameManger.Instance is { painttexture: [{ } dust, ..] }) counter.Reference = dust;
        if (paintCounters.Counters.Count == 0) paintCounters.Counters.Add(counter);
        else paintCounters.Counters[0] = counter;
    }

    public void BottelSelection(int i)
    {
        if (!NotEnableUI && CompareValue == 0) PhoneStep.ShowDoneButton(doneBtn);
        if (!InPalette(i)) return;
        var colour = paintColor[i];
        if (bottelMAt is not null) bottelMAt.Color = colour;
        if (Brush is { } brush) brush.Color = colour;
        if (sprayPrticles) sprayPrticles.StartColor = colour;
    }

    public void BottelWithTextureSelection(int i)
    {
        if (!InPalette(i) || i >= painttexture.Length)
        {
            Engine.Log.Error($"TintworkManager: no textured colour {i}");
            return;
        }
        var colour = paintColor[i];
        if (bottelMAt is not null) bottelMAt.Color = colour;
        if (sprayPrticles) sprayPrticles.StartColor = colour;
        // The kernel is left as it is: the brush keeps a hard edge for textured colours.
        blendMode.Mode = BlendKind.ReplaceWithTexture;
        blendMode.Color = Color.White;
        blendMode.Channels = Vector4.One;
        blendMode.Texture = painttexture[i];
        if (Brush is { } brush) brush.BlendMode = blendMode;
    }

    /// <summary>A colour button wired to an index the palette lacks is a template fault: say so, keep playing.</summary>
    private bool InPalette(int i)
    {
        if (i >= 0 && i < paintColor.Length) return true;
        Engine.Log.Error($"TintworkManager: no colour {i} in a palette of {paintColor.Length}");
        return false;
    }

    protected override void Update()
    {
        if (PhoneStep.UiHasPointer()) return;
        var input = Engine.Input;
        // A release made over the UI was skipped above; end the stroke now, or the tool would keep
        // counting hit frames with the finger up.
        if (mouseDown && !input.GetMouseButton(0) && !input.GetMouseButtonUp(0))
        {
            Release();
            return;
        }
        if (input.GetMouseButtonDown(0))
        {
            if (PAINT) PAINT.SetActive(true);
            mouseDown = true;
            if (!IsPointerOverUIObject()) RayCaster();
        }
        else if (mouseDown && !IsPointerOverUIObject()) RayCaster();
        if (input.GetMouseButtonUp(0)) Release();
    }

    private void Release()
    {
        if (PAINT) PAINT.SetActive(false);
        if (sprayPrticles) sprayPrticles.Stop();
        mouseDown = false;
        if (bottel) bottel.Transform.Position = StartPos;
        SoundManagerTwirlo_9.instance?.StopPlaySingle();
    }

    /// <summary>One frame of the finger on the phone: effects, the tool at the hit point, and progress towards done.</summary>
    private void RayCaster()
    {
        if (Camera.Main is not { } camera) return;
        var ray = camera.ScreenPointToRay(Engine.Input.MousePosition);
        if (!Physics.Raycast(ray, out var hit, RayLength)) return;
        if (hit.Collider.GameObject.Tag is not ("RaycastCollider" or "Player" or "Pop")) return;

        if (sprayPrticles && !sprayPrticles.IsPlaying) sprayPrticles.Play();
        if (anim) anim.Play();
        if (bottelSound is not null)
        {
            vibratoins.Instance?.Vibrate();
            var sound = SoundManagerTwirlo_9.instance;
            sound?.PlaySingle(bottelSound);
            // The tool sounds for as long as the finger holds it: looped, it wraps on the sample, where a
            // clip restarted at its end would drop out for a frame; the release's StopPlaySingle ends it.
            sound?.PlayMusicInLoop(true);
        }
        if (bottel) bottel.Transform.Position = hit.Point;

        if (paintCounters)
        {
            // Coverage decides here; NotEnableUI only governs the count.
            if (paintCounters.FillAmount >= DoneAtFill && doneBtn) doneBtn.SetActive(true);
            return;
        }
        Counter++;
        // Equality on purpose: the button appears once, when the count reaches the mark.
        if (!NotEnableUI && Counter == CompareValue) PhoneStep.ShowDoneButton(doneBtn);
    }

    public bool IsPointerOverUIObject() => EventSystem.Current.RaycastAll(Engine.Input.MousePosition, _uiHits) > 0;

    /// <summary>Done button of the spray and dryer: what moves the level on is wired to the button or to nextmodel.</summary>
    public void ActivityComplete()
    {
        switch (GameObject.Name)
        {
            case SprayStep:
                AnalyticsManager.TriggerFirebaseEvent(AnalyticsManager.DayActivityName("PaintSpray_Completed"));
                break;
            case DryerStep:
                AnalyticsManager.TriggerFirebaseEvent(AnalyticsManager.DayActivityName("DryerSpray_Completed"));
                break;
        }
        if (nextmodel) nextmodel.SetActive(true);
        GameObject.SetActive(false);
    }

    /// <summary>Done button of the counter variants: flood what is left, play the phone's end and offer the level-up.</summary>
    public void DoneBtnForCounter()
    {
        // The duster reports its end under the spray's name, not a cleaning name of its own.
        if (GameObject.Name == DusterStep)
            AnalyticsManager.TriggerFirebaseEvent(AnalyticsManager.DayActivityName("PaintSpray_Completed"));
        if (Brush is { } brush) brush.Radius = FloodRadius;
        if (paintCounters) paintCounters.Transform.Parent?.GameObject.SetActive(false);
        if (doneBtn) doneBtn.SetActive(false);
        StartCoroutine(ending());
        PhoneStep.ShowLevelUpButton();
    }

    private IEnumerator ending()
    {
        yield return EndingPause;
        if (bottel) bottel.SetActive(false);
        if (PAINT) PAINT.SetActive(false);
        if (doneBtn) doneBtn.SetActive(false);
        Enabled = false;
        var bench = GameManger.Instance;
        bench?.GameEndAnim();
        bench?.CamToEndMobilePos();
        yield return EndingSettle;
    }
}
