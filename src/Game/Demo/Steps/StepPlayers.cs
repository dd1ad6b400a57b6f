using Game.Content.Makeup;
using Game.Content.Steps;

namespace Game.Demo.Steps;

/// <summary>
/// Which player plays which step, keyed by the step template's <c>Name</c>: a step instance is its
/// template's name with "(Clone)" after it. A new step template gets its row here and its player beside
/// this file; a template of the level table without one fails the tests.
/// </summary>
public static class StepPlayers
{
    private const string Clone = "(Clone)";

    private static readonly Dictionary<string, Func<StepPlayer>> Table = new()
    {
        [SprayTemplate.Name] = () => new TintworkStepPlayer(),
        [DryerTemplate.Name] = () => new TintworkStepPlayer(),
        [DusterTemplate.Name] = () => new TintworkStepPlayer(),
        [GlueTemplate.Name] = () => new PaintManagerStepPlayer(),
        [SprinkleTemplate.Name] = () => new PaintManagerStepPlayer(),
        [DecalTemplate.Name] = () => new DecalStepPlayer(),
        [LeminationTemplate.Name] = () => new LaminationStepPlayer(),
        [TextureBoxTemplate.Name] = () => new TextureBoxStepPlayer(),
        [StencilTemplate.Name] = () => new StencilStepPlayer(),
        [KeyChainTemplate.Name] = () => new KeyChainStepPlayer(),
        [JackTemplate.Name] = () => new JackStepPlayer(),
        [PopitTemplate.Name] = () => new PopitStepPlayer(),
        [PressTemplate.Name] = () => new PressStepPlayer(),
        [GlassChangeTemplate.Name] = () => new GlassChangeStepPlayer(),
        [EarBudsTemplate.Name] = () => new EarBudsStepPlayer(),
        [AcrylicTemplate.Name] = () => new AcrylicStepPlayer(),
        [BlenderTemplate.Name] = () => new BlenderStepPlayer(),
        [SlicingTemplate.Name] = () => new BlenderStepPlayer(),
        [GratingTemplate.Name] = () => new GratingStepPlayer(),
        [MixingTemplate.Name] = () => new MixingStepPlayer(),
        [ShineTemplate.Name] = () => new ShineStepPlayer(),
        [TubeTemplate.Name] = () => new TubeStepPlayer(),
        [HeatingTemplate.Name] = () => new HeatingStepPlayer(),
        [BowlEndingTemplate.LipstickName] = () => new BowlEndingStepPlayer(),
        [BowlEndingTemplate.MaskName] = () => new BowlEndingStepPlayer(),
        [BowlEndingTemplate.FoundationName] = () => new BowlEndingStepPlayer(),
        [BowlEndingTemplate.NailPolishName] = () => new BowlEndingStepPlayer(),
        [EyeCleaningTemplate.Name] = () => new EyeCleaningStepPlayer(),
    };

    /// <summary>The template name of a step instance: "PaintDecal(Clone)" → "PaintDecal"; a template's own name stays.</summary>
    public static string TemplateName(string instanceName) =>
        instanceName.EndsWith(Clone, StringComparison.Ordinal) ? instanceName[..^Clone.Length] : instanceName;

    /// <summary>True when a step of this template (or instance) name can be played.</summary>
    public static bool Has(string name) => Table.ContainsKey(TemplateName(name));

    /// <summary>A fresh player for a step of this template (or instance) name; none for a step the demo does not know.</summary>
    public static StepPlayer? For(string name) => Table.TryGetValue(TemplateName(name), out var make) ? make() : null;
}
