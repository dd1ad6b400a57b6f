using System.Collections;
using System.Numerics;
using Game.core;
using Platform.Animation;
using Platform.Core;
using Platform.Painting;
using Platform.Particles;
using Platform.Rendering;
using Platform.Scene;
using Platform.Timing;
using Platform.Tweening;

namespace Game.activities.phone;

/// <summary>
/// The stencil sequence: a random set's base coat, then for each stencil a paintable mask slides onto the
/// cover, the player sprays the stencil's colour through it, and on the next press the shape is baked into
/// a thin layer on the cover while the sheet peels off. The last peel follows the player's downward swipe
/// until the sheet's animation lets it run on; then the cover takes the set's finished texture.
/// </summary>
public sealed class StencilsExtendedController : Behaviour
{
    public const string PeelState = "stickeranimation";
    public const string ToolState = "Sticker_anim";

    /// <summary>Depth between baked layers on the cover.</summary>
    public const float LayerStep = 0.01f;

    /// <summary>The spray's brush radius while the stencils are coloured (the base coat floods instead).</summary>
    public const float SprayRadius = 0.22f;

    /// <summary>Where a mask slides to, in the cover frame; the frame is laid on the cover, so this is its middle.</summary>
    public static readonly Vector3 MaskOnCover = new(-0.076f, -0.494f, 0.01f);

    private const float FloodRadius = 50f;
    private const float MaskSlideSeconds = 2f;
    private const float SwipePeelSpeed = 0.7f;
    private static readonly Color ClearWhite = new(1f, 1f, 1f, 0f);
    private static readonly WaitForSeconds BottleDelay = new(0.1f);
    private static readonly WaitForSecondsRealtime ToolDelay = new(2f);

    public static StencilsExtendedController? instance => SingleInstance.Get<StencilsExtendedController>();

    public Animator? nailanim;

    /// <summary>Carries the decal brush; active while a stencil is painted.</summary>
    public GameObject? painter;

    /// <summary>Carries the sphere brush the bottle sprays with.</summary>
    public GameObject? paintspherepainter;

    public GameObject? particles;
    public Material? basematerial;
    [NonSerializedState] public Color activecolor;

    /// <summary>The sheet's animator; its peel state is <see cref="PeelState"/>.</summary>
    public Animator? stickeranim;

    /// <summary>True while the last sheet peels only as far as the player swipes down.</summary>
    [NonSerializedState] public bool StickerAnimation;

    /// <summary>The stencil sheet that peels off the cover.</summary>
    public GameObject? sticker;

    /// <summary>The mask model, copied for every stencil.</summary>
    public GameObject? PaintableSticker;

    public GameObject? stickerparent;
    public GameObject? nailpolish;
    public GameObject? nailpolishcap;
    public List<Layer1> Layer1 = new();
    [NonSerializedState] public int SelectedStencilIndex;
    [NonSerializedState] public Color nailactivecolor;
    [NonSerializedState] public int CurrentSelectedStencil;

    /// <summary>The next button; the bottle shows it once enough is sprayed.</summary>
    public GameObject? nextStencil;

    [NonSerializedState] public Texture2D? T1;

    /// <summary>The plain sheet; every stencil texture has its size.</summary>
    public Texture2D? t2;

    [NonSerializedState] public bool ExtendedStencil;
    public Material? TransperentMat;

    /// <summary>Depth of the last baked layer; each layer sits one step above the one before.</summary>
    public float prevlayerGameobject;

    [NonSerializedState] public GameObject? ActivePaintablesticker;
    [NonSerializedState] public GameObject? PreviousPaintableObj;

    /// <summary>The swipe hint of the last peel.</summary>
    public GameObject? Indication;

    [NonSerializedState] public bool StencilStart;

    /// <summary>A press of the next button still running; a second press meanwhile would lay a second mask.</summary>
    private bool _pressRunning;

    private Layer1? Set => SelectedStencilIndex >= 0 && SelectedStencilIndex < Layer1.Count ? Layer1[SelectedStencilIndex] : null;

    private Layer2? Current => Set is { } set && CurrentSelectedStencil >= 0 && CurrentSelectedStencil < set.Stencils.Count ? set.Stencils[CurrentSelectedStencil] : null;

    private int StencilCount => Set?.Stencils.Count ?? 0;

    private static GameObject? Bottle => StencilController.Instance?.PaintBottel;

    private static GameObject? Cover => StencilController.Instance?.ActiveCover;

    protected override void Awake()
    {
        if (!SingleInstance.TryClaim(this)) Destroy(GameObject);
    }

    protected override void OnDestroy() => SingleInstance.Release(this);

    public void ExtendedStencilScene()
    {
        ExtendedStencil = true;
        RandomNumberGenerator();
        Bottle.SetActiveIfAlive(true);
        if (Set is { } set)
        {
            activecolor = set.NailColor;
            if (basematerial is not null) basematerial.Color = activecolor;
        }
        Cover.SetActiveIfAlive(true);
        StartCoroutine(SelectBottleColour());
    }

    private IEnumerator SelectBottleColour()
    {
        yield return BottleDelay;
        BottleTool?.BottelSelection(SelectedStencilIndex);
    }

    public void RandomNumberGenerator() => SelectedStencilIndex = Engine.Random.Range(0, Layer1.Count);

    /// <summary>At the last stencil the peel waits for the player's swipe.</summary>
    public void CheckEnd()
    {
        if (CurrentSelectedStencil < StencilCount - 1) return;
        Indication.SetActiveIfAlive(true);
        StickerAnimation = true;
        if (stickeranim) stickeranim.Speed = 0f;
    }

    /// <summary>Lays the current stencil's mask: the plain sheet with the shape cut out slides onto the cover.</summary>
    public void textureSelect()
    {
        T1 = Current?.StencilTexture;
        if (T1 is null || t2 is null || PaintableSticker is null || !PaintableSticker)
        {
            Engine.Log.Error($"StencilsExtendedController: stencil {CurrentSelectedStencil} of set {SelectedStencilIndex} has no mask to lay");
            return;
        }
        var maskTexture = StencilPixels.Mask(T1, t2);
        var mask = Instantiate(PaintableSticker, PaintableSticker.Transform.Parent);
        if (mask.GetComponent<Renderer>()?.SharedMaterial is { } maskMaterial) maskMaterial.MainTexture = maskTexture;
        // A paintable mask takes the spray over its film and its holes alike, as a real sheet does.
        if (mask.GetComponent<PaintableTexture>() is { } film) film.Source = maskTexture;
        mask.SetActive(true);
        mask.Transform.LocalMoveTo(MaskOnCover, MaskSlideSeconds).OnComplete(() => Bottle.SetActiveIfAlive(true));
        ActivePaintablesticker = mask;
        stickerparent.SetActiveIfAlive(true);
        Nailpolishactivator();
    }

    /// <summary>Puts the paint tool, the brushes, the spray and the sheet in the current stencil's colour.</summary>
    public void Nailpolishactivator()
    {
        nailpolish.SetActiveIfAlive(true);
        painter.SetActiveIfAlive(true);
        nailactivecolor = Current?.TextureColor ?? Color.White;
        if (RendererOf(nailpolishcap)?.SharedMaterial is { } cap)
        {
            cap.MainTexture = null;
            cap.Color = nailactivecolor;
        }
        if (SprayBrush is { } brush) brush.Color = nailactivecolor;
        if (particles && particles.GetComponent<ParticleSystem>() is { } spray) spray.StartColor = nailactivecolor;
        if (RendererOf(sticker)?.Material is { } sheet) sheet.Color = nailactivecolor;
        StartCoroutine(ShowTool());
    }

    private IEnumerator ShowTool()
    {
        yield return ToolDelay;
        if (nailanim is null || !nailanim) yield break;
        nailanim.Play(ToolState);
        nailanim.Speed = 0f;
    }

    /// <summary>
    /// The next button. The first press ends the base coat and lays the first mask; every later press bakes
    /// the sprayed stencil into a layer on the cover and peels the sheet. Its two short waits are on the real
    /// clock and resume on the main thread.
    /// </summary>
    public async void nextblendbutton()
    {
        if (_pressRunning) return;
        _pressRunning = true;
        try
        {
            CheckEnd();
            if (!StencilStart) await FirstPress();
            else await LaterPress();
        }
        finally
        {
            _pressRunning = false;
        }
    }

    /// <summary>
    /// Floods the cover in the bottle's colour for a moment, then lays the first mask. The finger is up by
    /// now (it let go of the button), so for the flood the brush paints where it stands rather than under
    /// the finger, or the flood would paint nothing and leave the gaps of the base coat under the masks.
    /// </summary>
    private async Task FirstPress()
    {
        var brush = SprayBrush;
        var followsFinger = brush?.HitMode ?? BrushHitMode.Pointer;
        if (brush is not null) brush.HitMode = BrushHitMode.Transform;
        paintspherepainter.SetActiveIfAlive(true);
        if (brush is not null) brush.Radius = FloodRadius;
        await Engine.Delays.RealSeconds(0.2f);
        // The step may have been handed back while the flood ran.
        if (!this) return;
        paintspherepainter.SetActiveIfAlive(false);
        if (brush)
        {
            brush.Radius = SprayRadius;
            brush.HitMode = followsFinger;
        }
        Bottle.SetActiveIfAlive(false);
        CurrentSelectedStencil = 0;
        textureSelect();
        StencilStart = true;
        if (BottleTool is { } tool) tool.Counter = 0;
        nextStencil.SetActiveIfAlive(false);
    }

    private async Task LaterPress()
    {
        var cover = Cover;
        if (cover is null || !cover)
        {
            Engine.Log.Error("StencilsExtendedController: no cover to bake the stencil on");
            return;
        }
        var parts = GameManger.Instance?.mobileParts ?? [];
        var plate = parts.Length > 1 ? parts[1] : null;
        SetSurfaceColour(cover, activecolor);
        SetSurfaceColour(plate, activecolor);
        Bottle.SetActiveIfAlive(false);
        if (BottleTool is { } tool) tool.Counter = 0;

        SetPaintable(PreviousPaintableObj, false);
        SetPaintable(cover, false);
        SetPaintable(plate, false);
        if (plate && plate.GetComponent<CoverageCounter>() is { } counter) counter.Enabled = false;

        // Gone at once, not at the end of the frame: the layer copied from the cover just below must not
        // hand itself to the workbench as the phone's part, nor be posed by a copy of the cover's animator.
        if (cover.GetComponent<UpdateGameManagerAboutThisMobile>() is { } announcer) DestroyImmediate(announcer);
        if (cover.GetComponent<Animator>() is { } coverAnimator) DestroyImmediate(coverAnimator);
        if (SurfaceMaterial(cover) is { } surface) surface.MainTexture = GameManger.Instance?.MobileBaseTexture;

        var layer = Instantiate(cover, cover.Transform.Position, cover.Transform.Rotation, cover.Transform);
        SetPaintable(layer, true);
        PreviousPaintableObj = layer;
        // The copy took the earlier layers along; each layer keeps its own stencil only.
        for (int i = 0; i < layer.Transform.ChildCount; i++) Destroy(layer.Transform.GetChild(i).GameObject);
        prevlayerGameobject += LayerStep;
        var local = layer.Transform.LocalPosition;
        layer.Transform.LocalPosition = local with { Z = prevlayerGameobject };

        await Engine.Delays.RealSeconds(0.2f);
        if (!this || !layer) return;
        var stencil = Current;
        if (layer.GetComponent<Renderer>() is { } layerRenderer)
        {
            var materials = layerRenderer.Materials;
            if (materials.Count > 1) materials[1].Color = ClearWhite;
            if (TransperentMat is not null && materials.Count > 0)
                materials[0] = new Material(TransperentMat) { MainTexture = stencil?.StencilTexture, Color = stencil?.TextureColor ?? Color.White };
        }
        if (T1 is not null && t2 is not null && RendererOf(sticker)?.SharedMaterial is { } sheet) sheet.MainTexture = StencilPixels.Peeled(T1, t2);

        nextStencil.SetActiveIfAlive(false);
        ActivePaintablesticker.SetActiveIfAlive(false);
        sticker.SetActiveIfAlive(true);
        painter.SetActiveIfAlive(false);
        paintspherepainter.SetActiveIfAlive(false);
        nailpolish.SetActiveIfAlive(false);
        if (stickeranim)
        {
            stickeranim.Enabled = true;
            stickeranim.Play(PeelState);
        }
    }

    /// <summary>The sheet is half off: it peels on by itself.</summary>
    public void StickerAutomater()
    {
        if (stickeranim) stickeranim.Speed = 1f;
    }

    /// <summary>The swiped sheet is far enough off to finish alone.</summary>
    public void StickerAnimAutomater()
    {
        StickerAnimation = false;
        if (stickeranim) stickeranim.Speed = 1f;
    }

    /// <summary>Raised while the swiped peel runs; the swipe alone drives it, so there is nothing to do.</summary>
    public void StickerStop() { }

    /// <summary>The sheet is off: the next mask slides in, or the cover takes the finished texture.</summary>
    public async void finisher()
    {
        if (CurrentSelectedStencil < StencilCount - 1)
        {
            stickerparent.SetActiveIfAlive(false);
            CurrentSelectedStencil++;
            textureSelect();
            return;
        }
        Bottle.SetActiveIfAlive(false);
        GameManger.Instance?.ActivityDoneAndUpdate();
        var cover = Cover;
        SetPaintable(cover, false);
        if (SurfaceMaterial(cover) is { } surface)
        {
            surface.Color = Color.White;
            surface.MainTexture = Set?.FinalStencil;
        }
        // The step holds on for a second of real time before it is over.
        await Engine.Delays.RealSeconds(1f);
    }

    protected override void Update()
    {
        if (!StickerAnimation) return;
        var input = Engine.Input;
        if (input.GetMouseButton(0))
        {
            bool swipingDown = input.GetAxis("Mouse Y") < 0f;
            if (swipingDown) Indication.SetActiveIfAlive(false);
            if (stickeranim)
            {
                stickeranim.Enabled = swipingDown;
                stickeranim.Speed = swipingDown ? SwipePeelSpeed : 0f;
            }
        }
        if (input.GetMouseButtonUp(0) && stickeranim) stickeranim.Speed = 0f;
    }

    private TintworkManager? BottleTool => Bottle is { } bottle && bottle ? bottle.GetComponent<TintworkManager>() : null;

    private SphereBrush? SprayBrush => paintspherepainter ? paintspherepainter.GetComponent<SphereBrush>() : null;

    private static Renderer? RendererOf(GameObject? go) => go ? go.GetComponent<Renderer>() : null;

    /// <summary>Material 1 of a phone part: the surface that takes paint and textures.</summary>
    private static Material? SurfaceMaterial(GameObject? part) => RendererOf(part) is { SharedMaterials.Count: > 1 } r ? r.Materials[1] : null;

    private static void SetSurfaceColour(GameObject? part, Color colour)
    {
        if (SurfaceMaterial(part) is { } surface) surface.Color = colour;
    }

    private static void SetPaintable(GameObject? part, bool on)
    {
        if (part && part.GetComponent<PaintableTexture>() is { } paint) paint.Enabled = on;
    }
}
