using Game.Content.Makeup;
using Game.Content.Screens;
using Game.Content.Workbench;
using Game.core;
using Platform.Core;

namespace Game.Content.Steps;

/// <summary>
/// The level table: every level of the phone game, one row each, read by the menu's tiles, the menu's
/// selection events and the sequencer's level lists alike, so a level is added in one place. A normal
/// level's index is its menu tile's; a special level's is the one the menu draws.
/// </summary>
public static class StepTemplates
{
    /// <summary>One level per activity tile, in the menu's order.</summary>
    public static readonly IReadOnlyList<LevelRow> Normal =
    [
        new("Spray", [SprayTemplate.Build, DryerTemplate.Build, DecalTemplate.Build, GlueTemplate.Build, SprinkleTemplate.Build, KeyChainTemplate.Build],
            ScreenIcons.Spray, Palette.Blush, "A_Spray_Selected"),
        new("Dip", [TextureBoxTemplate.Build, DryerTemplate.Build, KeyChainTemplate.Build],
            ScreenIcons.Dip, Palette.Lavender, "A_Dip_Selected"),
        new("Stencil", [StencilTemplate.Build, KeyChainTemplate.Build],
            ScreenIcons.Stencil, Palette.Butter, "A_Stencil_Selected"),
        new("Popit", [PopitTemplate.Build],
            ScreenIcons.Popit, Palette.Mint, "A_Popit_Selected"),
        // A pressed phone cover passes over the popit step; a pressed popit is popped in it.
        new("Press", [PressTemplate.Build, PopitTemplate.Build, KeyChainTemplate.Build],
            ScreenIcons.Press, Palette.Sky, "A_Hydraulic_Selected"),
        new("Laminate", [LeminationTemplate.Build, KeyChainTemplate.Build],
            ScreenIcons.Lamination, Color.Hex("#FFD1B3"), "A_Lamination_Selected"),
    ];

    /// <summary>
    /// The special levels, offered on the second activity of a day, by the index the menu's set-up for
    /// each expects: 0 the dusty phone, 1 drip paint (sprayed paint runs down the back), 2 the ear-bud case (its only step ends the activity
    /// itself), 3 the glass change, 4 acrylic — offered for a video, as every index above 3 is — and from 5 on
    /// the makeup levels, played for the girl with the phone put away, each ending with what was made on her.
    /// </summary>
    public static readonly IReadOnlyList<LevelRow> Special =
    [
        new("Dusty phone", [DusterTemplate.Build, JackTemplate.Build, KeyChainTemplate.Build]),
        new("Drip paint", [DripSprayTemplate.Build, DryerTemplate.Build, KeyChainTemplate.Build]),
        new("Ear-bud case", [EarBudsTemplate.Build]),
        new("Glass change", [GlassChangeTemplate.Build, KeyChainTemplate.Build]),
        new("Acrylic", [AcrylicTemplate.Build, KeyChainTemplate.Build]),
        // From here on the makeup levels, made for the girl.
        new("Cucumber mask", [() => SlicingTemplate.Build(MakeupPalettes.Cucumber), MixingTemplate.Build, () => BowlEndingTemplate.Mask(MakeupPalettes.CucumberMask)]),
        new("Strawberry mask", [() => BlenderTemplate.Build(MakeupPalettes.Strawberry), MixingTemplate.Build, () => BowlEndingTemplate.Mask(MakeupPalettes.StrawberryMask)]),
        new("Banana foundation", [() => BlenderTemplate.Build(MakeupPalettes.Banana), MixingTemplate.WithDrops, BowlEndingTemplate.Foundation]),
        new("Kiwi shine mask", [() => BlenderTemplate.Build(MakeupPalettes.Kiwi), ShineTemplate.Build, () => BowlEndingTemplate.Mask(MakeupPalettes.KiwiShineMask)]),
        new("Rose nail polish", [TubeTemplate.Build, ShineTemplate.Build, () => BowlEndingTemplate.NailPolish(MakeupPalettes.RosePolish)]),
        new("Home-made lipstick", [() => HeatingTemplate.Build(picker: true), BowlEndingTemplate.Lipstick]),
        new("Carrot glow foundation", [() => GratingTemplate.Build(MakeupPalettes.Carrot), MixingTemplate.Build, BowlEndingTemplate.Foundation]),
        new("Strawberry lipstick", [() => BlenderTemplate.Build(MakeupPalettes.Strawberry), () => HeatingTemplate.Build(picker: false), BowlEndingTemplate.Lipstick]),
        // Her eyes are cleaned first, then the mask is made.
        new("Eye spa", [EyeCleaningTemplate.Build, () => SlicingTemplate.Build(MakeupPalettes.Cucumber), ShineTemplate.Build, () => BowlEndingTemplate.Mask(MakeupPalettes.CucumberMask)]),
    ];

    /// <summary>
    /// The level lists the sequencer plays, built afresh on every scene load: the menu edits level 0's
    /// step list (it drops glue or sprinkles), so no list may outlive its scene.
    /// </summary>
    public static List<Level> NormalLevels() => [.. Normal.Select(static row => row.Build())];

    public static List<Level> SpecialLevels() => [.. Special.Select(static row => row.Build())];

    /// <summary>The analytics event of each activity tile, in the menu's order.</summary>
    public static string[] SelectionEvents() => [.. Normal.Select(static row => row.SelectionEvent ?? "")];

    /// <summary>The menu index of the normal level with this label; -1 when there is none.</summary>
    public static int IndexOf(string label)
    {
        for (int i = 0; i < Normal.Count; i++)
            if (Normal[i].Label == label) return i;
        return -1;
    }
}
