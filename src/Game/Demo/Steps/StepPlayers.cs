namespace Game.Demo.Steps;

/// <summary>
/// Which player plays which step: keyed by the step template's object name (its instance's name without
/// "(Clone)"). A new step template gets its row here and its player beside this file.
/// </summary>
public static class StepPlayers
{
    private static readonly Dictionary<string, Func<StepPlayer>> Table = new()
    {
        ["PaintSprayWithTintwork"] = () => new TintworkStepPlayer(),
        ["DryerWithTintwork"] = () => new TintworkStepPlayer(),
        ["CleanMobilesWithDuster"] = () => new TintworkStepPlayer(),
        ["PaintGlue"] = () => new PaintManagerStepPlayer(),
        ["SprinkleParticles"] = () => new PaintManagerStepPlayer(),
        ["PaintDecal"] = () => new DecalStepPlayer(),
        ["Lemination"] = () => new LaminationStepPlayer(),
        ["TextureBoxActivity"] = () => new TextureBoxStepPlayer(),
        ["StencilActivity"] = () => new StencilStepPlayer(),
        ["KeyChainActivity"] = () => new KeyChainStepPlayer(),
        ["JeckCleaning"] = () => new JackStepPlayer(),
        ["PopitController"] = () => new PopitStepPlayer(),
        ["PressMachine 1"] = () => new PressStepPlayer(),
    };

    /// <summary>The template name of a step instance: "DryerWithTintwork (Clone)" → "DryerWithTintwork".</summary>
    public static string TemplateName(string instanceName)
    {
        const string clone = "(Clone)";
        return instanceName.EndsWith(clone, StringComparison.Ordinal) ? instanceName[..^clone.Length].TrimEnd() : instanceName;
    }

    /// <summary>True when a step of this template (or instance) name can be played.</summary>
    public static bool Has(string name) => Table.ContainsKey(TemplateName(name).TrimEnd());

    public static StepPlayer? For(string templateName) => Table.TryGetValue(templateName, out var make) ? make() : null;
}
