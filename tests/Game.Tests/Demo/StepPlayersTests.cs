/*
 * Checks that the demo can play whatever the level tables hold: each level, normal or special, is
 * built from its template and the name of each of its steps is looked up in StepPlayers. A second
 * theory pins the lookup itself, giving names that must and must not match and requiring Has and
 * For to agree.
 */
using Game.Content.Steps;
using Game.Demo.Steps;

namespace Game.Tests.Demo;

public sealed class StepPlayersTests
{
    /// <summary>Every level of the table, normal and special, by the label a failure names.</summary>
    public static TheoryData<string, bool, int> Levels()
    {
        var data = new TheoryData<string, bool, int>();
        // The flag and index are enough to find the template again; the label goes along to name
        // the case and to be compared with the built level.
        for (int i = 0; i < StepTemplates.Normal.Count; i++) data.Add(StepTemplates.Normal[i].Label, false, i);
        for (int i = 0; i < StepTemplates.Special.Count; i++) data.Add(StepTemplates.Special[i].Label, true, i);
        return data;
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void Every_step_of_every_level_has_a_demo_player(string label, bool special, int index)
    {
        using var engine = EngineFixture.Create();
        var level = (special ? StepTemplates.Special : StepTemplates.Normal)[index].Build();
        Assert.Equal(label, level.levelName);
        // Assert.All passes on an empty collection, so a level without steps has to fail here.
        Assert.NotEmpty(level.ActivitySteps);
        Assert.All(level.ActivitySteps, step => Assert.True(StepPlayers.Has(step.Name), $"'{step.Name}' of level '{label}' has no demo player"));
    }

    [Theory]
    [InlineData(DryerTemplate.Name + "(Clone)", true)] // the dryer's name ends in a blank of its own
    [InlineData(DryerTemplate.Name, true)]
    [InlineData("DryerWithTintwork(Clone)", false)]
    [InlineData(PressTemplate.Name + "(Clone)", true)]
    [InlineData("GlitterCannon(Clone)", false)]
    public void A_step_is_known_by_its_template_name_exactly(string name, bool known)
    {
        Assert.Equal(known, StepPlayers.Has(name));
        Assert.Equal(known, StepPlayers.For(name) is not null);
    }
}
