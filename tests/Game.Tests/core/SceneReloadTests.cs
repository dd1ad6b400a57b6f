/*
 * Guards the static Instance references across a scene reload. The same build-list entry is loaded
 * twice; the instances are captured after each load and compared pairwise, so one that still
 * points into the old scene, or is null, fails.
 */
using Game.core;
using Platform.Scene;

namespace Game.Tests.core;

public sealed class SceneReloadTests
{
    /// <summary>
    /// The order is fixed because the two snapshots are compared index by index.
    /// </summary>
    private static object?[] Singles() =>
        [UiManager.Instance, StartManager.Instance, GameManger.Instance, LevelManager.Instance, MobileController.Instance];

    [Fact]
    public void Reloading_the_main_scene_hands_every_single_instance_to_the_new_copies()
    {
        using var engine = EngineFixture.Create();
        // Built once outside the scene callback, so both loads spawn from the same template.
        var phone = SmallPhoneTemplate.Build();
        engine.Scenes.SetBuildList([new SceneDefinition("Main", _ =>
        {
            var menu = new GameObject("Menu");
            menu.AddComponent<UiManager>();
            menu.AddComponent<StartManager>();
            var bench = new GameObject("Workbench");
            bench.AddComponent<GameManger>().MobilePrefeb = phone;
            bench.AddComponent<LevelManager>();
        })]);
        engine.Scenes.LoadSceneNow(0);
        engine.Frames(1);
        var first = Singles();

        engine.Scenes.LoadScene(0);
        engine.Frames(2);

        var second = Singles();
        for (int i = 0; i < first.Length; i++)
        {
            Assert.NotNull(second[i]);
            Assert.NotSame(first[i], second[i]);
        }
        // Four is the number of phones in the small template (A0, A1, B0, B1), without its two
        // popits; appending would give 8.
        Assert.Equal(4, StartManager.Instance!.Mobiles.Count); // rebuilt, not appended to the old lists
        Assert.Single(engine.Scenes.AllRoots(), r => r.Name == "PhoneTemplate(Clone)");
    }
}
