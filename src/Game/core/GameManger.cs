using System.Numerics;
using System.Collections;
using Game.audio;
using Game.services;
using Platform.Animation;
using Platform.Core;
using Platform.Painting;
using Platform.Rendering;
using Platform.Scene;
using Platform.Timing;
using Platform.Tweening;

namespace Game.core;

/// <summary>
/// Hub of the workbench: the camera rig and its stations, the phone in use (its parts, materials
/// and animation controllers, handed over by the model itself), the phone's named animations, and
/// the end of an activity — celebration, day progression and the screenshot of the finished phone.
/// </summary>
public sealed partial class GameManger : Behaviour
{
    public const string MobileToTextureBoxAnim = "MobileDipToTextureBox";
    public const string MobileStartAnim = "MobileStartanim";
    public const string MobileEndAnim = "MobileEndAnim";
    public const string MobileEndAnimByGlass = "MobileEndAnimByGlass";
    public const string MobileEndRotateAnim = "MobileEndRotationAnim";
    public const string MobileResetAnim = "MobileResetAnim";
    public const string MobileToJeckPos = "MobileToJeckPos";
    public const string JackToMobilePos = "JackToMobilePos";
    public const string MobileTOGlasChangingMod = "MobileTOGlasChangingMod";
    public const string LeminationPlane = "LeminationPlane";
    public const string AcrylicColrSelection = "AcrylicColrSelection";
    public const string JeckToMobile = "JeckToMobile";

    private static readonly WaitForSeconds OneSecond = new(1f);
    private static readonly WaitForSeconds HalfSecond = new(0.5f);
    /// <summary>
    /// The yellow a dusty phone is cleaned down to: the house butter, since a full-strength yellow shows
    /// off the palette on every model once the dust is off.
    /// </summary>
    public static readonly Color DustyTint = Color.Hex("#FFE8A3");

    public static GameManger? Instance => SingleInstance.Get<GameManger>();

    /// <summary>Offers grant their reward at once when no rewarded video is loaded.</summary>
    public bool GiveRewardWithoutAds;

    public GameObject? SSCamera;

    /// <summary>The main camera; its first two children are the celebration shown at the end of an activity.</summary>
    public GameObject? baseCamera;

    public GameObject? cameraBasePos;
    public GameObject? cameraMobilePos;
    public GameObject? cameraEndMobilePos;
    public GameObject? cameraRightPOs;
    public GameObject? cameraLeftPos;
    public GameObject? cameraToGirlPos;
    public GameObject? cameraToJeckPos;
    public GameObject? cameraToTextureBox;
    public GameObject? cameraZoomToBasePos;
    public GameObject? cameraZoomToGirl;
    public GameObject? MachineMakingPos;
    public GameObject? MachineLook;
    public GameObject? CamToStartMobileAnim;
    public GameObject? CamtoAirBuds;
    public GameObject? CamZoomtoAirBuds;

    public Material? Watermat;
    public Material? Maskmat;
    public int LipstickIndex;
    public int lipstickpolishInt;
    public int nailpolishInt;
    public int DustCount;

    /// <summary>
    /// Set while a finished result waits on the bench for its step to hand it on; the makeup endings clear
    /// it as they carry the result to the girl.
    /// </summary>
    public bool ActivityDone;

    public GameObject? MobilePrefeb;
    [NonSerializedState] public GameObject? SpawnedMobilePrefeb;

    /// <summary>Parts of the model in use: material 0 carries the tint, material 1 the surface texture.</summary>
    public GameObject?[] mobileParts = [];

    public GameObject? GlassObject;
    public GameObject? GlassObject2;
    public Material? GlassMat;
    public Texture? GlassBrokenTexture;
    public Material? MobileLeminationMat;
    public GameObject? MobileKeyChainParent;
    public GameObject? Acrylic;
    public GameObject? DustObects;
    public GameObject? PlaneOfTextureBox;
    public GameObject? EarOfModel;

    public Animator? MobileChildAnimator;
    public Animator? MobileAnimator;
    public Animator?[] GlassAnimator = new Animator?[2];

    /// <summary>Element 0 is the dusty texture of the dusty-phone level.</summary>
    public Texture2D?[] painttexture = [];
    public Texture? MobilePlaneTexture;
    public Texture? MobileBaseTexture;
    public Texture? TextureOfTextureBox;

    /// <summary>True while an animation event has paused the phone so that a drag drives it.</summary>
    public bool CanAnimateByCode;
    public int PressMachineTypeIndex;
    public int PopitIndex;

    public List<Textures> TexturesList = new();
    public List<Colors> Colors = new();
    public List<Texture?> GirlTexure = new();
    public List<Texture?> GirlLipstickTexure = new();
    public List<Texture?> GirlEyeBroTexure = new();
    public InteractiveRippleController? ColorChanger;
    public InteractiveRippleController? GirlColorChanger;

    protected override void Awake()
    {
        if (!SingleInstance.TryClaim(this)) Destroy(this);
    }

    protected override void OnDestroy() => SingleInstance.Release(this);

    // Camera: a snap sets the pose at once; a move glides there over a second.
    public void Startfunction() => SnapCamera(cameraMobilePos);
    public void CamToMobilePos() => MoveCamera(cameraMobilePos);
    public void CamTostartMobilePos() => MoveCamera(CamToStartMobileAnim);
    public void CamToEndMobilePos() => MoveCamera(cameraEndMobilePos);
    public void CamReset() => MoveCamera(cameraBasePos);
    public void CamMoveLeft() => MoveCamera(cameraLeftPos);
    public void CamMoveRight() => MoveCamera(cameraRightPOs);
    public void CamToGirl() => SnapCamera(cameraToGirlPos);
    public void CamZoomToGirl() => MoveCamera(cameraZoomToGirl);
    public void CamZoomTobase() => MoveCamera(cameraZoomToBasePos);
    public void CamZoomToMachine() => MoveCamera(MachineMakingPos);
    public void CamToMachineLook() => MoveCamera(MachineLook);
    public void CamToJeckMobilePos() => MoveCamera(cameraToJeckPos);
    public void CamToTextureBoxPos() => MoveCamera(cameraToTextureBox);
    public void CamToAirPodPos() => MoveCamera(CamtoAirBuds);
    public void CamZoomToAirPodPos() => MoveCamera(CamZoomtoAirBuds);

    private void SnapCamera(GameObject? station)
    {
        if (baseCamera is null || !baseCamera || station is null || !station) return;
        baseCamera.Transform.SetPositionAndRotation(station.Transform.Position, station.Transform.Rotation);
    }

    /// <summary>Glides the camera to a station over a second; a new move does not stop one still running.</summary>
    private void MoveCamera(GameObject? station)
    {
        if (baseCamera is null || !baseCamera || station is null || !station) return;
        baseCamera.Transform.MoveToMarker(station.Transform);
    }

    public void SpawnMobilePrefeb()
    {
        if (MobilePrefeb is null || !MobilePrefeb) return;
        SpawnedMobilePrefeb = Instantiate(MobilePrefeb);
    }

    public void GameStartAnim() => PlayPhone(MobileStartAnim);
    public void GameEndAnim() => PlayPhone(MobileEndAnim);
    public void GameEndAnimAtGlassChanging() => PlayPhone(MobileEndAnimByGlass);
    /// <summary>
    /// Closes a level: the phone's closing clip, whose end event runs the completion. A level played
    /// with the phone put away (the makeup levels) has no clip to wait for, so it completes at once.
    /// </summary>
    public void MobileRotateAnim()
    {
        if (SpawnedMobilePrefeb is { } phone && phone && !phone.ActiveSelf) EndWholeActivity();
        else PlayPhone(MobileEndRotateAnim);
    }
    public void ReSetPhoneCase() => PlayPhone(MobileResetAnim);
    public void StartJeckAnim() => PlayPhone(MobileToJeckPos);
    public void EndJeckAnim() => PlayPhone(JackToMobilePos);
    public void StartGlassChangerAnim() => PlayPhone(MobileTOGlasChangingMod);
    public void TextureBoxPlayCompleteAnim() => PlayPhone(MobileToTextureBoxAnim);

    public void StartAcrylic()
    {
        if (MobileChildAnimator) MobileChildAnimator.Play(AcrylicColrSelection);
    }

    /// <summary>
    /// A step may end while the phone still waits for the player's drag: the dip offers done on a timer,
    /// not when the phone is out of the tub, and a person lifts the finger between strokes. The clip then
    /// runs out by itself, so its own closing events hand the phone and the camera back; left paused,
    /// every later clip of the phone would play at speed 0 and the closing spin would never end.
    /// </summary>
    public void LetPausedPhoneRunOn()
    {
        if (CanAnimateByCode && MobileAnimator && MobileAnimator.Speed == 0f) MobileAnimator.Speed = 1f;
    }

    public void StopMobileAnimator() => SetSpeed(MobileAnimator, 0f);
    public void PlayMobileAnimator() => SetSpeed(MobileAnimator, 1f);
    public void StopMobileChildAnimator() => SetSpeed(MobileChildAnimator, 0f);
    public void PlayMobileChildAnimator() => SetSpeed(MobileChildAnimator, 1f);

    public void RemoveGlassProcess()
    {
        foreach (var glass in GlassAnimator) SetSpeed(glass, 1f);
    }

    private void PlayPhone(string state)
    {
        if (MobileAnimator) MobileAnimator.Play(state);
    }

    private static void SetSpeed(Animator? animator, float speed)
    {
        if (animator) animator.Speed = speed;
    }

    public void saveMat() { }

    /// <summary>Every part of the phone takes paint again.</summary>
    public void MakePaintAble()
    {
        foreach (var part in mobileParts)
        {
            if (part is null || !part) continue;
            if (part.GetComponent<Paintable>() is { } paintable) paintable.Enabled = true;
            foreach (var texture in part.GetComponents<PaintableTexture>()) texture.Enabled = true;
        }
    }

    /// <summary>Covers the phone in dust: the dusty texture becomes what the player cleans away, under a yellow tint.</summary>
    public void MobileMakedusty(Texture2D? dustyTexture, Texture? MobilePreviousTexture)
    {
        foreach (var part in mobileParts)
        {
            if (part is null || !part) continue;
            if (part.GetComponent<Paintable>() is { } paintable) paintable.Enabled = false;
            var paint = part.GetComponent<PaintableTexture>();
            if (paint is not null) paint.Enabled = false;
            if (part.GetComponent<Renderer>() is { SharedMaterials.Count: > 0 } renderer)
            {
                var materials = renderer.Materials;
                if (materials.Count > 1) materials[1].MainTexture = dustyTexture;
                materials[0].Color = DustyTint;
            }
            if (part.GetComponent<CoverageCounter>() is { } counter) counter.Reference = dustyTexture;
            if (paint is not null) paint.Source = dustyTexture;
            MakePaintAble();
        }
    }

    public void RemoveBrushworkFromMobile()
    {
        if (baseCamera && baseCamera.GetComponent<CameraTouchPainter>() is { } painter) painter.Enabled = false;
    }

    /// <summary>The end of an activity: celebration, then the day's progress at 1 s, then the picture at 1.5 s.</summary>
    public IEnumerator completetionProcess()
    {
        if (baseCamera)
            for (int i = 0; i < 2 && i < baseCamera.Transform.ChildCount; i++) baseCamera.Transform.GetChild(i).GameObject.SetActive(true);
        yield return OneSecond;
        ReSetPhoneCase();
        UiManager.Instance?.flashON();
        levelUpdate();
        yield return HalfSecond;
        MakeSS();
    }

    public void EndWholeActivity() => StartCoroutine(completetionProcess());

    public void ActivityComplete()
    {
        if (SoundManagerTwirlo_9.instance is { } sounds) sounds.PlaySingle(sounds.EndingFlash);
        vibratoins.Instance?.Vibrate();
        var ui = UiManager.Instance;
        ui?.flashON();
        if (baseCamera && baseCamera.GetComponent<Camera>() is { } cam) cam.Enabled = false;
        MakeSS();
        ui?.finishPanelFunction();
    }

    public void ActivityDoneAndUpdate() => ShowLevelUp();

    public IEnumerator EnableEnding()
    {
        yield return OneSecond;
        ShowLevelUp();
    }

    private static void ShowLevelUp()
    {
        if (UiManager.Instance is { LevelUpBtn: { } button } && button) button.SetActive(true);
    }

    public void MakeSS()
    {
        if (!SSCamera) return;
        // A makeup level's result is her face, not the empty mat where the phone lies on other days.
        if (GirlCharacter.Instance is { InPlay: true } && GirlColorChanger is { } face && face) FacePicture(SSCamera.Transform, face.Transform);
        SSCamera.SetActive(true);
    }

    /// <summary>The picture camera before her face, framing her head and hair; her face looks along her figure's −Z.</summary>
    private static void FacePicture(Transform camera, Transform face)
    {
        var front = Vector3.Normalize(face.TransformDirection(new Vector3(0f, 0f, -1f)));
        var head = face.Position - front * GirlFaceDepth + new Vector3(0f, 0.1f, 0f);
        camera.Position = head + front * PictureDistance;
        camera.LookAt(head);
    }

    private const float GirlFaceDepth = 0.55f, PictureDistance = 3.4f;

    public void LevelRestart()
    {
        if (LevelManager.Instance is { } sequencer)
        {
            sequencer.value = 0;
            sequencer.ReMovePreviousActivity();
        }
        if (SpawnedMobilePrefeb is not null) Destroy(SpawnedMobilePrefeb);
        CamToGirl();
        UiManager.Instance?.RestartUI();
    }

    /// <summary>Runs once per finished activity: counts it, fills the percentage and, on the day's last one, ends the day.</summary>
    public void levelUpdate()
    {
        if (UiManager.Instance is not { } ui)
        {
            Engine.Log.Error("levelUpdate: the menu controller is missing; the day's progress is not counted");
            return;
        }
        AnalyticsManager.TriggerFirebaseEvent(AnalyticsManager.DayActivityName("Completed"));
        if (!CountActivity(ui)) ui.finishPanelFunction();
    }

    /// <summary>
    /// Counts a finished activity and its share of the next model, and on the day's last one ends the day:
    /// the new-model panel, the next day with its number of activities. True when the day ended.
    /// </summary>
    public bool CountActivity(UiManager ui)
    {
        var prefs = Engine.Prefs;
        int day = prefs.GetInt(ui.Days, 1);
        bool dayOver;
        // The day's counters land together: a crash between them would leave a day counted twice or an
        // activity counted with its day never ended.
        using (var batch = prefs.BeginBatch())
        {
            int done = MathUtil.AddSaturating(prefs.GetInt(ui.ActivityPlayNumber, 0), 1);
            prefs.SetInt(ui.ActivityPlayNumber, done);
            int perDay = prefs.GetInt(ui.NumberOfActivities, 0);
            // Integer division on purpose: three activities fill 33, 66, 99 — the day's end resets it anyway.
            if (perDay > 0) prefs.SetInt(ui.percentageOfNewItemFill, MathUtil.AddSaturating(prefs.GetInt(ui.percentageOfNewItemFill, 0), 100 / perDay));
            dayOver = done >= perDay;
            if (dayOver)
            {
                AnalyticsManager.TriggerFirebaseEvent($"D{day}_Completed");
                ui.NewActivityUnlock();
                prefs.SetInt(ui.Days, MathUtil.AddSaturating(day, 1));
                prefs.SetInt(ui.percentageOfNewItemFill, 0);
                prefs.SetInt(ui.ActivityPlayNumber, 0);
                int played = MathUtil.AddSaturating(prefs.GetInt(ui.PlayedDays, 0), 1);
                prefs.SetInt(ui.PlayedDays, played);
                prefs.SetInt(ui.NumberOfActivities, ActivitiesForDay(played));
            }
            batch.Commit();
        }
        return dayOver;
    }

    /// <summary>Days 2 and 3 have two activities, day 4 three, later days one to four at random.</summary>
    private int ActivitiesForDay(int playedDays) => playedDays switch
    {
        <= 2 => 2,
        3 => 3,
        _ => Engine.Random.Range(1, 5),
    };

    /// <summary>Reward of the new-model video: unlocks the model on offer and makes it the one in use.</summary>
    public void UnlockMobile(string eventValue)
    {
        var ui = UiManager.Instance;
        if (StartManager.Instance is { } catalogue)
        {
            // The unlock, the next offer and the model in use land together.
            using var batch = Engine.Prefs.BeginBatch();
            bool unlocked = catalogue.UnlockNewMobile();
            catalogue.AsignLockAndUnLockMobiles();
            ui?.SelectNextModel();
            if (unlocked) catalogue.UpdateMobileNumber(catalogue.NewMobileIndex);
            batch.Commit();
        }
        if (ui is null) return;
        if (ui.NewItemPanel is { } newItem && newItem) newItem.SetActive(false);
        ui.finishPanelFunction();
        if (ui.WatchVideoPanel is { } video && video) video.SetActive(false);
    }
}
