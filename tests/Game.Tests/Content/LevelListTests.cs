using Game.Content.Steps;

namespace Game.Tests.Content;

public sealed class LevelListTests
{
    /// <summary>The menu's activity buttons, in order, and the steps each level plays.</summary>
    public static TheoryData<int, string[]> Levels => new()
    {
        { 0, [SprayTemplate.Name, DryerTemplate.Name, DecalTemplate.Name, GlueTemplate.Name, SprinkleTemplate.Name, KeyChainTemplate.Name] },
        { 1, [TextureBoxTemplate.Name, DryerTemplate.Name, KeyChainTemplate.Name] },
        { 2, [StencilTemplate.Name, KeyChainTemplate.Name] },
        { 3, [PopitTemplate.Name] },
        { 4, [PressTemplate.Name, PopitTemplate.Name, KeyChainTemplate.Name] },
        { 5, [LeminationTemplate.Name, KeyChainTemplate.Name] },
    };

    [Theory]
    [MemberData(nameof(Levels))]
    public void Each_level_plays_its_templates_in_order(int level, string[] steps)
    {
        using var engine = GameFixture.Create();
        var levels = StepTemplates.NormalLevels();
        Assert.Equal(6, levels.Count);
        Assert.Equal(steps, levels[level].ActivitySteps.Select(s => s.Name));
        Assert.All(levels[level].ActivitySteps, s => Assert.True(s.IsTemplate));
    }

    [Fact]
    public void A_template_in_two_levels_is_two_objects_so_one_level_cannot_spoil_the_other()
    {
        using var engine = GameFixture.Create();
        var levels = StepTemplates.NormalLevels();
        Assert.NotSame(levels[3].ActivitySteps[0], levels[4].ActivitySteps[1]);
        Assert.NotSame(levels[1].ActivitySteps[^1], levels[2].ActivitySteps[^1]);
    }
}
