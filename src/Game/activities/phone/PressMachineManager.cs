using System.Collections;
using Game.audio;
using Game.core;
using Game.services;
using Platform.Animation;
using Platform.Core;
using Platform.Painting;
using Platform.Physics;
using Platform.Rendering;
using Platform.Scene;
using Platform.Timing;

namespace Game.activities.phone;

/// <summary>
/// The hydraulic-press step: the player drops coloured cubes into the mould, then drags the press's
/// handle down; when the press has run its course the pressed cover goes onto the phone, or, in popit
/// mode, the pressed popit replaces the phone and the level's popit step pops it.
/// </summary>
public sealed class PressMachineManager : Behaviour
{
    private const string InstanceName = "PressMachine 1(Clone)";
    private const int PhoneCovers = 0;
    private const int PopitCovers = 2;
    private const int NextButtonFrom = 3;

    private static readonly WaitForSeconds BeforeStartAnim = new(0.3f);
    private static readonly WaitForSeconds StartAnimTime = new(2.2f);
    private static readonly WaitForSeconds LookTime = new(1.2f);
    private static readonly WaitForSeconds ZoomTime = new(2.5f);

    public static PressMachineManager? Instance => SingleInstance.Get<PressMachineManager>();

    /// <summary>By model group: element 0 one phone cover per phone model, element 2 the popit covers.</summary>
    public List<AllMobilesCovers> allMobilescover = new();

    public GameObject?[] SmartPhoneRequirements = [];
    public GameObject?[] ApplePhoneRequirements = [];

    /// <summary>Where dropped cubes appear.</summary>
    public GameObject?[] CubeSpawnPoints = [];

    /// <summary>The drag hint, hidden by the first drag.</summary>
    public GameObject? HandIndication;

    /// <summary>One cube template per cube button.</summary>
    public GameObject?[] cube = [];

    /// <summary>The cubes dropped so far, by index, in the order dropped: what comes out of the press is made of them.</summary>
    [NonSerializedState] public List<int> picked = new();

    public GameObject? CubeSelection;

    /// <summary>The press's cover holder, hidden once the cover has gone onto the phone.</summary>
    public GameObject? mobileCover;

    /// <summary>The cover model chosen for this play.</summary>
    public GameObject? mobileCoverMesh;

    /// <summary>Ends the cube choice early; shown from the third cube.</summary>
    public GameObject? MoveNextBtn;

    public Collider? PressingCollider;

    /// <summary>The press; its speed is what the handle drag controls.</summary>
    public Animator? MachineAnimator;

    public bool isSmartPhone;

    /// <summary>Cubes dropped so far.</summary>
    public int counter;

    /// <summary>The cube count at which pressing begins by itself.</summary>
    public int limitvalue;

    /// <summary>0 makes a phone cover, anything else a popit.</summary>
    public int IsMoileOrPopit;

    public int PopitIndex;

    private bool _pressing;
    private bool _pressed;

    protected override void Awake()
    {
        if (!SingleInstance.TryClaim(this)) Destroy(this);
    }

    protected override void OnDestroy() => SingleInstance.Release(this);

    protected override void Start()
    {
        StartCoroutine(startActivity());
        if (GameObject.Name == InstanceName) AnalyticsManager.TriggerFirebaseEvent(AnalyticsManager.DayActivityName("PressMachine_Started"));
    }

    private IEnumerator startActivity()
    {
        var bench = GameManger.Instance;
        if (bench is not null)
        {
            bench.CanAnimateByCode = true;
            IsMoileOrPopit = bench.PressMachineTypeIndex;
        }
        mobileCoverMesh = ChooseCover();
        mobileCoverMesh.SetActiveIfAlive(true);
        CubeSelection.SetActiveIfAlive(false);
        yield return BeforeStartAnim;
        GameManger.Instance?.GameStartAnim();
        yield return StartAnimTime;
        GameManger.Instance?.CamToMachineLook();
        yield return LookTime;
        GameManger.Instance?.CamZoomToMachine();
        yield return ZoomTime;
        CubeSelection.SetActiveIfAlive(true);
        foreach (var requirement in isSmartPhone ? SmartPhoneRequirements : ApplePhoneRequirements) requirement.SetActiveIfAlive(true);
    }

    private GameObject? ChooseCover()
    {
        if (IsMoileOrPopit != 0)
        {
            int count = Covers(PopitCovers)?.Count ?? 0;
            // With no popit covers there is nothing to choose from; the draw would name a cover that is not there.
            PopitIndex = count > 0 ? Engine.Random.Range(0, count) : 0;
            return Cover(PopitCovers, PopitIndex);
        }
        return Cover(PhoneCovers, StartManager.Instance?.MobilesIndex ?? 0);
    }

    private List<GameObject>? Covers(int group) => group < allMobilescover.Count ? allMobilescover[group].Covers : null;

    private GameObject? Cover(int group, int index)
    {
        if (Covers(group) is { } covers && index >= 0 && index < covers.Count && covers[index] is { } cover && cover) return cover;
        Engine.Log.Error($"PressMachineManager: no cover {index} in cover group {group}");
        return null;
    }

    /// <summary>A cube button, with its cube's index: drops one more cube into the mould.</summary>
    public void btnSelection(int i)
    {
        if (i < 0 || i >= cube.Length || cube[i] is not { } template || !template)
        {
            Engine.Log.Error($"PressMachineManager: no cube {i}");
            return;
        }
        counter++;
        picked.Add(i);
        // The tap clicks and the cube lands with a thud of its own, so neither cuts the other.
        if (SoundManagerTwirlo_9.instance is { } sound)
        {
            sound.PlaySingle(sound.click);
            sound.PlayIndependentSound(sound.itemDrop);
        }
        var spawn = CubeSpawnPoints.Length > 0 ? CubeSpawnPoints[Engine.Random.Range(0, CubeSpawnPoints.Length)] : null;
        if (spawn) Instantiate(template, spawn.Transform);
        else Instantiate(template);
        if (counter >= limitvalue)
        {
            counter = 0;
            MoveToMakingStep();
        }
        // Checked after the reset above, so with a limit of three or less the button never appears.
        if (counter >= NextButtonFrom) MoveNextBtn.SetActiveIfAlive(true);
    }

    /// <summary>Ends the cube choice: the press is handed to the player's drag.</summary>
    public void MoveToMakingStep()
    {
        // A second call (the button pressed in the same frame the limit was reached) would report the step twice.
        if (_pressing) return;
        _pressing = true;
        // On its own channel: reaching the cube limit starts pressing in the frame of the last cube's click.
        if (SoundManagerTwirlo_9.instance is { } sound) sound.PlayIndependentSound(sound.PlayBtn);
        GameManger.Instance?.CamToMachineLook();
        CubeSelection.SetActiveIfAlive(false);
        HandIndication.SetActiveIfAlive(true);
        if (PressingCollider) PressingCollider.Enabled = true;
        if (MachineAnimator) MachineAnimator.Enabled = true;
        // Reported when pressing begins, not when the press ends.
        if (GameObject.Name == InstanceName) AnalyticsManager.TriggerFirebaseEvent(AnalyticsManager.DayActivityName("PressMachine_Completed"));
    }

    public void PlayMobileAnimator() => SetSpeed(1f);

    public void StopMobileAnimator() => SetSpeed(0f);

    private void SetSpeed(float speed)
    {
        if (MachineAnimator) MachineAnimator.Speed = speed;
    }

    /// <summary>The press has run its course (its clip's end event).</summary>
    public void Activity()
    {
        // The end event of a replayed clip must not skip a second step of the level.
        if (_pressed) return;
        _pressed = true;
        var bench = GameManger.Instance;
        if (IsMoileOrPopit != 0)
        {
            HandOver(bench);
            bench?.PressMAchinePOPitReplaceTexture();
            if (bench is not null) bench.PopitIndex = PopitIndex;
            MobileController.Instance?.OnPopitObjects(PopitIndex);
            // The popit is made of the cubes the player dropped, as a pressed cover is.
            MobileController.Instance?.Popit(PopitIndex)?.GetComponent<BubbleRowColours>()?.TakeColours(PickedColours());
        }
        else
        {
            // A pressed phone cover needs no popping: the level's next step (the popit) is passed over.
            if (LevelManager.Instance is { } levels) levels.value += 1;
            HandOver(bench);
            if (bench is not null)
            {
                bench.EarOfModel = mobileCoverMesh
                    && mobileCoverMesh.GetComponent<UpdateGameManagerAboutThisMobile>() is { Parts.Length: > 1 } cover
                    ? cover.Parts[1]
                    : null;
                bench.PressMAchineReplaceTexture();
                if (Part(bench, 0) is { } main && main.GetComponent<Renderer>() is { } renderer) renderer.Enabled = true;
                Part(bench, 1).SetActiveIfAlive(true);
            }
        }
        mobileCover.SetActiveIfAlive(false);
    }

    /// <summary>The colours of the cubes dropped, each once, in the order first dropped.</summary>
    public List<Color> PickedColours()
    {
        var colours = new List<Color>();
        foreach (int i in picked)
        {
            if (i < 0 || i >= cube.Length || cube[i] is not { } template || !template) continue;
            if (template.GetComponent<MeshRenderer>()?.SharedMaterial is not { } material || colours.Contains(material.Color)) continue;
            colours.Add(material.Color);
        }
        return colours;
    }

    private void HandOver(GameManger? bench)
    {
        PhoneStep.ShowLevelUpButton();
        if (bench is null) return;
        StopPainting(Part(bench, 0));
        StopPainting(Part(bench, 1));
        bench.PlaneOfTextureBox = mobileCoverMesh;
    }

    private static GameObject? Part(GameManger bench, int index) =>
        index < bench.mobileParts.Length && bench.mobileParts[index] is { } part && part ? part : null;

    private static void StopPainting(GameObject? part)
    {
        if (part?.GetComponent<PaintableTexture>() is { } paint) paint.Enabled = false;
    }
}
