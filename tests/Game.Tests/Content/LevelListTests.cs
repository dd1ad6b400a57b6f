/*
 * Pins down the activity menu and the levels behind it: which tiles it offers, which templates
 * each level plays and in what order. The menu entries and the built levels are separate lists
 * joined only by position, so an index found by label must lead to the level of that name.
 */
using Game.Content.Steps;

namespace Game.Tests.Content;

public sealed class LevelListTests
{
    /// <summary>The menu's activity tiles, in order, and the steps each level plays.</summary>
    public static TheoryData<string, string[]> Levels => new()
    {
        { "Spray", [SprayTemplate.Name, DryerTemplate.Name, DecalTemplate.Name, GlueTemplate.Name, SprinkleTemplate.Name, KeyChainTemplate.Name] },
        { "Dip", [TextureBoxTemplate.Name, DryerTemplate.Name, KeyChainTemplate.Name] },
        { "Stencil", [StencilTemplate.Name, KeyChainTemplate.Name] },
        { "Popit", [PopitTemplate.Name] },
        { "Press", [PressTemplate.Name, PopitTemplate.Name, KeyChainTemplate.Name] },
        { "Laminate", [LeminationTemplate.Name, KeyChainTemplate.Name] },
    };

    [Fact]
    public void The_menu_offers_the_six_activities_in_their_order_each_with_its_tile_and_its_event()
    {
        Assert.Equal(["Spray", "Dip", "Stencil", "Popit", "Press", "Laminate"], StepTemplates.Normal.Select(l => l.Label));
        Assert.All(StepTemplates.Normal, l => Assert.True(l.Icon is not null && l.Color.A > 0f && !string.IsNullOrEmpty(l.SelectionEvent), l.Label));
        // Positions count from zero, and a label that is not in the normal menu gives -1.
        Assert.Equal(4, StepTemplates.IndexOf("Press"));
        Assert.Equal(-1, StepTemplates.IndexOf("Dusty phone"));
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void Each_level_plays_its_templates_in_order(string label, string[] steps)
    {
        using var engine = EngineFixture.Create();
        var levels = StepTemplates.NormalLevels();
        var level = levels[StepTemplates.IndexOf(label)];
        // Fails if the levels and the menu entries fall out of the same order.
        Assert.Equal(label, level.levelName);
        Assert.Equal(steps, level.ActivitySteps.Select(s => s.Name));
        Assert.All(level.ActivitySteps, s => Assert.True(s.IsTemplate));
    }

    [Fact]
    public void A_template_in_two_levels_is_two_objects_so_one_level_cannot_spoil_the_other()
    {
        using var engine = EngineFixture.Create();
        var levels = StepTemplates.NormalLevels();
        // Popit is the only step of level 3 and the second of Press, level 4.
        Assert.NotSame(levels[3].ActivitySteps[0], levels[4].ActivitySteps[1]);
        // Dip and Stencil both end with the key chain.
        Assert.NotSame(levels[1].ActivitySteps[^1], levels[2].ActivitySteps[^1]);
    }
}
