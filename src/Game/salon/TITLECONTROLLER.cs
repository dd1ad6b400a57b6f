using System.Collections;
using System.Numerics;
using Game.audio;
using Game.core;
using Platform.Animation;
using Platform.Rendering;
using Platform.Scene;
using Platform.Timing;
using Platform.Tweening;

namespace Game.salon;

/// <summary>
/// The salon's title: the doll in a dress and hairdo drawn anew at every start, the title music, and
/// the Play button that moves the camera down to the manicure station.
/// </summary>
public sealed class TITLECONTROLLER : Behaviour
{
    /// <summary>The doll's two dances: the first when the bar is full, the second just before Play shows.</summary>
    public const string FirstDance = "dance1";
    public const string SecondDance = "dance2";
    public const int Outfits = 8;
    public const float DanceSeconds = 3f;
    public const float PlaySeconds = 0.5f;
    public const string MusicKey = "Music";

    private const float CameraSeconds = 1f;
    private static readonly Vector3 StationPosition = new(-0.851f, 4.321f, 1.72f);
    private static readonly Vector3 StationAngles = new(61.198f, 0f, 0f);

    public static TITLECONTROLLER? instance => SingleInstance.Get<TITLECONTROLLER>();

    public GameObject?[] titlepanel = [];
    public GameObject? scenepanel;
    public GameObject? playbtn;
    public GameObject? doll;
    public Texture2D?[] dolldresses = [];
    public Texture2D?[] dollhairs = [];
    public Material? dolldress;
    public Material? dollhair;

    protected override void Awake()
    {
        if (!SingleInstance.TryClaim(this)) Destroy(GameObject);
    }

    protected override void OnDestroy() => SingleInstance.Release(this);

    protected override void Start()
    {
        if (SoundManager.instance is { } sounds)
        {
            sounds.ChangeBackgroundMusic(sounds.titleBGM);
            if (MusicOn) sounds.PlayBackgroundMusic();
        }
        int dress = Engine.Random.Range(0, Outfits);
        int hair = Engine.Random.Range(0, Outfits);
        if (dolldress is not null) dolldress.MainTexture = dolldresses[dress];
        if (dollhair is not null) dollhair.MainTexture = dollhairs[hair];
    }

    /// <summary>Stored "Music" 0 is on; anything else keeps the salon quiet.</summary>
    public static bool MusicOn => Platform.Engine.Current.Prefs.GetInt(MusicKey) == 0;

    /// <summary>The bar is full: the doll dances on for a while before Play is offered.</summary>
    public void delayer() => StartCoroutine(RevealPlay());

    private IEnumerator RevealPlay()
    {
        yield return new WaitForSecondsRealtime(DanceSeconds);
        Dance(SecondDance);
        yield return new WaitForSeconds(PlaySeconds);
        playbtn.SetActiveIfAlive(true);
    }

    public void Dance(string state)
    {
        if (doll && doll.GetComponent<Animator>() is { } animator) animator.Play(state);
    }

    public void playbutton()
    {
        var sounds = SoundManager.instance;
        sounds?.PlaySingle(sounds.btnsound);
        if (sounds is not null)
        {
            sounds.ChangeBackgroundMusic(sounds.IngameBG);
            if (MusicOn) sounds.PlayBackgroundMusic();
        }
        VibrationManager.instance?.Vibrate();
        foreach (var panel in titlepanel) panel.SetActiveIfAlive(false);
        scenepanel.SetActiveIfAlive(true);
        if (Camera.Main is { } camera)
        {
            camera.Transform.LocalMoveTo(StationPosition, CameraSeconds);
            camera.Transform.LocalRotateTo(StationAngles, CameraSeconds);
        }
        doll.SetActiveIfAlive(false);
    }
}
