using Platform.Animation;
using Platform.Rendering;
using Platform.Scene;

namespace Game.core;

/// <summary>On each phone model: whenever the model is shown it hands its pieces to the workbench.</summary>
public sealed class UpdateGameManagerAboutThisMobile : Behaviour
{
    public GameObject?[] Parts = [];
    public GameObject? MobileKeyChainParent;
    public GameObject? DustObects;
    public GameObject? GlassObject;
    public GameObject? GlassObject2;
    public GameObject? Acrylic;
    public Material? GlasseMaterial;
    public Material? LemintaionMat;
    public Animator? MobileAnimator;
    public Animator?[] GlassAnimator = [];

    /// <summary>Shown on the menu, the finish panel and the new-model panel.</summary>
    public Sprite? IconSprite;

    /// <summary>The model's number, as stored under "NumberOfCurrentModel".</summary>
    public int ModelIndex;

    protected override void OnEnable()
    {
        if (GameManger.Instance is not { } bench) return;
        bench.MobileLeminationMat = LemintaionMat;
        bench.DustObects = DustObects;
        bench.Acrylic = Acrylic;
        bench.GlassObject = GlassObject;
        bench.GlassObject2 = GlassObject2;
        bench.MobileKeyChainParent = MobileKeyChainParent;
        bench.GlassMat = GlasseMaterial;
        bench.MobileChildAnimator = GetComponent<Animator>();
        bench.MobileAnimator = MobileAnimator;
        if (GlassAnimator.Length > 0)
        {
            if (bench.GlassAnimator.Length == 0) bench.GlassAnimator = new Animator?[2];
            bench.GlassAnimator[0] = GlassAnimator[0];
        }
        // A workbench array shorter than this model's parts would drop parts; grow it instead.
        if (bench.mobileParts.Length < Parts.Length) Array.Resize(ref bench.mobileParts, Parts.Length);
        for (int k = 0; k < Parts.Length; k++) bench.mobileParts[k] = Parts[k];
    }
}
