using System.Numerics;
using Game.Content.Steps;
using Game.core;
using Game.Demo;
using Game.Tests.Content;

namespace Game.Tests.Demo;

/// <summary>The demo alone plays the lamination level on the real templates and the phone's real film clip, through the pointer only.</summary>
public sealed class AutoplayLaminationLevelTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void The_lamination_level_wraps_the_phone_in_film_and_closes(int seed)
    {
        using var b = AutoplayLevelTests.WithOffers(new StepBench());
        b.Engine.Random.Reseed(seed);
        var (film, sheet, colour) = b.AddFilm();
        var level = StepTemplates.NormalLevels()[5];
        Assert.Equal([LeminationTemplate.Name, KeyChainTemplate.Name], level.ActivitySteps.Select(s => s.Name));
        b.Begin(level, special: false);

        Autoplay.Begin(b.Engine, 1);
        bool paused = false;
        float last = 0f;
        for (int i = 0; i < 120 * 60 && b.Live is not null && b.Engine.QuitRequested is null; i++)
        {
            b.Engine.Step(GameFixture.Frame);
            // The finger held on the phone without moving: the film stands where it was.
            if (b.W.Bench.CanAnimateByCode && b.Engine.Input.GetMouseButton(0) && film.Speed == 0f && film.NormalizedTime > 0.1f)
                paused |= film.NormalizedTime == last;
            last = film.NormalizedTime;
        }

        Assert.Null(b.Engine.QuitRequested);
        Assert.Null(b.Live);
        Assert.Equal(GameManger.MobileEndRotateAnim, b.W.Phone.CurrentStateName);
        Assert.Equal(["D2_A2_Lamination_Started", "D2_A2_KeyChain_Completed"], b.W.Analytics.Sent.Where(e => e.StartsWith("D2_")));
        Assert.True(paused, "the film never stood still under a held finger");
        // Wrapped all the way, in one of the offered tints.
        Assert.True(film.IsInState(GameManger.LeminationPlane));
        Assert.True(sheet.ActiveSelf);
        Assert.Equal(Vector3.One, sheet.Transform.LocalScale);
        Assert.Contains(colour.Color, LeminationTemplate.Colours);
        Assert.Equal(1, b.KeyChainParent.Transform.ChildCount);
    }
}
