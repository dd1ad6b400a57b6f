using Game.core;
using Platform.Scene;

namespace Game.Content.Steps;

/// <summary>
/// The level lists the sequencer plays, built afresh on every scene load: the menu edits level 0's
/// step list (it drops glue or sprinkles), so no list may outlive its scene.
/// </summary>
public static class StepTemplates
{
    /// <summary>One level per activity button, in the menu's order.</summary>
    public static List<Level> NormalLevels() =>
    [
        Level("Spray", SprayTemplate.Build(), DryerTemplate.Build(), DecalTemplate.Build(), GlueTemplate.Build(), SprinkleTemplate.Build(), KeyChainTemplate.Build()),
        Level("Dip", TextureBoxTemplate.Build(), DryerTemplate.Build(), KeyChainTemplate.Build()),
        Level("Stencil", StencilTemplate.Build(), KeyChainTemplate.Build()),
        Level("Popit", PopitTemplate.Build()),
        // A pressed phone cover passes over the popit step; a pressed popit is popped in it.
        Level("Press", PressTemplate.Build(), PopitTemplate.Build(), KeyChainTemplate.Build()),
        Level("Lamination", LeminationTemplate.Build(), KeyChainTemplate.Build()),
    ];

    /// <summary>The special activities; for now only the dusty phone.</summary>
    public static List<Level> SpecialLevels() =>
        [Level("Dusty phone", DusterTemplate.Build(), JackTemplate.Build(), KeyChainTemplate.Build())];

    private static Level Level(string name, params GameObject[] steps)
    {
        var level = new Level { levelName = name };
        level.ActivitySteps.AddRange(steps);
        return level;
    }
}
