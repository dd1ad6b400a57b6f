using System.Collections;
using System.Numerics;
using Game.audio;
using Game.core;
using Platform.Gestures;
using Platform.Particles;
using Platform.Physics;
using Platform.Scene;
using Platform.Timing;
using Platform.Tweening;

namespace Game.activities.makeup;

/// <summary>
/// Eye cleaning on the girl's face: the finger moves a spray bottle whose nozzle foams each spot around her
/// eyes it points at; once every spot has foamed, a remover comes and pops the foam's bubbles. When most of
/// them have popped the rest are cleared, her eyes are fresh (her brows take a new look), the remover leaves
/// and the step hands back.
/// </summary>
public sealed class EyeCleaningController : Behaviour
{
    public const string SpotTag = "Bubble";
    public const string PopTag = "Pop";

    /// <summary>Spots the spray must foam before the remover comes.</summary>
    public const int SpotsToSpray = 18;

    /// <summary>
    /// The share of the foam's bubbles that must pop before the rest are wiped away with them: counted with ≥,
    /// so a frame that pops past it still ends the phase, and a face with few bubbles still needs most of them.
    /// </summary>
    public const float PopShare = 0.7f;

    /// <summary>Layers the spray and the remover look at, so foam already on her face cannot shield a spot still dry.</summary>
    public const int SpotLayer = 12, FoamLayer = 13;

    private const float Reach = 100f;
    private const float FoamGrowSeconds = 0.7f, PopSeconds = 0.1f, LeaveSeconds = 10f;

    /// <summary>The specks the foam's bubbles grow from.</summary>
    private static readonly Vector3 Speck = new(0.0001f);

    private static readonly WaitForSeconds ToolAway = new(3f);

    public static EyeCleaningController? instance => SingleInstance.Get<EyeCleaningController>();

    public GameObject? spraybottle;
    public GameObject? RayObject;
    public ParticleSystem? BubbleParticles;
    public GameObject? MainRemover;
    public GameObject? Remover;
    public int SprayCount;
    public bool SprayActive;
    public List<GameObject?> Bubbles = new();
    public int popCounter;
    public bool removeractive;
    public ParticleSystem? PopParticles;

    /// <summary>The rest poses (local positions) the bottle and the remover go back to when the finger lifts.</summary>
    public Vector3 Spraybottle, Mainremover;

    /// <summary>The local X a tool drifts to as it leaves.</summary>
    public float awayX = -0.5f;

    /// <summary>The hints: 0 spraying, 1 popping.</summary>
    public GameObject?[] indictions = [];

    /// <summary>The spots, bubbles and tools, moved onto her face when the step starts so they keep to it as she moves.</summary>
    public GameObject? face;

    /// <summary>Where the camera looks at her eyes from; part of <see cref="face"/>.</summary>
    public GameObject? eyesView;

    /// <summary>Shown when her eyes are clean: the step's line asks for nothing more.</summary>
    public GameObject? cleanMark;

    private bool _handedBack;

    /// <summary>Pops that end the remover phase.</summary>
    public int PopsToFinish => PopsNeeded(Bubbles.Count);

    public static int PopsNeeded(int bubbles) => (int)MathF.Ceiling(PopShare * bubbles);

    protected override void Awake()
    {
        if (!SingleInstance.TryClaim(this)) Destroy(GameObject);
    }

    protected override void OnDestroy()
    {
        SingleInstance.Release(this);
        // The face rig lives on the girl while the step plays; it goes with the step.
        if (face && face.Transform.Parent != Transform) Destroy(face);
    }

    protected override void Start()
    {
        if (face && GirlCharacter.Instance is { } girl && girl.Transform.Find("Figure") is { } figure)
        {
            face.Transform.SetParent(figure, worldPositionStays: false);
            face.Transform.LocalPosition = Vector3.Zero;
            face.Transform.LocalRotation = Quaternion.Identity;
        }
        if (GameManger.Instance is { baseCamera: { } camera } && camera && eyesView)
            camera.Transform.MoveToMarker(eyesView.Transform);
        spraybottle.SetActiveIfAlive(true);
        SprayActive = true;
        Hint(0, true);
    }

    protected override void Update()
    {
        var input = Engine.Input;
        // The hint's hand goes by itself at the press; its line stays up for the phase.
        if (input.GetMouseButtonDown(0) && BubbleParticles && SprayActive) BubbleParticles.Play();
        if (input.GetMouseButton(0))
        {
            if (SprayActive) SprayFrame();
            else if (removeractive) RemoverFrame();
        }
        if (input.GetMouseButtonUp(0)) Release();
    }

    private void SprayFrame()
    {
        if (RayObject && Physics.Raycast(RayObject.Transform.Position, -RayObject.Transform.Forward, out var hit, Reach, 1 << SpotLayer)
            && hit.Collider.CompareTag(SpotTag))
        {
            Foam(hit.Collider.Transform);
            hit.Collider.Enabled = false;
            SprayCount++;
            MakeupSounds.Tick();
            if (SprayCount >= SpotsToSpray) EndSpray();
        }
        Follow(spraybottle, true);
    }

    /// <summary>The spot's foam shows, its bubbles swelling from specks to their own size.</summary>
    private static void Foam(Transform spot)
    {
        if (spot.ChildCount == 0) return;
        var foam = spot.GetChild(0);
        foam.GameObject.SetActive(true);
        for (int i = 0; i < foam.ChildCount; i++)
        {
            var bubble = foam.GetChild(i);
            var full = bubble.LocalScale;
            bubble.LocalScale = Speck;
            bubble.ScaleTo(full, FoamGrowSeconds);
        }
    }

    private void EndSpray()
    {
        SprayActive = false;
        removeractive = true;
        if (BubbleParticles) BubbleParticles.Stop();
        Leave(spraybottle);
        StartCoroutine(Delayer());
    }

    private IEnumerator Delayer()
    {
        yield return ToolAway;
        spraybottle.SetActiveIfAlive(false);
        MainRemover.SetActiveIfAlive(true);
        Hint(0, false);
        Hint(1, true);
    }

    private void RemoverFrame()
    {
        // Between the bottle going and the remover coming there is nothing in the finger to pop with.
        if (MainRemover is null || !MainRemover.ActiveInHierarchy) return;
        if (Remover && Physics.Raycast(Remover.Transform.Position, Remover.Transform.Up, out var hit, Reach, 1 << FoamLayer)
            && hit.Collider.CompareTag(PopTag))
        {
            if (PopParticles) PopParticles.Play();
            hit.Collider.Enabled = false;
            hit.Collider.Transform.ScaleTo(0f, PopSeconds);
            popCounter++;
            Pop();
        }
        if (popCounter >= PopsToFinish) EndRemover();
        Follow(MainRemover, true);
    }

    private void EndRemover()
    {
        removeractive = false;
        Leave(MainRemover);
        StartCoroutine(FinishCleaning());
    }

    private IEnumerator FinishCleaning()
    {
        foreach (var bubble in Bubbles) bubble.SetActiveIfAlive(false);
        Hint(1, false);
        cleanMark.SetActiveIfAlive(true);
        MakeupSounds.Play(s => s.Particles);
        GirlCharacter.Instance?.Play(GirlCharacter.FreshEyesState);
        yield return ToolAway;
        MainRemover.SetActiveIfAlive(false);
        HandBack();
    }

    private void HandBack()
    {
        if (_handedBack) return;
        _handedBack = true;
        LevelManager.Instance?.ActivityChekAndupdate();
    }

    private void Release()
    {
        if (BubbleParticles) BubbleParticles.Stop();
        if (SprayActive)
        {
            Follow(spraybottle, false);
            if (spraybottle) spraybottle.Transform.LocalPosition = Spraybottle;
        }
        else if (removeractive)
        {
            Follow(MainRemover, false);
            if (MainRemover) MainRemover.Transform.LocalPosition = Mainremover;
        }
    }

    /// <summary>The tool no longer answers the finger and drifts off to the side.</summary>
    private void Leave(GameObject? tool)
    {
        if (tool is null || !tool) return;
        if (tool.GetComponent<ManualTranslate>() is { } drag) drag.Enabled = false;
        tool.Transform.LocalMoveXTo(awayX, LeaveSeconds);
    }

    /// <summary>While the finger is down the tool moves with it; lifted, it stays where it is put.</summary>
    private static void Follow(GameObject? tool, bool on)
    {
        if (tool && tool.GetComponent<ManualTranslate>() is { } drag) drag.FollowFingers = on;
    }

    private void Pop()
    {
        if (SoundManagerTwirlo_9.instance is { POP.Length: > 0 } sounds) sounds.PlayIndependentSound(sounds.POP[Engine.Random.Range(0, sounds.POP.Length)]);
    }

    private void Hint(int k, bool on)
    {
        if (k < indictions.Length) indictions[k].SetActiveIfAlive(on);
    }
}
