using Game.activities.phone;
using Game.Content.Steps;
using Game.Tests.Content;
using Platform;
using Platform.Animation;
using Platform.Core;
using Platform.Painting;
using Platform.Rendering;
using Platform.Scene;

namespace Game.Tests.activities.phone;

/// <summary>
/// The stencil step of the game's main scene, from its own template, with its parts by the names the step
/// gives them and the values of the set the step drew. Its next button can be pressed from inside a frame,
/// as a UI click does.
/// </summary>
internal sealed class StencilBench : IDisposable
{
    public readonly MainSceneBench Bench = new();
    private readonly int _stencils;

    /// <param name="stencils">when given, every set keeps at most its first stencils</param>
    public StencilBench(int stencils = 0) => _stencils = stencils;

    public Engine Engine => Bench.Engine;
    public GameObject Step => Bench.Live!;
    public StencilsExtendedController Steps => Step.GetComponent<StencilsExtendedController>()!;
    public Layer1 Set => Steps.Layer1[Steps.SelectedStencilIndex];
    public GameObject Cover => Bench.Bench.mobileParts[0]!;
    public GameObject Plate => Bench.Bench.mobileParts[1]!;
    public PaintableTexture Surface => Cover.GetComponent<PaintableTexture>()!;
    public Material CoverSurface => Cover.GetComponent<Renderer>()!.SharedMaterials[1];
    public Texture? MobileBase => Bench.Bench.MobileBaseTexture;
    public Texture2D Sheet => Steps.t2!;
    public Material BaseMaterial => Steps.basematerial!;
    public Material Transparent => Steps.TransperentMat!;
    public GameObject Bottle => Step.GetComponent<StencilController>()!.PaintBottel!;
    public GameObject Next => Steps.nextStencil!;
    public Animator Peel => Steps.stickeranim!;
    public float PeelSeconds => PeelClip.Length;

    /// <summary>Where the peel hands the sheet over to run on alone, in the clip's seconds.</summary>
    public float FarEnough => PeelClip.Events.Single(e => e.FunctionName == nameof(AnimationController.StickerNailPolishDone)).Time;

    private AnimationClip PeelClip => Peel.States.Single(s => s.Name == StencilsExtendedController.PeelState).Clip!;

    /// <summary>The set's base coat, and the colour its bottle sprays it in.</summary>
    public Color Base => Set.NailColor;
    public Color PaletteColour => Bottle.GetComponent<TintworkManager>()!.paintColor[Steps.SelectedStencilIndex];
    public Texture2D Shape(int k) => Set.Stencils[k].StencilTexture!;
    public Color StencilColour(int k) => Set.Stencils[k].TextureColor;

    public GameObject Part(string name) => name switch
    {
        "MaskHolder" => Steps.stickerparent!,
        "Spray" => Steps.paintspherepainter!,
        "Painter" => Steps.painter!,
        "Sheet" => Steps.sticker!,
        "Tool" => Steps.nailpolish!,
        "Indication" => Steps.Indication!,
        "Next" => Next,
        "Bottle" => Bottle,
        _ => throw new ArgumentException($"the stencil step has no part called {name}"),
    };

    /// <summary>Starts the stencil level at the step and lets its set-up run, and unless told otherwise the camera come to rest.</summary>
    public void Spawn(bool settle = true)
    {
        Bench.Begin(StencilTemplate.Name, t =>
        {
            if (_stencils > 0)
                foreach (var set in t.GetComponent<StencilsExtendedController>()!.Layer1)
                    if (set.Stencils.Count > _stencils) set.Stencils.RemoveRange(_stencils, set.Stencils.Count - _stencils);
        }, settle: settle);
        Step.AddComponent<NextPresser>();
    }

    /// <summary>Presses the next button inside a frame, as a UI click would, and lets the press run through.</summary>
    public void PressNext(float settle = 0.25f)
    {
        Step.GetComponent<NextPresser>()!.Pending = true;
        Engine.Seconds(settle);
    }

    public void Dispose() => Bench.Dispose();
}
