/*
 * Builds two game objects at start-up, one per sound manager, wired entirely in code. Both public
 * methods run in the same order: create the object, add the manager, add its audio sources through
 * Channel, fill its clip fields from a static clip class, then load one clip into the music
 * source. Nothing is cached here, so a second call makes a second object and manager.
 * StartupScene.Build calls each method once and ignores the returned manager.
 */
using Game.audio;
using Platform.Audio;
using Platform.Scene;

namespace Game.Content.Sounds;

/// <summary>
/// The two sound managers as the start-up scene holds them: each on its own object with its channels
/// and every clip it names. Channels start quiet and are started only by the game's calls; the music
/// channels hold their first loop (the menu's, the salon title's) ready to play.
/// </summary>
public static class SoundManagerObjects
{
    /// <summary>
    /// Returns the manager with its four sources and its clip fields set. The manager is added
    /// before any of them is assigned, so code of its own that runs during AddComponent can't yet
    /// see the values set here.
    /// </summary>
    public static SoundManagerTwirlo_9 CreatePhoneGame()
    {
        var go = new GameObject("SoundManagerTwirlo_9");
        var m = go.AddComponent<SoundManagerTwirlo_9>();
        // The sources sit on one object and have the same type, so only these fields tell them
        // apart. This one plays a clip once; the other three repeat until stopped.
        m.efxSource = Channel(go, loop: false);
        m.musicSource = Channel(go, loop: true);
        m.efxBackgrondSource = Channel(go, loop: true);
        m.efxBackgrondSource2 = Channel(go, loop: true);

        m.click = PhoneGameClips.Click();
        m.PlayBtn = PhoneGameClips.PlayBtn();
        m.COINS = PhoneGameClips.Coins();
        m.Mixing = PhoneGameClips.Mixing();
        m.TubeSqueez = PhoneGameClips.TubeSqueez();
        m.BG1 = PhoneGameClips.BG1();
        m.BG2 = PhoneGameClips.BG2();
        m.objMoving = PhoneGameClips.ObjMoving();
        m.EndingFlash = PhoneGameClips.EndingFlash();
        m.GlassChanger = PhoneGameClips.GlassChanger();
        m.StickerClick = PhoneGameClips.StickerClick();
        m.PlaceKeyChain = PhoneGameClips.PlaceKeyChain();
        m.DipSound = PhoneGameClips.DipSound();
        m.Pouring = PhoneGameClips.Pouring();
        m.knifecutting = PhoneGameClips.KnifeCutting();
        m.rubbing = PhoneGameClips.Rubbing();
        m.itemDrop = PhoneGameClips.ItemDrop();
        m.juicerLoop = PhoneGameClips.JuicerLoop();
        m.capOpen = PhoneGameClips.CapOpen();
        m.itempicked = PhoneGameClips.ItemPicked();
        m.itemdropiniquid = PhoneGameClips.ItemDropInLiquid();
        m.HeatingSound = PhoneGameClips.HeatingSound();
        m.NewActivity = PhoneGameClips.NewActivity();
        m.MaskEffect = PhoneGameClips.MaskEffect();
        m.Wrongsound = PhoneGameClips.Wrongsound();
        m.starSound = PhoneGameClips.StarSound();
        m.FinalApearance = PhoneGameClips.FinalApearance();
        m.Particles = PhoneGameClips.Particles();
        m.Dialouge = PhoneGameClips.Dialouge();
        m.POP = PhoneGameClips.POP();

        // Must follow the BG1 assignment above, since the source takes whatever the field holds at
        // this moment. BG2 is only stored on the manager.
        m.musicSource.Clip = m.BG1;
        return m;
    }

    public static SoundManager CreateSalon()
    {
        var go = new GameObject("SoundManager");
        var m = go.AddComponent<SoundManager>();
        m.efxSource = Channel(go, loop: false);
        m.efxBackgrondSource = Channel(go, loop: true);
        m.BackgroundmusicSource = Channel(go, loop: true);

        m.btnsound = SalonClips.Btnsound();
        m.nailrermove = SalonClips.NailRemove();
        m.NailcolorDone = SalonClips.NailcolorDone();
        m.GlueDrop = SalonClips.GlueDrop();
        m.stcikerremove = SalonClips.StickerRemove();
        m.nailscratch = SalonClips.NailScratch();
        m.nailblend = SalonClips.NailBlend();
        m.machine = SalonClips.Machine();
        m.appear = SalonClips.Appear();
        m.end = SalonClips.End();
        m.Shine = SalonClips.Shine();
        m.IngameBG = SalonClips.IngameBG();
        m.titleBGM = SalonClips.TitleBGM();
        // The three star clips come from one method, told apart by the number passed, 1 to 3.
        m.Star1 = SalonClips.Star(1);
        m.Star2 = SalonClips.Star(2);
        m.Star3 = SalonClips.Star(3);
        m.UnlockSound = SalonClips.UnlockSound();
        m.InsufficientCash = SalonClips.InsufficientCash();
        m.SelectionSound = SalonClips.SelectionSound();
        m.BonusSound = SalonClips.BonusSound();
        m.MultiplierSound = SalonClips.MultiplierSound();
        m.Paintsound = SalonClips.Paintsound();

        // Needs titleBGM to be set already. IngameBG stays on the manager until something else
        // puts it on a source.
        m.BackgroundmusicSource.Clip = m.titleBGM;
        return m;
    }

    /// <summary>
    /// Adds a new source on each call, even to the same object, so every channel keeps its own clip
    /// and loop setting.
    /// </summary>
    private static AudioSource Channel(GameObject go, bool loop)
    {
        var source = go.AddComponent<AudioSource>();
        source.PlayOnAwake = false;
        source.Loop = loop;
        return source;
    }
}
