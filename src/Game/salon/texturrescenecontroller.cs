using System.Collections;
using System.Numerics;
using Game.core;
using Platform.Animation;
using Platform.Painting;
using Platform.Particles;
using Platform.Rendering;
using Platform.Scene;
using Platform.Timing;
using Platform.Tweening;

namespace Game.salon;

/// <summary>
/// The stencil-sheet step: a sheet slides onto the nail, a polish is picked and brushed through the
/// sheet's cut-outs; once the pattern shows, the next button lets the player peel the sheet away with a
/// swipe, and past half way it comes off by itself.
/// </summary>
public sealed class texturrescenecontroller : Behaviour
{
    public const string PeelState = "stickeranimation";
    public const string HoldState = "Sticker_anim";
    public const float SlideSeconds = 2f;
    public const float BottleSeconds = 2f;

    /// <summary>How much of the pattern must show through before the sheet may be peeled.</summary>
    public const float PrintedEnough = 0.6f;

    /// <summary>Seconds of brushing that print nothing more before the peel is offered all the same.</summary>
    public const float StalledSeconds = 2.5f;

    private static readonly Vector3 SheetOnNail = new(-0.076f, -0.613f, 0.01f);

    public static texturrescenecontroller? instance => SingleInstance.Get<texturrescenecontroller>();

    public GameObject? activitypanel;
    public GameObject? stickerpanel;
    public Texture2D?[] stickers = [];
    public Texture2D?[] materialstickers = [];
    public GameObject? PaintableSticker;
    public GameObject? sticker;
    public GameObject? stickerparent;
    public GameObject? nailpoliselector;
    public GameObject? nailpolish;
    public GameObject? nailpolishcap;
    public Material?[] nailpolishcolor = [];
    public Animator? nailanim;
    public GameObject? nailparent;
    public GameObject? painter;
    public GameObject? paintspherepainter;
    public BlendMode blendMode;
    public Material? basematerial;
    public Platform.Core.Color activecolor;
    public Platform.Core.Color resetcolor = Platform.Core.Color.White;
    public Texture2D? activetexture;
    public int activeindex;
    public Platform.Core.Color nailactivecolor;
    public GameObject? nextblend;
    public bool stickerblend;
    public Animator? stickeranim;
    public ParticleSystem? shiningparticles;
    public bool StickerPaint;

    /// <summary>Counts how much of the nail already shows the print, against the print it would show.</summary>
    public CoverageCounter? printed;

    // Each of these moves on once per step: the sheet, the next button, the end.
    private bool _sheetChosen, _nextOffered, _finished;
    private Texture2D? _print;

    /// <summary>The share of the nail that already matched the print before any brushing (all but the pattern).</summary>
    private float _untouched;
    private float _patternShare;
    private float _bestPrinted, _stalled;

    protected override void Awake()
    {
        if (!SingleInstance.TryClaim(this)) Destroy(GameObject);
    }

    protected override void OnDestroy()
    {
        if (basematerial is not null) basematerial.Color = resetcolor;
        SingleInstance.Release(this);
    }

    public void texturescene()
    {
        if (CoverStepEntry.Open(basematerial, activitypanel, stickerpanel) is { } colour) activecolor = colour;
    }

    public void textureSelect(int index)
    {
        if (_sheetChosen || index < 0 || index >= stickers.Length) return;
        _sheetChosen = true;
        SalonFeedback.Button();
        Picture(PaintableSticker, stickers[index]);
        stickerpanel.SetActiveIfAlive(false);
        stickerparent.SetActiveIfAlive(true);
        nailpoliselector.SetActiveIfAlive(true);
        blendMode = BlendMode.ReplaceWithTexture(materialstickers[index], Platform.Core.Color.White, BlendMode.AllChannels);
        Picture(sticker, stickers[index]);
        activetexture = materialstickers[index];
        activeindex = index;
        if (PaintableSticker)
        {
            PaintableSticker.SetActive(true);
            PaintableSticker.Transform.LocalMoveTo(SheetOnNail, SlideSeconds);
        }
    }

    public void SelectNailcolor(int index)
    {
        if (!_sheetChosen || _nextOffered || index < 0 || index >= nailpolishcolor.Length || nailpolishcolor[index] is not { } polish) return;
        SalonFeedback.Button();
        nailactivecolor = polish.Color;
        // What the nail shows once brushed through the sheet: its paint, with the pattern in the polish.
        _print = Print(CoverPaint(), activetexture, nailactivecolor);
        blendMode = BlendMode.ReplaceWithTexture(_print, Platform.Core.Color.White, BlendMode.AllChannels);
        if (printed is not null)
        {
            printed.Reference = _print;
            _untouched = printed.Ratio;
            _patternShare = PatternShare(CoverPaint(), activetexture);
        }
        if (nailanim)
        {
            nailanim.Enabled = true;
            nailpolish.SetActiveIfAlive(true);
            nailanim.Play(paintscenecontroller.OpenState);
        }
        if (nailpolishcap && nailpolishcap.GetComponentInChildren<SkinnedMeshRenderer>(true) is { } cap) cap.SharedMaterial = polish;
        if (paintspherepainter && paintspherepainter.GetComponent<SphereBrush>() is { } brush)
        {
            brush.Color = Platform.Core.Color.White;
            brush.BlendMode = blendMode;
        }
        if (sticker && sticker.GetComponentInChildren<Renderer>(true) is { Material: { } sheet }) sheet.Color = nailactivecolor;
        nailpoliselector.SetActiveIfAlive(false);
        StartCoroutine(OpenBottle());
    }

    private IEnumerator OpenBottle()
    {
        yield return new WaitForSecondsRealtime(BottleSeconds);
        if (nailanim)
        {
            nailanim.Play(HoldState);
            nailanim.Speed = 0f;
        }
        if (nailpolishcap && nailparent) nailpolishcap.Transform.SetParent(nailparent.Transform, worldPositionStays: true);
        if (nailpolishcap) nailpolishcap.SetActive(true);
        if (nailparent && nailparent.GetComponent<nailpolishcontroller>() is { } follow) follow.Enabled = true;
        paintspherepainter.SetActiveIfAlive(true);
        painter.SetActiveIfAlive(true);
        StickerPaint = true;
    }

    protected override void Update()
    {
        // The next button once enough of the pattern shows through.
        if (StickerPaint && !_nextOffered && (Printed >= PrintedEnough || BrushedOut()))
        {
            _nextOffered = true;
            nextblend.SetActiveIfAlive(true);
        }
        // Until half way the sheet peels only while the finger swipes it.
        if (stickerblend && stickeranim) stickeranim.Speed = Engine.Input.GetMouseButton(0) && Engine.Input.MouseDelta != Vector2.Zero ? 1f : 0f;
    }

    /// <summary>
    /// True once brushing has printed nothing more for <see cref="StalledSeconds"/> of brushing: what is
    /// left of the print lies where the brush cannot take it (parts of the nail the polish step left bare
    /// under a pattern in the same polish), and the player who keeps brushing is offered the peel.
    /// </summary>
    private bool BrushedOut()
    {
        float now = Printed;
        if (now > _bestPrinted + 0.005f)
        {
            _bestPrinted = now;
            _stalled = 0f;
        }
        else if (Engine.Input.GetMouseButton(0)) _stalled += Engine.Time.DeltaTime;
        return _stalled >= StalledSeconds;
    }

    /// <summary>
    /// How much of the pattern shows through so far, 0 to 1. A polish the nail already wears prints little
    /// the eye could see: when the print would change less than a quarter of the pattern's texels (what is
    /// left is often a thin edge at the tip no brush reaches) it counts as printed, or the peel would never
    /// be offered.
    /// </summary>
    public float Printed
    {
        get
        {
            if (printed is null) return 0f;
            float left = 1f - _untouched;
            if (left <= _patternShare * LittleLeft || left <= 1e-3f) return 1f;
            return (printed.Ratio - _untouched) / left;
        }
    }

    /// <summary>The share of the pattern that must still differ from the nail for the print to count as work.</summary>
    private const float LittleLeft = 0.25f;

    public void nextblendbutton()
    {
        if (!_nextOffered || stickerblend || _finished) return;
        PaintableSticker.SetActiveIfAlive(false);
        nextblend.SetActiveIfAlive(false);
        nailpoliselector.SetActiveIfAlive(false);
        painter.SetActiveIfAlive(false);
        paintspherepainter.SetActiveIfAlive(false);
        nailpolish.SetActiveIfAlive(false);
        if (nailparent && nailparent.GetComponent<nailpolishcontroller>() is { } follow) follow.Enabled = false;
        nailpolishcap.SetActiveIfAlive(false);
        sticker.SetActiveIfAlive(true);
        stickerblend = true;
        if (stickeranim)
        {
            stickeranim.Enabled = true;
            stickeranim.Play(PeelState);
            stickeranim.Speed = 0f;
        }
        if (gamecontroller.instance is { indications: { Length: > 2 } hints }) hints[2].SetActiveIfAlive(true);
        SalonFeedback.Button();
    }

    /// <summary>Half way off (the sheet's own event, through the relay): the peel runs on by itself.</summary>
    public void StickerAutomater()
    {
        if (Game.audio.SoundManager.instance is { } sounds) sounds.PlaySingle(sounds.Shine);
        stickerblend = false;
        if (stickeranim) stickeranim.Speed = 1f;
    }

    /// <summary>The sheet is off: the step is done, and the station's next button shows.</summary>
    public void finisher()
    {
        if (_finished) return;
        _finished = true;
        StickerPaint = true;
        stickerparent.SetActiveIfAlive(false);
        if (shiningparticles) shiningparticles.Play();
        SalonFeedback.StepEnd();
        stickerblend = false;
        if (gamecontroller.instance is { } shared)
        {
            if (shared.indications.Length > 2) shared.indications[2].SetActiveIfAlive(false);
            shared.nextbutton.SetActiveIfAlive(true);
        }
    }

    private static Texture2D? CoverPaint() =>
        gamecontroller.instance?.activecover is { } cover && cover ? cover.GetComponent<PaintableTexture>()?.PaintTexture : null;

    /// <summary>The nail's paint with the pattern's opaque parts laid on in the polish colour.</summary>
    private static Texture2D? Print(Texture2D? paint, Texture2D? pattern, Platform.Core.Color polish)
    {
        if (paint is null || pattern is null) return null;
        var print = new Texture2D(paint.Width, paint.Height, "Print");
        for (int y = 0; y < paint.Height; y++)
            for (int x = 0; x < paint.Width; x++)
            {
                float a = pattern.GetPixelBilinear((x + 0.5f) / paint.Width, (y + 0.5f) / paint.Height).A;
                print.SetPixel(x, y, Platform.Core.Color.Lerp(paint.GetPixel(x, y), polish, a).WithAlpha(1f));
            }
        print.Apply();
        return print;
    }

    /// <summary>The share of the nail's texels that the pattern covers (its opaque half and more).</summary>
    private static float PatternShare(Texture2D? paint, Texture2D? pattern)
    {
        if (paint is null || pattern is null) return 0f;
        int covered = 0;
        for (int y = 0; y < paint.Height; y++)
            for (int x = 0; x < paint.Width; x++)
                if (pattern.GetPixelBilinear((x + 0.5f) / paint.Width, (y + 0.5f) / paint.Height).A >= 0.5f) covered++;
        return covered / (float)(paint.Width * paint.Height);
    }

    private static void Picture(GameObject? go, Texture2D? picture)
    {
        if (go && go.GetComponentInChildren<Renderer>(true) is { Material: { } material }) material.MainTexture = picture;
    }
}
