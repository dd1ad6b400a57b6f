using Game.audio;
using Game.core;
using Game.services;
using Platform.Gestures;
using Platform.Painting;
using Platform.Physics;
using Platform.Rendering;
using Platform.Scene;

namespace Game.activities.phone;

/// <summary>
/// The decal step: the tray's spawner puts a copy of the touched decal under the finger, and when the
/// finger lifts over the phone the decal is stuck to the phone's back and masked to its outline.
/// </summary>
public sealed class DecalManger : Behaviour
{
    private const float RayLength = 100f;

    public static DecalManger? Instance => SingleInstance.Get<DecalManger>();

    /// <summary>The decal being placed: the one the tray spawned last.</summary>
    public GameObject? image;

    /// <summary>The hint, gone at the first release of a press that was the player's, not an ad's.</summary>
    public GameObject? indication;

    /// <summary>Stickers stuck down in this step, settled when it ends so later steps reach the phone under them.</summary>
    private readonly List<Sticker> _placed = new();

    /// <summary>The sticker whose frame shows: the last one stuck down or pressed.</summary>
    private Sticker? _selected;

    /// <summary>The press being released began on a sticker: a resize or a delete, not a drop.</summary>
    private bool _pressOnSticker;

    /// <summary>The press being released came a moment after an ad: it was aimed at the ad, so the hint stays.</summary>
    private bool _pressWasTheAds;

    private bool _painterWasOn;

    protected override void Awake()
    {
        if (!SingleInstance.TryClaim(this))
        {
            Destroy(this);
            return;
        }
        if (GameObject.Name == "PaintDecal(Clone)") AnalyticsManager.TriggerFirebaseEvent(AnalyticsManager.DayActivityName("PaintDecal_Started"));
    }

    protected override void OnDestroy() => SingleInstance.Release(this);

    // The camera's own painter would paint the phone wherever a decal is dropped; it is off while decals are
    // placed. Afterwards it is as the step found it: switched on here, it would paint under every later finger.
    protected override void OnEnable()
    {
        if (CameraPainter() is not { } painter) return;
        _painterWasOn = painter.Enabled;
        painter.Enabled = false;
    }

    protected override void OnDisable()
    {
        if (_painterWasOn && CameraPainter() is { } painter) painter.Enabled = true;
        _painterWasOn = false;
        foreach (var sticker in _placed)
            if (sticker) sticker.Settle();
        _placed.Clear();
        _selected = null;
    }

    private static CameraTouchPainter? CameraPainter() =>
        GameManger.Instance is { baseCamera: { } cam } && cam ? cam.GetComponent<CameraTouchPainter>() : null;

    /// <summary>
    /// Wired to the tray's finger event: the spawner has just recorded the copy it made, in the record
    /// the tray's spawners share inside this step.
    /// </summary>
    public void click(Finger fingerData)
    {
        if (UiManager.Instance is { LevelUpBtn: { } button } && button) button.SetActive(true);
        image = GetComponentInChildren<SpawnRecord>(true)?.Last;
    }

    protected override void Update()
    {
        if (Engine.Input.GetMouseButtonDown(0))
        {
            _pressOnSticker = SelectPressedSticker();
            _pressWasTheAds = !PhoneStep.PressIsPlay();
        }
        if (!Engine.Input.GetMouseButtonUp(0)) return;
        if (indication && !_pressWasTheAds) indication.SetActive(false);
        bool onSticker = _pressOnSticker;
        _pressOnSticker = false;
        // A release over a button (the HUD's level-up lies over the phone) is the button's, and one that
        // ends a resize or a delete is the sticker's: the last decal stays where the player put it.
        if (onSticker || PhoneStep.UiHasPointer()) return;
        Placement();
    }

    /// <summary>Shows the frame of the sticker under a press, if any; true when there was one.</summary>
    private bool SelectPressedSticker()
    {
        if (Camera.Main is not { } cam) return false;
        if (!Physics.Raycast(cam.ScreenPointToRay(Engine.Input.MousePosition), out var hit, RayLength, 1 << Sticker.Layer)) return false;
        if (hit.Collider.GetComponentInParent<Sticker>() is not { } sticker) return false;
        Select(sticker);
        return true;
    }

    private void Select(Sticker sticker)
    {
        if (_selected && _selected != sticker) _selected.ShowFrame(false);
        sticker.ShowFrame(true);
        _selected = sticker;
    }

    private void Placement()
    {
        if (Camera.Main is not { } cam) return;
        // Stuck-down stickers are skipped: a decal dropped over one lands on the phone under it.
        if (!Physics.Raycast(cam.ScreenPointToRay(Engine.Input.MousePosition), out var hit, RayLength, Physics.DefaultRaycastLayers & ~(1 << Sticker.Layer))) return;
        if (!hit.Collider.CompareTag("RaycastCollider") || image is null || !image) return;

        // Fixed now: the finger no longer carries it, even if the drag would run later this frame.
        image.GetComponent<DragTranslate>()?.EndDrag();
        var decal = image.Transform;
        decal.Position = hit.Point;
        if (decal.ChildCount > 0 && decal.GetChild(0).ChildCount > 0) decal.GetChild(0).GetChild(0).GameObject.SetActive(true);
        if (GameManger.Instance is { mobileParts: { Length: > 1 } parts } && parts[1] is { } back && back) decal.SetParent(back.Transform, true);
        if (image.GetComponent<StickerManager>() is { sticker: { } picture } && picture && picture.GetComponent<SpriteRenderer>() is { } sprite)
            sprite.SortingOrder = 1;
        for (int i = 0; i < decal.ChildCount; i++)
        {
            var child = decal.GetChild(i);
            MaskToPhone(child);
            for (int j = 0; j < child.ChildCount; j++) MaskToPhone(child.GetChild(j));
        }
        if (image.GetComponent<Sticker>() is { } sticker)
        {
            // Only the first drop sticks it down; a later release that moves it keeps its size.
            if (!_placed.Contains(sticker))
            {
                sticker.Place();
                _placed.Add(sticker);
            }
            Select(sticker);
        }

        var sounds = SoundManagerTwirlo_9.instance;
        sounds?.PlaySingle(sounds.StickerClick);
        vibratoins.Instance?.Vibrate();
    }

    private static void MaskToPhone(Transform t)
    {
        if (t.GetComponent<SpriteRenderer>() is { } sprite) sprite.MaskInteraction = SpriteMaskInteraction.VisibleInsideMask;
    }
}
