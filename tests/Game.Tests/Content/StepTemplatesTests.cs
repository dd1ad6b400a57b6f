/*
 * Checks the prefabricated steps of the first normal and the first special level as built, without
 * playing them. A theory looks each one up by index, gathers the references its components hold
 * into one array and fails on a null in it. Two facts then cover how done buttons are wired and
 * whether repeated calls share lists or objects. Each test creates its own engine before it asks
 * for a level.
 */
using Game.activities.phone;
using Game.Content.Steps;
using Platform.Gestures;
using Platform.Painting;
using Platform.Scene;
using Platform.UI;

namespace Game.Tests.Content;

public sealed class StepTemplatesTests
{
    /// <summary>What each template's step component reads from the scene; every entry must be set.</summary>
    public static TheoryData<string, int> Templates => new()
    {
        { SprayTemplate.Name, 0 }, { DryerTemplate.Name, 1 }, { DecalTemplate.Name, 2 }, { GlueTemplate.Name, 3 },
        { SprinkleTemplate.Name, 4 }, { KeyChainTemplate.Name, 5 }, { DusterTemplate.Name, 100 }, { JackTemplate.Name, 101 },
        { KeyChainTemplate.Name, 102 },
    };

    /// <summary>
    /// Maps one number onto two levels: below 100 it indexes the normal level, from 100 the special
    /// one, so 102 is the special level's step 2.
    /// </summary>
    private static GameObject At(int index) =>
        index < 100 ? StepTemplates.NormalLevels()[0].ActivitySteps[index] : StepTemplates.SpecialLevels()[0].ActivitySteps[index - 100];

    private static object?[] References(GameObject t) => t.Name switch
    {
        SprayTemplate.Name or DryerTemplate.Name or DusterTemplate.Name => Tint(t.GetComponent<TintworkManager>()!),
        DecalTemplate.Name => Decal(t),
        GlueTemplate.Name or SprinkleTemplate.Name => Paint(t.GetComponent<PaintManager>()!),
        KeyChainTemplate.Name => [t.GetComponent<KeyChainController>(), .. t.GetComponent<KeyChainController>()!.KeyChains, t.Transform.GetChild(0).GetComponent<Canvas>()],
        _ => [t.GetComponent<JeckCleaningManager>()?.Jaeck],
    };

    /// <summary>
    /// The dryer is checked for its PAINT object alone, the others for the SphereBrush on it. Steps
    /// with paintCounters are checked for the counter's parent and image in place of bottelMAt. A
    /// broken link in a ?. chain comes out as null, which the caller's assertion reports.
    /// </summary>
    private static object?[] Tint(TintworkManager m) =>
        m.GameObject.Name == DryerTemplate.Name ? [m.bottel, m.PAINT, m.doneBtn, m.sprayPrticles, m.bottelSound]
        : m.paintCounters is null ? [m.bottel, m.PAINT?.GetComponent<SphereBrush>(), m.doneBtn, m.sprayPrticles, m.bottelSound, m.bottelMAt]
            : [m.bottel, m.PAINT?.GetComponent<SphereBrush>(), m.doneBtn, m.sprayPrticles, m.bottelSound, m.paintCounters.Transform.Parent, m.paintCounters.Image];

    private static object?[] Paint(PaintManager m) => [m.bottel, m.DoneBtn, m.bottelMAt, m.bottelSound, m.GameObject.Name == GlueTemplate.Name ? m.paintColor.FirstOrDefault() as object : m.sprayPrticles?.GetComponent<ParticleCollisionScript>()?.activeobject];

    private static object?[] Decal(GameObject t)
    {
        var spawners = t.GetComponentsInChildren<FingerSpawner>(true);
        // Without this, a template with no spawners would skip the loop and pass with no sticker
        // or mask looked at.
        Assert.NotEmpty(spawners);
        var record = t.GetComponent<SpawnRecord>();
        var refs = new List<object?> { t.GetComponent<DecalManger>()?.indication, record };
        foreach (var s in spawners)
        {
            // Two nulls would also count as the same; the record is in refs too, so a missing one
            // still fails.
            Assert.Same(record, s.Record);
            var decal = s.Template!;
            refs.Add(decal.GetComponent<StickerManager>()?.sticker);
            refs.Add(decal.Transform.GetChild(0).GetChild(0).GetComponent<Platform.Rendering.SpriteMask>());
            Assert.Equal(nameof(DecalManger.click), Assert.Single(s.OnSpawned.Persistent).Method);
        }
        return [.. refs];
    }

    [Theory]
    [MemberData(nameof(Templates))]
    public void Every_template_has_its_name_its_step_component_and_every_reference_it_reads(string name, int index)
    {
        using var engine = EngineFixture.Create();
        var template = At(index);
        Assert.Equal(name, template.Name);
        Assert.True(template.IsTemplate);
        Assert.All(References(template), r => Assert.NotNull(r));
    }

    [Fact]
    public void The_spray_dryer_glue_and_sprinkle_done_buttons_complete_the_step_and_then_hand_on()
    {
        using var engine = EngineFixture.Create();
        foreach (var index in new[] { 0, 1, 3, 4 })
        {
            var step = At(index);
            // Steps 0 and 1 carry a TintworkManager; 3 and 4 fall through to PaintManager.
            var done = step.GetComponent<TintworkManager>()?.doneBtn ?? step.GetComponent<PaintManager>()!.DoneBtn!;
            var calls = done.GetComponent<Button>()!.OnClick.Persistent;
            // Order matters: completion comes before the hand-off. Only method names are compared,
            // so one expected list serves both managers.
            Assert.Equal([nameof(TintworkManager.ActivityComplete), nameof(StepHandOff.Next)], calls.Select(c => c.Method));
            Assert.False(done.ActiveSelf);
        }
    }

    [Fact]
    public void Each_call_builds_fresh_lists_so_one_scene_editing_its_level_leaves_the_next_whole()
    {
        using var engine = EngineFixture.Create();
        var first = StepTemplates.NormalLevels();
        var second = StepTemplates.NormalLevels();
        first[0].ActivitySteps.RemoveAt(3);
        // The first list has lost an entry; a shared list would show 5 here.
        Assert.Equal(6, second[0].ActivitySteps.Count);
        Assert.NotSame(first[0].ActivitySteps[0], second[0].ActivitySteps[0]);
        Assert.NotSame(StepTemplates.SpecialLevels()[0].ActivitySteps[0], StepTemplates.SpecialLevels()[0].ActivitySteps[0]);
    }
}
