/*
 * Checks that the level HUD lights its icons according to the steps of the level the LevelManager
 * points at. Each test fills a sequencer with dummy levels, hands MidIconManager a row of hidden
 * icons and steps the engine. The first test looks only at which icons are active; the second also
 * reads scale and colour to tell finished, current and pending steps apart as the sequencer's
 * value moves.
 */
using Game.core;
using Platform.Core;
using Platform.UI;
using Platform.Scene;

namespace Game.Tests.core;

public sealed class MidIconManagerTests
{
    /// <summary>
    /// The levels built below have 3 and 6 steps and there are five icons. Level 0 lights three,
    /// level 1 fills the row without overrunning it, and level 7 does not exist, so the row stays
    /// dark.
    /// </summary>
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
        // Kept inactive until the icons are assigned and a frame has passed, so the later
        // activation is what lights them.
        hud.SetActive(false);
        var icons = hud.AddComponent<MidIconManager>();
        var made = Enumerable.Range(0, 5).Select(i => { var g = new GameObject("Icon" + i); g.SetActive(false); return g; }).ToList();
        icons.Midicons = [.. made];
        engine.Frames(1);

        hud.SetActive(true);
        engine.Frames(1);
        Assert.Equal(shown, string.Concat(made.Select(g => g.ActiveSelf ? '1' : '0')));
    }

    [Fact]
    public void The_icons_follow_the_step_in_hand_of_the_level_being_played_special_or_not()
    {
        using var engine = EngineFixture.Create();
        var sequencer = new GameObject("Levels").AddComponent<LevelManager>();
        foreach (var list in new[] { sequencer.levels, sequencer.Spesiallevels })
        {
            var level = new Level();
            // Six icons against five or two steps leave at least one spare, which has to stay
            // hidden.
            for (int s = 0; s < (list == sequencer.levels ? 5 : 2); s++) level.ActivitySteps.Add(GameObject.CreateTemplate("Step" + s));
            list.Add(level);
        }
        var hud = new GameObject("GamePlay");
        var icons = hud.AddComponent<MidIconManager>();
        var fills = new List<Image>();
        icons.Midicons = [.. Enumerable.Range(0, 6).Select(i =>
        {
            var dot = new GameObject("Icon" + i, hud.Transform);
            var fill = new GameObject("Colour", dot.Transform).AddComponent<Image>();
            fill.Color = Color.White;
            fills.Add(fill);
            dot.SetActive(false);
            return dot;
        })];
        // Encodes each icon as one character: hidden is '-', enlarged is 'C', faded is 'o',
        // anything else 'x'. Scale is tested before alpha, so the current icon reads 'C' whatever
        // its fill's alpha.
        string Seen() => string.Concat(icons.Midicons.Select((g, i) =>
            !g!.ActiveSelf ? '-' : g.Transform.LocalScale.X > 1f ? 'C' : fills[i].Color.A < 1f ? 'o' : 'x'));

        engine.Frames(1);
        Assert.Equal("Coooo-", Seen());
        sequencer.value = 2;
        engine.Frames(1);
        Assert.Equal("xxCoo-", Seen());
        // A special level shows its own two steps, not the normal level's five.
        sequencer.IsActivitySpecial = true;
        sequencer.value = 1;
        engine.Frames(1);
        Assert.Equal("xC----", Seen());
    }
}
