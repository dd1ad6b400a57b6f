using Game.core;
using Platform.Scene;

namespace Game.Tests.core;

public sealed class MidIconManagerTests
{
    [Theory]
    [InlineData(0, "11100")]
    [InlineData(1, "11111")]
    [InlineData(7, "00000")]
    public void The_hud_shows_one_icon_per_step_of_the_normal_level(int levelNumber, string shown)
    {
        using var engine = EngineFixture.Create();
        var sequencer = new GameObject("Levels").AddComponent<LevelManager>();
        foreach (int steps in new[] { 3, 6 })
        {
            var level = new Level();
            for (int s = 0; s < steps; s++) level.ActivitySteps.Add(GameObject.CreateTemplate("Step" + s));
            sequencer.levels.Add(level);
        }
        sequencer.LevelNumber = levelNumber;
        var hud = new GameObject("GamePlay");
        hud.SetActive(false);
        var icons = hud.AddComponent<MidIconManager>();
        var made = Enumerable.Range(0, 5).Select(i => { var g = new GameObject("Icon" + i); g.SetActive(false); return g; }).ToList();
        icons.Midicons = [.. made];
        engine.Frames(1);

        hud.SetActive(true);
        engine.Frames(1);
        Assert.Equal(shown, string.Concat(made.Select(g => g.ActiveSelf ? '1' : '0')));
    }
}
